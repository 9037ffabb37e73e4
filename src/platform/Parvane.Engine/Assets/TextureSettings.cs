/*
 * Carries the sampling settings of a picture between a texture and JSON. Of and ToJson lead from a
 * texture to bytes; Parse and Apply lead back and put the settings on a decoded picture.
 */
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Assets;

/// <summary>How a PNG file is sampled. Other than the defaults, it stands beside the picture as "name.png.settings".</summary>
internal sealed record TextureSettings
{
    public const string Suffix = ".settings";

    public TextureWrap Wrap { get; init; }
    public TextureFilter Filter { get; init; }
    public bool Mipmaps { get; init; } = true;
    public bool Cube { get; init; }

    public static TextureSettings Of(ImageTexture texture) =>
        new() { Wrap = texture.Wrap, Filter = texture.Filter, Mipmaps = texture.Mipmaps, Cube = texture is CubeTexture };

    /// <summary>
    /// No file, or a JSON null, gives the defaults. A property missing from the JSON keeps its
    /// initial value, so mipmaps stay on.
    /// </summary>
    public static TextureSettings Parse(byte[]? json) =>
        (json is null ? null : JsonConvert.DeserializeObject<TextureSettings>(Encoding.UTF8.GetString(json))) ?? new TextureSettings();

    /// <summary>
    /// Enums are written by name, which keeps the file readable and independent of their numbering.
    /// </summary>
    public byte[] ToJson() => Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(this, new StringEnumConverter()));

    /// <summary>
    /// Changes and returns the given picture itself, except for a cube, whose pixels are copied
    /// into a new texture.
    /// </summary>
    public ImageTexture Apply(Texture2D picture)
    {
        ImageTexture texture = picture;
        if (Cube)
        {
            // A picture 64 wide must be 384 high.
            if (picture.Height != 6 * picture.Width)
                throw new InvalidDataException("A cube map is a column of six squares.");
            texture = new CubeTexture(picture.Width);
            picture.Pixels.CopyTo(texture.Edit());
        }

        (texture.Wrap, texture.Filter, texture.Mipmaps) = (Wrap, Filter, Mipmaps);
        return texture;
    }
}
