/*
 * Checks that a Figure survives saving, falls back to a default when its save is unreadable, and
 * keeps its own skin colour, outfit differences and footing. Each test builds its own FittingRoom
 * first, because that mounts the content and sets the avatar tables which loading a figure draws
 * on. The saving test renders portraits and compares them through Differing, while the others run
 * without graphics and read scene objects, materials and the log.
 */
using Parvane.Avatars;
using Parvane.Avatars.Catalogue;
using Parvane.Engine.Rendering;
using static Parvane.Avatars.AvatarPartType;

namespace Parvane.Game.Tests.Avatars;

public sealed class FigureTests
{
    [Theory]
    [InlineData(AvatarGender.Male, false)]
    [InlineData(AvatarGender.Female, false)]
    [InlineData(AvatarGender.Female, true)]
    public void An_avatar_that_was_changed_in_every_way_draws_the_same_after_saving(AvatarGender gender, bool inSuit)
    {
        using var room = new FittingRoom(withGraphics: true);
        Figure figure = Figure.LoadDefault(room.Scene, gender, role: 1);
        Pixel[] plain = room.Portrait(figure);

        figure.SkinColor = Color.Hex(0x8FD0A0);
        // Each slider goes to 80% of its own range, so a range of 0.9 to 1.1 gives 1.06. The
        // setter's name is built by putting "Set" before the slider's method.
        foreach (AdjustListItem slider in FittingRoom.Sliders(gender))
            figure.Character.SetSkeletalValue($"Set{slider.method}", (float)double.Lerp(slider.minValue, slider.maxValue, 0.8));
        AvatarPartType[] slots = [Hair, Torso, Leg, Foot, Glasses, Necklace, BackDecoration, Face, Eye, Eyebrower, BaseMakeup, PupilMakeup];
        // The suit comes last, so in that case it goes on over a figure that already wears every
        // other slot.
        foreach (AvatarPartType slot in inSuit ? [.. slots, AllBodySuit] : slots)
            Assert.True(figure.Wear(FittingRoom.Items(gender, slot)[^1].ID));
        Pixel[] changed = room.Portrait(figure);
        string saved = figure.Save();
        figure.Remove();

        // By now the first figure is gone from the scene, so the second portrait can only show the
        // one built from the saved text.
        QuorvanCharacter.ResetData();
        // Guards the comparison below, which would prove nothing had the changes not shown. The
        // picture has 240 x 320 = 76,800 pixels, of which at least 2,000 must differ.
        Assert.InRange(Differing(plain, changed), 2000, int.MaxValue);
        Assert.Equal(0, Differing(changed, room.Portrait(Figure.LoadSaved(room.Scene, saved))));
        Assert.Empty(room.Engine.Logged(LogLevel.Error));
    }

    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"gender":1}""")]
    [InlineData("""{"gender":1,"avatarId":9,"MaleAvatarData":{"avatarByte":{"AllPartData":{"Body":{"ID":"BODY"}}}}}""")]
    [InlineData("""{"gender":1,"MaleAvatarData":{"avatarByte":{"AllPartData":{"Body":{}}}}}""")]
    [InlineData("""
        {"gender":1,"MaleAvatarData":{"avatarByte":{"AllPartData":{"Body":{"ID":"BODY"},"SkeletalData":{"AllData":{"?":{"Jaw":{}}}}}}}}
        """)]
    public void An_unreadable_avatar_gives_a_notice_and_the_default(string json)
    {
        using var room = new FittingRoom();
        // Attribute arguments must be constants, so the cases write BODY and the real identifier
        // is put in here. Cases without that word pass through unchanged.
        Figure figure = Figure.LoadSaved(room.Scene, json.Replace("BODY", $"{DefaultAvatar.DefaultMale[0]}"));
        // The saves that name a body name a male one, so finding the female default shows that
        // nothing of them was kept.
        Assert.Equal($"{DefaultAvatar.DefaultFemale[0]}", figure.Character.CheckAvatarResExist("Body"));
        // A second data part would mean that a half-loaded figure was left in the scene.
        Assert.Single(Stage.FindAll<AvatarDataPart>());
        Assert.Single(room.Engine.Logged(LogLevel.Information), line => line.Contains("could not be read"));
    }

    [Fact]
    public void Figures_keep_their_own_skin_colours_and_spare_the_camera()
    {
        using var room = new FittingRoom();
        Figure first = Figure.LoadDefault(room.Scene, AvatarGender.Male, 2), second = Figure.LoadSaved(room.Scene, "");
        Color tone = first.SkinColor;
        second.SkinColor = Color.Blue;
        // Putting a suit on and taking it off changes the first figure's parts after the second
        // was coloured, and its skin must still have the first tone.
        first.Wear(FittingRoom.Items(AvatarGender.Male, AllBodySuit)[0].ID);
        first.TakeOff(AllBodySuit);
        IEnumerable<Material> materials = first.Root.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.SharedMaterials);
        Assert.All(materials.Where(material => material.Name.StartsWith("Man_")), skin => Assert.Equal(tone, skin.Color));

        SceneObject camera = QuorvanCharacter.CharacterCamera = new SceneObject("Shared");
        second.Remove();
        Assert.Same(camera, QuorvanCharacter.GetCharacterCamera(false));
    }

    [Fact]
    public void A_necklace_counts_among_the_outfit_s_differences()
    {
        using var room = new FittingRoom();
        Figure figure = Figure.LoadSaved(room.Scene, "");
        figure.Wear(FittingRoom.Items(AvatarGender.Female, Necklace)[0].ID);
        Assert.Equal([Necklace], figure.Character.CurRepkaceResData.Keys);
        figure.TakeOff(Necklace);
        Assert.Empty(figure.Character.CurRepkaceResData);
    }

    [Theory]
    [InlineData(0.93f)]
    [InlineData(1.07f)]
    public void The_feet_stay_on_the_ground_whatever_the_shins_length(float length)
    {
        using var room = new FittingRoom();
        Figure figure = Figure.LoadSaved(room.Scene, "");
        Transform foot = figure.Root.FindDescendant("Bip001 L Foot")!.Transform;
        room.Engine.Run(0.2);
        float height = foot.Position.Y;

        figure.Character.SetSkeletalValue("SetLowerLegScaleY", length);
        room.Engine.Run(0.2);
        // With the animator off, the foot must hold its height without a pose being played.
        figure.Animator.Enabled = false;
        room.Engine.Run(0.2);
        Assert.Equal(height, foot.Position.Y, 0.003f);
    }

    /// <summary>
    /// Zip stops at the shorter array, so both pictures must have the same size. The distance spans
    /// all four channels, and a pair within 0.02 counts as equal.
    /// </summary>
    private static int Differing(Pixel[] a, Pixel[] b) =>
        a.Zip(b).Count(pair => Vector4.Distance(((Color)pair.First).ToVector(), ((Color)pair.Second).ToVector()) > 0.02f);
}
