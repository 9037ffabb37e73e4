using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>Reads and writes a figure's sliders so that each keeps the value that the player gave it.</summary>
internal static class SliderValues
{
    private const string Waist = "SpinesScaleZ", Hips = "PelvisScaleZ", WaistBone = "Bip001 Spine";

    public static float Read(Figure figure, string slider) => figure.Character.GetSkeletalValue($"Get{slider}") * slider switch
    {
        // On a female face these two getters negate what their setters were given.
        "InnerEyeCornerRotationY" or "OuterEyeCornerPosY" when figure.Gender != AvatarGender.Male => -1,
        Waist => Read(figure, Hips),
        _ => 1,
    };

    public static void Write(Figure figure, string slider, float value)
    {
        if (slider is Waist or Hips)
            WriteWidths(figure, slider == Waist ? value : Read(figure, Waist), slider == Hips ? value : Read(figure, Hips));
        else
            figure.Character.SetSkeletalValue($"Set{slider}", value);
    }

    // Both setters overwrite the waist bone's width, the hips' one to undo its own for all above. Left at that, whichever
    // came last would stretch the chest and the head, so the bone is given the two factors together.
    private static void WriteWidths(Figure figure, float waist, float hips)
    {
        figure.Character.SetSkeletalValue($"Set{Waist}", waist);
        figure.Character.SetSkeletalValue($"Set{Hips}", hips);
        Transform bone = figure.Character.Body!.Find("Bip_root")!.FindDescendant(WaistBone)!.Transform;
        var shaping = (SkeletalModifyData)figure.Root.Require<SkeletalModifyPart>().PartData!;
        shaping.AllData[nameof(AvatarPartType.Body)][WaistBone].SkeletalScale = bone.LocalScale = bone.LocalScale with { Z = waist / hips };
    }
}
