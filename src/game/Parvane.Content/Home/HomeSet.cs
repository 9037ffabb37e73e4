using Brakmoor.Features.Runtime.Buildings.Area;
using Brakmoor.Features.Runtime.Buildings.Manager;
using Brakmoor.Features.Runtime.Buildings.Part;
using Parvane.Content.Home.Art;
using Parvane.Home;
using Parvane.Protocol;
using ScrollView;
using VandrelEngine;

namespace Parvane.Content.Home;

/// <summary>What every scene needs that shows the player's home: the empty house, and the means to furnish it from a layout.</summary>
internal static class HomeSet
{
    /// <summary>For a scene in which the home is only lived in. Returns "Room".</summary>
    public static SceneObject AddTo(SceneAsset scene, ContentOutput output)
    {
        scene.Add("HomeBuild").Add<HomeBuild>().Enabled = false;
        return AddHouse(scene, output);
    }

    /// <summary>All but the <see cref="HomeBuild"/>. Returns "Room".</summary>
    public static SceneObject AddHouse(SceneAsset scene, ContentOutput output)
    {
        HomeItem[] pieces = [.. Catalogue.Items.Where(item => item.TexturePath == "")];
        BuildingManager manager = scene.Add("BuildingManager").Add<BuildingManager>();
        manager.BuildingPartReferences.AddRange(pieces.Where(item => item.DownloadPath == "")
            .Select(item => output.Library.Load<SceneObject>(Catalogue.TemplatePath(item))!.Require<BuildingPart>()));
        manager.BuildingTypes.AddRange(Enum.GetValues<PieceKind>().Select(PieceTemplates.TypeOf).Distinct());

        SceneObject room = House.AddTo(scene);
        room.Add<GetChildEx>();

        // The first area that a piece overlaps decides: garden things stay outside, and anything may go into the yard.
        BuildingArea indoors = room.Child("Indoors").Add<BuildingArea>();
        (indoors.m_Bounds, indoors.m_AllowAnyPart) = (Bounds.Between(new(-4, 0, -4), new(4, 2.9f, 4)), false);
        indoors.m_AllowedParts = [.. pieces.Where(item => item.Tab != (int)TabType.type2).Select(item => item.ItemId)];
        room.Child("Yard").Add<BuildingArea>().m_Bounds = Bounds.Between(new(-4, 0, 4), new(4, 2.9f, 9.6f));
        return room;
    }
}
