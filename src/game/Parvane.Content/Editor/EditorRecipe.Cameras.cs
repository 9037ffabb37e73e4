using Parvane.AvatarEditor;
using Parvane.Avatars;

namespace Parvane.Content.Editor;

public sealed partial class EditorRecipe
{
    private const float BackdropDistance = 12;

    private static void WriteCameras(AssetWriter writer)
    {
        // The portrait backdrop keeps its proportions by its name, and is wide enough for half of any upright screen.
        writer.Write(AvatarPaths.LandscapeCamera, CameraRig("AvatarCameraLandscape", Backdrop(writer, "wideBackdrop", 640, 360)));
        writer.Write(AvatarPaths.PortraitCamera, CameraRig("AvatarCameraPortrait", Backdrop(writer, "specialPersonbg", 720, 360)));
    }

    /// <summary>The camera looks straight ahead from the rig's origin; the game code moves the rig.</summary>
    private static SceneObject CameraRig(string name, Sprite backdrop)
    {
        SceneObject rig = SceneObject.Template(name);
        Camera camera = rig.Add<Camera>();
        (camera.Orthographic, camera.Far, camera.CullingMask) = (true, BackdropDistance + 1, ~LayerMask.Of("UI"));
        SpriteRenderer behind = rig.Child("Backdrop", Vector3.Forward * BackdropDistance).Add<SpriteRenderer>();
        behind.Sprite = backdrop;
        rig.Add<AdaptiveResolutionRT>(viewport => (viewport.AvatarCamera, viewport.CameraBg) = (camera, behind));
        return rig;
    }

    /// <summary>A pale wash with soft spots of light, pale enough to take each of the viewport's tints.</summary>
    private static Sprite Backdrop(AssetWriter writer, string name, int width, int height)
    {
        var random = new Random(7);
        var aspect = new Vector2((float)width / height, 1);
        (Vector2 Centre, float Radius)[] spots = [.. Enumerable.Range(0, 44).Select(_ =>
            (new Vector2(random.NextSingle(), random.NextSingle()) * aspect, 0.012f + 0.07f * MathF.Pow(random.NextSingle(), 3)))];
        Texture2D picture = Texture2D.Paint(width, height, uv =>
        {
            Color wash = Color.Mix(Color.Hex(0xFFE6E8), Color.Hex(0xD5C2F7), uv.Y * 0.85f + uv.X * 0.15f);
            float light = spots.Sum(spot =>
                Scalar.SmoothFraction(spot.Radius + 0.004f, spot.Radius * 0.85f, Vector2.Distance(uv * aspect, spot.Centre)));
            return Color.Mix(wash, Color.White, light * 0.28f);
        });
        picture.Mipmaps = false;
        return writer.Write($"{Folder}{name}.sprite", new Sprite { Texture = writer.Write($"{Folder}{name}.png", picture) });
    }
}
