/*
 * Checks the sliders against a table that states which bone components each one writes and which
 * one its getter reads. Rows expands the table into one test case per gender and slider, and a
 * separate test holds the table against the avatar's interfaces so that a new slider cannot go
 * unlisted. The main test puts the skeleton into a known start pose, sets one slider, and compares
 * each bone with what Expected computes from the parsed Write entries. It then resets the bones
 * apart from the getter's own and checks the value read back. No frame is stepped in between, so
 * animation cannot disturb the pose.
 */
namespace Parvane.Avatars.Tests;

/// <summary>
/// Every slider against its bones. A write reads "bone:component", where a component is pos.x to pos.z, rot.x to
/// rot.z (Euler degrees), scale.x to scale.z or scale.all, prefixed with "-" for the negated value or "/" for its inverse.
/// </summary>
public sealed class SliderTableTests : IDisposable
{
    /// <summary>
    /// Ends in a slash because the names in HeadBones are appended to it directly.
    /// </summary>
    private const string Head = "Bip_root/Bip001 Pelvis/Bip001 Spine/Bip001 Spine2/Adjust_Head_root/";

    /// <summary>
    /// The face, eye base, inner eye corner and eyebrow pairs are absent here because Wardrobe adds
    /// them to each body itself.
    /// </summary>
    private static readonly string[] HeadBones =
    [
        "R_cheekbone_r", "R_cheekbone_l", "Jaw", "R_Cheek_r", "R_Cheek_l", "Jaw_R_r", "Jaw_R_l", "Adjust_Head_Low", "R_Eyeball_l",
        "R_Eyeball_r", "R_Eye_OutCorner_r", "R_Eye_OutCorner_l", "NoseBase", "Nose_Bridge", "Nose_Tip", "Nose_RWing_r", "Nose_RWing_l",
        "MouthBase", "Tongue01", "Lips_Up", "Lips_Down", "R_EarBase_l", "R_EarBase_r", "R_EarUp_l", "R_EarUp_r", "R_EarLow_l",
        "R_EarLow_r", "Lips_R02_r", "Lips_R02_l",
    ];

    /// <summary>
    /// One path a line from the model's root. Parents that the basic skeleton already has are
    /// reused, while the calves come into being as parents of the feet. The left twist bone appears
    /// in no row of the table, so it is here to prove that it stays as it was.
    /// </summary>
    private const string BodyBones = """
        Bip_root/LeftGluteusAdjust
        Bip_root/RightGluteusAdjust
        Bip_root/Bip001 Pelvis/Bip001 Spine/Bip001 Spine2/LeftOuterBreastController
        Bip_root/Bip001 Pelvis/Bip001 Spine/Bip001 Spine2/RightOuterBreastController
        Bip_root/Bip001 Pelvis/Bip001 L Forearm/Bip001 L Hand
        Bip_root/Bip001 Pelvis/Bip001 L Forearm/Bip001 L ForearmTwisController
        Bip_root/Bip001 Pelvis/Bip001 R Calf/Bip001 R Foot
        Bip_root/Bip001 Pelvis/Bip001 L Calf/Bip001 L Foot
        """;

    /// <summary>
    /// Gender marks for the first column of the table. A slider has either one row for both or one
    /// row for each gender; the lookup by Single fails on anything else.
    /// </summary>
    private const string Both = "both", Male = "male", Female = "female";

    /// <summary>
    /// The getter column names a component as it stands on the bone, so the sign of the write is
    /// not undone. For the female InnerEyeCornerRotationY a value of 0.5 puts -0.5 into pos.y, and
    /// the getter must return -0.5. Where a pair is mirrored, the getter's bone matters:
    /// EyebrowTilt negates the right side and reads the left, so it returns the value as given.
    /// </summary>
    private static readonly (string Gender, string Slider, string Writes, string Getter)[] Table =
    [
        (Both, "FacePosY", "R_Face_r:pos.y, R_Face_l:-pos.y", "R_Face_r:pos.y"),
        (Both, "CheeckPosY", "R_cheekbone_r:pos.y, R_cheekbone_l:-pos.y", "R_cheekbone_r:pos.y"),
        (Both, "JawScaleY", "Jaw:scale.y", "Jaw:scale.y"),
        (Both, "JawPosX", "Jaw:pos.x", "Jaw:pos.x"),
        (Both, "LowJawConerPoxY", "R_Cheek_r:pos.y, R_Cheek_l:pos.y", "R_Cheek_r:pos.y"),
        (Both, "LowJawConerPoxZ", "R_Cheek_r:pos.z, R_Cheek_l:-pos.z", "R_Cheek_r:pos.z"),
        (Both, "LowJawPoxY", "Jaw_R_r:pos.y, Jaw_R_l:pos.y", "Jaw_R_r:pos.y"),
        (Both, "LowJawPoxZ", "Jaw_R_r:pos.z, Jaw_R_l:-pos.z", "Jaw_R_r:pos.z"),
        (Both, "UnderjawScaleY", "Adjust_Head_Low:scale.y", "Adjust_Head_Low:scale.y"),
        (Both, "EyePosX", "R_EyeBase_r:pos.x, R_EyeBase_l:pos.x", "R_EyeBase_r:pos.x"),
        (Both, "EyePosY", "R_EyeBase_r:pos.y, R_EyeBase_l:-pos.y", "R_EyeBase_r:pos.y"),
        (Both, "EyeRotateZ", "R_EyeBase_r:rot.z, R_EyeBase_l:-rot.z", "R_EyeBase_r:rot.z"),
        (Both, "EyeScale", "R_Eyeball_l:scale.y, R_Eyeball_l:scale.z, R_Eyeball_r:scale.y, R_Eyeball_r:scale.z", "R_Eyeball_l:scale.z"),
        (Male, "InnerEyeCornerRotationY", "R_Eye_InCorner_r:pos.z, R_Eye_InCorner_l:-pos.z", "R_Eye_InCorner_r:pos.z"),
        (Female, "InnerEyeCornerRotationY", "R_Eye_InCorner_r:-pos.y, R_Eye_InCorner_l:-pos.y", "R_Eye_InCorner_r:pos.y"),
        (Male, "InnerEyeCornerPosY", "R_Eye_InCorner_r:pos.y, R_Eye_InCorner_l:pos.y", "R_Eye_InCorner_r:pos.y"),
        (Female, "InnerEyeCornerPosY", "R_Eye_InCorner_r:pos.z, R_Eye_InCorner_l:-pos.z", "R_Eye_InCorner_r:pos.z"),
        (Male, "OuterEyeCornerPosY", "R_Eye_OutCorner_r:pos.z, R_Eye_OutCorner_l:-pos.z", "R_Eye_OutCorner_r:pos.z"),
        (Female, "OuterEyeCornerPosY", "R_Eye_OutCorner_r:-pos.y, R_Eye_OutCorner_l:-pos.y", "R_Eye_OutCorner_r:pos.y"),
        (Male, "OuterEyeCornerPosX", "R_Eye_OutCorner_r:pos.y, R_Eye_OutCorner_l:pos.y", "R_Eye_OutCorner_r:pos.y"),
        (Female, "OuterEyeCornerPosX", "R_Eye_OutCorner_r:pos.z, R_Eye_OutCorner_l:-pos.z", "R_Eye_OutCorner_r:pos.z"),
        (Both, "NosePosX", "NoseBase:pos.x", "NoseBase:pos.x"),
        (Both, "NoseBridgePosZ", "Nose_Bridge:pos.z", "Nose_Bridge:pos.z"),
        (Both, "NoseBridgePosX", "Nose_Bridge:pos.x", "Nose_Bridge:pos.x"),
        (Both, "NoseBridgeScaleY", "Nose_Bridge:scale.y", "Nose_Bridge:scale.y"),
        (Both, "TipOfNoseRotateY", "Nose_Tip:rot.y", "Nose_Tip:rot.y"),
        (Both, "TipOfNoseScaleY", "Nose_Tip:scale.y", "Nose_Tip:scale.y"),
        (Both, "TipOfNoseScaleZ", "Nose_Tip:scale.z", "Nose_Tip:scale.z"),
        (Both, "NoseWingPosX", "Nose_RWing_r:pos.x, Nose_RWing_l:pos.x", "Nose_RWing_r:pos.x"),
        (Both, "NoseWingScale", "Nose_RWing_r:scale.all, Nose_RWing_l:scale.all", "Nose_RWing_r:scale.x"),
        (Both, "MouthPosX", "MouthBase:pos.x", "MouthBase:pos.x"),
        (Both, "MouthScaleY", "MouthBase:scale.y, Tongue01:scale.y", "MouthBase:scale.y"),
        (Both, "LipsUpScaleX", "Lips_Up:scale.x", "Lips_Up:scale.x"),
        (Both, "LipsDownScaleX", "Lips_Down:scale.x", "Lips_Down:scale.x"),
        (Both, "EarPosZ", "R_EarBase_l:pos.z, R_EarBase_r:pos.z", "R_EarBase_l:pos.z"),
        (Both, "EarScale", "R_EarBase_l:scale.all, R_EarBase_r:scale.all", "R_EarBase_l:scale.x"),
        (Both, "EarUPPosX", "R_EarUp_l:pos.x, R_EarUp_r:pos.x", "R_EarUp_l:pos.x"),
        (Both, "EarLowPosX", "R_EarLow_l:pos.x, R_EarLow_r:pos.x", "R_EarLow_l:pos.x"),
        (Both, "CornersOfMouthPosX", "Lips_R02_r:pos.x, Lips_R02_l:pos.x", "Lips_R02_r:pos.x"),
        (Both, "CornersOfMouthRotationZ", "Lips_R02_r:-rot.z, Lips_R02_l:rot.z", "Lips_R02_l:rot.z"),
        (Both, "EyebrowPosX", "R_Eyebrow_r:pos.x, R_Eyebrow_l:pos.x", "R_Eyebrow_r:pos.x"),
        (Both, "EyebrowTilt", "R_Eyebrow_r:-rot.z, R_Eyebrow_l:rot.z", "R_Eyebrow_l:rot.z"),
        (Both, "EyebrowThickness", "R_Eyebrow_r:scale.x, R_Eyebrow_l:scale.x", "R_Eyebrow_r:scale.x"),
        (Both, "BodyScale", "Bip_root:scale.all", "Bip_root:scale.x"),
        (Both, "HeadScale", "Adjust_Head_root:scale.all", "Adjust_Head_root:scale.x"),
        (Both, "WaistScaleY", "Bip001 Spine:scale.x, Bip001 Spine2:/scale.x", "Bip001 Spine:scale.x"),
        (Both, "SpinesScaleZ", "Bip001 Spine:scale.z, Bip001 Spine2:/scale.z", "Bip001 Spine:scale.z"),
        (Both, "PelvisScaleZ",
            "Bip001 Pelvis:scale.z, Bip001 Spine:/scale.z, Bip001 R Forearm:/scale.z, Bip001 L Forearm:/scale.z, "
            + "Bip001 R Calf:/scale.z, Bip001 L Calf:/scale.z",
            "Bip001 Pelvis:scale.z"),
        (Both, "PelvisRotationZ", "Bip001 Pelvis:rot.z", "Bip001 Pelvis:rot.z"),
        (Both, "ForearmScaleY", "Bip001 R Forearm:scale.x, Hand:/scale.x, Bip001 L Forearm:scale.x, Bip001 L Hand:/scale.x",
            "Bip001 L Forearm:scale.x"),
        (Both, "LowerLegScaleY", "Bip001 R Calf:scale.x, Bip001 R Foot:/scale.x, Bip001 L Calf:scale.x, Bip001 L Foot:/scale.x",
            "Bip001 L Calf:scale.x"),
        (Both, "GluteusAdjustScale", "LeftGluteusAdjust:scale.all, RightGluteusAdjust:scale.all", "LeftGluteusAdjust:scale.x"),
        (Both, "OuterBreastAdjustScale", "LeftOuterBreastController:scale.all, RightOuterBreastController:scale.all",
            "LeftOuterBreastController:scale.x"),
        (Both, "OuterBreastAdjustPosY", "LeftOuterBreastController:pos.y, RightOuterBreastController:pos.y",
            "LeftOuterBreastController:pos.y"),
    ];

    // Each component starts apart from the others and from any value a slider writes, so a wrong one shows.
    private static readonly Vector3 StartPosition = new(0.1f, 0.2f, 0.3f), StartAngles = new(10, 20, 30);
    /// <summary>
    /// Scale sliders are tested with 0.5, whose inverse is 2, and neither number occurs among
    /// these.
    /// </summary>
    private static readonly Vector3 StartScale = new(1.1f, 1.2f, 1.3f);

    /// <summary>
    /// The extra bones must be passed in here because the body models are written while Wardrobe is
    /// constructed. Without them most sliders would log a missing bone.
    /// </summary>
    private readonly Wardrobe wardrobe = new(moreBones: $"{BodyBones}\n{string.Join('\n', HeadBones.Select(bone => Head + bone))}");

    public static TheoryData<AvatarGender, string> Sliders
    {
        // Static because xUnit reads member data without an instance of the class. A row for both
        // genders becomes two cases.
        get
        {
            var sliders = new TheoryData<AvatarGender, string>();
            foreach ((AvatarGender gender, string slider) in Rows())
                sliders.Add(gender, slider);
            return sliders;
        }
    }

    public void Dispose() => wardrobe.Dispose();

    [Fact]
    public void The_table_holds_every_slider_of_the_avatar_for_each_gender()
    {
        // Cuts the prefix off, so SetJawPosX becomes JawPosX, the form the table uses.
        string[] sliders = [.. typeof(IAvatarCustomFace).GetMethods().Concat(typeof(IAvatarCustomBody).GetMethods())
            .Select(method => method.Name).Where(name => name.StartsWith("Set", StringComparison.Ordinal)).Select(name => name[3..])];
        // EyeRotateZ is appended because neither interface declares it. Both sides are sorted and
        // compared as sequences, so a missing row, a surplus row and a duplicate all fail.
        foreach (AvatarGender gender in (AvatarGender[])[AvatarGender.Male, AvatarGender.Female])
        {
            Assert.Equal([.. sliders.Append("EyeRotateZ").Order()],
                Rows().Where(row => row.Gender == gender).Select(row => row.Slider).Order());
        }
    }

    /// <summary>
    /// Bones with no entry in the row are checked as well, which is how a write to a wrong bone is
    /// caught.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sliders))]
    public void A_slider_writes_its_components_of_its_bones_alone_and_its_getter_reads_its_own(AvatarGender gender, string slider)
    {
        (string _, string _, string writes, string getter) = Table.Single(row =>
            row.Slider == slider && (row.Gender == Both || row.Gender == (gender == AvatarGender.Male ? Male : Female)));
        QuorvanCharacter character = wardrobe.Load(DefaultAvatar.CreateRecord(gender, 0));
        // The hair hangs below the head with a skeleton of its own, which would share the body's bone names.
        SceneObject skeleton = character.Body!.Find("Bip_root")!;
        // Worn parts are recognised by an object name that parses as a slot. The array is taken
        // first because destroying nodes changes the tree that is being walked.
        foreach (SceneObject part in skeleton.Tree().Where(bone => Enum.TryParse(bone.Name, out AvatarPartType _)).ToArray())
            part.DestroyNow();

        // Collected after the parts are gone, so that a bone name stands for the body's bone and
        // not for a garment's copy.
        SceneObject[] bones = [.. skeleton.Tree()];
        // Overwrites the pose left by loading, so the expected values depend on the constants
        // above alone.
        foreach (SceneObject bone in bones)
            bone.Transform.SetLocal(StartPosition, Rotations.Euler(StartAngles), StartScaleOf(bone));

        Write[] written = [.. writes.Split(", ").Select(Write.Parse)];
        // The value is shared by all writes of a row. Angles get 24 degrees, unlike any start
        // angle; the rest get 0.5, which differs from both its negation -0.5 and its inverse 2.
        float value = written.Any(write => write.Kind == "rot") ? 24 : 0.5f;
        character.SetSkeletalValue($"Set{slider}", value);

        foreach (SceneObject bone in bones)
        {
            // Empty for a bone the slider must not touch, and Expected then returns the start
            // value unchanged.
            Write[] own = [.. written.Where(write => write.Bone == bone.Name)];
            Transform pose = bone.Transform;
            // The bone's name is part of both tuples only so that a failure says which bone is
            // wrong.
            Assert.Equal((bone.Name, Expected(own, "pos", StartPosition, value)), (bone.Name, pose.LocalPosition));
            Assert.Equal((bone.Name, Expected(own, "scale", StartScaleOf(bone), value)), (bone.Name, pose.LocalScale));
            // The angles are rebuilt into a quaternion, since one rotation can have several sets
            // of Euler angles.
            Quaternion turned = Rotations.Euler(Expected(own, "rot", StartAngles, value));
            // A quaternion and its negation are the same turn, hence the absolute value. The dot
            // product is the cosine of half the angle between the two, so 0.99999 allows about
            // half a degree.
            Assert.True(MathF.Abs(Quaternion.Dot(turned, pose.LocalRotation)) > 0.99999f, $"{bone.Name} is turned wrongly.");
        }

        // Only the getter's own bone keeps what was written, so a getter that reads the twin of its bone shows too.
        Write read = Write.Parse(getter);
        foreach (SceneObject bone in bones.Where(bone => bone.Name != read.Bone))
            bone.Transform.SetLocal(StartPosition, Rotations.Euler(StartAngles), StartScaleOf(bone));

        // Finds the one write that reached the component the getter reads. EyeScale writes y and z
        // of R_Eyeball_l, and just the z entry matches its getter; a scale.all entry matches a
        // getter on scale.x.
        Write source = written.Single(write => write.Bone == read.Bone && write.Kind == read.Kind && write.Matches(read.Axis));
        float expected = source.Of(value);
        // Rounded to four places because an angle passes through a quaternion on its way back.
        Assert.Equal(expected, character.GetSkeletalValue($"Get{slider}"), 4);
        Assert.Empty(wardrobe.Errors);
    }

    // The hips and the waist start unscaled across, since their two sliders share the waist's width.
    private static Vector3 StartScaleOf(SceneObject bone) =>
        bone.Name is "Bip001 Pelvis" or "Bip001 Spine" ? StartScale with { Z = 1 } : StartScale;

    /// <summary>
    /// Crosses the table with both genders and keeps the pairs that apply, so a row for both yields
    /// two results and a row for one gender yields one.
    /// </summary>
    private static IEnumerable<(AvatarGender Gender, string Slider)> Rows() =>
        from row in Table
        from gender in (AvatarGender[])[AvatarGender.Male, AvatarGender.Female]
        where row.Gender == Both || row.Gender == (gender == AvatarGender.Male ? Male : Female)
        select (gender, row.Slider);

    /// <summary>
    /// Lays the writes of one kind over the start value. For the eyeball scale (1.1, 1.2, 1.3),
    /// writes to y and z with 0.5 give (1.1, 0.5, 0.5).
    /// </summary>
    private static Vector3 Expected(Write[] writes, string kind, Vector3 start, float value)
    {
        float[] components = [start.X, start.Y, start.Z];
        foreach (Write write in writes.Where(write => write.Kind == kind))
        {
            for (int axis = 0; axis < 3; axis++)
            {
                // An entry for all axes matches in each of the three rounds.
                if (write.Matches("xyz"[axis]))
                    components[axis] = write.Of(value);
            }
        }

        return new Vector3(components[0], components[1], components[2]);
    }

    /// <summary>
    /// One parsed entry of the table. Kind is pos, rot or scale; Axis is x, y, z or '*' for all
    /// three; Sign is '+', '-' or '/'.
    /// </summary>
    private sealed record Write(string Bone, string Kind, char Axis, char Sign)
    {
        /// <summary>
        /// Turns "Bip001 Spine2:/scale.x" into the bone "Bip001 Spine2", kind scale, axis x and
        /// sign '/'. Bone names may hold spaces, but a comma followed by a space would break the
        /// split made by the caller.
        /// </summary>
        public static Write Parse(string text)
        {
            (string bone, string component) = (text[..text.LastIndexOf(':')], text[(text.LastIndexOf(':') + 1)..]);
            // A component without a prefix gets '+', which Of treats as the plain value.
            char sign = component[0] is '-' or '/' ? component[0] : '+';
            string[] parts = component.TrimStart('-', '/').Split('.');
            return new Write(bone, parts[0], parts[1] == "all" ? '*' : parts[1][0], sign);
        }

        public bool Matches(char axis) => Axis == '*' || Axis == axis;

        /// <summary>
        /// For 0.5 this gives -0.5, 2 or 0.5. The inverse needs a value other than zero.
        /// </summary>
        public float Of(float value) => Sign switch { '-' => -value, '/' => 1 / value, _ => value };
    }
}
