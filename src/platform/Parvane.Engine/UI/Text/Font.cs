using Parvane.Engine.Assets;

namespace Parvane.Engine.UI;

/// <summary>A font family installed on the machine. What it lacks is drawn with any font that has it.</summary>
public sealed class Font : Asset
{
    public const string DefaultFamily = "Quicksand";

    public string Family = DefaultFamily;
}
