namespace Parvane.Engine.UI;

/// <param name="Room">The size to lay out in, in UI units.</param>
/// <param name="Truncate">Leaves out the lines that do not fit the height; the first always stays.</param>
/// <param name="Rich">Obeys the tags b and color=#RRGGBB.</param>
public readonly record struct TextSettings(Font? Font, float Size, bool Bold, Vector2 Room, bool Wrap, bool Truncate, bool Rich = false);
