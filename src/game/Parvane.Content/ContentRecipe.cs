namespace Parvane.Content;

/// <summary>Authors one area of the content. Every subclass is found and built, the same way each time.</summary>
public abstract class ContentRecipe
{
    /// <summary>Everything below this goes into the default package.</summary>
    public const string Bundles = "Assets/Bundles/";

    /// <summary>Everything below this goes into the home package.</summary>
    public const string HomeBundles = "Assets/BundlesHomePackage/";

    /// <summary>The built-in resources.</summary>
    public const string Resources = "Assets/Resources/";

    /// <summary>Recipes that load what others wrote come later.</summary>
    public virtual int Order => 0;

    public static string ScenePath(string name) => $"{Bundles}Scenes/{name}.scene";

    public abstract void Build(ContentOutput output);
}
