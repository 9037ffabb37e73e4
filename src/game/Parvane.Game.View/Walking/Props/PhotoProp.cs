using Parvane.Components;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;
using Parvane.Packages;

namespace Parvane.Game;

/// <summary>Shows a picture from the host's gallery with the date on which it was chosen. It is kept in the data folder.</summary>
internal sealed class PhotoProp : Prop
{
    private const int LargestFile = 64 * 1024 * 1024, LongestSide = 1024;

    public override string Hint => "Tap the frame to choose a photo";

    private static string StoredFile => Path.Combine(App.PersistentDataFolder, "photo.png");

    public override void Tap(Vector3 player)
    {
        NativeManager.Instance.SetFromGalleryCallback = Keep;
        NativeAPI.GetNativeGallery(1);
    }

    protected override void OnWake() => ShowStored();

    private static void Keep(string picked)
    {
        if (Read(picked) is not { } photo)
        {
            Notices.Show("That file is not a picture, so the frame keeps the one it has.");
            return;
        }

        try
        {
            AtomicFile.Save(StoredFile, ImageCodec.EncodePng(Reduced(photo)));
            Stage.FindAll<PhotoProp>().ForEach(frame => frame.ShowStored());
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Notices.Show($"The photo could not be kept: {problem.Message}");
        }
    }

    private static Texture2D? Read(string path)
    {
        try
        {
            return new FileInfo(path).Length is > 0 and <= LargestFile ? ImageCodec.Decode(File.ReadAllBytes(path)) : null;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"{path} cannot be shown: {problem.Message}");
            return null;
        }
    }

    /// <summary>A camera's picture would hold up every arrival at home, and the frame shows a fraction of its pixels.</summary>
    private static Texture2D Reduced(Texture2D photo)
    {
        int stride = (Math.Max(photo.Width, photo.Height) - 1) / LongestSide + 1;
        return Texture2D.Paint(Math.Max(1, photo.Width / stride), Math.Max(1, photo.Height / stride),
            uv => photo[(int)(uv.X * photo.Width), (int)(uv.Y * photo.Height)]);
    }

    private void ShowStored()
    {
        EditFrame frame = Owner.Require<EditFrame>();
        if (!File.Exists(StoredFile) || Read(StoredFile) is not { } photo)
        {
            frame.DateText.Value = "Your photo here";
            return;
        }

        // Cut to its middle square here: the mask would hide the rest, but the outline would still go round it.
        Sprite mask = frame.EditSpriteRendererMask.Sprite!;
        float side = Math.Min(photo.Width, photo.Height);
        Vector2 half = new Vector2(side / photo.Width, side / photo.Height) / 2;
        var square = new Sprite { Texture = photo, Region = Rect.Between(new Vector2(0.5f) - half, new Vector2(0.5f) + half) };
        square.PixelsPerUnit = side * mask.PixelsPerUnit / mask.PixelSize.X;
        frame.SetSpriteImg(square, Vector3.One);
        frame.LookFrame(new DateTimeOffset(File.GetLastWriteTimeUtc(StoredFile)).ToUnixTimeMilliseconds());
    }
}
