using System.Text.Json;

namespace Parvane.Protocol;

public sealed partial class HomeCatalogue
{
    public const string AssetPath = "Assets/Bundles/Config/HomeCatalogue.bytes";

    /// <summary>How many of each item a layout uses, as pieces and on surfaces, by item id.</summary>
    /// <exception cref="RefusedException">The text is no layout.</exception>
    public static Dictionary<string, int> ItemsIn(string layoutJson)
    {
        try
        {
            using var layout = JsonDocument.Parse(layoutJson);
            IEnumerable<string> Ids(string list, string key) =>
                layout.RootElement.GetProperty(list).EnumerateArray().Select(record => record.GetProperty(key).GetString() ?? "");
            return Ids("builddatalist", "name").Concat(Ids("walldatalist", "texname")).CountBy(id => id).ToDictionary();
        }
        catch (Exception problem) when (problem is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new RefusedException("The layout cannot be read.");
        }
    }
}
