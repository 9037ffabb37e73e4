namespace Parvane.Engine.Assets;

/// <summary>The assets shipped inside the application, by name without extension.</summary>
public static class BuiltInResources
{
    /// <inheritdoc cref="AssetLibrary.Load{T}"/>
    public static T? Load<T>(string name) where T : EngineObject => EngineRuntime.Current.Resources.Load<T>(name);
}
