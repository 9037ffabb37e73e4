/*
 * Changes clothes on loaded characters and compares the worn ids, the hidden children and the
 * objects under the body. Wear and TakeOff go through probes that demand exactly one callback
 * before the call returns and hand back its result. Garments, hair, accessories and suits follow
 * different rules when taken off or when a model is missing, and each has its own test.
 */
using Parvane.Engine.Animation;

namespace Parvane.Avatars.Tests;

public sealed class ClothesTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    public void Dispose() => wardrobe.Dispose();

    /// <summary>
    /// The null row takes the suit off; the others put a garment on over it, which must end the
    /// suit as well.
    /// </summary>
    [Theory]
    [InlineData(Torso)]
    [InlineData(Leg)]
    [InlineData(Foot)]
    [InlineData(null)]
    public void A_suit_hides_the_garments_and_gives_way_to_the_defaults(AvatarPartType? wornOverIt)
    {
        Dictionary<AvatarPartType, Guid> own = new[] { Torso, Leg, Foot }.ToDictionary(slot => slot, slot => wardrobe.Item(slot));
        Guid suit = wardrobe.Item(AllBodySuit);
        QuorvanCharacter character = wardrobe.Load(Wardrobe.Record([.. own.Select(entry => (entry.Key, entry.Value))]));
        Assert.True(character.Wear(AllBodySuit, suit));
        // The garments stay under the body, only inactive, and no longer count as worn, while the
        // part still keeps its own record.
        Assert.Equal(("Torso Leg Foot", null), (character.Hidden, character.Worn(Leg)));
        Assert.Equal(own[Leg], character.Parts.GetAvatarCompByType(Leg)!.PartData!.ID);

        Assert.True(wornOverIt is { } slot ? character.Wear(slot, own[slot]) : character.TakeOff(AllBodySuit));
        // Ending the suit does not bring the earlier garments back. With Leg worn over it, Leg has
        // its own item, and Torso and Foot have the defaults.
        Assert.All(own.Keys, garment =>
            Assert.Equal(garment == wornOverIt ? own[garment] : Wardrobe.Default(garment), character.Worn(garment)));
        Assert.Equal(("", null), (character.Hidden, character.Body!.Find("AllBodySuit")));
        Assert.False(character.TakeOff(AllBodySuit));
    }

    [Fact]
    public void Every_accessory_is_worn_in_its_own_slot_and_leaves_it_empty()
    {
        // Picks slots by their order in the enum, so a slot added before Effect is tested here
        // too. Those left out are the suit and the ones that fall back to a default item.
        AvatarPartType[] slots =
            [.. Enum.GetValues<AvatarPartType>().Where(slot => slot <= Effect).Except([AllBodySuit, Hair, Torso, Leg, Foot])];
        Dictionary<AvatarPartType, Guid> items = slots.ToDictionary(slot => slot, slot => wardrobe.Item(slot));
        QuorvanCharacter character = wardrobe.Load();
        Assert.All(slots, slot => Assert.True(character.Wear(slot, items[slot])));

        // Loading from the saved parts shows that each accessory also survives a round trip
        // through the record.
        QuorvanCharacter again = wardrobe.Load(character.Saved());
        Assert.All(slots, slot =>
        {
            Assert.Equal(items[slot], again.Worn(slot));
            // The tuple is evaluated from left to right: the first removal succeeds, the second
            // finds nothing, and then no object may be left.
            Assert.Equal((true, false, null), (again.TakeOff(slot), again.TakeOff(slot), again.Body!.Find($"{slot}")));
        });
    }

    [Fact]
    public void An_unknown_item_leaves_what_is_shown_and_a_missing_model_only_the_hair()
    {
        (Guid top, Guid hair) = (wardrobe.Describe(Torso), wardrobe.Describe(Hair));
        // Both items are described but have no model, unlike the random id below, which has no
        // description either.
        QuorvanCharacter character = wardrobe.Load();
        Assert.False(character.Wear(Torso, Guid.NewGuid()));
        Assert.NotNull(character.Body!.Find("Torso"));
        // An id without a description is refused before anything is removed, so the record keeps
        // the default too.
        Assert.Equal(Wardrobe.Default(Torso), character.Parts.GetAvatarCompByType(Torso)!.PartData!.ID);

        Assert.Equal((false, false), (character.Wear(Torso, top), character.Wear(Hair, hair)));
        // A described garment replaces the old one before its model is found missing, so the slot
        // ends empty; the old hair stays.
        Assert.Null(character.Body.Find("Torso"));
        Assert.NotNull(character.Body.FindDescendant("Hair"));
    }

    [Fact]
    public void One_hair_at_a_time_hangs_from_the_head_and_follows_its_size()
    {
        Guid hair = wardrobe.Item(Hair);
        QuorvanCharacter character = wardrobe.Load();
        character.SetSkeletalValue("SetHeadScale", 2);
        // Taking hair off puts the default hair on. Exactly one node named Hair may remain, so the
        // earlier ones have to be removed each time.
        Assert.Equal((true, true), (character.Wear(Hair, hair), character.TakeOff(Hair)));

        SceneObject shown = Assert.Single(character.Body!.Tree(), node => node.Name == "Hair");
        Assert.Equal((Wardrobe.Default(Hair), "Adjust_Head_root"), (character.Worn(Hair), shown.Parent!.Name));
        // The hair hangs under the scaled head bone and takes its factor of 2, although it was put
        // on after the scaling.
        Near.Equal(new Vector3(2), shown.Transform.WorldScale);
    }

    [Theory]
    [InlineData(true, "Body")]
    [InlineData(false, "Bip001 Spine2")]
    public void A_necklace_is_bound_when_skinned_and_else_hangs_from_the_spine(bool skinned, string parent)
    {
        // A null model asks for the wardrobe's usual skinned garment; the plain pendant has no
        // bones to bind and needs a parent bone.
        Guid item = wardrobe.Item(Necklace, skinned ? null : SceneObject.Template("Pendant"));
        QuorvanCharacter character = wardrobe.Load(Wardrobe.Record((Necklace, item)));
        NecklacePart necklace = character.AvatarGo!.Require<NecklacePart>();
        Assert.Equal(parent, necklace.PartObject!.Parent!.Name);

        Assert.True(CharacterProbes.Result(done => necklace.ChangeDecorationByGUID(item, done)));
        // Clearing reports false here even though the necklace is removed, as the next line shows.
        Assert.False(CharacterProbes.Result(necklace.CleanPartRes));
        Assert.Null(character.Body!.FindDescendant("Necklace"));
    }

    [Fact]
    public void Cloth_keeps_its_own_skeleton()
    {
        SceneObject cape = Wardrobe.Garment();
        // The cloth component is what exempts this garment from being bound to the body's bones,
        // so its first bone still lies inside the garment itself.
        cape.Add<SwayCloth>();
        Guid item = wardrobe.Item(BackDecoration, cape);
        SceneObject worn = wardrobe.Load(Wardrobe.Record((BackDecoration, item))).Body!.Find("BackDecoration")!;
        Assert.True(worn.GetInChildren<SkinnedMeshRenderer>()!.Bones[0]!.Owner.IsWithin(worn));
    }

    [Fact]
    public void Slots_outside_the_gate_and_the_retired_operations_only_log()
    {
        QuorvanCharacter character = wardrobe.Load();
        // Refused slots still call back with false, whereas the retired earring call logs and does
        // not call back.
        Assert.Equal((false, false), (character.Wear(Head, Guid.NewGuid()), character.TakeOff(Body)));
        character.AvatarGo!.Require<IAvatarCustomCloth>().ChangeEarring(Guid.Empty, _ => Assert.Fail());
        Assert.Equal(["类型错误：Head", "类型错误：Body", "ChangeEarring() = 代码已注销"], wardrobe.Errors);
    }
}
