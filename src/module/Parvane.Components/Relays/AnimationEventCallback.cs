/*
 * Passes on animation events of four payload types: string, float, int and engine object. Each
 * type has its own resident dictionary, keyed by name, and its own one-shot list, and its receiver
 * hands both to the shared Relay. Relay calls the residents first, then the one-shots, which it
 * drops afterwards. A null callback may be stored and is skipped when its turn comes.
 */
namespace Parvane.Components;

/// <summary>
/// Hands the events of an object's animation clips to the game code. Resident callbacks stay until removed; the others
/// hear the next event of their type only. Clips call the four receivers by name.
/// </summary>
public sealed class AnimationEventCallback : Script
{
    private const string LogLine = "----动画事件----";

    private readonly OrderedDictionary<string, Action<string>?> residentStrCallbackDic = [];
    private readonly OrderedDictionary<string, Action<float>?> residentFloatCallbackDic = [];
    private readonly OrderedDictionary<string, Action<int>?> residentIntCallbackDic = [];
    private readonly OrderedDictionary<string, Action<EngineObject>?> residentObjectCallbackDic = [];
    private readonly List<Action<string>?> onceStrCallbackList = [];
    private readonly List<Action<float>?> onceFloatCallbackList = [];
    private readonly List<Action<int>?> onceIntCallbackList = [];
    private readonly List<Action<EngineObject>?> onceObjectCallbackList = [];

    /// <summary>
    /// Adding under a name already in use replaces that callback and keeps its place in the calling
    /// order. Names are separate per payload type.
    /// </summary>
    public void AddResidentStrCallback(string callbackName, Action<string>? callback) => residentStrCallbackDic[callbackName] = callback;

    public void AddResidentFloatCallback(string callbackName, Action<float>? callback) => residentFloatCallbackDic[callbackName] = callback;

    public void AddResidentIntCallback(string callbackName, Action<int>? callback) => residentIntCallbackDic[callbackName] = callback;

    public void AddResidentOBjectCallback(string callbackName, Action<EngineObject>? callback) =>
        residentObjectCallbackDic[callbackName] = callback;

    public void RemoveResidentStrCallback(string callbackName) => residentStrCallbackDic.Remove(callbackName);

    public void RemoveResidentFloatCallback(string callbackName) => residentFloatCallbackDic.Remove(callbackName);

    public void RemoveResidentIntCallback(string callbackName) => residentIntCallbackDic.Remove(callbackName);

    public void RemoveResidentOBjectCallback(string callbackName) => residentObjectCallbackDic.Remove(callbackName);

    /// <summary>
    /// One-shots have no name, so they cannot be withdrawn, and one added twice is called twice.
    /// </summary>
    public void AddOnceStrCallback(Action<string>? callback) => onceStrCallbackList.Add(callback);

    public void AddOnceFloatCallback(Action<float>? callback) => onceFloatCallbackList.Add(callback);

    public void AddOnceIntCallback(Action<int>? callback) => onceIntCallbackList.Add(callback);

    public void AddOnceGameObjectCallback(Action<EngineObject>? callback) => onceObjectCallbackList.Add(callback);

    public void AnimationEventStringCallback(string value) => Relay(LogLine + value, value, residentStrCallbackDic, onceStrCallbackList);

    public void AnimationEventFloatCallback(float value) => Relay(LogLine + value, value, residentFloatCallbackDic, onceFloatCallbackList);

    public void AnimationEventIntCallback(int value) => Relay(LogLine + value, value, residentIntCallbackDic, onceIntCallbackList);

    public void AnimationEventObjectCallback(EngineObject value) =>
        Relay(LogLine, value, residentObjectCallbackDic, onceObjectCallbackList);

    private static void Relay<T>(string line, T value, OrderedDictionary<string, Action<T>?> residents, List<Action<T>?> oneShots)
    {
        EngineLog.Info(line);

        // Callbacks may add and remove callbacks. Those added wait for the next event; those removed are not called.
        int dueOneShots = oneShots.Count;
        // The residents are copied first, because a callback that changed the dictionary during a
        // loop over it would make the loop throw.
        using var due = ScratchList<KeyValuePair<string, Action<T>?>>.Rent();
        due.Items.AddRange(residents);
        foreach ((string name, Action<T>? callback) in due.Items)
        {
            // Looks the name up again: if an earlier callback removed this one, the lookup gives
            // null, and if it was replaced, a different delegate; either way the old one is
            // skipped.
            if (residents.GetValueOrDefault(name) == callback)
                callback?.Invoke(value);
        }

        // Goes by index because callbacks may append while it runs. The bound is taken afresh each
        // time, since a nested event of the same type can shorten the list.
        for (int i = 0; i < Math.Min(dueOneShots, oneShots.Count); i++)
            oneShots[i]?.Invoke(value);
        // Removes from the front only what was due: with two due and a third added meanwhile, the
        // third stays for the next event.
        oneShots.RemoveRange(0, Math.Min(dueOneShots, oneShots.Count));
    }
}
