using Parvane.Avatars;

namespace Parvane.Game;

/// <summary>The editor's sections, in the order of its rail.</summary>
public enum EditorSection
{
    Role,
    Clothes,
    Hair,
    Extras,
    Face,
    Makeup,
    Skin,
    Shape,
    Moves,
}

/// <summary>How much of the avatar the preview shows, from the most to the least.</summary>
public enum Framing
{
    Whole,
    Bust,
    Face,
}

/// <summary>Something to choose: a wearable, a head morph, make-up, a role's body or a gesture.</summary>
/// <param name="Icon">The path of its picture.</param>
public sealed record ShelfItem(Guid Id, string Name, AvatarPartType Slot, string? Icon);

/// <summary>One tab of a section.</summary>
/// <param name="Optional">Whether its slots may be left empty.</param>
public sealed record Shelf(string Title, Framing Framing, bool Optional, IReadOnlyList<ShelfItem> Items);

/// <param name="Heading">Set on the first slider of each group.</param>
/// <param name="Method">The slider's name without "Set" or "Get".</param>
public sealed record ShapeSlider(string? Heading, string Name, string Method, float Min, float Max);

/// <summary>A feature that has sliders.</summary>
/// <param name="Bone">Where its marker sits on the face; null for the body.</param>
public sealed record Feature(string Title, string? Bone, IReadOnlyList<ShapeSlider> Sliders);
