namespace Parvane.Engine.Animation;

/// <summary>The keys of one channel of one object. Beyond the first and the last key it holds their value.</summary>
public sealed class Track
{
    private readonly float[] times;
    private readonly Vector4[] values;

    /// <param name="path">From the animator's object down. Where nothing lies at it, the last name is searched for at any depth.</param>
    /// <param name="times">Seconds, ascending.</param>
    public Track(string path, Channel channel, float[] times, Vector4[] values, Interpolation interpolation = Interpolation.Linear)
    {
        if (times.Length == 0 || values.Length != times.Length * (interpolation == Interpolation.Cubic ? 3 : 1))
            throw new ArgumentException($"The {channel} track of \"{path}\" has {times.Length} keys and {values.Length} values.");

        (Path, Channel, Interpolation, this.times, this.values) = (path, channel, interpolation, times, values);
    }

    public string Path { get; }
    public Channel Channel { get; }

    /// <summary>Which blend shape, for <see cref="Channel.ShapeWeight"/>.</summary>
    public int Shape { get; init; }

    public Interpolation Interpolation { get; }
    public ReadOnlySpan<float> Times => times;
    public ReadOnlySpan<Vector4> Values => values;

    /// <summary>Evenly spaced keys, taken from a function of the progress from 0 to 1.</summary>
    public static Track Positions(string path, float seconds, int keys, Func<float, Vector3> at) =>
        Sampled(path, Channel.Position, seconds, keys, t => at(t).AsVector4());

    /// <inheritdoc cref="Positions"/>
    public static Track Turns(string path, float seconds, int keys, Func<float, Quaternion> at) =>
        Sampled(path, Channel.Rotation, seconds, keys, t => Quaternion.Normalize(at(t)).AsVector4());

    /// <inheritdoc cref="Positions"/>
    public static Track Scales(string path, float seconds, int keys, Func<float, Vector3> at) =>
        Sampled(path, Channel.Scale, seconds, keys, t => at(t).AsVector4());

    /// <summary>A vector in x, y and z, a unit quaternion, or a weight in x.</summary>
    public Vector4 At(float seconds)
    {
        int found = Times.BinarySearch(seconds);
        int key = found >= 0 ? found : ~found - 1;
        if (key < 0 || key == times.Length - 1 || Interpolation == Interpolation.Step)
            return values[Interpolation == Interpolation.Cubic ? 3 * Math.Max(key, 0) + 1 : Math.Max(key, 0)];

        float span = times[key + 1] - times[key];
        float t = span > 0 ? (seconds - times[key]) / span : 0;
        if (Interpolation == Interpolation.Cubic)
            return Channel == Channel.Rotation ? Vector4.Normalize(Spline(key, t, span)) : Spline(key, t, span);

        return Channel == Channel.Rotation
            ? Quaternion.Slerp(values[key].AsQuaternion(), values[key + 1].AsQuaternion(), t).AsVector4()
            : Vector4.Lerp(values[key], values[key + 1], t);
    }

    private static Track Sampled(string path, Channel channel, float seconds, int keys, Func<float, Vector4> at)
    {
        float[] progress = [.. Enumerable.Range(0, keys).Select(key => key / MathF.Max(keys - 1, 1))];
        return new Track(path, channel, Array.ConvertAll(progress, t => t * seconds), [.. progress.Select(at)]);
    }

    private Vector4 Spline(int key, float t, float span)
    {
        float rest = 1 - t;
        Vector4 from = values[3 * key + 1], slopeOut = values[3 * key + 2], slopeIn = values[3 * key + 3], to = values[3 * key + 4];
        return rest * rest * ((1 + 2 * t) * from + t * span * slopeOut) + t * t * ((3 - 2 * t) * to - rest * span * slopeIn);
    }
}
