namespace Parvane.Engine.Input;

/// <summary>Keys by their place on the keyboard. The values are USB HID usage ids, so any other key can be named by its number.</summary>
public enum Key
{
    None = 0,
    A = 4, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Enter = 40, Escape, Backspace, Tab, Space,
    Backquote = 53,
    Home = 74, PageUp, Delete, End, PageDown, Right, Left, Down, Up,
    KeypadEnter = 88,
    LeftControl = 224, LeftShift, LeftAlt,
    RightControl = 228, RightShift, RightAlt,
}
