/*
 * Writes what the home's items need at run time: a template and icon for each piece, a texture and
 * icon for each wallpaper and floor, and the catalogue with the starting layout. Build looks up
 * each artwork's item by id, and that item supplies the paths to write to.
 */
using Google.Protobuf;
using Parvane.Content.Home.Art;
using Parvane.Loader;
using Parvane.Protocol;
using VandrelEngine;

namespace Parvane.Content.Home;

/// <summary>The home's catalogue, with the template or texture and the icon of each item.</summary>
public sealed class HomeItemsRecipe : ContentRecipe
{
    private const int IconPixels = 144;

    /// <summary>
    /// HomeSet.AddHouse loads the templates written here, so this has to run before the recipes
    /// that call it.
    /// </summary>
    public override int Order => -10;

    public override void Build(ContentOutput output)
    {
        SceneObject arrow = SceneObject.Template("Front arrow");
        arrow.Show(Shapes.Slab([new(-0.16f, 0), new(0.16f, 0), new(0, 0.2f)], 0.01f).Turned(90, 0, 0)).CastsShadows = false;
        // Saved before the loop, since PieceTemplates.Build expects a saved template to refer to.
        output.Writer.Write($"{Bundles}Home/FrontArrow.prefab", arrow);

        foreach (PieceArt art in Collection.Pieces)
        {
            HomeItem item = Catalogue.Item(art.Id);
            // Flat things are seen more from above, where their surface shows.
            float pitch = art.Kind switch { PieceKind.Rug => 50, PieceKind.Tray => 35, PieceKind.Hanging => 5, _ => 20 };
            output.Writer.Write(item.IconPath,
                output.Studio.Photograph(art.Template(), new Shot { Width = IconPixels, Height = IconPixels, Pitch = pitch }));
            output.Writer.Write(Catalogue.TemplatePath(item), PieceTemplates.Build(art, item, arrow));
        }

        foreach (SurfaceArt art in Collection.Wallpapers.Concat(Collection.Floors))
        {
            HomeItem item = Catalogue.Item(art.Id);
            output.Writer.Write(item.IconPath, Swatch(art));
            output.Writer.Write(item.TexturePath, art.Texture());
        }

        var catalogue = new HomeCatalogue { Items = { Catalogue.Items }, StartingLayoutJson = StartingLayout().ToJson() };
        output.Writer.Write(HomeCatalogue.AssetPath, catalogue.ToByteArray());
    }

    /// <summary>A square of the pattern with round corners.</summary>
    private static Texture2D Swatch(SurfaceArt art) => Texture2D.Paint(IconPixels, IconPixels, uv =>
    {
        const float Half = 0.46f, Corner = 0.14f;
        // Distance from the rounded edge in uv: negative inside, zero on it. At (0.96, 0.5) it is
        // 0.46 - 0.32 - 0.14 = 0.
        float outside = Vector2.Max(Vector2.Abs(uv - new Vector2(0.5f)) - new Vector2(Half - Corner), Vector2.Zero).Length() - Corner;
        // Times IconPixels the distance is in pixels, so alpha falls from 1 to 0 across one pixel
        // centred on the edge.
        return art.Pattern(uv * 0.6f) with { A = Scalar.Saturate(0.5f - outside * IconPixels) };
    });

    /// <summary>
    /// Pieces are numbered from 1, papers from 0. The sixteenth piece gets number 16 and an id of
    /// 32 hex digits ending in "10".
    /// </summary>
    private static HomeBuild.AllData StartingLayout() => new()
    {
        builddatalist = [.. StartingHome.Pieces.Select((piece, i) => new HomeBuild.BuildData(
            piece.Id, piece.Position, new Vector3(0, piece.Yaw, 0), new Vector3(piece.Scale),
            $"{i + 1:x32}", i + 1, Catalogue.Item(piece.Id).ConfigId))],
        walldatalist = [.. StartingHome.Papers.Select((paper, i) =>
            new HomeBuild.WallData(i, paper.Id, paper.Surface, nameof(PackageEnum.DefaultPackage), $"Room/Walls/{paper.Surface}"))],
    };
}
