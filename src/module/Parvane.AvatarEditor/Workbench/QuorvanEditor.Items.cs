/*
 * Puts one fixed resource on the avatar per operation, so that a slot can be tried with a known
 * id. Hair and garments go through Wear, head morphs through Morph, while make-up and the earring
 * call the avatar directly. Each change hands over a callback that logs an error when the result
 * is false; the Clean operations pass null instead. Avatar is null until LoadMan has succeeded,
 * and then nothing is called or logged.
 */
using Parvane.Avatars;
using static Parvane.Avatars.AvatarPartType;

namespace Parvane.AvatarEditor;

// The fixed test items.
public sealed partial class QuorvanEditor
{
    private const string HairError = "ChangeHair Error";

    public void ChangeHair1() => Wear(Hair, new("68e07a6e-239c-49a8-96ad-92d825419acd"), HairError);

    public void ChangeHair2() => Wear(Hair, new("3ba613a5-c566-4bfb-95fb-b18bfa380870"), HairError);

    public void ChangeWonmanHair1() => Wear(Hair, new("a7ecae99-1155-4a0b-9c72-4a7397944751"), HairError);

    public void ChangeWomanHair2() => Wear(Hair, new("e29ceca7-983e-4a1e-b144-0ba821f843e7"), HairError);

    public void ChangeTorso1() => Wear(Torso, new("d0d5b706-079f-43ce-8f05-c8d83ec047b2"), "ChangeTorso1 Error");

    public void ChangeLeg1() => Wear(Leg, new("400a3f7e-a700-4bae-922a-0b09d4fd2a17"), "ChangeLeg1 Error");

    public void ChangeFoot1() => Wear(Foot, new("545a51c8-2b01-49af-9a34-53973a014691"), "ChangeFoot1 Error");

    public void ChangeWomanTorso1() => Wear(Torso, new("013cee5a-25bd-4228-a173-8447b7d8abd4"), "ChangeWomanTorso1 Error");

    public void ChangeWomanLeg1() => Wear(Leg, new("d72d2ac4-b619-4104-ab7b-c1c111ea1916"), "ChangeWomanLeg1 Error");

    public void ChangeFace() => Morph("Face", new("5ab24d4f-55a0-41a1-9b02-c236e6531011"));

    public void ChangeEye() => Morph("Eye", new("98ac2d83-d7bf-4587-afee-51553256b655"));

    public void ChangeNose() => Morph("Nose", new("c836cdcc-a723-4be1-960e-4c18fe9aa5f9"));

    public void ChangeMouth() => Morph("Mouth", new("7f1afa47-8d6b-4e21-816c-73eaf983e37d"));

    public void ChangeBaseMakeup()
    {
        // Guid parsing ignores case and its text form is lower-case, so a failure is logged as
        // "Change base makeup e2432114-..." and not as the literal is written here.
        var id = new Guid("E2432114-FA52-4BC9-814F-F012AA303C59");
        Avatar?.ChangeBaseMakeup(id, ErrorUnlessChanged("base makeup", id));
    }

    public void ChangePupilMakeup()
    {
        var id = new Guid("5E67CCE5-04F4-4AC3-8C81-FC8B58CE9A7C");
        Avatar?.ChangePupilMakeup(id, ErrorUnlessChanged("pupil makeup", id));
    }

    public void ChangeEarring()
    {
        var id = new Guid("9B677189-1ECD-480D-B4EB-85DFC3BCB50D");
        Avatar?.ChangeEarring(id, ErrorUnlessChanged("earring", id));
    }

    public void CleanBaseMakeup() => Avatar?.ChangeBaseMakeup(Guid.Empty, null);

    public void CleanPupilMakeup() => Avatar?.ChangePupilMakeup(Guid.Empty, null);

    public void CleanEarring() => Avatar?.ChangeEarring(Guid.Empty, null);

    private static Action<bool> ErrorUnlessChanged(string what, Guid id) => ErrorUnlessDone($"Change {what} {id} Error !");

    /// <summary>
    /// The feature name goes only into the error text, as in "Change Eye 98ac2d83-... Error !"; the
    /// avatar receives the id alone, so a wrong name misleads the log without changing the result.
    /// </summary>
    private void Morph(string feature, Guid id) => Avatar?.ChangeHeadPartRes(id, ErrorUnlessChanged(feature, id));

    /// <summary>
    /// The lambda drops the loaded instance to fit the one-argument error callback. A slot without
    /// a part, or an avatar without a body, also reports false and so logs the error.
    /// </summary>
    private void Wear(AvatarPartType slot, Guid id, string error) =>
        Avatar?.ChangePartRes(slot, id, (done, _) => ErrorUnlessDone(error)(done), isPlayerAnim: true);
}
