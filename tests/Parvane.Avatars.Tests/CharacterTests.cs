/*
 * Drives a character the way its owner would: changing the outfit and watching the differences,
 * colouring the skin, loading into a scene and disposing. Some state outlives a single character,
 * namely the skin colour set last and the portrait camera, and the tests load two characters or
 * ask again after a disposal to show it.
 */
namespace Parvane.Avatars.Tests;

public sealed class CharacterTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    public void Dispose() => wardrobe.Dispose();

    [Fact]
    public void The_differences_follow_the_outfit_until_it_is_committed()
    {
        (Guid top, Guid glasses, Guid morph) = (wardrobe.Item(Torso), wardrobe.Item(Glasses), wardrobe.Morph(Face, Vector3.Up));
        QuorvanCharacter character = wardrobe.Load(Wardrobe.Record((Glasses, glasses)));
        List<string> refreshes = [];
        // Writes both difference tables as text at each refresh, so the list records their state
        // at that moment as well as the number of refreshes.
        character.RefreshRepkaceNumberAction = () =>
            refreshes.Add($"+{string.Concat(character.CurRepkaceResData.Keys)} -{string.Concat(character.CurRemoveResData.Keys)}");

        character.Wear(Torso, top);
        character.Morph(morph);
        character.TakeOff(Glasses);
        character.Wear(Torso, Wardrobe.Default(Torso));
        // Makes the present outfit, without glasses, the one to compare with. Putting the glasses
        // on then counts as a change, and taking them off leaves no difference.
        character.ClearLastRes();
        character.Wear(Glasses, glasses);
        character.TakeOff(Glasses);
        // Clearing make-up that is not worn neither calls back nor refreshes.
        character.ChangeMakeUp("", "EyeMakeup", _ => Assert.Fail());
        // Eight calls give five entries: the morph, the commit and the empty make-up add none.
        // Returning to the default top removes Torso from the differences instead of listing it as
        // a second change.
        Assert.Equal(["+Torso -", "+Torso -Glasses", "+ -Glasses", "+Glasses -", "+ -"], refreshes);
    }

    [Fact]
    public void Skin_takes_the_saved_colour_and_after_a_change_the_one_set_last_by_anyone()
    {
        ServerAvatarData red = Wardrobe.Record();
        red.SelectRecord()!.Color = "F00";
        (QuorvanCharacter coloured, QuorvanCharacter plain) = (wardrobe.Load(red), wardrobe.Load());
        Material[] head = coloured.HeadRenderer.SharedMaterials;
        // Only the first head material is skin and takes the saved colour.
        Assert.Equal([Color.Red, Color.White, Color.White, Color.White], head.Select(material => material.Color));
        Assert.Equal(Color.White, plain.HeadRenderer.SharedMaterial!.Color);

        // Even putting the same garment on again recolours the skin, with the red that the other
        // character's load set, as this one has no colour of its own.
        plain.Wear(Leg, Wardrobe.Default(Leg));
        Assert.Equal(Color.Red, plain.HeadRenderer.SharedMaterial!.Color);
        Assert.All(plain.AvatarGo!.Tree(), node => Assert.Equal(("Player", Layers.Named("Avatar")), (node.Tag, node.Layer)));
    }

    [Fact]
    public async Task A_load_into_a_released_scene_leaves_nothing_and_a_refused_one_fails_its_task()
    {
        var character = new QuorvanCharacter();
        // An avatar id that is not a GUID faults the task, while a released scene below is logged
        // and gives null.
        await Assert.ThrowsAsync<FormatException>(() => character.LoadAvatarAsync(wardrobe.Scene, "?", Wardrobe.Record(), 0, "Avatar"));

        wardrobe.Scene.Dispose();
        // With the scene released this form does not call back at all, so a caller cannot count on
        // the callback to learn of the failure.
        character.ParvaneLoadAvatar(wardrobe.Scene, $"{Guid.NewGuid()}", Wardrobe.Record(), 0, _ => Assert.Fail(), "Avatar");
        Assert.Null(await character.LoadAvatarAsync(wardrobe.Scene, $"{Guid.NewGuid()}", Wardrobe.Record(), 0, "Avatar"));
        Assert.Empty(Stage.Roots);
        Assert.Contains("currentScene ：Current 被释放了", wardrobe.Errors[0]);
    }

    [Fact]
    public void Deleting_takes_the_avatar_and_the_shared_camera()
    {
        wardrobe.Writer.Write(AvatarPaths.PortraitCamera, SceneObject.Template("Camera"));
        // With true the call only returns a camera that already exists; with false it makes one if
        // needed.
        Assert.Null(QuorvanCharacter.GetCharacterCamera(true));
        SceneObject camera = QuorvanCharacter.GetCharacterCamera(false)!;
        Assert.Same(camera, QuorvanCharacter.GetCharacterCamera(true));

        QuorvanCharacter character = wardrobe.Load();
        character.Dispose();
        // No roots remain, so disposing the character removed the camera too. The last line shows
        // that a new one can be made afterwards.
        Assert.Empty(Stage.Roots);
        Assert.Equal("", character.CheckAvatarResExist("Torso"));
        Assert.Throws<InvalidOperationException>(() => character.TakeOff(Torso));
        Assert.True(QuorvanCharacter.GetCharacterCamera(false).Exists());
    }
}
