namespace Parvane.AvatarEditor;

/// <summary>The avatar's preview viewport: a picture as large as the slot that shows it, and a backdrop that fills the view.</summary>
public sealed class AdaptiveResolutionRT : Script
{
    // The one backdrop that is a picture rather than a wash of colour, and so must not be stretched.
    private const string ProportionalBackdrop = "specialPersonbg";

    /// <summary>Orthographic.</summary>
    public Camera AvatarCamera = null!;

    /// <summary>Shows the camera's picture. Its parent is the slot that gives the picture its width.</summary>
    public RawImage? rawImage;

    public SpriteRenderer? CameraBg;

    public RenderTexture? rt { get; private set; }

    /// <param name="size">Only its y counts, as the picture's height.</param>
    public void RefreshRenderTexture(Vector2 size)
    {
        if (!rawImage.Exists())
            return;

        AvatarCamera.Clear = CameraClear.Color;
        rt?.DestroyNow();

        // A slot collapses for a moment while a window is minimised, and a texture cannot.
        (int width, int height) = (Math.Max(1, (int)rawImage.Rect.Parent!.Size.X), Math.Max(1, (int)size.Y));
        rt = new RenderTexture(width, height) { Name = "AvatarAdjustPortraitRT" };
        (AvatarCamera.Target, rawImage.Picture) = (rt, rt);
        rawImage.TakeNativeSize();
        if (Owner.ActiveInHierarchy)
            Run(FitBackdropOnceSettled());
    }

    /// <summary>Fits the backdrop to the camera's height and to the screen's proportions, which are not always the picture's.</summary>
    public void ReSize()
    {
        if (!ResetBackdrop(out SpriteRenderer backdrop))
            return;

        Vector2 halfView = AvatarCamera.OrthographicSize * new Vector2((float)App.ScreenWidth / App.ScreenHeight, 1);
        Vector2 scale = halfView / backdrop.Bounds.Extents.XY;
        backdrop.Transform.LocalScale = new Vector3(KeepsProportions(backdrop) ? scale.Y : scale.X, scale.Y, 1);
    }

    /// <summary>Gives the backdrop a fixed scale, whatever the view.</summary>
    public void ReSize1()
    {
        if (ResetBackdrop(out SpriteRenderer backdrop))
            backdrop.Transform.LocalScale = new Vector3(KeepsProportions(backdrop) ? 0.37f : 0.38f, 0.37f, 1);
    }

    /// <param name="index">1 is white, 2 light blue and anything else a warm beige.</param>
    public void ChageBack(int index) => CameraBg?.Color = index switch
    {
        1 => Color.White,
        2 => new Color(0.4f, 0.8039f, 1),
        _ => new Color(1, 0.8649879f, 0.6924f),
    };

    protected override void OnDestroyed() => rt?.DestroyNow();

    private static bool KeepsProportions(SpriteRenderer backdrop) => backdrop.Sprite!.Name == ProportionalBackdrop;

    private bool ResetBackdrop(out SpriteRenderer backdrop)
    {
        backdrop = CameraBg!;
        if (!CameraBg.Exists() || CameraBg.Sprite is null)
            return false;

        backdrop.Transform.LocalScale = Vector3.One;
        return true;
    }

    // A change of orientation takes a frame to reach the screen's size and the layout.
    private IEnumerator<Wait> FitBackdropOnceSettled()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        ReSize();
    }
}
