/*
 * Makes ids as 32 hex digits without dashes, or as a long from IdGenerator.
 */
using Parvane.Framework;

namespace Brakmoor.Features.Runtime.Buildings;

/// <summary>Fresh ids for placed pieces.</summary>
internal static class PieceIds
{
    public static string NewGuid() => Guid.NewGuid().ToString("N");

    public static long NewLong() => IdGenerator.Instance.GenerateId();
}
