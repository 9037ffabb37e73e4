using Brakmoor.Features.Runtime.Buildings;
using Newtonsoft.Json;
using Parvane.Engine.Assets;

namespace VandrelEngine;

public sealed partial class HomeBuild
{
    // Metres, and degrees, within which a pose counts as the one that was loaded.
    private const float SamePlace = 1e-4f, SameAngle = 0.01f;

    /// <summary>The layout that <see cref="LoadLocalData"/> loads.</summary>
    public string? tempData = SampleLayout.Json;

    // The ids of currentServerData, so that a load takes linear time.
    private readonly Dictionary<string, BuildData> knownPieces = [];
    private readonly HashSet<long> knownLongs = [];

    private bool clearedForLoad;

    /// <summary>The layout last loaded or saved.</summary>
    public AllData currentServerData { get; private set; } = new();

    /// <summary>The JSON of the last save.</summary>
    public string? homeBuildData { get; private set; }

    /// <summary>How many pieces of each config id the last save held.</summary>
    public Dictionary<string, int>? data { get; private set; }

    /// <summary>All placed pieces, ornaments included, each after the piece that it stands on.</summary>
    public List<BuildingPart> GetAllBuild() =>
        [.. BuildingManager.Instance?.RegisteredBuildingGroups.SelectMany(group => group.RegisteredBuildingParts) ?? []];

    /// <summary>An id of the layout last loaded or saved stays; any other is replaced by a fresh one.</summary>
    public string GetGUID(string? guidData) => guidData is not null && knownPieces.ContainsKey(guidData) ? guidData : PieceIds.NewGuid();

    /// <inheritdoc cref="GetGUID"/>
    public long GetGUIDLong(long guidData) => knownLongs.Contains(guidData) ? guidData : PieceIds.NewLong();

    /// <summary>Writes what is placed and paid for into <see cref="homeBuildData"/> and raises <see cref="saveDataToServer"/>.</summary>
    public void SaveBuildData()
    {
        EndGestures();
        var layout = new AllData();
        data = [];
        foreach (BuildingPart piece in GetAllBuild().Where(IsSaved))
        {
            layout.builddatalist.Add(RecordOf(piece));
            if (piece.GetGeneralSettings.ID is { Length: > 0 } configId)
                data[configId] = data.GetValueOrDefault(configId) + 1;
            else
                EngineLog.Error($"The piece \"{piece.GetGeneralSettings.Name}\" has no config id.");
        }

        layout.walldatalist.AddRange(objList.Select(RecordOf).OfType<WallData>());
        Remember(layout);
        homeBuildData = layout.ToJson();
        EngineLog.Warning($"保存本地的json：{homeBuildData}");
        saveDataToServer?.Invoke();
    }

    /// <summary>Adds a layout to what is in the scene. Its pieces are paid ones and are counted out of the warehouse.</summary>
    public void RefachData(string? serverData)
    {
        if (TryParse(serverData) is { } layout)
            Load(layout);
    }

    public void LoadLocalData()
    {
        if (string.IsNullOrEmpty(tempData) || TryParse(tempData) is not { } layout)
            return;
        EngineLog.Error($"加载本地数据：{layout.builddatalist.Count}");
        Load(layout);
    }

    /// <summary>
    /// Removes the placed pieces at once and returns them to stock. The next load also strips the surfaces that it does not name.
    /// </summary>
    public void DeleteGameObject()
    {
        EndGestures();
        clearedForLoad = true;
        if (BuildingManager.Instance?.RegisteredBuildingGroups is not [_, ..] groups)
        {
            EngineLog.Error("OriginalParent场景未编辑");
            return;
        }

        foreach (BuildingPart piece in GetAllBuild())
            AddItemNum(piece.GetGeneralSettings.Name, piece);
        foreach (SceneObject child in groups.SelectMany(group => group.OriginalParent.Children.ToArray()))
            child.DestroyNow();
    }

    /// <summary>An ornament on an unpaid piece would hang in the air without it, so it stays out too, and in stock.</summary>
    private static bool IsSaved(BuildingPart piece) =>
        !piece.GetGeneralSettings.IsShopInit && (piece.parent is null || IsSaved(piece.parent));

    private static AllData? TryParse(string? json)
    {
        try
        {
            return AllData.Parse(json);
        }
        catch (JsonException problem)
        {
            EngineLog.Error($"The home layout cannot be read: {problem.Message}");
            return null;
        }
    }

    private void Remember(AllData layout)
    {
        currentServerData = layout;
        knownPieces.Clear();
        knownLongs.Clear();
        foreach (BuildData record in layout.builddatalist)
        {
            if (record.guid != "")
                knownPieces.TryAdd(record.guid, record);
            if (record.guidLong != 0)
                knownLongs.Add(record.guidLong);
        }
    }

    private void Load(AllData layout)
    {
        EndGestures();
        Remember(layout);
        LoadPieces(layout.builddatalist);
        if (clearedForLoad)
        {
            clearedForLoad = false;
            shopTiezhi.Clear();
            foreach ((SceneObject surface, Texture? texture) in authoredTextures.Where(entry => entry.Key.IsAlive).ToArray())
                SetTexture(surface, texture);
        }

        layout.walldatalist.ForEach(LoadSurface);
    }

    private void LoadPieces(List<BuildData> records)
    {
        List<BuildingPart> present = GetAllBuild();
        HashSet<string> takenGuids = [.. present.Select(piece => piece.GetGeneralSettings.guid)];
        HashSet<long> takenLongs = [.. present.Select(piece => piece.GetGeneralSettings.GuidLong)];
        using var origin = new ShopOrigin(fromShop: false);
        foreach (BuildData record in records)
        {
            if (!record.pos.AllFinite || !record.rot.AllFinite || !record.scal.AllFinite)
            {
                EngineLog.Error($"The piece \"{record.name}\" is skipped: its numbers are not finite.");
                continue;
            }

            if (record.scal.LengthSquared() < 1e-10f)
                record.scal = Vector3.One;
            string guid = GetGUID(takenGuids.Add(record.guid) ? record.guid : null);
            long guidLong = GetGUIDLong(takenLongs.Add(record.guidLong) ? record.guidLong : 0);

            // The stored scale is a local one, and an ornament has only now found the piece that it is local to.
            CreatBuildAtPos(record.name, record.pos, record.rot, record.scal, guid, guidLong)?.Transform.LocalScale = record.scal;
        }
    }

    private void LoadSurface(WallData record)
    {
        try
        {
            foreach (SceneObject surface in objList.Where(surface => surface.Name == record.objName))
            {
                SetTexture(surface, TextureNamed(record.texname));
                ForgetUnpaidTexture(surface.Name);
            }
        }
        catch (Exception problem) when (problem is InvalidOperationException or IndexOutOfRangeException or AssetException)
        {
            EngineLog.Error("家建造贴图加载失败");
        }
    }

    private BuildData RecordOf(BuildingPart piece)
    {
        (BuildingPart.GeneralSettings settings, Transform pose) = (piece.GetGeneralSettings, piece.Transform);
        (Vector3 position, Vector3 angles) = (pose.Position, pose.Euler);

        // Poses pass through matrices and quaternions. A piece that has not moved keeps its numbers, or every save would round them anew.
        if (knownPieces.TryGetValue(settings.guid, out BuildData? known)
            && Vector3.Distance(known.pos, position) < SamePlace && Rotations.Euler(known.rot).AngleTo(pose.Rotation) < SameAngle)
        {
            (position, angles) = (known.pos, known.rot);
        }

        return new BuildData(settings.Name, position, angles, pose.LocalScale, settings.guid, settings.GuidLong, settings.ID ?? "");
    }

    /// <summary>Only downloadable textures are stored. A surface with an unpaid one keeps what was stored for it.</summary>
    private WallData? RecordOf(SceneObject surface, int index)
    {
        if (shopTiezhi.Exists(line => line.tieziObj.Contains(surface.Name)))
            return currentServerData.walldatalist.Find(record => record.objName == surface.Name);
        string? name = TextureOf(surface)?.Name;
        int registered = allChartlet_Wallpaper.FindIndex(texture => texture.Name == name);
        return allChartlet_WallpaperBundle.ElementAtOrDefault(registered) is { Length: > 0 } package
            ? new WallData(index, name!, surface.Name, package, GetChildEx.GetGameObjectPath(surface))
            : null;
    }
}
