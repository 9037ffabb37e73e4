namespace Parvane.Engine.Input;

public enum InputKind
{
    /// <summary>The mouse moved, with or without its button held.</summary>
    MouseMove,
    MouseDown,
    MouseUp,
    Wheel,
    FingerDown,
    FingerMove,
    FingerUp,
    KeyDown,
    KeyUp,

    /// <summary>Finished text from the keyboard or an input method.</summary>
    Text,

    /// <summary>What an input method is still composing.</summary>
    Composition,
}
