using Newtonsoft.Json;
using Parvane.Avatars.Catalogue;
using Parvane.Engine.Assets;

namespace Parvane.Game;

/// <summary>The avatar tables of the default package, each read on first use. Item GUIDs are lower-case text.</summary>
public static class AvatarTables
{
    /// <summary>What there is to choose from.</summary>
    public static Data Catalogue => field ??= Read<AvatarJsonData>("AvatarCatalogue")?.data ?? new Data();

    /// <summary>In gold. An item without a price is free, and a negative price marks an event gift.</summary>
    public static Dictionary<string, long> Prices => field ??= Read<Dictionary<string, long>>("AvatarPrices") ?? [];

    /// <summary>The skin pieces that each item hides.</summary>
    public static Dictionary<string, List<string>> HiddenSkin => field ??= Read<Dictionary<string, List<string>>>("AvatarSkin") ?? [];

    /// <summary>The text of each suit's skin rule.</summary>
    public static Dictionary<string, string> SuitRules => field ??= Read<Dictionary<string, string>>("AvatarSuitRules") ?? [];

    private static T? Read<T>(string table) =>
        JsonConvert.DeserializeObject<T>(LoadHelper.LoadAssetSync<TextAsset>($"Assets/Bundles/Config/{table}.bytes")?.Text ?? "");
}
