namespace Parvane.Engine.Rendering;

/// <summary>The colours of one hour of a <see cref="SkyManager"/>'s day.</summary>
/// <param name="Light">Of the sun by day and the moon by night.</param>
public readonly record struct SkyColors(float Hour, Color Zenith, Color Horizon, Color Cloud, Color Light, Color Ambient);

/// <summary>The way of the sun or the moon across the sky, in degrees.</summary>
/// <param name="Yaw">From +z, where it stands highest.</param>
/// <param name="Height">Above the horizon at that moment.</param>
/// <param name="Sweep">The yaw between its rising and its setting.</param>
public readonly record struct SkyPath(float Yaw, float Height, float Sweep);
