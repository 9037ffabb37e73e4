namespace Kelvo.RendererFeatures;

/// <summary>How the screen is blurred; <see cref="VolumeSettings.active"/> switches the blur.</summary>
public sealed class BlurSettings : VolumeSettings
{
    /// <summary>The parameters are marked as overriding those of other volumes. The blur features read them either way.</summary>
    public bool Overriding;

    /// <summary>How far apart the samples lie, from 0 to 15.</summary>
    [Authored]
    public float BlurRadius { get; set => field = Math.Clamp(value, 0, 15); } = 2;

    /// <summary>The number of levels asked for, from 1 to 10.</summary>
    [Authored]
    public int Iteration { get; set => field = Math.Clamp(value, 1, 10); } = 2;

    /// <summary>What the camera's size is divided by for the first level, from 1 to 10.</summary>
    [Authored]
    public float RTDownScaling { get; set => field = Math.Clamp(value, 1, 10); } = 3;
}
