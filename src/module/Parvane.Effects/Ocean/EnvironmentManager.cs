namespace Kelvo.Nature;

/// <summary>The registry through which scene code finds its surroundings.</summary>
public sealed class EnvironmentManager
{
    /// <summary>The environment that all floating objects share.</summary>
    public const int KEY_PUBLIC = 0;

    private readonly List<EnvironmentObject> envObjs = [];
    private readonly Dictionary<int, int> keyIdxDic = [];

    private EnvironmentManager()
    {
    }

    public static EnvironmentManager Instance => field ??= new EnvironmentManager();

    public EnvironmentObject GetOrCreateEnvironmentObject(int key_)
    {
        if (!keyIdxDic.TryGetValue(key_, out int index))
            keyIdxDic[key_] = index = AddEnvironmentObject();
        return envObjs[index];
    }

    /// <returns>The new object's index.</returns>
    public int AddEnvironmentObject()
    {
        envObjs.Add(new EnvironmentObject());
        return envObjs.Count - 1;
    }

    /// <summary>The object keeps its place in the list, so that the other indices stay valid.</summary>
    public void ReleaseEnvironmentObject(int key_)
    {
        if (keyIdxDic.Remove(key_, out int index))
            envObjs[index].Release();
    }
}
