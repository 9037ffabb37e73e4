namespace Parvane.Content.Editor;

/// <summary>A round podium before a lit arch. Its top is at the origin, and it is looked at from -z.</summary>
internal static class FittingStage
{
    private const float Radius = 0.6f, ArchRadius = 0.6f, ArchShoulder = 1.3f, Floor = -0.14f;

    /// <summary>Returns the "Turntable", which faces the viewer and on which the avatar stands.</summary>
    public static SceneObject AddTo(SceneAsset scene)
    {
        SceneKit.Sun(scene.Contents, new Vector3(32, 24, 0));
        scene.Lighting.ShadowArea = new Bounds(new Vector3(0, 0.9f, 0), new Vector3(0.9f, 1.2f, 0.9f));

        // Only the avatar casts shadows here, onto the podium. An avatar looks its shadows up a head's width towards the
        // sun, so that it does not shade itself: none can fall on it, and its pixels are spared the lookups.
        scene.Lighting.ShadowedLayers = ~LayerMask.Of("Avatar");
        (scene.Lighting.AmbientSky, scene.Lighting.AmbientGround) = (Color.Hex(0xCBC6DC), Color.Hex(0xB9A6A8));

        scene.Add("Podium").Show(Podium()).CastsShadows = false;
        scene.Contents.Child("Arch", new Vector3(0, 0, 0.55f))
            .Show(Arch(), SceneKit.Lit(gloss: 0.4f), new Material(Shader.Unlit)).CastsShadows = false;
        return scene.Contents.Child("Turntable", euler: new Vector3(0, 180, 0));
    }

    private static Shape Podium() =>
        Shapes.Cylinder(Radius + 0.08f, 0.07f, 36, 0.02f).At(0, Floor, 0).Painted(Palette.Lilac)
        + Shapes.Cylinder(Radius + 0.015f, 0.02f, 36).At(0, -0.075f, 0).Painted(Palette.Butter)
        + Shapes.Cylinder(Radius, 0.07f, 36, 0.02f).At(0, -0.07f, 0).Painted(Palette.Snow);

    private static Shape Arch()
    {
        const int Steps = 20, Bulbs = 9;
        Vector3[] path =
            [new(ArchRadius, Floor, 0), .. Enumerable.Range(0, Steps + 1).Select(i => OnBow((float)i / Steps)), new(-ArchRadius, Floor, 0)];
        Shape bulb = Shapes.Sphere(0.027f, 12).At(0, 0, -0.04f).Painted(Color.Hex(0xFFF8DC)).OnSurface(1);
        return Shapes.Tube(path, _ => 0.045f, 8).Painted(Palette.Rose)
            + Shape.Repeat(Bulbs, i => bulb.At(OnBow(i / (Bulbs - 1f))))
            + Shape.Repeat(5, i => bulb.At(ArchRadius, ArchShoulder - 0.24f * (i + 1), 0)).Mirrored();

        static Vector3 OnBow(float t) => new(ArchRadius * MathF.Cos(t * MathF.PI), ArchShoulder + ArchRadius * MathF.Sin(t * MathF.PI), 0);
    }
}
