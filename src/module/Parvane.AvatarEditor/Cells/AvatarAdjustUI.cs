namespace Parvane.AvatarEditor;

/// <summary>The data source of the editor's lists, answered by the game code's three delegates.</summary>
public sealed class AvatarAdjustUI : ScrollerDelegateAdapter;
