/*
 * Builds the world that the avatar tests run in: an engine, an in-memory package of generated
 * assets and a scene to load characters into. The constructor mounts the package and fills it with
 * a body and the default outfit of role 0 for both genders. Helpers such as Item, Morph, Makeup
 * and Gesture write an asset and then call Describe, which lists a descriptor for it and returns
 * the id to put into a Record. Load turns a record into a character. File names come from the
 * length of the shared index, so an asset must be written before its descriptor is listed.
 */
using Newtonsoft.Json;
using Parvane.Engine.Animation;
using Parvane.Engine.Assets;
using Parvane.Framework;

namespace Parvane.Avatars.Tests;

/// <summary>A running engine with a tiny body and the role-0 outfits. Tests add their items before the first load.</summary>
internal sealed class Wardrobe : IDisposable
{
    /// <summary>
    /// Shared by the body and the garments, so a garment's bones have the same names as the body's.
    /// The hand is the bone that the clips move.
    /// </summary>
    private const string Skeleton = """
        Bip_root/Bip001 Pelvis/Bip001 Spine/Bip001 Spine2/Adjust_Head_root
        Bip_root/Bip001 Pelvis/Bip001 R Forearm/Bip001 R ForearmTwisController
        Bip_root/Bip001 Pelvis/Bip001 R Forearm/Hand
        Bip_root/Bip001 Pelvis/Bip001 L Forearm
        """;

    /// <summary>
    /// Each name yields a bone ending in _r and one ending in _l below the head.
    /// </summary>
    private static readonly string[] PairedBones = ["R_Face", "R_EyeBase", "R_Eye_InCorner", "R_Eyebrow"];
    private static readonly string[] Pieces = ["Arm", "Calf", "Forearm", "Lowerchest"];

    private readonly TestPackages packages;
    /// <summary>
    /// Entries listed so far. The count also numbers the next asset and its descriptor.
    /// </summary>
    private readonly List<string> index = [];

    /// <param name="moreBones">Paths of further bones of the body, one a line, as in <see cref="Skeleton"/>.</param>
    public Wardrobe(bool withGraphics = false, string moreBones = "")
    {
        // The package source is mounted while still empty and filled afterwards. ResetData is
        // static and so concerns state that outlives a single test.
        Engine = withGraphics ? TestEngine.WithGraphics() : new TestEngine();
        packages = TestPackages.Mount(Files);
        QuorvanCharacter.ResetData();
        Writer.Write(AvatarPaths.ComposeMaterial + ".mat", new Material("Parvane/Compose"));
        foreach (AvatarGender gender in (AvatarGender[])[AvatarGender.Male, AvatarGender.Female])
        {
            // The body and the outfit are stored under the ids that the default records refer to,
            // which lets a plain Record load without further setup.
            Item(Body, BodyModel(moreBones), DefaultAvatar.Of(gender, 0));
            foreach ((AvatarPartType slot, Guid id) in AvatarDefaultResData.Of(gender)[0])
                Item(slot, id: id);
        }
    }

    public TestEngine Engine { get; }
    public MemoryAssetSource Files { get; } = new();
    public AssetWriter Writer => new(Files);
    public Scene Scene { get; } = new(SceneType.Current);
    public List<string> Errors => Engine.Logged(LogLevel.Error);

    /// <summary>
    /// The id worn in that slot by the male role 0. It throws if that outfit leaves the slot out.
    /// </summary>
    public static Guid Default(AvatarPartType slot) => AvatarDefaultResData.AllMaleDefaultData[0][slot];

    /// <summary>
    /// Starts from the male role 0 outfit and replaces or adds the given slots. If a slot is given
    /// twice, the later item wins.
    /// </summary>
    public static ServerAvatarData Record(params (AvatarPartType Slot, Guid Item)[] worn)
    {
        ServerAvatarData record = DefaultAvatar.CreateRecord(AvatarGender.Male, 0);
        foreach ((AvatarPartType slot, Guid item) in worn)
            record.SelectRecord()!.AllPartData[slot.ToString()] = new PartBaseData { ID = item };
        return record;
    }

    /// <summary>A skinned model with its own copy of the skeleton.</summary>
    public static SceneObject Garment()
    {
        SceneObject model = WithSkeleton();
        Skin(model, "Mesh", Surface("Cloth"));
        return model;
    }

    /// <summary>A clip of one second that holds the hand at that height.</summary>
    public static AnimationClip Clip(string name, float height) => new(name, [Track.Positions("Hand", 1, 2, _ => Vector3.Up * height)]);

    public void Dispose()
    {
        packages.Dispose();
        Engine.Dispose();
    }

    /// <summary>
    /// Rewrites the whole index file each time, so the package matches the list after every call. A
    /// null text lists an entry whose file is not written.
    /// </summary>
    public void List(string entry, string? text)
    {
        index.Add(entry);
        Writer.Write(AvatarPaths.Index, JsonConvert.SerializeObject(index));
        if (text is not null)
            Writer.Write(AvatarPaths.Models + entry, text);
    }

    /// <summary>A descriptor alone; nothing is written at its path.</summary>
    public Guid Describe(AvatarPartType type, string path = "Missing", Guid? id = null, int gender = 1)
    {
        var descriptor = new AvatarResDesc
        {
            ID = id ?? Guid.NewGuid(),
            Type = type.ToString(),
            Name = path,
            PackageFilePath = path,
            Gender = gender,
        };
        // The number is taken before List adds the entry, so the first descriptor is 0ResDescript
        // and the next 1ResDescript.
        List($"{index.Count}ResDescript", JsonConvert.SerializeObject(descriptor));
        return descriptor.ID;
    }

    /// <summary>
    /// The count does not change until Describe lists the entry, so both uses give the same name:
    /// with three entries listed, the model is 3.prefab and its descriptor 3ResDescript.
    /// </summary>
    public Guid Item(AvatarPartType type, SceneObject? model = null, Guid? id = null)
    {
        Writer.Write($"{AvatarPaths.Models}{index.Count}.prefab", model ?? Garment());
        return Describe(type, $"{index.Count}.prefab", id);
    }

    /// <summary>
    /// Shifts all vertices by the same amount. Four vertices match the meshes that Skin makes;
    /// Corners has no more than four to give, and the triangle needs at least three.
    /// </summary>
    public Guid Morph(AvatarPartType category, Vector3 shift, int vertices = 4)
    {
        var mesh = new Mesh { Positions = Corners().AsSpan(0, vertices) };
        mesh.SetTriangles([0, 1, 2]);
        mesh.BlendShapes.Add(new BlendShape("Morph", [.. Enumerable.Repeat(shift, vertices)], [], []));
        var model = SceneObject.Template("Morph");
        model.Add<SkinnedMeshRenderer>().Mesh = mesh;
        Writer.Write($"{AvatarPaths.Bundles}{index.Count}.prefab", model);
        return Describe(category, $"{index.Count}.prefab");
    }

    /// <summary>Green on its left half and clear on its right.</summary>
    public Guid Makeup(AvatarPartType type)
    {
        Writer.Write($"{AvatarPaths.Bundles}{index.Count}.png", Texture2D.Paint(8, 8, uv => uv.X < 0.5f ? Color.Green : Color.Clear));
        return Describe(type, $"{index.Count}.png");
    }

    public Guid Gesture(float height, Guid? id = null)
    {
        Writer.Write($"{AvatarPaths.Models}{index.Count}.glb", Clip("Gesture", height));
        return Describe(AvatarPartType.Animation, $"{index.Count}.glb", id);
    }

    /// <summary>
    /// Without a record the character wears the male role 0 outfit. A fresh id for each call keeps
    /// several characters in one scene apart. No frame is stepped here.
    /// </summary>
    public QuorvanCharacter Load(ServerAvatarData? record = null)
    {
        var character = new QuorvanCharacter();
        character.ParvaneLoadAvatar(Scene, Guid.NewGuid().ToString(), record ?? Record(), 0, null, "Avatar");
        return character;
    }

    private static Vector3[] Corners() => [Vector3.Zero, Vector3.Up, Vector3.Right, Vector3.One];

    private static Material Surface(string name, Color? picture = null) =>
        new(Shader.Lit) { Name = name, Texture = picture is { } color ? Texture2D.Paint(8, 8, _ => color) : null };

    private static SceneObject WithSkeleton(string moreBones = "")
    {
        var model = SceneObject.Template("Model");
        // Trimming removes a carriage return should the source have such line ends, and dropping
        // empty entries covers the case of no further bones. Each path is walked from the model
        // down, creating just the missing nodes, so paths with a common start share their bones.
        foreach (string path in $"{Skeleton}\n{moreBones}".Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            path.Split('/').Aggregate(model, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent));
        return model;
    }

    /// <summary>
    /// Binds all vertices rigidly to bone 0, the spine, so the skeleton must exist before this is
    /// called.
    /// </summary>
    private static void Skin(SceneObject model, string name, params Material[] materials)
    {
        var mesh = new Mesh { Positions = Corners(), BindPoses = [Matrix4x4.Identity] };
        mesh.BoneWeights = [.. Corners().Select(_ => BoneWeight.Rigid(0))];
        mesh.SetTriangles([0, 1, 2]);
        SkinnedMeshRenderer renderer = new SceneObject(name, model).Add<SkinnedMeshRenderer>();
        Transform spine = model.FindDescendant("Bip001 Spine")!.Transform;
        (renderer.Mesh, renderer.SharedMaterials, renderer.Bones, renderer.RootBone) = (mesh, materials, [spine], spine);
    }

    private static SceneObject BodyModel(string moreBones)
    {
        SceneObject model = WithSkeleton(moreBones);
        SceneObject? head = model.FindDescendant("Adjust_Head_root");
        // Neither position nor rotation is zero, so a test can tell a component that was set to 0
        // from one left alone.
        foreach (string bone in PairedBones.SelectMany(pair => new[] { pair + "_r", pair + "_l" }))
            new SceneObject(bone, head).Transform.SetLocal(Vector3.One, Rotations.Euler(0, 0, 5), Vector3.One);
        foreach (string piece in Pieces)
            Skin(model, piece, Surface("Man_Body"));
        // The four materials have names and pictures of their own, while the body pieces above
        // share one material name.
        Skin(model, "Head", Surface("Man_Head", Color.Red), Surface("Brows"), Surface("Eyes"), Surface("Pupils", Color.Blue));
        _ = new SceneObject("LightProbeAnchor", model);

        // Idle holds the hand at height 0 and the two playable states hold it at -1, so the hand's
        // height tells which kind of state is running.
        var machine = new StateMachine { States = [new() { Name = "Idle", Clip = Clip("Idle", 0) }] };
        foreach (PlayableState state in (PlayableState[])[PlayableState.PlayAnim, PlayableState.ChangeCloth])
        {
            // Reachable from any state through the state's own parameter. Without a fade, the new
            // clip's pose is not mixed with the old one.
            machine.FromAnyState.Add(new() { To = state.Name, When = [Condition.Is(state.Parameter)], Restarts = true, FadeSeconds = 0 });
            machine.States.Add(new()
            {
                Name = state.Name,
                Clip = Clip(state.ClipSlot, -1),
                Behaviours = [new QuorvanPlayAnimNotify()],
                Transitions = [new() { To = "Idle", After = 1 }],
            });
        }

        // Added last, when the bones that the clips move are in place.
        model.Add<Animator>().Controller = machine;
        return model;
    }
}
