using Kelvo.RendererFeatures;
using Parvane.Engine.Rendering;

namespace Parvane.Loader;

/// <summary>
/// The persistent scene objects under "Global", found when the game code adds this to its entity tree. Its operations
/// are those of <see cref="GlobalComponentSystem"/>.
/// </summary>
public sealed class GlobalComponent : Entity
{
    public const string SHADER_KEYWORD_FAKE_GI = "_FAKE_GI";

    private Transform? m_ScenePropParent;

    public Transform Global { get; internal set; } = null!;
    public Transform Unit { get; internal set; } = null!;
    public Transform UI { get; internal set; } = null!;
    public SceneObject AppInitPanel { get; internal set; } = null!;

    /// <summary>The group that holds the main and the show camera.</summary>
    public SceneObject cameraObj { get; internal set; } = null!;

    public NativeManager nativeManager { get; internal set; } = null!;
    public GlobalConfig GlobalConfig { get; internal set; } = null!;
    public Init initScripts { get; internal set; } = null!;
    public Camera uiCamera { get; internal set; } = null!;
    public Camera mainCamera { get; internal set; } = null!;
    public Camera showCamera { get; internal set; } = null!;

    /// <summary>Where the show camera stood, in the world, when this was added.</summary>
    public Vector3 showCameraPos { get; internal set; }

    /// <summary>For the game code.</summary>
    public SceneType targetScene { get; set; }

    /// <summary>For the game code.</summary>
    public bool Relogin { get; set; }

    /// <summary>The blocked words, in the order of their file.</summary>
    public List<string> maskWordList { get; } = [];

    public Volume? uiVolume { get; internal set; }
    public BlurSettings? uiBlurSetting { get; internal set; }

    /// <summary>How many callers want the blur. One release too many takes it below zero, and has to be made up for.</summary>
    public int showBlurNum { get; internal set; }

    /// <summary>A root for the props of the current scene. It ends with that scene, and is made anew when next asked for.</summary>
    public Transform ScenePropParent =>
        m_ScenePropParent.Exists() ? m_ScenePropParent : m_ScenePropParent = new SceneObject("ScenePropParent").Transform;

    protected override void Awake() => this.FindSceneObjects();
}
