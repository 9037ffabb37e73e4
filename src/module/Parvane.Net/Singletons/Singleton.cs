namespace Parvane.Net;

/// <summary>A plain object created on first use, from any thread. A constructor that fails is not tried again.</summary>
public class Singleton<T> where T : class, new()
{
    private static readonly Lazy<T> m_Instance = new(() => new T());

    public static T Instance => m_Instance.Value;
}
