/*
 * Builds the groups of sliders that Stockroom writes into the catalogue for shaping a face and a
 * body. Shift, Turn and Scale differ only in their resting value and unit, and all end in Around,
 * which turns a reach into a lowest and a highest value. Group then gathers the sliders under a
 * heading, in the order they are passed. Nothing is kept between calls, so each call of Face or
 * Body returns new objects.
 */
using Parvane.Avatars.Catalogue;

namespace Parvane.Content.Avatars;

/// <summary>The sliders' names and ranges. The skeleton rests at 0 for every shift and turn, and at 1 for every scale.</summary>
internal static class Sliders
{
    /// <summary>
    /// The same type serves men and women, and the flag changes nothing but the four operation
    /// names for the eye corners. The second string of each slider is data that goes into the
    /// catalogue as it stands, so the compiler can't catch a change of spelling there; the first is
    /// only its label.
    /// </summary>
    public static PinichDetailMale Face(bool male) => new()
    {
        face =
        [
            Group("Cheeks", Shift("Cheek fullness", "FacePosY", 0.016), Shift("Cheekbones", "CheeckPosY", 0.012)),
            Group(
                "Chin", Scale("Chin width", "JawScaleY", 0.45), Shift("Chin height", "JawPosX", 0.013),
                Scale("Lower face width", "UnderjawScaleY", 0.13)),
            Group(
                "Jaw", Shift("Jaw corner height", "LowJawConerPoxY", 0.015), Shift("Jaw corner width", "LowJawConerPoxZ", 0.015),
                Shift("Jaw line height", "LowJawPoxY", 0.011), Shift("Jaw line width", "LowJawPoxZ", 0.014)),
        ],
        eye =
        [
            Group(
                "Eyes", Scale("Eye size", "EyeScale", 0.17), Shift("Eye height", "EyePosX", 0.011), Shift("Eye spacing", "EyePosY", 0.011),
                Turn("Eye tilt", "EyeRotateZ", 13)),

            // On a woman these four operations move the corners along the other axis.
            Group(
                "Eye corners",
                Shift("Inner corner height", male ? "InnerEyeCornerPosY" : "InnerEyeCornerRotationY", 0.011),
                Shift("Inner corner position", male ? "InnerEyeCornerRotationY" : "InnerEyeCornerPosY", 0.009),
                Shift("Outer corner height", male ? "OuterEyeCornerPosX" : "OuterEyeCornerPosY", 0.012),
                Shift("Outer corner position", male ? "OuterEyeCornerPosY" : "OuterEyeCornerPosX", 0.009)),
        ],
        eyebrow =
        [
            Group(
                "Brows", Shift("Brow height", "EyebrowPosX", 0.013), Turn("Brow tilt", "EyebrowTilt", 18),
                Scale("Brow thickness", "EyebrowThickness", 0.6)),
        ],
        nose =
        [
            Group(
                "Nose", Shift("Nose height", "NosePosX", 0.009), Shift("Nostril height", "NoseWingPosX", 0.008),
                Scale("Nostril size", "NoseWingScale", 0.7)),
            Group(
                "Bridge", Shift("Bridge depth", "NoseBridgePosZ", 0.007), Shift("Bridge height", "NoseBridgePosX", 0.008),
                Scale("Bridge width", "NoseBridgeScaleY", 0.7)),
            Group(
                "Tip", Turn("Tip tilt", "TipOfNoseRotateY", 30), Scale("Tip width", "TipOfNoseScaleY", 0.7),
                Scale("Tip length", "TipOfNoseScaleZ", 0.7)),
        ],
        mouth =
        [
            Group("Mouth", Shift("Mouth height", "MouthPosX", 0.009), Scale("Mouth width", "MouthScaleY", 0.35)),
            Group("Lips", Scale("Upper lip", "LipsUpScaleX", 0.8), Scale("Lower lip", "LipsDownScaleX", 0.5)),
            Group("Mouth corners", Shift("Corner height", "CornersOfMouthPosX", 0.006), Turn("Corner curl", "CornersOfMouthRotationZ", 26)),
        ],
        ear =
        [
            Group(
                "Ears", Scale("Ear size", "EarScale", 0.35), Shift("Ear position", "EarPosZ", 0.018), Shift("Ear tip", "EarUPPosX", 0.015),
                Shift("Ear lobe", "EarLowPosX", 0.012)),
        ],
    };

    /// <summary>
    /// Takes no gender: Stockroom calls it once for men and once for women and copies the names and
    /// sliders into a different item type for each.
    /// </summary>
    public static PinichDetailItem[] Body() =>
    [
        Group("Figure", Scale("Height", "BodyScale", 0.1), Scale("Head size", "HeadScale", 0.12), Turn("Posture", "PelvisRotationZ", 7)),
        Group("Chest", Scale("Chest size", "OuterBreastAdjustScale", 0.25), Shift("Chest height", "OuterBreastAdjustPosY", 0.018)),
        Group("Waist", Scale("Waist length", "WaistScaleY", 0.3), Scale("Waist width", "SpinesScaleZ", 0.22)),
        Group("Hips", Scale("Hip width", "PelvisScaleZ", 0.2), Scale("Seat", "GluteusAdjustScale", 0.3)),
        Group("Limbs", Scale("Forearm length", "ForearmScaleY", 0.2), Scale("Shin length", "LowerLegScaleY", 0.07)),
    ];

    private static PinichDetailItem Group(string name, params AdjustListItem[] sliders) => new() { name = name, adjustList = [.. sliders] };

    /// <summary>
    /// The reach is in metres, so 0.016 lets the slider run from -0.016 to 0.016.
    /// </summary>
    private static AdjustListItem Shift(string name, string method, double metres) => Around(0, name, method, metres);

    /// <summary>
    /// The reach is in degrees to either side of 0, so 13 gives -13 to 13.
    /// </summary>
    private static AdjustListItem Turn(string name, string method, double degrees) => Around(0, name, method, degrees);

    /// <summary>
    /// The reach is a share of the resting size, so 0.45 gives 0.55 to 1.45. It has to stay below
    /// 1, or the lowest scale would be zero or negative.
    /// </summary>
    private static AdjustListItem Scale(string name, string method, double share) => Around(1, name, method, share);

    /// <summary>
    /// Rounding keeps binary remainders out of the JSON, so that 1 - 0.07 is written as 0.93. It
    /// also sets the finest usable step: a reach is kept to 0.0001, which is a tenth of a
    /// millimetre for a shift.
    /// </summary>
    private static AdjustListItem Around(double rest, string name, string method, double reach) =>
        new() { name = name, method = method, minValue = Math.Round(rest - reach, 4), maxValue = Math.Round(rest + reach, 4) };
}
