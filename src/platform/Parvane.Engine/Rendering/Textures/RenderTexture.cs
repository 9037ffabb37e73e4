namespace Parvane.Engine.Rendering;

/// <summary>A texture that lives on the graphics card and is drawn into.</summary>
public sealed class RenderTexture(TargetDescription description) : Texture(description.Width, description.Height)
{
    public RenderTexture(int width, int height, int depthBits = 0) : this(new TargetDescription(width, height, depthBits))
    {
    }

    public TargetDescription Description { get; } = description;

    /// <summary>Borrows a temporary texture, whose content is undefined until drawn.</summary>
    public static RenderTexture Rent(TargetDescription description) => RenderPipeline.Current.Temporaries.Rent(description);

    /// <inheritdoc cref="Rent(TargetDescription)"/>
    public static RenderTexture Rent(int width, int height) => Rent(new TargetDescription(width, height));

    /// <summary>Gives a temporary back. Does nothing to any other texture.</summary>
    public void Return() => RenderPipeline.Current.Temporaries.Return(this);

    /// <summary>Copies the picture into memory, waiting for the graphics card to finish it.</summary>
    public Texture2D ReadBack()
    {
        var picture = new Texture2D(Width, Height);
        RenderPipeline.Current.Device.ReadPixels(this, picture.Edit());
        return picture;
    }
}
