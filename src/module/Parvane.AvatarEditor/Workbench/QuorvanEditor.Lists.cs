/*
 * Fills four drop-down lists with the registered resources and applies whichever option is chosen.
 * LoadMan calls FillLists once the avatar is in place; Fill then rebuilds each list's names
 * together with a map from option index to resource id. The Change operations look the selected
 * index up in that map, so names and map must keep the same order.
 */
using Parvane.Avatars;

namespace Parvane.AvatarEditor;

public sealed partial class QuorvanEditor
{
    // From a list's option index to its resource.
    private readonly Dictionary<int, Guid> ManTorsoListData = [], ManLegListData = [], ManAnimListData = [], WomanAnimListData = [];

    /// <summary>
    /// Null until FillLists has run, and afterwards too if the named child or its DropDown is
    /// missing.
    /// </summary>
    private DropDown? ManTorsoList, ManLegList, ManAnimList, WonmanAnimList;

    public void ManTorsoChange() =>
        WithChosen(ManTorsoList, ManTorsoListData, id => Wear(AvatarPartType.Torso, id, "ManTorsoChange Error"));

    public void ManLegChange() => WithChosen(ManLegList, ManLegListData, id => Wear(AvatarPartType.Leg, id, "ManLegChange Error"));

    public void ManAnimChange() => WithChosen(ManAnimList, ManAnimListData, id => Avatar?.PlayAnim(id));

    public void WomanAnimChange() => WithChosen(WonmanAnimList, WomanAnimListData, id => Avatar?.PlayAnim(id));

    /// <summary>
    /// Does nothing for a missing list or an index without a resource, such as index 0 of a list
    /// that was filled with no entries.
    /// </summary>
    private static void WithChosen(DropDown? list, Dictionary<int, Guid> resources, Action<Guid> use)
    {
        if (list is not null && resources.TryGetValue(list.Value, out Guid id))
            use(id);
    }

    private void FillLists()
    {
        ManTorsoList = Fill("TorsoResList", ManTorsoListData, AvatarGender.Male, AvatarPartType.Torso, logged: true);
        ManLegList = Fill("ManLegList", ManLegListData, AvatarGender.Male, AvatarPartType.Leg, logged: true);
        ManAnimList = Fill("ManAnimList", ManAnimListData, AvatarGender.Male, AvatarPartType.Animation);
        WonmanAnimList = Fill("WonmanAnimList", WomanAnimListData, AvatarGender.Female, AvatarPartType.Animation);
    }

    private DropDown? Fill(string child, Dictionary<int, Guid> resources, AvatarGender gender, AvatarPartType type, bool logged = false)
    {
        ResManager registry = ResManager.GetInsance();
        long count = registry.GetResCount(gender, type);
        if (logged)
            EngineLog.Info($"GetResCount Male Avatar {count}");

        List<string> names = [];
        // The maps outlive an avatar and are filled again at each successful LoadMan; without
        // clearing, a shorter listing would leave old ids behind at the higher indexes.
        resources.Clear();
        foreach (AvatarResDesc resource in registry.GetResList(gender, type, 0, count))
        {
            // The count before the name is added is the option's index: the first resource gets 0,
            // the second 1. Adding the name first would shift each key by one.
            resources[names.Count] = resource.ID;
            // A nameless resource still takes an option, which keeps later indexes in step with
            // the map.
            names.Add(resource.Name ?? "");
            if (logged)
                EngineLog.Info($"Name = {resource.Name} ID = {resource.ID}");
        }

        DropDown? list = Owner.Find(child)?.Get<DropDown>();
        list?.Options = names;
        return list;
    }
}
