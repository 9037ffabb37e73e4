namespace Parvane.Engine.UI;

/// <summary>A field that shows its text as typed.</summary>
public sealed class InputField : TextField;
