using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Protocol;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Puts the player's stored layout into a scene that has the house.</summary>
internal static class HomeFurnishing
{
    public static HomeCatalogue Catalogue =>
        field ??= HomeCatalogue.Parser.ParseFrom(LoadHelper.LoadAssetSync<TextAsset>(HomeCatalogue.AssetPath)!.Bytes);

    /// <param name="beforePlacing">Called once the player's state and all that the layout needs are there.</param>
    public static async Task Load(Action? beforePlacing = null)
    {
        // The surfaces register, and the decorating view opens, on the scene's first frame.
        await MainThread.NextFrame();
        await Server.Ready;
        string layout = Server.Player.LayoutJson;
        foreach (HomeItem item in Catalogue.Items.Where(item => item.DownloadPath != "" && layout.Contains(item.ItemId)))
            await Download(item);

        HomeBuild home = HomeBuild.Instance!;
        home.loadOnline = true;
        foreach (HomeItem item in Catalogue.Items.Where(item => item.TexturePath != ""))
        {
            home.allChartlet_Wallpaper.Add(LoadHelper.LoadAssetSync<Texture>(item.TexturePath)!);
            home.allChartlet_WallpaperBundle.Add(nameof(PackageEnum.DefaultPackage));
        }

        beforePlacing?.Invoke();
        if (layout != "")
            home.RefachData(layout);
    }

    public static bool HasTemplate(HomeItem item) => BuildingManager.Instance?.GetBuildingPartByName(item.ItemId) is not null;

    /// <summary>Adds a piece of the home package to the scene's templates; false when it cannot be had.</summary>
    public static async Task<bool> Download(HomeItem item)
    {
        SceneObject? template = await ResourcesComponent.Instance.LoadAssetAsync<SceneObject>(item.DownloadPath, PackageEnum.HomePackage);
        if (template is null)
            Log.Error($"{item.DownloadPath} is not in the home package.");
        else if (!HasTemplate(item))
            BuildingManager.Instance?.BuildingPartReferences.Add(template.Require<BuildingPart>());
        return HasTemplate(item);
    }
}
