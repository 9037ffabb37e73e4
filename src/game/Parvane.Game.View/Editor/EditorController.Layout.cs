namespace Parvane.Game;

internal sealed partial class EditorController
{
    private const float Margin = 14, BarHeight = 60, RailThickness = 84, FeaturesWidth = 116, FeaturesHeight = 348;

    private static void Place(UiRect part, float left, float bottom, float right, float top) =>
        part.Pin(Vector2.Zero, new Vector2(left, bottom), new Vector2(right - left, top - bottom));

    /// <summary>Puts the avatar where the preview's touch control listens, and the menus in the room that is left.</summary>
    private void Arrange()
    {
        arrangedFor = App.ScreenSize;
        screen.Canvas!.FitScreen();
        screen.Part<LayoutGroup>("Rail/Sections").Kind = App.IsPortrait ? LayoutKind.Row : LayoutKind.Column;
        screen.Owner.Find("Dock")!.Active = App.IsPortrait;
        bool shaping = section == EditorSection.Shape;
        Rect stage = App.IsPortrait ? ArrangePortrait(screen.Size) : ArrangeLandscape(screen.Size, shaping);
        preview.Arrange(stage, shaping);
        grid.Refresh();
    }

    /// <summary>The avatar has the left third, or the middle one while it is shaped.</summary>
    private Rect ArrangeLandscape(Vector2 size, bool shaping)
    {
        float rail = size.X - Margin - RailThickness, top = size.Y - BarHeight, third = size.X / 3;
        float panel = shaping ? 0.635f * size.X : third + 40, features = third - FeaturesWidth - 130;
        Place(screen.Part<UiRect>("Rail"), rail, Margin, size.X - Margin, top);
        Place(screen.Part<UiRect>("Panel"), panel, Margin, rail - 10, top);
        screen.Part<UiRect>("Features").Pin(new Vector2(0, 0.5f), new Vector2(features, -20), new Vector2(FeaturesWidth, FeaturesHeight));
        screen.Part<UiRect>("Backdrops").AnchoredPosition = new Vector2(Margin);
        return Rect.Between(new Vector2(shaping ? features + FeaturesWidth + 40 : 0, 40), new Vector2(panel, top + 20));
    }

    /// <summary>The avatar has the upper half, and a dock hides whatever of it reaches lower.</summary>
    private Rect ArrangePortrait(Vector2 size)
    {
        float half = size.Y / 2, rail = Margin + RailThickness - 6;
        Place(screen.Part<UiRect>("Dock"), 0, -RailThickness, size.X, half);
        Place(screen.Part<UiRect>("Rail"), Margin, Margin, size.X - Margin, rail);
        Place(screen.Part<UiRect>("Panel"), Margin, rail + 10, size.X - Margin, half - Margin);
        screen.Part<UiRect>("Features").Pin(new Vector2(1, 0), new Vector2(-Margin, half + Margin), new Vector2(FeaturesWidth, FeaturesHeight));
        screen.Part<UiRect>("Backdrops").AnchoredPosition = new Vector2(Margin, half + Margin);
        return Rect.Between(new Vector2(0, half), new Vector2(size.X, size.Y - BarHeight));
    }
}
