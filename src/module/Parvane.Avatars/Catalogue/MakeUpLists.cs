/*
 * Leads from gender to one list per make-up category. MakeUpList uses MakeUpData, with PartItem
 * entries and skin colours; the separate male and female types hold PupilMakeupItem entries and no
 * colours.
 */
namespace Parvane.Avatars.Catalogue;

/// <summary>The make-up and skin colours on offer.</summary>
public class MakeUpList
{
    public MakeUpData? male { get; set; }
    public MakeUpData? female { get; set; }
}

public class MakeUpData
{
    public List<PartItem>? pupilMakeup { get; set; }
    /// <summary>
    /// QuorvanCharacter.ChangeMakeUp acts only on the pupil and base categories, so asking it for
    /// eye or lip make-up changes nothing and never calls back.
    /// </summary>
    public List<PartItem>? eyeMakeup { get; set; }
    public List<PartItem>? lipMakeup { get; set; }
    public List<PartItem>? baseMakeup { get; set; }
    public List<PartItem>? colorSkin { get; set; }
}

public class MakeUpListMale
{
    public List<PupilMakeupItem>? pupilMakeup { get; set; }
    public List<PupilMakeupItem>? eyeMakeup { get; set; }
    public List<PupilMakeupItem>? lipMakeup { get; set; }
    public List<PupilMakeupItem>? baseMakeup { get; set; }
}

public class MakeUpListFemale
{
    public List<PupilMakeupItem>? pupilMakeup { get; set; }
    public List<PupilMakeupItem>? eyeMakeup { get; set; }
    public List<PupilMakeupItem>? lipMakeup { get; set; }
    public List<PupilMakeupItem>? baseMakeup { get; set; }
}

/// <summary>
/// The element of all four categories in the two types above, not only of the pupil lists.
/// </summary>
public class PupilMakeupItem
{
    public string? path { get; set; }
    public string? type { get; set; }
    public string? icon { get; set; }
}
