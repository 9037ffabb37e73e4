using Parvane.Avatars;
using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>Makes, photographs and lists the resources of one gender.</summary>
internal sealed class Atelier(Physique physique, ContentOutput output, Stockroom stock, ClipShelf clips)
{
    private const string Art = "ArtResources/Character/";

    private readonly Look[] looks = Look.For(physique);
    private readonly Dictionary<Guid, Piece[]> cut = [];

    private FaceMaterials Face => field ??= FaceMaterials.Of(physique, looks[0]);

    public void Build()
    {
        Array.ForEach(Wardrobe.For(physique), AddWearable);
        Array.ForEach(Morph.All, AddMorph);
        Array.ForEach(Makeup.All, AddMakeup);

        StateMachine controller = Controllers.Body(physique.IsMale ? Moves.Idle : Moves.PoisedIdle, clips);
        output.Writer.Write($"{AvatarPaths.Models}{physique.Gender}/Body.controller", controller);
        SceneObject[] dressed = [.. looks.Select((_, role) => AddBody(role, controller))];
        foreach ((Move move, float moment) in new[] { (Moves.Wave, 0.44f), (Moves.Cheer, 0.2f), (Moves.Dance, 0.31f), (Moves.Bow, 0.3f) })
            AddGesture(dressed[0], move, moment);

        // Both genders' tables name the same two resources, so each lists one.
        (ConfigAnimType use, Move configured) = physique.IsMale ? (ConfigAnimType.CUSTOMFACE_ANIM, Moves.ShowFace) : (ConfigAnimType.CUSTOMCLOTH_ANIM, Moves.Twirl);
        AddGesture(dressed[0], configured, 0.75f, ConfigAnim.AllMaleConfigAnim[use.ToString()]);
    }

    private static Shot CloseUp(Vector2 middle, float reach, float yaw = 0) =>
        new() { Yaw = yaw, Pitch = 0, Frame = new Bounds(Head.OnFace(middle.X, middle.Y), new Vector3(reach, reach, 0)) };

    private void AddWearable(Wearable item)
    {
        var listing = new Listing(physique.Gender, item.Slot, item.Name, item.Id) { Price = item.Price, Hides = item.Hides };
        Piece[] pieces = cut[listing.Id] = item.Cut(physique);
        bool isHair = item.Slot == AvatarPartType.Hair;
        AddModel(listing, isHair ? Rigging.Wig(item.Name, pieces) : Rigging.Garment(item.Name, physique.Skeleton, pieces), Photograph(isHair ? [.. Head.Pieces(Face), .. pieces] : pieces, item.Shot));
    }

    private void AddMorph(Morph morph)
    {
        var listing = new Listing(physique.Gender, Morph.CategoryOf(morph.Feature), morph.Name, WorkbenchId(morph.MaleId));
        string file = $"{Art}{listing.Stem}.prefab";
        output.Writer.Write(AvatarPaths.Bundles + file, morph.Model(Face));
        Shot shot = morph.Feature switch
        {
            Feature.Skin => new Shot { Yaw = 0, Pitch = 0 },
            Feature.Nose => CloseUp(morph.Middle, 0.055f, yaw: 40),
            _ => CloseUp(morph.Middle, 0.058f),
        };
        stock.Add(listing, file, Photograph(morph.Feature == Feature.Skin ? [.. Head.Pieces(Face, morph), .. DefaultItem(0, AvatarPartType.Hair)] : Head.Pieces(Face, morph), shot));
    }

    private void AddMakeup(Makeup makeup)
    {
        var listing = new Listing(physique.Gender, makeup.Type, makeup.Name, WorkbenchId(makeup.MaleId)) { Price = makeup.Price };
        string file = $"{Art}{listing.Stem}.png";
        Texture2D layer = output.Writer.Write(AvatarPaths.Bundles + file, makeup.Layer());
        Shot shot = makeup.Type == AvatarPartType.BaseMakeup ? CloseUp(new Vector2(0.06f, -0.06f), 0.075f, yaw: 20) : CloseUp(Head.Eye, 0.052f, yaw: 15);
        stock.Add(listing, file, Photograph(Head.Pieces(makeup.Over(Face, layer)), shot));
    }

    /// <summary>Returns the role in its default outfit, to be photographed.</summary>
    private SceneObject AddBody(int role, StateMachine controller)
    {
        SceneObject body = BodyModel.Build(physique, looks[role], controller), dressed = body.CloneAsTemplate();
        Piece[] hair = [.. DefaultItem(role, AvatarPartType.Hair).Select(piece => piece with { Binding = _ => Bone.Skull })];
        Rigging.Skin(dressed, "Outfit", physique.Skeleton, [.. hair, .. new[] { AvatarPartType.Torso, AvatarPartType.Leg, AvatarPartType.Foot }.SelectMany(slot => DefaultItem(role, slot))]);

        var portrait = new Shot { Yaw = 12, Pitch = 2, Frame = new Bounds(new Vector3(0, 1.29f, 0), new Vector3(0.26f, 0.3f, 0)) };
        AddModel(new Listing(physique.Gender, AvatarPartType.Body, looks[role].Name, DefaultAvatar.Of(physique.Gender, role)), body, output.Studio.Photograph(dressed, portrait));
        return dressed;
    }

    private void AddGesture(SceneObject performer, Move move, float moment, Guid? id = null)
    {
        var shot = new Shot
        {
            Yaw = 15,
            Pitch = 4,
            Frame = new Bounds(new Vector3(0, 1.05f, 0), new Vector3(0.3f, 0.56f, 0)),
            Prepare = subject =>
            {
                Animator animator = subject.Require<Animator>();
                animator.Controller = new StateMachine { States = [new() { Clip = clips[move] }] };
                animator.Advance(moment * move.Seconds);
            },
        };
        stock.Add(new Listing(physique.Gender, AvatarPartType.Animation, move.Name, id), clips.FileOf(move)[AvatarPaths.Models.Length..], output.Studio.Photograph(performer, shot));
    }

    private void AddModel(Listing listing, SceneObject model, Texture2D icon)
    {
        string file = listing.Stem + ".prefab";
        output.Writer.Write(AvatarPaths.Models + file, model);
        stock.Add(listing, file, icon);
    }

    private Piece[] DefaultItem(int role, AvatarPartType slot) => cut[AvatarDefaultResData.Of(physique.Gender)[role][slot]];

    // The workbench only loads the man, so his resources take the ids that it names.
    private Guid? WorkbenchId(string? id) => physique.IsMale && id is not null ? new Guid(id) : null;

    private Texture2D Photograph(Piece[] pieces, Shot shot) => output.Studio.Photograph(Rigging.Still(pieces), shot);
}
