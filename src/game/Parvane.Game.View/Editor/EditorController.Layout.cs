namespace Parvane.Game;

// The menus lie on a dock in the screen's clear colour.
// The picture ends where the dock begins: anti-aliased pixels behind the menus would cost much and show nothing.
internal sealed partial class EditorController
{
    private const float Margin = 14, BarHeight = 60, RailThickness = 84;

    private static readonly Vector2 FeaturesSize = new(116, 348);

    private static Rect Between(float left, float bottom, float right, float top) => new(left, bottom, right - left, top - bottom);

    private void Place(string part, Rect area) => screen.Part<UiRect>(part).Pin(Vector2.Zero, area.Min, area.Size);

    /// <summary>Puts the avatar where the preview's touch control listens, and the menus in the room that is left.</summary>
    private void Arrange()
    {
        arrangedFor = App.ScreenSize;
        screen.Canvas!.FitScreen();
        screen.Part<LayoutGroup>("Rail/Sections").Kind = App.IsPortrait ? LayoutKind.Row : LayoutKind.Column;
        if (App.IsPortrait)
            ArrangePortrait(screen.Size.X, screen.Size.Y);
        else
            ArrangeLandscape(screen.Size.X, screen.Size.Y, shaping: section == EditorSection.Shape);
        grid.Refresh();
    }

    /// <summary>The avatar has the left third, or the middle one while it is shaped.</summary>
    private void ArrangeLandscape(float width, float height, bool shaping)
    {
        float rail = width - Margin - RailThickness, top = height - BarHeight;
        float dock = shaping ? 0.62f * width : width / 3 + 30, features = width / 3 - FeaturesSize.X - 130;
        Place("Rail", Between(rail, Margin, width - Margin, top));
        Place("Panel", Between(dock + Margin, Margin, rail - 10, top));
        screen.Part<UiRect>("Features").Pin(new Vector2(0, 0.5f), new Vector2(features, -20), FeaturesSize);
        screen.Part<UiRect>("Backdrops").AnchoredPosition = new Vector2(Margin);
        Rect room = Between(shaping ? features + FeaturesSize.X + 40 : 0, 40, dock, top + 20);
        preview.Arrange(Between(0, 0, dock, height), room, markerMode: shaping);
    }

    /// <summary>The avatar has the upper half, which the touch control heeds only in its marker mode.</summary>
    private void ArrangePortrait(float width, float height)
    {
        float dock = height / 2, rail = Margin + RailThickness - 6;
        Place("Rail", Between(Margin, Margin, width - Margin, rail));
        Place("Panel", Between(Margin, rail + 10, width - Margin, dock - Margin));
        screen.Part<UiRect>("Features").Pin(Vector2.UnitX, new Vector2(-Margin, dock + Margin), FeaturesSize);
        screen.Part<UiRect>("Backdrops").AnchoredPosition = new Vector2(Margin, dock + Margin);
        preview.Arrange(Between(0, dock, width, height), Between(0, dock, width, height - BarHeight), markerMode: true);
    }
}
