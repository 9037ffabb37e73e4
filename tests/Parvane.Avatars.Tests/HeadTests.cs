/*
 * Checks the two ways to change a head: morphs, which move the vertices of its mesh, and make-up,
 * which is painted into its textures. Shift reads one vertex and Halves reads one pixel on each
 * side of a picture, enough to tell what was applied. Make-up is painted while the engine steps,
 * so pixels are read only after a step. Each test makes its own wardrobe, because only the
 * painting tests need graphics.
 */
namespace Parvane.Avatars.Tests;

public sealed class HeadTests
{
    [Fact]
    public void Morphs_add_up_by_category_on_one_head_alone_and_survive_saving()
    {
        using var wardrobe = new Wardrobe();
        (Guid wide, Guid tall, Guid eyes) =
            (wardrobe.Morph(Face, Vector3.Right), wardrobe.Morph(Face, Vector3.Up), wardrobe.Morph(Eye, Vector3.Forward));
        (QuorvanCharacter character, QuorvanCharacter before) = (wardrobe.Load(), wardrobe.Load());
        Assert.All([wide, eyes, tall, tall], morph => Assert.True(character.Morph(morph)));
        // The later Face morph replaces the earlier one, and Eye adds to it, so Right is gone.
        // Applying tall twice does not double it.
        Assert.Equal(Vector3.Up + Vector3.Forward, Shift(character));
        // Two roots are the two avatars, so loading morphs left no stray objects in the scene.
        Assert.Equal(($"{tall}", 2), (character.CheckAvatarResExist("Face"), Stage.Roots.Count));
        // Neither the avatar loaded earlier nor a new one has moved, so morphs must work on a mesh
        // that belongs to one character.
        Assert.Equal((Vector3.Zero, Vector3.Zero), (Shift(before), Shift(wardrobe.Load())));

        QuorvanCharacter again = wardrobe.Load(character.Saved());
        Assert.Equal(Shift(character), Shift(again));
        Assert.True(CharacterProbes.Result(done => again.CleanHeadCompRes("Face", done)));
        // The category is already empty the second time, which is reported as false.
        Assert.False(CharacterProbes.Result(done => again.CleanHeadCompRes("Face", done)));
        Assert.Equal((Vector3.Forward, ""), (Shift(again), again.CheckAvatarResExist("Face")));
    }

    [Fact]
    public void A_morph_that_is_missing_or_does_not_fit_changes_nothing()
    {
        using var wardrobe = new Wardrobe();
        Guid good = wardrobe.Morph(Face, Vector3.Up);
        // Three ways to fail: an id without a description, a description without a model, and a
        // mesh whose three vertices do not match the head's.
        Guid[] bad = [Guid.NewGuid(), wardrobe.Describe(Face), wardrobe.Morph(Face, Vector3.Right, vertices: 3)];
        QuorvanCharacter character = wardrobe.Load();
        character.Morph(good);

        Assert.All(bad, morph => Assert.False(character.Morph(morph)));
        Assert.Equal((Vector3.Up, good), (Shift(character), character.Worn(Face)));
        // The saved record must not pick up a refused morph either, or the next load would try it
        // again.
        Assert.Equal([good], ((HeadPartData)character.Parts.GetAvatarCompByType(Head)!.PartData!).AllHeadRes.Values);
    }

    /// <summary>
    /// The number is the index of the head material that shows the slot: 0 for the face, 3 for the
    /// pupils.
    /// </summary>
    [Theory]
    [InlineData(BaseMakeup, 0)]
    [InlineData(PupilMakeup, 3)]
    public void Make_up_is_painted_over_the_first_seen_picture_and_comes_off(AvatarPartType slot, int material)
    {
        using var wardrobe = new Wardrobe(withGraphics: true);
        Color bare = slot == BaseMakeup ? Color.Red : Color.Blue;
        Guid makeup = wardrobe.Makeup(slot);
        (QuorvanCharacter character, QuorvanCharacter other) = (wardrobe.Load(), wardrobe.Load());
        Assert.True(character.MakeUp(slot, makeup));
        QuorvanCharacter again = wardrobe.Load(character.Saved());
        wardrobe.Engine.Step(2);
        // The test make-up covers the left half only, so a worn one gives green beside the bare
        // colour. The third character shares the head model but not the paint.
        Assert.Equal([(Color.Green, bare), (Color.Green, bare), (bare, bare)], new[] { character, again, other }.Select(Halves));

        // Counted while the make-up is worn, so a texture left behind by taking it off would push
        // the later count above this.
        int textures = wardrobe.Engine.Runtime.Options.Graphics.ObjectCount;
        // Taking make-up off reports false, although the bare picture comes back.
        Assert.False(character.MakeUp(slot, null));
        wardrobe.Engine.Step(5);
        Assert.Equal((bare, bare), Halves(character));
        Assert.InRange(wardrobe.Engine.Runtime.Options.Graphics.ObjectCount, 0, textures);

        (Color, Color) Halves(QuorvanCharacter wearer)
        {
            Texture shown = wearer.HeadRenderer.SharedMaterials[material].Texture!;
            // An unpainted head shows a plain texture and a painted one a render texture, whose
            // pixels have to be read back from the graphics device.
            Texture2D picture = shown as Texture2D ?? ((RenderTexture)shown).ReadBack();
            return (picture[1, 4], picture[6, 4]);
        }
    }

    [Fact]
    public void A_made_up_face_is_painted_again_only_when_a_picture_under_it_changes()
    {
        using var wardrobe = new Wardrobe(withGraphics: true);
        Guid makeup = wardrobe.Makeup(BaseMakeup);
        QuorvanCharacter character = wardrobe.Load();
        Assert.True(character.MakeUp(BaseMakeup, makeup));
        wardrobe.Engine.Step(2);

        // Paint over the result: a face painted again in a later frame would not show it.
        var face = (RenderTexture)Face();
        Graphics.Blit(Texture2D.Paint(8, 8, _ => Color.Blue), face);
        wardrobe.Engine.Step(3);
        Assert.Equal((Color.Blue, Color.Blue), Halves());

        var bare = (Texture2D)((AvatarPartManager.HeadPart)character.Parts.GetAvatarCompByType(Head)!).OriginalFaceTexture!;
        // Changes the content of the picture under the make-up, not the reference to it. One step
        // later the left half is green again and the right half black, so the edit itself must
        // trigger the painting.
        bare.Edit().Fill(Color.Black);
        wardrobe.Engine.Step();
        Assert.Equal((Color.Green, Color.Black), Halves());

        Texture Face() => character.HeadRenderer.SharedMaterials[0].Texture!;
        (Color, Color) Halves() => (((RenderTexture)Face()).ReadBack()[1, 4], ((RenderTexture)Face()).ReadBack()[6, 4]);
    }

    [Fact]
    public void Without_the_compose_material_face_and_pupils_keep_their_pictures()
    {
        using var wardrobe = new Wardrobe();
        // Has to come before the load, which is when the material is looked for. The face and the
        // pupils each log the failure once.
        wardrobe.Files.Files.Remove(AvatarPaths.ComposeMaterial + ".mat");
        QuorvanCharacter character = wardrobe.Load(Wardrobe.Record((PupilMakeup, wardrobe.Makeup(PupilMakeup))));
        wardrobe.Engine.Step();
        Assert.All([0, 3], material => Assert.IsType<Texture2D>(character.HeadRenderer.SharedMaterials[material].Texture));
        Assert.Equal(["Load PartoseMaterial faild!", "Load PartoseMaterial faild!"], wardrobe.Errors);
    }

    /// <summary>
    /// The first vertex of the unmorphed head lies at the origin, so its position is the sum of the
    /// applied offsets.
    /// </summary>
    private static Vector3 Shift(QuorvanCharacter character) => character.HeadRenderer.Mesh!.Positions[0];
}
