namespace Kelvo.Nature;

/// <summary>Samples the sum of Gerstner waves at a few points around one floating object.</summary>
/// <remarks>"Ocean.glsl" draws the same formula; the two must change together.</remarks>
public sealed class Buoyancy
{
    private const float FullTurn = 6.2831855f, Gravity = 9.8f;

    // The waves' clock starts over after this many seconds, before single precision becomes too coarse for it.
    private const float TimePeriod = 200000;

    private Vector4[]? waves;
    private Vector3[] samplesPosRelative = [], samplePosAbsolute = [], calcResults = [];

    /// <summary>Five samples: the marker's centre, and the middles of its left, right, back and front sides.</summary>
    public void SetupSampleData(Transform sizeTrans_)
    {
        Vector3 centre = sizeTrans_.LocalPosition, half = sizeTrans_.LocalScale / 2;
        Vector3 across = Vector3.Right * half.X, along = Vector3.Forward * half.Z;
        SetupSampleData([centre, centre - across, centre + across, centre - along, centre + along]);
    }

    public void SetupSampleData(Vector3[] samples_) =>
        (samplesPosRelative, samplePosAbsolute, calcResults) = (samples_, new Vector3[samples_.Length], new Vector3[samples_.Length]);

    /// <summary>The array is shared, so changes to its entries take effect at once.</summary>
    public void SetupWaveData(Vector4[]? waves_) => waves = waves_;

    /// <summary>Where the water carries the first sample of an object anchored there, with that yaw in radians.</summary>
    public void CalcWavePosition(Vector3 positionWS_, float angleY_, out Vector3 newPos_)
    {
        Displace(0, 1, positionWS_, angleY_);
        newPos_ = calcResults[0];
    }

    /// <summary>The water's up direction, from the four side samples. It is a little short of unit length on a twisted surface.</summary>
    public void CalcWaveNormal(Vector3 positionWS_, float angleY_, out Vector3 normalDir_)
    {
        Displace(1, calcResults.Length, positionWS_, angleY_);
        normalDir_ = Vector3.Cross((calcResults[3] - calcResults[4]).Normalized, (calcResults[1] - calcResults[2]).Normalized);
    }

    /// <summary>What one wave is made of, worked out once for all the samples of a frame.</summary>
    private readonly record struct Wave(float X, float Z, float K, float Speed, float Amplitude)
    {
        public static Wave Of(Vector4 wave)
        {
            float length = MathF.Sqrt(wave.X * wave.X + wave.Y * wave.Y);
            if (!(length > 0 && wave.W > 0))
                return default;
            float k = FullTurn / wave.W;
            return new Wave(wave.X / length, wave.Y / length, k, MathF.Sqrt(Gravity / k), wave.Z / k);
        }

        public Vector3 At(Vector3 positionWS, float time)
        {
            if (K == 0)
                return Vector3.Zero;
            float phase = K * (X * positionWS.X + Z * positionWS.Z - Speed * time);
            (double sin, double cos) = Math.SinCos(phase);
            float sway = Amplitude * (float)cos;
            return new Vector3(X * sway, Amplitude * (float)sin, Z * sway);
        }
    }

    private void Displace(int first, int end, Vector3 anchor, float yaw)
    {
        float time = Time.Now % TimePeriod;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Up, yaw);
        ReadOnlySpan<Vector4> given = waves.AsSpan();
        Span<Wave> parts = given.Length <= 16 ? stackalloc Wave[given.Length] : new Wave[given.Length];
        for (int w = 0; w < given.Length; w++)
            parts[w] = Wave.Of(given[w]);

        for (int i = first; i < end; i++)
        {
            Vector3 point = samplePosAbsolute[i] = anchor + turn * samplesPosRelative[i], sum = Vector3.Zero;
            foreach (Wave wave in parts)
                sum += wave.At(point, time);
            calcResults[i] = point + sum;
        }
    }
}
