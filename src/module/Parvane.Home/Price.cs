using System.Globalization;

namespace Parvane.Home;

internal static class Price
{
    /// <summary>At most seven significant digits, which hides the rounding of sums.</summary>
    public static string Text(float amount) => amount.ToString("G7", CultureInfo.InvariantCulture);
}
