using Parvane.Engine.Assets;

namespace Parvane.Avatars;

/// <summary>
/// What the game code holds for each avatar that it shows. GUIDs and part types are given as text; one that does not
/// parse is an exception, as is changing an avatar before one is loaded. Callbacks run before their operation returns.
/// </summary>
public sealed partial class QuorvanCharacter : IDisposable
{
    /// <summary>The layer name given to the last load; the parts put their skinned meshes on it.</summary>
    public static string AvatarLayer = "";

    /// <summary>Shared by all characters, and destroyed when any of them is deleted.</summary>
    public static SceneObject? CharacterCamera;

    /// <summary>The colour set last by any character. A part change applies it to the character that changes.</summary>
    public static Color AvatarSkinColor = Color.White;

    private static readonly string[] SkinMaterials = ["Man_Head", "Man_Body", "Woman_Head", "Woman_Body"];

    public int gender;

    private int avatarId;
    private IAvatar? m_Avatar;

    public SceneObject? AvatarGo { get; private set; }

    public SceneObject? Body { get; private set; }

    public Dictionary<AvatarPartType, Guid> DefaultResData => AvatarDefaultResData.Of((AvatarGender)gender)[avatarId];

    private IAvatar Avatar => m_Avatar ?? throw new InvalidOperationException("The character has no avatar.");

    /// <param name="AvatarCameraLandscape">Matters only when a new camera has to be made.</param>
    public static SceneObject? GetCharacterCamera(bool AvatarCameraLandscape)
    {
        if (!CharacterCamera.Exists())
        {
            string template = AvatarCameraLandscape ? AvatarPaths.LandscapeCamera : AvatarPaths.PortraitCamera;
            CharacterCamera = LoadHelper.LoadAssetSync<SceneObject>(template)?.Clone();
            CharacterCamera?.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);
        }

        return CharacterCamera;
    }

    /// <summary>Forgets the camera, without destroying it, and the skin colour.</summary>
    public static void ResetData() => (CharacterCamera, AvatarSkinColor) = (null, Color.White);

    /// <param name="callback">Gets the root, or null when the assembly failed. It is not called once the scene has been released.</param>
    public void ParvaneLoadAvatar(
        Scene currentScene, string guid, ServerAvatarData serverAvatarData, long userId, Action<SceneObject?>? callback, string layer)
    {
        (AvatarLayer, gender, avatarId) = (layer, serverAvatarData.gender, serverAvatarData.avatarId);
        ResManager.GetInsance().roleIndex = avatarId;
        AvatarDataManager.Instance().LoadAvatar(Guid.Parse(guid), serverAvatarData, root =>
        {
            if (currentScene.IsDisposed)
            {
                SceneType type = currentScene.SceneType;
                EngineLog.Error($"加载人物回调、currentScene ：{type} 被释放了，直接 Destroy objAvatar 后 return");
                root?.DestroyNow();
                return;
            }

            if (root is not null)
                Adopt(root);
            callback?.Invoke(root);
        });
    }

    /// <summary>The task is complete on return: with the root, or with null when the assembly failed or the scene was released.</summary>
    public Task<SceneObject?> LoadAvatarAsync(Scene currentScene, string guid, ServerAvatarData avatarData, long userId, string layer)
    {
        try
        {
            SceneObject? loaded = null;
            ParvaneLoadAvatar(currentScene, guid, avatarData, 0, root => loaded = root, layer);
            return Task.FromResult(loaded);
        }
        catch (Exception problem)
        {
            return Task.FromException<SceneObject?>(problem);
        }
    }

    public void PlayeAnim(string? guid)
    {
        if (!string.IsNullOrEmpty(guid))
            Avatar.PlayAnim(Guid.Parse(guid));
    }

    /// <param name="animName">A state of the animator's controller.</param>
    public void DoAnimForName(string animName)
    {
        ResetBodyPos();
        ((AvatarImpl)Avatar).Owner.GetInChildren<Animator>()?.Play(animName);
    }

    /// <param name="methodName">A slider's setter, such as "SetFacePosY".</param>
    public void SetSkeletalValue(string methodName, float value)
    {
        ResetBodyPos();
        SliderOperations.Setter(methodName)((AvatarImpl)Avatar, value);
    }

    /// <param name="methodName">A slider's getter, such as "GetFacePosY".</param>
    public float GetSkeletalValue(string methodName) => SliderOperations.Getter(methodName)((AvatarImpl)Avatar);

    public void ResetBodyPos()
    {
        if (Body.Exists())
            Body.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, Body.Transform.LocalScale);
    }

    /// <summary>Colours the skin that shows now; a piece that is hidden keeps its colour.</summary>
    public void SetAvatarColor(Color color)
    {
        AvatarSkinColor = color;
        if (!Body.Exists())
            return;

        foreach (SkinnedMeshRenderer renderer in Body.GetAllInChildren<SkinnedMeshRenderer>())
        {
            // Only a renderer with skin needs materials of its own; the others go on sharing theirs.
            foreach (Material material in renderer.SharedMaterials.Any(IsSkin) ? renderer.OwnMaterials.Where(IsSkin) : [])
                material.Color = color;
        }

        static bool IsSkin(Material material) => SkinMaterials.Any(material.Name.Contains);
    }

    /// <summary>Shows again what the slot's previous item hid of this avatar's skin, then hides or shows the listed pieces.</summary>
    public void SetSkinGoVisibleAndHidden(AvatarPartType curType, List<string> hideList, bool show) =>
        AvatarGo?.Get<AvatarDataPart>()?.Skin.Apply(curType, hideList, show);

    /// <inheritdoc cref="AvatarDataManager.RefreshAvatarData"/>
    public Dictionary<string, PartBaseData?> RefreshAvatarData(
        AvatarData avatarData, IReadOnlyDictionary<string, AvatarBasePart> AllPart, bool isSaveAvatar) =>
        AvatarDataManager.Instance().RefreshAvatarData(avatarData, AllPart, isSaveAvatar);

    /// <summary>Destroys the avatar and the camera that all characters share. The character can load again.</summary>
    public void DeleteAvatar()
    {
        Log.Info("DeleteAvatar");
        CharacterCamera?.DestroyNow();
        AvatarGo?.DestroyNow();
        (m_Avatar, AvatarGo, Body, m_AllResData) = (null, null, null, []);
        AssetLibrary.FreeUnreferenced();
    }

    public void Dispose() => DeleteAvatar();

    private void Adopt(SceneObject root)
    {
        (Body, AvatarGo, m_Avatar) = (root.Children[0], root, AvatarDataManager.Instance().GetAvatarInterface(root));
        RefreshAvatarAllResDesc(isRefreshRes: false);
        if (Color.TryParseHtml($"#{Avatar.GetAvatarData()?.Color}", out Color saved))
            SetAvatarColor(saved);
    }
}
