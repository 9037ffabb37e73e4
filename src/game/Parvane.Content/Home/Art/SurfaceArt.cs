namespace Parvane.Content.Home.Art;

/// <summary>The look of one wallpaper or floor.</summary>
internal sealed record SurfaceArt(string Id, string Name, Func<Vector2, Color> Pattern)
{
    public Texture2D Texture()
    {
        Texture2D tile = Patterns.Tile(Pattern);
        tile.Name = Id;
        return tile;
    }
}
