namespace Parvane.Content;

/// <summary>What a recipe works with.</summary>
/// <param name="Library">Reads back what earlier recipes wrote.</param>
public sealed record ContentOutput(AssetWriter Writer, AssetLibrary Library, Studio Studio);
