/*
 * Loads whole avatars through the manager or a character and checks what was assembled: parts,
 * shared skeleton, skin hidden under clothes, and the record taken back for saving. The wardrobe
 * supplies items and collects logged errors, and is set up before a test touches the manager. Load
 * callbacks are gathered in lists or variables and read straight after the call, so these loads
 * must finish before they return.
 */
namespace Parvane.Avatars.Tests;

public sealed class AssemblyTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    private static AvatarDataManager Manager => AvatarDataManager.Instance();

    public void Dispose() => wardrobe.Dispose();

    [Fact]
    public void The_default_avatar_is_dressed_and_bound_to_one_skeleton()
    {
        // The layer name is static and has to be set before the load, because the garment's layer
        // is compared with it below.
        QuorvanCharacter.AvatarLayer = "Avatar";
        SceneObject? root = null;
        Manager.LoadDefaultMale(loaded => root = loaded);

        SceneObject body = root!.Find("Body")!;
        SkinnedMeshRenderer torso = body.Find("Torso/Mesh")!.Require<SkinnedMeshRenderer>();
        Assert.Equal(DefaultAvatar.DefaultMale[0].ToString(), root.Name);
        Assert.Equal([Body, Hair, Torso, Leg, Foot], Manager.GetAvatarInterface(root)!.GetAvatarAllResourceDesc()!.Keys);
        // The garment's only bone is the very transform found in the body, and its own Bip_root is
        // gone, so moving the body's skeleton moves the clothes.
        Assert.Same(body.FindDescendant("Bip001 Spine")!.Transform, Assert.Single(torso.Bones));
        Assert.Equal((Layers.Named("Avatar"), "LightProbeAnchor"), (torso.Owner.Layer, torso.ProbeAnchor?.Owner.Name));
        Assert.Null(body.Find("Torso/Bip_root"));
        Assert.Empty(wardrobe.Errors);
    }

    [Fact]
    public void Every_part_reports_once_whatever_was_saved_for_it()
    {
        (Guid morph, Guid missing) = (wardrobe.Morph(Eye, Vector3.Up), wardrobe.Describe(Leg));
        // Body is left out because a load without one ends with null and would leave no parts to
        // count.
        IEnumerable<AvatarPartType> slots = Enum.GetValues<AvatarPartType>().Except([Body]);
        ServerAvatarData record = Wardrobe.Record([.. slots.Select(slot => (slot, Guid.NewGuid()))]);
        // One morph exists and the other does not, so the head has to survive a partly unknown
        // record. Leg then gets an id that is described but has no model.
        record.SelectRecord()!.AllPartData["Head"] = new HeadPartData { AllHeadRes = { ["Eye"] = morph, ["Face"] = Guid.NewGuid() } };
        record.SelectRecord()!.AllPartData["Leg"]!.ID = missing;

        List<SceneObject?> roots = [];
        Manager.LoadAvatar(Guid.NewGuid(), record, roots.Add);
        AvatarDataPart parts = Assert.Single(roots)!.Require<AvatarDataPart>();
        // The two counts agree although only Body and Head have something to show: a part that
        // fails to load must still report, or the load would not finish.
        Assert.Equal((28, 28), (parts.AllPart.Count, parts.InitPartResCount));
        Assert.Equal([Body, Head], parts.AllPart.Values.Where(part => part.IsCptValid()).Select(part => part.PartType));
        Assert.Equal(morph, parts.GetAvatarAllResDesc()[Eye].ID);
    }

    [Theory]
    [InlineData(0, "Base body is empty! ")]
    [InlineData(2, "Base body is empty! ")]
    [InlineData(1, "could not be loaded")]
    public void Without_a_body_the_load_ends_with_nothing(int gender, string error)
    {
        ServerAvatarData record = Wardrobe.Record((Body, Guid.NewGuid()));
        // With 1 the unknown body id is reached and its load fails; with 0 or 2 no body is found
        // to try. Either way the callback runs once, with null, and one error is logged.
        record.gender = gender;
        List<SceneObject?> roots = [];
        Manager.LoadAvatar(Guid.NewGuid(), record, roots.Add);
        Assert.Null(Assert.Single(roots));
        Assert.Contains(error, Assert.Single(wardrobe.Errors));
    }

    /// <summary>
    /// The default torso hides Arm and Forearm, and the suit hides Calf. Rule value 1 brings back
    /// what Torso had hidden and leaves Calf; 2 or a null rule leaves all three hidden, and the
    /// null rule also logs an error.
    /// </summary>
    [Theory]
    [InlineData("""{"Torso":1}""", "Calf")]
    [InlineData("""{"Torso":2}""", "Arm Calf Forearm")]
    [InlineData("null", "Arm Calf Forearm")]
    public void A_suit_shows_again_what_the_slots_in_its_rule_had_hidden(string rule, string hidden)
    {
        Guid suit = wardrobe.Item(AllBodySuit);
        Manager.SetTableInAvatar(
            new() { [$"{Wardrobe.Default(Torso)}"] = ["Arm", "Forearm"], [$"{suit}"] = ["Calf"] }, new() { [$"{suit}"] = rule });
        // Empty tables do not clear the earlier ones, on which the expected names below depend.
        Manager.SetTableInAvatar([], []);

        Assert.Equal($"{hidden} Torso Leg Foot", wardrobe.Load(Wardrobe.Record((AllBodySuit, suit))).Hidden);
        Assert.Equal(rule == "null" ? ["is Null"] : [], wardrobe.Errors);
    }

    [Fact]
    public void A_character_switches_its_own_skin_and_the_manager_that_of_the_last_avatar()
    {
        Manager.SetTableInAvatar(new() { [$"{Wardrobe.Default(Torso)}"] = ["Arm", "Forearm"] }, []);
        (QuorvanCharacter first, QuorvanCharacter last) = (wardrobe.Load(), wardrobe.Load());

        // The new list replaces the one the table gave for Torso, so Arm and Forearm show again.
        // Of the three names only Lowerchest ends up hidden.
        first.SetSkinGoVisibleAndHidden(Torso, ["Lowerchest", "Torso", "Lefthand"], show: false);
        Assert.Equal(("Lowerchest", "Arm Forearm"), (first.Hidden, last.Hidden));
        // The manager has no avatar argument and acts on the one loaded last, so the first keeps
        // its state.
        Manager.SetSkinGoVisibleAndHidden(Torso, ["Calf"], show: false);
        Assert.Equal(("Lowerchest", "Calf"), (first.Hidden, last.Hidden));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Saving_takes_either_the_outfit_or_the_shape_from_the_live_avatar(bool outfit)
    {
        Guid top = wardrobe.Item(Torso);
        QuorvanCharacter character = wardrobe.Load();
        character.Wear(Torso, top);
        character.SetSkeletalValue("SetHeadScale", 2);

        AvatarData record = character.Parts.CurrentAvatarData!;
        // With outfit true the result is a new dictionary holding the new top and no bone changes.
        // With false it is the record's own dictionary, still with the old top but with the head
        // scale added, so the record itself is changed.
        Dictionary<string, PartBaseData?> saved = character.RefreshAvatarData(record, character.Parts.AllPart, outfit);
        Assert.Equal(outfit, saved["Torso"]!.ID == top);
        Assert.Equal(outfit, ((SkeletalModifyData)saved["SkeletalData"]!).AllData.Count == 0);
        Assert.Equal(outfit, saved != record.AllPartData);
    }
}
