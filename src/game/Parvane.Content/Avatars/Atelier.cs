/*
 * Turns one physique's wardrobe, morphs, makeup and gestures into model files, icons and table
 * entries. Build runs the steps in a fixed order; the Add methods make a resource, photograph it
 * in the studio and hand a Listing with its file and icon to stock. Lined garments are kept in
 * cut, because later steps dress heads and bodies in the default ones. AvatarRecipe runs one
 * instance for each gender with the same stock and clips, and writes the tables after both.
 */
using Parvane.Avatars;
using Parvane.Engine.Animation;

namespace Parvane.Content.Avatars;

/// <summary>Makes, photographs and lists the resources of one gender.</summary>
internal sealed class Atelier(Physique physique, ContentOutput output, Stockroom stock, ClipShelf clips)
{
    private const string Art = "ArtResources/Character/";

    private readonly Look[] looks = Look.For(physique);
    /// <summary>
    /// Filled by AddWearable under the listing's id and read by DefaultItem, which throws for an id
    /// that has not been cut yet.
    /// </summary>
    private readonly Dictionary<Guid, Piece[]> cut = [];

    private FaceMaterials Face => field ??= FaceMaterials.Of(physique, looks[0]);

    // What is worn is lined against these: hair against the head that it moves with, and clothes against every piece
    // of skin, hidden or not.
    private Shape[] BareHead => field ??= [.. Head.Pieces(Face).Select(piece => piece.Shape)];

    private Shape[] BareBody =>
        field ??= [.. BodyModel.Skin(physique, looks[0]).SelectMany(part => part.Pieces).Select(piece => piece.Shape)];

    public void Build()
    {
        // Wearables must come first: the pictures of skin morphs borrow the default hair, and
        // AddBody the whole default outfit, from what this step cuts.
        Array.ForEach(Wardrobe.For(physique), AddWearable);
        Array.ForEach(Morph.All, AddMorph);
        Array.ForEach(Makeup.All, AddMakeup);

        StateMachine controller = Controllers.Body(physique.IsMale ? Moves.Idle : Moves.PoisedIdle, clips);
        output.Writer.Write($"{AvatarPaths.Models}{physique.Gender}/Body.controller", controller);
        output.Writer.Write($"Mannequins/{physique.Gender}.glb", BodyModel.Mannequin(physique, looks[0], controller));
        // Every role's body is built and listed here, though only the first one performs the
        // gestures below.
        SceneObject[] dressed = [.. looks.Select((_, role) => AddBody(role, controller))];
        foreach ((Move move, float moment) in new[] { (Moves.Wave, 0.44f), (Moves.Cheer, 0.25f), (Moves.Dance, 0.31f), (Moves.Bow, 0.3f) })
            AddGesture(dressed[0], move, moment);

        // Both genders' tables name the same two resources, so each lists one.
        (ConfigAnimType use, Move configured) =
            physique.IsMale ? (ConfigAnimType.CUSTOMFACE_ANIM, Moves.ShowFace) : (ConfigAnimType.CUSTOMCLOTH_ANIM, Moves.Twirl);
        // This gesture is listed under the id that ConfigAnim holds for its use, while the four
        // above pass none.
        AddGesture(dressed[0], configured, 0.75f, ConfigAnim.AllMaleConfigAnim[use.ToString()]);
    }

    /// <summary>A round picture of a part of the face, seen from the avatar's right.</summary>
    private Texture2D CloseUp(Piece[] head, Vector2 middle, float reach, float yaw = 0)
    {
        var frame = new Bounds(Head.OnFace(middle.X, middle.Y), new Vector3(reach, reach, 0));
        Texture2D square = Photograph(head, new Shot { Yaw = -yaw, Pitch = 0, Frame = frame, Background = Palette.Lilac });
        return Texture2D.Paint(square.Width, square.Height, uv =>
        {
            Color color = square[(int)(uv.X * square.Width), (int)(uv.Y * square.Height)];
            // Alpha goes from opaque to clear between 0.475 and 0.485 of the width from the
            // middle, which rounds the square picture with a soft rim.
            return color with { A = Scalar.Fraction(0.485f, 0.475f, Vector2.Distance(uv, new Vector2(0.5f))) };
        });
    }

    private void AddWearable(Wearable item)
    {
        var listing = new Listing(physique.Gender, item.Slot, item.Name, item.Id) { Price = item.Price, Hides = item.Hides };
        // The lined pieces are kept, not the raw cut, so a default outfit shows the same shapes as
        // the finished models.
        Piece[] pieces = cut[listing.Id] = item.Slot == AvatarPartType.Hair
            ? Lining.Line(item.Cut(physique), BareHead, rigid: true)
            : Lining.Line(item.Cut(physique), [.. BareHead, .. BareBody]);
        (SceneObject model, Piece[] shown) = item.Slot == AvatarPartType.Hair
            ? (Rigging.Wig(item.Name, pieces), [.. Head.Pieces(Face), .. pieces])
            : (Rigging.Garment(item.Name, physique.Skeleton, pieces), pieces);
        // The picture can hold more than the model: hair is photographed on a head that is no part
        // of the wig.
        AddModel(listing, model, Photograph(shown, item.Shot));
    }

    private void AddMorph(Morph morph)
    {
        var listing = new Listing(physique.Gender, Morph.CategoryOf(morph.Feature), morph.Name, WorkbenchId(morph.MaleId));
        string file = $"{Art}{listing.Stem}.prefab";
        output.Writer.Write(AvatarPaths.Bundles + file, morph.Model(Face));
        Piece[] head = Head.Pieces(Face, morph);
        // Skin is shown on the whole head with the first role's hair. The others get a close-up,
        // where a smaller reach frames a smaller part.
        stock.Add(listing, file, morph.Feature switch
        {
            Feature.Skin => Photograph([.. head, .. DefaultItem(0, AvatarPartType.Hair)], new Shot { Yaw = 0, Pitch = 0 }),
            Feature.Nose => CloseUp(head, morph.Middle, 0.03f, yaw: 40),
            Feature.Mouth => CloseUp(head, morph.Middle, 0.045f),
            _ => CloseUp(head, morph.Middle, 0.058f, yaw: 18),
        });
    }

    private void AddMakeup(Makeup makeup)
    {
        var listing = new Listing(physique.Gender, makeup.Type, makeup.Name, WorkbenchId(makeup.MaleId)) { Price = makeup.Price };
        string file = $"{Art}{listing.Stem}.png";
        Texture2D layer = output.Writer.Write(AvatarPaths.Bundles + file, makeup.Layer());
        (Vector2 middle, float reach) = makeup.Type == AvatarPartType.BaseMakeup ? (new(0.078f, -0.055f), 0.072f) : (Head.Eye, 0.052f);
        stock.Add(listing, file, CloseUp(Head.Pieces(makeup.Over(Face, layer)), middle, reach, yaw: 20));
    }

    /// <summary>Returns the role in its default outfit, to be photographed.</summary>
    private SceneObject AddBody(int role, StateMachine controller)
    {
        // The clone is taken before the outfit is added, so the body that is written stays bare
        // and only the photographed copy is dressed.
        SceneObject body = BodyModel.Build(physique, looks[role], controller), dressed = body.CloneAsTemplate();
        // Hair is skinned along with the clothes here rather than made into a wig, so its pieces
        // are bound to the skull.
        Piece[] outfit =
        [
            .. DefaultItem(role, AvatarPartType.Hair).Select(piece => piece with { Binding = _ => Bone.Skull }),
            .. DefaultItem(role, AvatarPartType.Torso), .. DefaultItem(role, AvatarPartType.Leg), .. DefaultItem(role, AvatarPartType.Foot),
        ];
        Rigging.Skin(dressed, "Outfit", physique.Skeleton, outfit);

        var listing = new Listing(physique.Gender, AvatarPartType.Body, looks[role].Name, DefaultAvatar.Of(physique.Gender, role));
        var portrait = new Shot { Yaw = 12, Pitch = 2, Frame = new Bounds(new Vector3(0, 1.29f, 0), new Vector3(0.26f, 0.3f, 0)) };
        AddModel(listing, body, output.Studio.Photograph(dressed, portrait));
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
                // A controller with this clip as its only state replaces the body's own, then runs
                // to the chosen fraction: a moment of 0.25 in a move of 2 seconds is 0.5 seconds
                // in.
                animator.Controller = new StateMachine { States = [new() { Clip = clips[move] }] };
                animator.Advance(moment * move.Seconds);
            },
        };
        var listing = new Listing(physique.Gender, AvatarPartType.Animation, move.Name, id);
        // The clip's path loses its Models prefix, because models are listed relative to that
        // folder too, as in AddModel.
        stock.Add(listing, clips.FileOf(move)[AvatarPaths.Models.Length..], output.Studio.Photograph(performer, shot));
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
