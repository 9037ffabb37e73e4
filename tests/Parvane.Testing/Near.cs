/*
 * Compares vectors and colours by the distance between them and throws when it exceeds the
 * tolerance.
 */
namespace Parvane.Testing;

/// <summary>Assertions that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Check(Vector3.Distance(expected, actual) <= tolerance, expected, actual);

    /// <summary>
    /// AsVector3 drops the fourth component, so a difference in alpha goes unnoticed.
    /// </summary>
    public static void Equal(Color expected, Color actual, float tolerance = 0.02f) =>
        Check(Vector3.Distance(expected.ToVector().AsVector3(), actual.ToVector().AsVector3()) <= tolerance, expected, actual);

    private static void Check(bool near, object expected, object actual)
    {
        // A distance that is NaN fails as well, since its comparison is false.
        if (!near)
            throw new InvalidOperationException($"Expected about {expected}, but it was {actual}.");
    }
}
