namespace Kelvo.Nature;

/// <summary>
/// The sea as rings of tiles centred under the viewer, each ring twice as coarse as the one inside it. The rings follow
/// the viewer and double in size as it rises; the shader gives them the shape of the waves.
/// </summary>
public sealed partial class OceanRenderer : Script
{
    public const string ShaderName = "Parvane/Ocean";

    private const float NoScaleLimit = -1;

    private static readonly ShaderProperty WaveTime = "_PelluricOstrelTime", BlackPoint = "_PelluricLodAlphaBlackPointFade",
        BlackToWhite = "_PelluricLodAlphaBlackPointWhitePointFade", Centre = "_OceanCenterPosWorld",
        CentreDelta = "_OceanCenterPosWorldDelta", GridWidths = "_geoGridWidth", ScaleLerps = "_meshScaleLerp", Scales = "_scale";

    public Material? _material;

    /// <summary>The tiles' layer by name; when empty, <see cref="_layer"/> holds.</summary>
    public string _layerName = "";
    public int _layer = 4;
    public uint _renderingLayerMask = 255;

    /// <summary>The farthest that the waves carry the surface, in metres; the tiles' bounds grow by it.</summary>
    public float _maxHorizDispFromShape, _maxVertDispFromShape;

    /// <summary>A tile's side has a quarter of this many cells, divided by <see cref="_geometryDownSampleFactor"/>.</summary>
    /// <remarks>The rings meet without cracks when that comes to an even number of at least eight.</remarks>
    public int _lodDataResolution = 384;
    public int _geometryDownSampleFactor = 2;

    [Range(1, LodDataMgr.MAX_LOD_COUNT)]
    public int _lodCount = 7;
    public bool _followViewpoint = true;
    public float _minScale = 8;

    /// <summary>-1 for no limit.</summary>
    public float _maxScale = 256;
    public Transform? _viewpoint;
    public Camera? _camera;

    private readonly List<OceanChunkRenderer> _oceanChunkRenderers = [];
    private float _lodAlphaBlackPointFade, _lodAlphaBlackPointWhitePointFade;
    private float[] _geoGridWidth = [], _meshScaleLerp = [], _scale = [];

    public static bool RunningWithoutGPU => !App.HasGraphics;

    public static bool RunningHeadless => App.IsBatchMode;

    public Material? OceanMaterial { get => _material; set => _material = value; }

    public string LayerName => _layerName;

    public int Layer => _layer;

    public uint RenderingLayerMask => _renderingLayerMask;

    public float MaxHorizDisplacement => _maxHorizDispFromShape;

    public float MaxVertDisplacement => _maxVertDispFromShape;

    public int LodDataResolution => _lodDataResolution;

    public List<OceanChunkRenderer> Tiles => _oceanChunkRenderers;

    /// <summary>Holds all tiles.</summary>
    public Transform? Root { get; private set; }

    /// <summary>The side of an innermost tile in metres, a power of two.</summary>
    public float Scale { get; private set; }

    /// <summary>How far the viewer has risen towards the next doubling of <see cref="Scale"/>, from 0 to 1.</summary>
    public float ViewerAltitudeLevelAlpha { get; private set; }

    public Transform? Viewpoint { get => _viewpoint.Exists() ? _viewpoint : ViewCamera?.Transform; set => _viewpoint = value; }

    public Camera? ViewCamera { get => _camera.Exists() ? _camera : Camera.Main; set => _camera = value; }

    public bool ScaleCouldIncrease => _maxScale == NoScaleLimit || Root?.LocalScale.X < _maxScale * 0.99f;

    private float CellsPerTile => _lodDataResolution * 0.25f / _geometryDownSampleFactor;

    public float CalcLodScale(int lodIndex) => float.ScaleB(Scale, lodIndex);

    protected override void OnEnabled()
    {
        _lodAlphaBlackPointFade = 0.4f / (CellsPerTile * 0.125f);
        _lodAlphaBlackPointWhitePointFade = 1 - 2 * _lodAlphaBlackPointFade;
        Root = OceanBuilder.GenerateMesh(this, Tiles, _lodDataResolution, _geometryDownSampleFactor, _lodCount);
        Scale = 8;
        int rings = Math.Max(_lodCount, 0);
        (_geoGridWidth, _meshScaleLerp, _scale) = (new float[rings], new float[rings], new float[rings]);
        WriteRings(ScaleCouldIncrease ? ViewerAltitudeLevelAlpha : 0);
        dirtyData = true;
    }

    protected override void OnLateFrame()
    {
        Shader.Globals.Set(WaveTime, Time.Now);
        if (!Root.Exists())
            return;
        if (dirtyData)
            HandOutProfile();
        Shader.Globals.Set(BlackPoint, _lodAlphaBlackPointFade);
        Shader.Globals.Set(BlackToWhite, _lodAlphaBlackPointWhitePointFade);
        if (_followViewpoint && Viewpoint is { } viewpoint)
        {
            FollowPosition(Root, viewpoint.Position);
            FollowHeight(Root, viewpoint.Position.Y);
        }

        WriteRings(ViewerAltitudeLevelAlpha);
    }

    private static void FollowPosition(Transform root, Vector3 viewer)
    {
        var centre = new Vector3(OffGrid(viewer.X), root.Position.Y, OffGrid(viewer.Z));
        Shader.Globals.Set(CentreDelta, centre - root.Position);
        root.Position = centre;
        Shader.Globals.Set(Centre, root.Position);

        // Exactly on a grid line, rounding could snap neighbouring rings different ways.
        static float OffGrid(float value) => MathF.Abs(value * 60 - MathF.Round(value * 60)) < 0.001f ? value + 0.002f : value;
    }

    private void FollowHeight(Transform root, float viewerY)
    {
        float height = MathF.Max(viewerY - root.Position.Y, _minScale);
        if (_maxScale != NoScaleLimit)
            height = MathF.Min(height, _maxScale * 1.99f);
        float level = MathF.Log2(height), whole = MathF.Floor(level);
        (Scale, ViewerAltitudeLevelAlpha) = (MathF.Pow(2, whole), level - whole);
        root.LocalScale = new Vector3(Scale, 1, Scale);
    }

    private void WriteRings(float innermostLerp)
    {
        for (int ring = 0; ring < _scale.Length; ring++)
        {
            _scale[ring] = CalcLodScale(ring);
            _geoGridWidth[ring] = _scale[ring] / CellsPerTile;
            _meshScaleLerp[ring] = ring == 0 ? innermostLerp : 0;
        }

        _material?.Properties.Set(GridWidths, _geoGridWidth);
        _material?.Properties.Set(ScaleLerps, _meshScaleLerp);
        _material?.Properties.Set(Scales, _scale);
    }
}
