using Parvane.Engine.Assets;

namespace Kelvo.Nature;

/// <summary>The waves of an ocean, shared by its shader and by everything that floats on it.</summary>
public sealed class GestnerWaveDataProfile : Asset
{
    /// <summary>For each wave: its direction along x and z, its steepness, and its wavelength in metres.</summary>
    public Vector4[] waveData = [];

    public Vector4[] WaveData => waveData;

    public int Count => waveData.Length;

    public Vector4 this[int index] => waveData[index];
}
