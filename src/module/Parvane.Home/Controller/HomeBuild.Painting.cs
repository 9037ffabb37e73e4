using Parvane.Engine.Assets;
using ScrollView;

namespace VandrelEngine;

public sealed partial class HomeBuild
{
    private const int WallpaperMask = 1 << 11, ChartletMask = 1 << 12;
    private const float PaintReach = 1000;

    /// <summary>Follows the finger while a texture is dragged.</summary>
    public RawImage? rawimage;

    /// <summary>Pixels from the finger to <see cref="rawimage"/>.</summary>
    public Vector3 ImageOffset = new(-50, 50, 0);

    /// <summary>Every paintable surface of the scene.</summary>
    public readonly List<SceneObject> objList = [];

    /// <summary>The downloadable surface textures, named by item id.</summary>
    public List<Texture> allChartlet_Wallpaper = [];

    /// <summary>The package of each texture in <see cref="allChartlet_Wallpaper"/>.</summary>
    public List<string> allChartlet_WallpaperBundle = [];

    /// <summary>Textures come from <see cref="allChartlet_Wallpaper"/> instead of from the built-in resources.</summary>
    public bool loadOnline;

    // What each surface showed before it was first painted.
    private readonly Dictionary<SceneObject, Texture?> authoredTextures = [];

    private string textureName = "";
    private Texture? draggedTexture;
    private OptionType paintOrigin;
    private int m_laymask;

    // The surface that shows the dragged texture for now, and what it showed before.
    private SceneObject? SelectFloorOrWall;
    private Texture? oldtexture;

    // The purchase line that held that surface before, or -1.
    private int backBuyNum = -1;

    /// <summary>A surface texture is being dragged.</summary>
    public bool isSetWallOrFloor { get; private set; }

    private static Texture? TextureOf(SceneObject surface) => surface.Get<Renderer>()?.SharedMaterial?.Texture;

    private void SetTexture(SceneObject surface, Texture? texture)
    {
        authoredTextures.TryAdd(surface, TextureOf(surface));
        surface.Require<Renderer>().OwnMaterial.Texture = texture;
    }

    private Texture? TextureNamed(string name) =>
        loadOnline ? allChartlet_Wallpaper.Find(texture => texture.Name == name) : BuiltInResources.Load<Texture>(name);

    private void StartPainting(string itemId, int mask)
    {
        SetIndex(-1);
        (textureName, draggedTexture, m_laymask, isSetWallOrFloor) = (itemId, TextureNamed(itemId), mask, true);

        // Noted now, since the cell may show another record before the finger lifts.
        paintOrigin =
            cellViewData?._data is { } picked && picked.itemid == itemId ? picked.optionType : dataInit?.optionType ?? OptionType.none;
    }

    private void Paint(Touch touch)
    {
        if (rawimage is not null)
        {
            (rawimage.Picture, rawimage.Owner.Active) = (draggedTexture, true);
            rawimage.Transform.Position = new Vector3(touch.Position, 0) + ImageOffset;
        }

        SceneObject? surface = SurfaceAt(touch.Position);
        if (surface != SelectFloorOrWall)
        {
            RestoreSurface();
            if (surface is not null)
                TakeSurface(surface);
        }

        if (touch.Phase != TouchPhase.Ended)
            return;
        (SelectFloorOrWall, oldtexture) = (null, null);
        StopPainting();
        SetIndex(0);
    }

    // Letting go over the item list is how a player calls a drag off, so what lies behind the UI is not painted.
    private SceneObject? SurfaceAt(Vector2 pixel) =>
        RayCamera is not null && !Finger.IsOverUi && Colliders.CastRay(RayCamera.ScreenRay(pixel), out Hit hitInfo, PaintReach, m_laymask)
        && hitInfo.Collider.Owner.Get<Renderer>() is { SharedMaterial: not null }
            ? hitInfo.Collider.Owner
            : null;

    private void StopPainting()
    {
        RestoreSurface();
        isSetWallOrFloor = false;
        rawimage?.Owner.Active = false;
    }

    private void TakeSurface(SceneObject surface)
    {
        SelectFloorOrWall = surface;
        oldtexture = TextureOf(surface) ?? surface.Require<Renderer>().SharedMaterial?.Properties.GetTexture("_MainTex");

        // Whatever covers an unpaid texture, that one need no longer be bought.
        backBuyNum = shopTiezhi.FindIndex(line => line.tieziObj.Remove(surface.Name));
        if (paintOrigin == OptionType.warehouse)
        {
            CountTexture(-1);
        }
        else if (paintOrigin == OptionType.shop)
        {
            LineIn(shopTiezhi, textureName, dataInit?.RecordOf(textureName)?.ID).tieziObj.Add(surface.Name);
            EngineLog.Error("添加贴图");
        }

        SetTexture(surface, draggedTexture);
    }

    private void RestoreSurface()
    {
        if (SelectFloorOrWall is not { } surface)
            return;

        if (paintOrigin == OptionType.warehouse)
            CountTexture(1);
        ForgetUnpaidTexture(surface.Name);
        shopTiezhi.ElementAtOrDefault(backBuyNum)?.tieziObj.Add(surface.Name);
        SetTexture(surface, oldtexture);
        (SelectFloorOrWall, oldtexture) = (null, null);
    }

    private void CountTexture(int change)
    {
        dataInit?.AddItemNum(textureName, change);
        dataInit?.RefreshCount(textureName);
    }
}
