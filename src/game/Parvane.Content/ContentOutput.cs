namespace Parvane.Content;

/// <summary>What a recipe works with.</summary>
/// <param name="Library">Reads back what earlier recipes wrote.</param>
/// <param name="BuiltIn">Writes built-in resources, which are read, and refer to each other, by paths within their own folder.</param>
public sealed record ContentOutput(AssetWriter Writer, AssetLibrary Library, Studio Studio, AssetWriter BuiltIn);
