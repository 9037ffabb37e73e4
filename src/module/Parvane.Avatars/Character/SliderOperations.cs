/*
 * Reflects over AvatarImpl once, when the type is first used, and keeps one table of setters and
 * one of getters. QuorvanCharacter then turns a name into a delegate by lookup and passes the
 * avatar as its first argument.
 */
using System.Collections.Frozen;
using System.Reflection;

namespace Parvane.Avatars;

/// <summary>The slider operations of <see cref="AvatarImpl"/> by name. Names come from data, so nothing else is reachable.</summary>
internal static class SliderOperations
{
    private static readonly FrozenDictionary<string, Action<AvatarImpl, float>> Setters =
        Collect<Action<AvatarImpl, float>>(method => method.GetParameters() is [var only] && only.ParameterType == typeof(float));

    /// <summary>
    /// Only the return type is tested, so a public float method with parameters would make
    /// CreateDelegate throw and leave both tables unusable.
    /// </summary>
    private static readonly FrozenDictionary<string, Func<AvatarImpl, float>> Getters =
        Collect<Func<AvatarImpl, float>>(method => method.ReturnType == typeof(float));

    /// <summary>
    /// Lookup is case-sensitive, and an unknown name throws instead of being ignored.
    /// </summary>
    public static Action<AvatarImpl, float> Setter(string name) => Setters.GetValueOrDefault(name) ?? throw Unknown(name);

    public static Func<AvatarImpl, float> Getter(string name) => Getters.GetValueOrDefault(name) ?? throw Unknown(name);

    private static ArgumentException Unknown(string name) => new($"\"{name}\" is not a slider operation.");

    /// <summary>
    /// DeclaredOnly keeps inherited methods out of the tables.
    /// </summary>
    private static FrozenDictionary<string, T> Collect<T>(Func<MethodInfo, bool> fits) where T : Delegate => typeof(AvatarImpl)
        .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(fits)
        .ToFrozenDictionary(method => method.Name, method => method.CreateDelegate<T>());
}
