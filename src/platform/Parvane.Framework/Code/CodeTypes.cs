using System.Reflection;

namespace Parvane.Framework;

/// <summary>The types of all loaded code, by which lower layers reach what higher ones implement.</summary>
public sealed class CodeTypes : WorldSingleton<CodeTypes>
{
    private Type[] types = [];
    private object[] handlers = [];

    /// <summary>Replaces the known types. The handlers stay the old ones until <see cref="RebuildCode"/>.</summary>
    public void Register(params IEnumerable<Assembly> units) =>
        types =
            [.. units.SelectMany(unit => unit.GetTypes()).Where(type => type is { IsAbstract: false, ContainsGenericParameters: false })];

    public void RebuildCode() => handlers = [.. types.Where(IsHandler).Select(type => Activator.CreateInstance(type, nonPublic: true)!)];

    public IEnumerable<(Type Type, TAttribute Attribute)> Marked<TAttribute>() where TAttribute : Attribute =>
        types.SelectMany(type => type.GetCustomAttributes<TAttribute>().Select(attribute => (type, attribute)));

    public TResult Invoke<TRequest, TResult>(TRequest request) =>
        handlers.OfType<IHandler<TRequest, TResult>>().FirstOrDefault() is { } handler
            ? handler.Handle(request)
            : throw new InvalidOperationException($"Nothing handles {typeof(TRequest).Name}.");

    private static bool IsHandler(Type type) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IHandler<,>));
}
