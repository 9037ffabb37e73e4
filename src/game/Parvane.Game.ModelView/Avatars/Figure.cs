using Parvane.Avatars;
using Parvane.Engine.Animation;
using static Parvane.Avatars.AvatarPartManager;

namespace Parvane.Game;

/// <summary>
/// An avatar in a scene. It makes up for what all characters share and for what the module leaves to the game: each
/// figure keeps its own skin colour, its skin follows what it wears, and removing it spares the camera.
/// </summary>
public sealed class Figure
{
    private readonly ServerAvatarData record;
    private readonly AvatarDataPart parts;
    private Color skinColor;

    private Figure(QuorvanCharacter character, ServerAvatarData record)
    {
        (Character, this.record, Root) = (character, record, character.AvatarGo!);
        parts = Root.Require<AvatarDataPart>();
        character.Body!.Add<Footing>();

        // The saved colour if there was one, else the tone that the role's body comes with.
        skinColor = Root.Require<HeadPart>().GetFaceMaterial()?.Color ?? Color.White;
    }

    /// <summary>For sliders, animations and the outfit's differences. Dress it through the figure.</summary>
    public QuorvanCharacter Character { get; }

    public SceneObject Root { get; }

    public AvatarGender Gender => (AvatarGender)record.gender;

    public int Role => record.avatarId;

    /// <summary>It is the default avatar, standing in for a saved one that could not be read.</summary>
    public bool IsStandIn { get; private set; }

    /// <summary>By slot or morph category.</summary>
    public Dictionary<AvatarPartType, AvatarResDesc> Worn => parts.GetAvatarAllResDesc();

    /// <summary>What is worn, in one line for the log.</summary>
    public string Outfit => string.Join(", ", Worn.OrderBy(slot => slot.Key).Select(slot => $"{slot.Key} {slot.Value.ID}"));

    public Animator Animator => Character.Body!.Require<Animator>();

    public Color SkinColor
    {
        get => skinColor;
        set => Character.SetAvatarColor(skinColor = value);
    }

    /// <summary>A role's default avatar.</summary>
    public static Figure LoadDefault(Scene scene, AvatarGender gender, int role, SceneObject? parent = null) =>
        Require(Load(scene, DefaultAvatar.CreateRecord(gender, role), parent));

    /// <summary>
    /// The avatar of a saved text. When that cannot be shown the player is told and gets the default; the text itself
    /// stays as it is until they choose to save another.
    /// </summary>
    public static Figure LoadSaved(Scene scene, string json, SceneObject? parent = null)
    {
        if (SavedAvatar.Read(json) is { } saved && Load(scene, saved, parent) is { } figure)
        {
            Log.Info($"Avatar loaded: {figure.Outfit}");
            return figure;
        }

        Notices.Show("Your saved avatar could not be read, so you are wearing the default look.");
        Figure standIn = Require(Load(scene, SavedAvatar.CreateDefault(), parent));
        standIn.IsStandIn = true;
        return standIn;
    }

    /// <summary>Stands at the parent's origin, facing +z. Null, with nothing left in the scene, when it cannot be assembled.</summary>
    public static Figure? Load(Scene scene, ServerAvatarData record, SceneObject? parent = null)
    {
        var character = new QuorvanCharacter();
        string name = Guid.NewGuid().ToString();
        Task<SceneObject?> load = character.LoadAvatarAsync(scene, name, record, userId: 0, layer: "Avatar");
        if (load.Exception is { } problem)
            Log.Warning($"An avatar cannot be assembled: {problem.InnerException}");
        if (load is not { IsCompletedSuccessfully: true, Result: { } root })
        {
            Stage.Find($"/{name}")?.DestroyNow();
            return null;
        }

        root.SetParent(parent, keepWorldPose: false);
        return new Figure(character, record);
    }

    /// <summary>Hides just the skin that an avatar's items cover.</summary>
    /// <param name="setSkin">The module's operation that reaches this avatar's skin pieces.</param>
    public static void CoverSkin(AvatarDataPart parts, Action<AvatarPartType, List<string>, bool> setSkin)
    {
        // One change can empty other slots, and two items may hide the same piece, so all is shown before any is hidden.
        foreach (AvatarBasePart part in parts.AllPart.Values)
            setSkin(part.PartType, [], true);
        foreach ((AvatarPartType slot, AvatarResDesc item) in parts.GetAvatarAllResDesc())
        {
            if (AvatarTables.HiddenSkin.TryGetValue(item.ID.ToString(), out List<string>? pieces))
                setSkin(slot, pieces, false);
        }
    }

    /// <summary>Puts on any kind of item: clothes, hair, an accessory, make-up or a head morph. False when that failed.</summary>
    public bool Wear(Guid item)
    {
        if (ResManager.GetInsance().GetRes(item)?.Type is not { } type)
            return false;

        bool worn = false;
        AvatarPartType slot = ResManagerUtils.ConvertString2PartType(type);
        if (IsMakeup(slot))
            Character.ChangeMakeUp(item.ToString(), type, Note);
        else if (slot == AvatarPartType.Necklace)
            ChangeNecklace(item, Note);
        else if (IsModel(slot))
            Character.ChangePartType(item.ToString(), type, Note);
        else
            Character.ChangeHeadComRes(item.ToString(), Note);
        RefreshSkin();
        return worn;

        void Note(bool success) => worn = success;
    }

    /// <summary>Empties a slot or a morph category. Hair and garments become the role's defaults.</summary>
    public void TakeOff(AvatarPartType slot)
    {
        if (IsMakeup(slot))
            Character.ChangeMakeUp("", slot.ToString(), null);
        else if (slot == AvatarPartType.Necklace)
            ChangeNecklace(Guid.Empty, null);
        else if (IsModel(slot))
            Character.CleanPartType(slot, null);
        else
            Character.CleanHeadCompRes(slot.ToString(), null);
        RefreshSkin();
    }

    /// <summary>Brings the record that it was loaded from up to date and returns its text. The other gender's part is kept.</summary>
    public string Save()
    {
        AvatarData data = parts.CurrentAvatarData!;
        Character.RefreshAvatarData(data, parts.AllPart, isSaveAvatar: false);
        data.AllPartData = Character.RefreshAvatarData(data, parts.AllPart, isSaveAvatar: true);
        (data.Color, data.LastModifyTime) = (skinColor.ToHex(), DateTime.Now);
        return SavedAvatar.Write(record);
    }

    /// <summary>Only needed to replace a figure; leaving the scene removes it too.</summary>
    public void Remove()
    {
        SceneObject? camera = QuorvanCharacter.CharacterCamera;
        QuorvanCharacter.CharacterCamera = null;
        Character.DeleteAvatar();
        QuorvanCharacter.CharacterCamera = camera;
    }

    private static Figure Require(Figure? figure) =>
        figure ?? throw new InvalidDataException("A default avatar is missing from the content.");

    private static bool IsMakeup(AvatarPartType slot) => slot is AvatarPartType.BaseMakeup or AvatarPartType.PupilMakeup;

    private static bool IsModel(AvatarPartType slot) => slot <= AvatarPartType.Effect;

    private void ChangeNecklace(Guid item, Action<bool>? result)
    {
        Root.Require<NecklacePart>().ChangeDecorationByGUID(item, result);

        // The character has no operation for the necklace. Wearing the same pupils again makes it notice the change.
        Guid pupils = Root.Require<PupilMakeupPart>().PartData!.ID;
        Character.ChangeMakeUp(pupils.ToString(), nameof(AvatarPartType.PupilMakeup), null);
    }

    private void RefreshSkin()
    {
        CoverSkin(parts, Character.SetSkinGoVisibleAndHidden);

        // A part change applied whichever colour any character set last, and pieces that were hidden missed it.
        Character.SetAvatarColor(skinColor);
    }
}
