/*
 * Drives the avatar's shape sliders by name and checks their effect on bones, saved records and
 * the error log. Wardrobe supplies the engine, a small body and loaded characters; xUnit builds
 * the class anew for each case, so characters and logged errors do not carry over. A test loads a
 * character, sets a slider, then reads single bones or compares whole poses taken by Pose. The
 * expected numbers rest on the start pose that Wardrobe gives the paired face bones.
 */
namespace Parvane.Avatars.Tests;

public sealed class ShapingTests : IDisposable
{
    private readonly Wardrobe wardrobe = new();

    public void Dispose() => wardrobe.Dispose();

    /// <summary>
    /// Paired bones start at (1, 1, 1), so a 1 in the data marks a component that must stay
    /// untouched. The last number is the right bone's value with its sign: the female
    /// InnerEyeCornerRotationY writes 0.5 as -0.5 and reads back -0.5. No frame is stepped, so the
    /// write must reach the bones at once.
    /// </summary>
    [Theory]
    [InlineData(AvatarGender.Male, "FacePosY", "R_Face", 1, 0.5f, 1, 1, -0.5f, 1, 0.5f)]
    [InlineData(AvatarGender.Male, "EyePosX", "R_EyeBase", 0.5f, 1, 1, 0.5f, 1, 1, 0.5f)]
    [InlineData(AvatarGender.Male, "InnerEyeCornerRotationY", "R_Eye_InCorner", 1, 1, 0.5f, 1, 1, -0.5f, 0.5f)]
    [InlineData(AvatarGender.Male, "InnerEyeCornerPosY", "R_Eye_InCorner", 1, 0.5f, 1, 1, 0.5f, 1, 0.5f)]
    [InlineData(AvatarGender.Female, "InnerEyeCornerRotationY", "R_Eye_InCorner", 1, -0.5f, 1, 1, -0.5f, 1, -0.5f)]
    [InlineData(AvatarGender.Female, "InnerEyeCornerPosY", "R_Eye_InCorner", 1, 1, 0.5f, 1, 1, -0.5f, 0.5f)]
    public void A_slider_moves_one_component_of_a_pair_before_the_first_frame(
        AvatarGender gender, string slider, string pair, float rx, float ry, float rz, float lx, float ly, float lz, float readBack)
    {
        QuorvanCharacter character = wardrobe.Load(DefaultAvatar.CreateRecord(gender, 0));
        character.SetSkeletalValue($"Set{slider}", 0.5f);
        Assert.Equal(new Vector3(rx, ry, rz), character.Bone(pair + "_r").LocalPosition);
        Assert.Equal(new Vector3(lx, ly, lz), character.Bone(pair + "_l").LocalPosition);
        Assert.Equal(readBack, character.GetSkeletalValue($"Get{slider}"));
    }

    /// <summary>
    /// The eyebrows start turned by 5 degrees, so the row with 0 fails if a saved zero is taken for
    /// no value.
    /// </summary>
    [Theory]
    [InlineData("EyeRotateZ", -10)]
    [InlineData("EyebrowTilt", 20)]
    [InlineData("EyebrowTilt", 0)]
    [InlineData("WaistScaleY", 2)]
    [InlineData("BodyScale", 0.5f)]
    public void Shaping_comes_back_after_saving_and_outlasts_animation(string slider, float value)
    {
        QuorvanCharacter character = wardrobe.Load();
        character.SetSkeletalValue($"Set{slider}", value);
        QuorvanCharacter again = wardrobe.Load(character.Saved());
        wardrobe.Engine.Step(3);
        Assert.Equal(value, again.GetSkeletalValue($"Get{slider}"), 3);
        Assert.Equal(Pose(character), Pose(again));
    }

    /// <summary>
    /// The hand takes 1 / 2 = 0.5 and so keeps its size. This skeleton has no left hand, yet the
    /// left forearm must still stretch.
    /// </summary>
    [Fact]
    public void A_stretched_bone_counter_scales_its_children_but_for_the_twist_bone()
    {
        QuorvanCharacter character = wardrobe.Load();
        character.SetSkeletalValue("SetForearmScaleY", 2);
        string[] bones = ["Bip001 R Forearm", "Bip001 L Forearm", "Hand", "Bip001 R ForearmTwisController"];
        Assert.Equal([2, 2, 0.5f, 1], bones.Select(bone => character.Bone(bone).LocalScale.X));
    }

    /// <summary>
    /// Pelvis, Spine and Spine2 form one chain above the head, so their z scales multiply. For a
    /// waist of 2 and hips of 4, local scales of 4, 0.5 and 0.5 give the waist 4 * 0.5 = 2 and the
    /// head 2 * 0.5 = 1.
    /// </summary>
    [Theory]
    [InlineData("SpinesScaleZ", "PelvisScaleZ")]
    [InlineData("PelvisScaleZ", "SpinesScaleZ")]
    public void Waist_and_hips_keep_their_own_widths_and_leave_the_head_s_alone(string first, string second)
    {
        QuorvanCharacter character = wardrobe.Load();
        character.SetSkeletalValue($"Set{first}", 2);
        character.SetSkeletalValue($"Set{second}", 4);
        Assert.Equal((2, 4), (character.GetSkeletalValue($"Get{first}"), character.GetSkeletalValue($"Get{second}")));
        Assert.Equal(1, character.Bone("Adjust_Head_root").LocalToWorld.M33);
    }

    /// <summary>
    /// Zero is refused where a child bone would take the inverse, 1 / 0. The value for JawPosX is
    /// usable, but this skeleton has no Jaw.
    /// </summary>
    [Theory]
    [InlineData("SetPelvisScaleZ", 0)]
    [InlineData("SetFacePosY", float.NaN)]
    [InlineData("SetHeadScale", float.PositiveInfinity)]
    [InlineData("SetWaistScaleY", 0)]
    [InlineData("SetForearmScaleY", 0)]
    [InlineData("SetJawPosX", 1)]
    public void An_unusable_value_or_a_missing_bone_is_one_error_and_no_change(string slider, float value)
    {
        QuorvanCharacter character = wardrobe.Load();
        Matrix4x4[] before = Pose(character);
        character.SetSkeletalValue(slider, value);
        Assert.Single(wardrobe.Errors);
        Assert.Equal(before, Pose(character));
        Assert.Empty(((SkeletalModifyData)character.Parts.GetAvatarCompByType(AvatarPartType.SkeletalData)!.PartData!).AllData);
    }

    [Fact]
    public void Of_the_avatar_s_operations_exactly_the_sliders_are_found_by_name()
    {
        QuorvanCharacter character = wardrobe.Load();
        // A name counts as found unless both calls throw ArgumentException. A slider whose bone is
        // missing logs an error and does not throw, so it still counts.
        string[] found = [.. typeof(AvatarImpl).GetMethods().Select(method => method.Name).Where(name =>
            Record.Exception(() => character.SetSkeletalValue(name, 1)) is not ArgumentException
            || Record.Exception(() => character.GetSkeletalValue(name)) is not ArgumentException)];
        IEnumerable<string> declared =
            typeof(IAvatarCustomFace).GetMethods().Concat(typeof(IAvatarCustomBody).GetMethods()).Select(method => method.Name);
        // Fifty sliders with a setter and a getter each.
        Assert.Equal(100, found.Length);
        Assert.Equal(["SetEyeRotateZ", "GetEyeRotateZ"], found.Except(declared));
    }

    [Fact]
    public void A_saved_shape_of_a_slot_without_a_part_is_logged_and_one_of_no_slot_fails_the_load()
    {
        Assert.NotNull(wardrobe.Load(ShapedUnder("Eye")).AvatarGo);
        // The message starts with the inner key, the bone, and not with the slot.
        Assert.Equal(["Jaw has no comp !!!!"], wardrobe.Errors);
        Assert.Throws<ArgumentException>(() => wardrobe.Load(ShapedUnder("Nonsense")));

        static ServerAvatarData ShapedUnder(string key)
        {
            ServerAvatarData record = Wardrobe.Record();
            record.SelectRecord()!.AllPartData["SkeletalData"] = new SkeletalModifyData { AllData = { [key] = new() { ["Jaw"] = new() } } };
            return record;
        }
    }

    /// <summary>
    /// World matrices in tree order, so two poses are comparable only between bodies with the same
    /// nodes. A change to a parent shows in its descendants too.
    /// </summary>
    private static Matrix4x4[] Pose(QuorvanCharacter character) => [.. character.Body!.Tree().Select(node => node.Transform.LocalToWorld)];
}
