namespace Parvane.Engine.UI;

/// <summary>A field that, between edits, shows its text with the rich-text tags obeyed.</summary>
public sealed class RichInputField : TextField
{
    private protected override bool IsRich => true;
}
