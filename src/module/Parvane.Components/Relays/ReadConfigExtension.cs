/*
 * Turns table text separated by '|' into arrays, a list or a vector. The array and list readers
 * share ReadList, which logs an error and returns null for null or empty text; StringToFloat3
 * splits the text itself. Both paths parse each piece through Read, under the invariant culture,
 * so the device's language cannot change how a decimal point is read.
 */
using System.Globalization;
using Parvane.Framework;

namespace Parvane.Components;

/// <summary>Reads the lists of the configuration tables, such as "1|2|3". A piece that is no number counts as 0.</summary>
public static class ReadConfigExtension
{
    private const NumberStyles Whole = NumberStyles.Integer, Decimal = Whole | NumberStyles.AllowDecimalPoint;

    public static int[]? StringToIntArr(string? text) => ReadList<int>(text, Whole);

    public static long[]? StringToLongArr(string? text) => ReadList<long>(text, Whole);

    public static float[]? StringToFloatArr(string? text) => ReadList<float>(text, Decimal);

    public static List<long>? StringToLongList(string? text) => StringToLongArr(text)?.ToList();

    /// <summary>Zero unless the text has exactly three pieces. Logs nothing.</summary>
    public static Vector3 StringToFloat3(string? text) => text?.Split('|') is [var x, var y, var z]
        ? new Vector3(Read<float>(x, Decimal) ?? 0, Read<float>(y, Decimal) ?? 0, Read<float>(z, Decimal) ?? 0)
        : Vector3.Zero;

    private static T[]? ReadList<T>(string? text, NumberStyles style) where T : struct, INumber<T>
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("输入的数据为空，格式转换失败");
            return null;
        }

        // A bad piece is logged and kept as 0, so later pieces hold their index: "1|x|3" gives 1,
        // 0, 3.
        return Array.ConvertAll(text.Split('|'), piece =>
        {
            T? number = Read<T>(piece, style);
            if (number is null)
                Log.Error("格式转换失败:" + piece);
            return number ?? T.Zero;
        });
    }

    /// <summary>
    /// Null marks a failed parse, apart from a genuine 0; NaN and infinity count as failures too.
    /// </summary>
    private static T? Read<T>(string piece, NumberStyles style) where T : struct, INumber<T> =>
        T.TryParse(piece, style, CultureInfo.InvariantCulture, out T number) && T.IsFinite(number) ? number : null;
}
