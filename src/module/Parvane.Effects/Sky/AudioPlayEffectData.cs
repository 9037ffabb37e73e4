namespace Parvane.Effects;

/// <summary>One effect of an <see cref="AutoPlayEffect"/> and the seconds that it takes.</summary>
[Authored]
public sealed class AudioPlayEffectData
{
    public SceneObject? effect;
    public float effectTime;
}
