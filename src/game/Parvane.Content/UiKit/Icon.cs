namespace Parvane.Content.UiKit;

/// <summary>White line icons to be tinted, and the two currencies in their own colours.</summary>
public enum Icon
{
    Check, Cross, Plus, Minus, Left, Right, Up, Down, Rotate, Trash, Cart, Star, Heart, Lock, Home, Shirt, Brush, Pause, Picture, Box, Sun,
    Person, Hair, Glasses, Face, Lipstick, Drop, Sliders, Note, Nothing, Undo,
    Gold, Diamond,
}
