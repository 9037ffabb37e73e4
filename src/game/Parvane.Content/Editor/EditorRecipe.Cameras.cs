using Parvane.AvatarEditor;
using Parvane.Avatars;

namespace Parvane.Content.Editor;

public sealed partial class EditorRecipe
{
    private const float BackdropDistance = 12;

    private static void WriteCameras(AssetWriter writer)
    {
        // The portrait backdrop is square and, by its name, keeps its proportions whatever the screen's are.
        writer.Write(AvatarPaths.LandscapeCamera, CameraRig("AvatarCameraLandscape", Backdrop(writer, "wideBackdrop", 640, 360)));
        writer.Write(AvatarPaths.PortraitCamera, CameraRig("AvatarCameraPortrait", Backdrop(writer, "specialPersonbg", 512, 512)));
    }

    /// <summary>The camera looks straight ahead from the rig's origin; the game code moves the rig.</summary>
    private static SceneObject CameraRig(string name, Sprite backdrop)
    {
        SceneObject rig = SceneObject.Template(name);
        Camera camera = rig.Add<Camera>(camera =>
            (camera.Orthographic, camera.OrthographicSize, camera.Far, camera.CullingMask) = (true, 1.2f, BackdropDistance + 1, ~LayerMask.Of("UI")));
        SpriteRenderer behind = rig.Child("Backdrop", Vector3.Forward * BackdropDistance).Add<SpriteRenderer>(picture => picture.Sprite = backdrop);
        rig.Add<AdaptiveResolutionRT>(viewport => (viewport.AvatarCamera, viewport.CameraBg) = (camera, behind));
        return rig;
    }

    /// <summary>A pale wash with soft spots of light, pale enough to take each of the viewport's tints.</summary>
    private static Sprite Backdrop(AssetWriter writer, string name, int width, int height)
    {
        var random = new Random(7);
        var aspect = new Vector2((float)width / height, 1);
        Vector3[] spots = [.. Enumerable.Range(0, 44).Select(_ => new Vector3(random.NextSingle() * aspect.X, random.NextSingle(), 0.012f + 0.07f * MathF.Pow(random.NextSingle(), 3)))];
        Texture2D picture = Texture2D.Paint(width, height, uv =>
        {
            Color wash = Color.Mix(Color.Hex(0xFFE6E8), Color.Hex(0xD5C2F7), uv.Y * 0.85f + uv.X * 0.15f);
            float light = spots.Sum(spot => Scalar.SmoothFraction(spot.Z + 0.004f, spot.Z * 0.85f, Vector2.Distance(uv * aspect, spot.XY)));
            return Color.Mix(wash, Color.White, light * 0.28f);
        });
        picture.Mipmaps = false;
        return writer.Write($"{Folder}{name}.sprite", new Sprite { Texture = writer.Write($"{Folder}{name}.png", picture) });
    }
}
