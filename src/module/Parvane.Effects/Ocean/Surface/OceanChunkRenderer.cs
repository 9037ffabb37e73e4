/*
 * Keeps one tile's shader values in a property block and its mesh bounds large enough for the
 * waves. OceanBuilder sets the local bounds and the ring when it creates the tile, and the first
 * frame attaches the block to the renderer. OceanRenderer hands over the wave profile, whose array
 * is then compared each late frame with the last copy sent, so that edits in place reach the
 * shader.
 */
namespace Kelvo.Nature;

/// <summary>One tile of the ocean: tells the shader its ring and its waves, and keeps room in its bounds for them.</summary>
public sealed class OceanChunkRenderer : Script
{
    private static readonly ShaderProperty[] NamedWaves = ["WaveA", "WaveB", "WaveC", "WaveD"];
    private static readonly ShaderProperty FurtherWaves = "_FurtherWaves", FurtherWaveCount = "_FurtherWaveCount";

    [NotAuthored]
    public Bounds _boundsLocal;

    private readonly PropertyWrapperMPB _mpb = new();
    private int _lodIndex = -1;
    private OceanRenderer? oceanRef;
    private Mesh? _mesh;

    // The profile's own array, as the floating objects hold it, and a copy of what the shader was last told.
    private Vector4[] waves = [], sentWaves = [];

    public MeshRenderer? Rend { get; private set; }

    public GestnerWaveDataProfile? waveDataProfile { get; private set; }

    public void SetInstanceData(int lodIndex) => _mpb.SetFloat(LodDataMgr.SliceIndex, _lodIndex = lodIndex);

    public void SetWaveProfileData(GestnerWaveDataProfile? profile)
    {
        (waveDataProfile, waves) = (profile, profile?.waveData ?? []);
        SendWaves();
    }

    protected override void OnFirstFrame()
    {
        oceanRef = Owner.GetInParents<OceanRenderer>();
        Rend = Owner.Require<MeshRenderer>();
        // The builder gives tiles of one type the same mesh. UpdateBounds writes this tile's
        // bounds into it, so the tile needs its own copy, which OnDestroyed releases.
        Rend.Mesh = _mesh = Rend.Mesh?.Copy();
        Rend.Block = _mpb.materialPropertyBlock;
        Rend.AboutToDraw = static camera => camera.WantsDepthTexture = true;
        _mpb.SetFloat(LodDataMgr.SliceIndex, _lodIndex);
        UpdateBounds();
    }

    protected override void OnFrame() => UpdateBounds();

    protected override void OnLateFrame()
    {
        if (!waves.AsSpan().SequenceEqual(sentWaves))
            SendWaves();
    }

    protected override void OnDestroyed() => _mesh?.DestroyNow();

    private void SendWaves()
    {
        sentWaves = [.. waves];
        // Names without a wave get a zero vector, which clears what a longer profile left there.
        // Six waves fill the four names and leave two for the further array.
        for (int i = 0; i < NamedWaves.Length; i++)
            _mpb.SetVector(NamedWaves[i], sentWaves.ElementAtOrDefault(i));
        Vector4[] further = [.. sentWaves.Skip(NamedWaves.Length)];
        _mpb.SetVectorArray(FurtherWaves, further);
        _mpb.SetInt(FurtherWaveCount, further.Length);
    }

    private void UpdateBounds()
    {
        if (_mesh is null || oceanRef is null)
            return;
        Vector3 scale = Transform.WorldScale, extents = _boundsLocal.Extents;
        // Bounds are in the tile's own space, so metres are divided by its world scale: a sway of
        // 10 at scale 16 adds 0.625.
        float sway = oceanRef.MaxHorizDisplacement / scale.X, swell = (oceanRef.MaxVertDisplacement + 5) / scale.Y;
        _mesh.Bounds = _boundsLocal with { Extents = new Vector3(extents.X + sway, swell, extents.Z + sway) };
    }
}
