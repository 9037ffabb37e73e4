/*
 * Draws small scenes and checks the pixels, or counts the draws, triangles and device objects they
 * cost. A test places squares with Set, calls Picture for a rendered frame, and reads it with At,
 * in metres from the middle of the view, or by pixel index. Lighting and pipeline settings are
 * reached through their Current objects, and each test has its own engine and camera. Tests of
 * uploads and programs first draw or prepare, note a count, and then require that it stays the
 * same. InvertingFeature captures what a custom pass sees.
 */
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;

namespace Parvane.Engine.Tests.Rendering;

public sealed class DrawingTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithGraphics();
    private readonly Camera camera;

    /// <summary>
    /// The engine's field initializer has run by now, so the camera is made within it.
    /// </summary>
    public DrawingTests() => camera = Set.Camera();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Skinned_vertices_are_drawn_and_baked_where_bones_and_blend_shapes_put_them()
    {
        Mesh mesh = TestMeshes.Square();
        // Corners 0 and 3, the lower ones, follow the foot; 1 and 2, the upper ones, follow the
        // head.
        mesh.BoneWeights = [BoneWeight.Rigid(0), BoneWeight.Rigid(1), BoneWeight.Rigid(1), BoneWeight.Rigid(0)];
        mesh.BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity];
        mesh.BlendShapes.Add(new BlendShape("wide", [default, default, Vector3.Right, Vector3.Right], [], []));
        SkinnedMeshRenderer skin = new SceneObject("Skin").Add<SkinnedMeshRenderer>();
        (skin.Mesh, skin.SharedMaterial) = (mesh, new Material(Shader.Unlit));
        skin.Bones = [new SceneObject("Foot").Transform, new SceneObject("Head").Transform];

        // The object itself is far out of view: only the bones count, for culling too.
        skin.Transform.Position = Vector3.Left * 100;
        // The square ends at 0.5 m, so this point stays bare until the head is raised.
        Assert.Equal(Color.Black, engine.Picture().At(0, 1.2f));

        skin.Bones[1]!.Position = Vector3.Up;
        skin.SetShapeWeight(0, 50);
        Texture2D picture = engine.Picture();
        // The head lifts the top edge to 1.5, and half of the shape's 1 m moves the right edge
        // from 0.5 to 1. The lower edge stays at -0.5 with the foot.
        Assert.Equal([Color.White, Color.Black, Color.Black], [picture.At(0.9f, 1.4f), picture.At(1.1f, 0), picture.At(0, -0.6f)]);

        var baked = new Mesh();
        skin.Bake(baked);
        // Baked positions are relative to the skin's object: the corner stands at x = 1 in the
        // world and the object at -100, which makes 101.
        Near.Equal(new Vector3(101, 1.5f, 0), baked.Positions[2]);
    }

    [Fact]
    public void A_target_texture_without_depth_is_depth_tested_and_can_be_shown_in_the_same_frame()
    {
        Camera filming = Set.Camera();
        (filming.Target, filming.CullingMask, camera.CullingMask) =
            (new RenderTexture(64, 64), LayerMask.Of("UI"), LayerMask.Of("Default"));
        // The higher sorting order draws the blue square after the red one, so depth testing alone
        // can keep red in front.
        MeshRenderer near = Set.Square(Color.Red, Vector3.Up), far = Set.Square(Color.Blue, new Vector3(0, 1, 1));
        (near.Owner.Layer, far.Owner.Layer, far.SortingOrder) = (Layers.UI, Layers.UI, 1);
        MeshRenderer monitor = Set.Square(Color.White);
        (monitor.Transform.LocalScale, monitor.SharedMaterial!.Texture) = (new Vector3(2), filming.Target);

        Texture2D picture = engine.Picture();

        // The 2 m monitor shows a 4 m view at half size, so the red square at height 1 appears at
        // 0.5. Black at -0.5 shows that the picture is not upside down.
        Assert.Equal([Color.Red, Color.Black], [picture.At(0, 0.5f), picture.At(0, -0.5f)]);
    }

    [Fact]
    public void A_custom_pass_sees_the_picture_as_it_is_at_its_event()
    {
        Set.Square(Color.Red, Vector3.Left);
        Set.Square(Color.Green, Vector3.Right, Shader.UnlitTransparent);
        var early = new InvertingFeature(PipelineEvent.AfterOpaques);
        var late = new InvertingFeature(PipelineEvent.AfterPostProcessing);
        // The later pass is added first, so that the event and not the order of adding has to
        // decide when each runs.
        RenderPipeline.Current.AddFeature(late);
        RenderPipeline.Current.AddFeature(early);

        Texture2D screen = engine.Picture();

        // Red on the left is inverted to cyan. The transparent square is not drawn yet at this
        // event, so the black background on the right inverts to white.
        Assert.Equal([new Color(0, 1, 1), Color.White], [early.Result.ReadBack().At(-1, 0), early.Result.ReadBack().At(1, 0)]);
        Assert.Equal(new Color(1, 0, 1), late.Result.ReadBack().At(1, 0));
        // The passes write to textures of their own and leave the screen as it was.
        Assert.Equal(Color.Green, screen.At(1, 0));
    }

    [Fact]
    public void A_sky_over_the_whole_view_leaves_nothing_of_the_last_frame_and_a_pass_before_it_sees_the_background()
    {
        SceneLighting.Current.Sky = new Material("Parvane/GradientSky");
        MeshRenderer wall = Set.Square(Color.Red);
        // Large enough to fill the view with red, so that any pixel left over from this frame
        // would show in the next.
        wall.Transform.LocalScale = new Vector3(20);
        engine.Picture();
        wall.Owner.DestroyNow();

        Texture2D sky = engine.Picture();
        var early = new InvertingFeature(PipelineEvent.AfterOpaques);
        RenderPipeline.Current.AddFeature(early);
        Texture2D withPass = engine.Picture();

        Assert.DoesNotContain(sky.Pixels.ToArray(), pixel => pixel.R > 200 && pixel.G < 100);
        Assert.Equal(sky.Pixels.ToArray(), withPass.Pixels.ToArray());
        // The pass runs before the sky is drawn, and must find the black background, inverted here
        // to white, rather than old pixels.
        Near.Equal(Color.White, early.Result.ReadBack().At(0, 0));
    }

    [Fact]
    public void Instances_and_blocks_change_one_renderer_and_leave_the_shared_material_alone()
    {
        MeshRenderer plain = Set.Square(Color.Red), own = Set.Square(Color.White, Vector3.Left);
        MeshRenderer blocked = Set.Square(Color.White, Vector3.Right);
        // All three now share one material. Giving the first an instance and the second a block
        // must leave the plain square red.
        own.SharedMaterials = blocked.SharedMaterials = plain.SharedMaterials;
        own.OwnMaterial.Color = Color.Green;
        blocked.Block = new PropertyBlock();
        blocked.Block.Set("_BaseColor", Color.Blue);

        // Mirroring turns the triangles over, which must not cull them.
        blocked.Transform.LocalScale = new Vector3(-1, 1, 1);
        Texture2D picture = engine.Picture();

        Assert.Equal([Color.Green, Color.Red, Color.Blue], [picture.At(-1, 0), picture.At(0, 0), picture.At(1, 0)]);
    }

    [Fact]
    public void Transparent_things_blend_from_far_to_near_and_a_stack_draws_over_them()
    {
        // The nearer red square is made first, so blending by age would put blue on top.
        Set.Square(Color.Red with { A = 0.5f }, default, Shader.UnlitTransparent);
        Set.Square(Color.Blue, Vector3.Forward, Shader.UnlitTransparent);
        // At z = 9 this is the farthest square, yet it has to cover the others because its camera
        // is stacked on top.
        Set.Square(Color.Green, new Vector3(0, 0.7f, 9)).Owner.Layer = Layers.UI;
        Camera overlay = Set.Camera();
        (overlay.IsOverlay, overlay.CullingMask, camera.CullingMask, camera.Stack) =
            (true, LayerMask.Of("UI"), LayerMask.Of("Default"), [overlay]);

        Texture2D picture = engine.Picture();

        // Half-transparent red over blue leaves half of each.
        Near.Equal(new Color(0.5f, 0, 0.5f), picture.At(0, 0));
        // At 0.4 m all three squares overlap: green starts at 0.2 and the other two end at 0.5.
        Assert.Equal(Color.Green, picture.At(0, 0.4f));
    }

    [Fact]
    public void The_sun_casts_soft_shadows_and_probes_and_fog_add_their_light()
    {
        MeshRenderer wall = Set.Square(Color.White, Vector3.Forward, Shader.Lit);
        wall.Transform.LocalScale = new Vector3(4);
        Set.Square(Color.White, Vector3.Left, Shader.Lit);
        // Light turned by 45 degrees moves 1 m to the right for each metre forward, so the square
        // at x = -1 shades the middle of the wall 1 m behind it.
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(0, 45, 0);

        Texture2D picture = engine.Picture();
        float shaded = picture.At(0, 0).R, lit = picture.At(1.5f, 0).R;
        Assert.True(shaded < lit - 0.15f);
        // Column 64 is the middle of the picture, and the rows run up from the centre across the
        // shadow's upper edge. A value between shaded and lit proves that the edge is soft.
        Assert.Contains(Enumerable.Range(64, 32), y => ((Color)picture[64, y]).R is var r && r > shaded + 0.04f && r < lit - 0.04f);

        AmbientProbe lamp = new SceneObject("Lamp").Add<AmbientProbe>();
        (lamp.Transform.Position, wall.ProbeAnchor) = (Vector3.Up * 50, lamp.Transform);
        Assert.True(engine.Picture().At(0, 0).R > shaded + 0.1f);

        SceneLighting lighting = SceneLighting.Current;
        (lighting.Fog, lighting.FogStart, lighting.FogEnd, lighting.FogColor) = (true, 0, 1, Color.Hex(0x8C3BFA));
        Near.Equal(Color.Hex(0x8C3BFA), engine.Picture().At(0, 0));
    }

    [Fact]
    public void Preparing_uploads_what_is_hidden_without_showing_it_so_that_its_first_frame_uploads_nothing()
    {
        IGraphicsDevice device = RenderPipeline.Current.Device;
        Set.Square(Color.Red, Vector3.Left, Shader.Lit);
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(50, 30, 0);
        MeshRenderer hidden = Set.Square(Color.White, Vector3.Right, Shader.Lit);
        hidden.SharedMaterial!.Texture = Texture2D.Paint(4, 4, _ => Color.Blue);
        hidden.Owner.Active = false;
        // Drawing once uploads whatever the visible scene needs, so that the counts below concern
        // the hidden square alone.
        Texture2D before = engine.Picture();

        Graphics.Prepare([hidden], "_EMISSION_SOMEDAY");
        // Preparing for a keyword must not leave it switched on in the material.
        Assert.False(hidden.SharedMaterial.HasKeyword("_EMISSION_SOMEDAY"));
        Assert.Equal(before.Pixels, engine.Picture().Pixels);

        int held = device.ObjectCount;
        hidden.Owner.Active = true;
        Color seen = engine.Picture().At(1, 0);
        // The blue texture has to show in the very first frame, or an equal object count would
        // prove nothing.
        Assert.True(seen.B > 0.3f && seen.R < 0.2f, $"{seen}");
        Assert.Equal(held, device.ObjectCount);
    }

    [Fact]
    public void A_renderer_prepared_for_a_keyword_is_drawn_with_it_whenever_it_is_prepared_again()
    {
        // Only the keyword's variant reads the glow, so only it uploads the glow's texture.
        IGraphicsDevice device = RenderPipeline.Current.Device;
        MeshRenderer square = Set.Square(Color.White);
        Material glowing = square.SharedMaterial = new Material(Shader.Parse("""
            #shader "Glowing"
            #pass Forward
            #vertex
            #include "SurfaceVertex.glsl"
            #fragment
            #include "Surface.glsl"
            uniform sampler2D _GlowMap;
            void main()
            {
            #ifdef _GLOWING
                outColor = texture(_GlowMap, vUv);
            #else
                outColor = baseColor();
            #endif
            }
            """));
        glowing.Properties.Set("_GlowMap", Texture2D.Paint(4, 4, _ => Color.Red));
        engine.Picture();
        // The keyword is named in this call and not in the next, which has to remember it for the
        // renderer.
        Graphics.Prepare([square], "_GLOWING");

        // Its looks change after that, as a face painted over does, and the scene is prepared again as a whole.
        glowing.Properties.Set("_GlowMap", Texture2D.Paint(4, 4, _ => Color.Green));
        Graphics.Prepare([square]);
        int held = device.ObjectCount;
        // Turning the keyword on now needs the new green texture, which the second preparation
        // must already have uploaded.
        glowing.SetKeyword("_GLOWING");
        Near.Equal(Color.Green, engine.Picture().At(0, 0));
        Assert.Equal(held, device.ObjectCount);
    }

    [Fact]
    public void Preparing_builds_the_programs_of_outlines_of_particles_to_come_and_of_passes_that_features_draw()
    {
        IGraphicsDevice device = RenderPipeline.Current.Device;
        MeshRenderer square = Set.Square(Color.White, Vector3.Left, Shader.Lit);
        // With a rate of 0 there is no particle while preparing, so the programs have to be built
        // from the system's settings. With a speed of 0, the one emitted later stays where it is
        // put.
        ParticleSystem glow = new SceneObject("Glow").Add<ParticleSystem>(s =>
            (s.Rate, s.Speed, s.Size, s.Colors, s.Fade) = (0, 0, 1, Gradient.Through(Color.Red), new Gradient()));
        // Five metres down is out of view, so being seen can't be what gets its programs built.
        MeshRenderer layered = Set.Square(Color.White, Vector3.Down * 5);
        layered.SharedMaterial = new Material(Shader.Parse("""
            #shader "Layered"
            #pass Forward
            #vertex
            #include "SurfaceVertex.glsl"
            #fragment
            #include "Surface.glsl"
            void main() { outColor = baseColor(); }
            #pass Layer
            #vertex
            #include "SurfaceVertex.glsl"
            #fragment
            #include "Surface.glsl"
            void main() { outColor = vec4(1.0) - baseColor(); }
            """));
        engine.Picture();

        Graphics.Prepare([square, glow, layered]);
        int built = device.ProgramCount;
        square.Owner.Add<HighlightEffect>().IsOn = true;
        glow.Emit(1, Vector3.Right);
        Texture2D picture = engine.Picture();
        // The second pass is drawn by this direct call, as a feature would do it, and its program
        // has to exist by then.
        RenderPipeline.Current.Draw(layered.Mesh!, 0, layered.Transform.LocalToWorld, layered.SharedMaterial, pass: 1);
        Near.Equal(Color.Red, picture.At(1, 0));
        // The square's left edge is at -1.5, so the second point lies 0.05 m outside it, within
        // the outline.
        Assert.NotEqual(picture.At(-1, 0), picture.At(-1.55f, 0));
        Assert.Equal(built, device.ProgramCount);
    }

    [Fact]
    public void A_mesh_whose_triangles_are_a_few_pixels_across_is_drawn_distant_by_a_variant_made_while_preparing()
    {
        MeshRenderer square = Set.Square(Color.White);
        square.SharedMaterial = new Material(Shader.Parse("""
            #shader "Distance"
            #pass Forward
            #vertex
            #include "SurfaceVertex.glsl"
            #fragment
            #include "Surface.glsl"
            void main()
            {
            #ifdef DISTANT
                outColor = vec4(1.0, 0.0, 0.0, 1.0);
            #else
                outColor = vec4(0.0, 1.0, 0.0, 1.0);
            #endif
            }
            """));
        Graphics.Prepare([square]);
        // Both variants exist from here on, so crossing over between them in the loop must build
        // none.
        int built = RenderPipeline.Current.Device.ProgramCount;

        // A metre's square is two triangles as large as one of 1.07 m a side: 34 pixels at this camera's 32 a metre.
        // Seen through 45 degrees onto 128 pixels, a metre 5 m away spans 31 pixels, 20 m away 7.7.
        foreach ((bool perspective, float scale, float distance, Color seen) in (ReadOnlySpan<(bool, float, float, Color)>)[
            (false, 1, 5, Color.Green), (false, 0.3f, 5, Color.Red), (true, 1, 5, Color.Green), (true, 1, 20, Color.Red)])
        {
            (camera.Orthographic, camera.FieldOfView) = (!perspective, 45);
            camera.Transform.Position = Vector3.Back * distance;
            square.Transform.LocalScale = new Vector3(scale);
            // Size on screen decides, whatever makes it small: scaled to 0.3 the triangles' side
            // comes to about 10 pixels, and 20 m away to about 8. Both are drawn distant, while
            // some 33 pixels are not.
            Near.Equal(seen, engine.Picture().At(0, 0));
        }

        Assert.Equal(built, RenderPipeline.Current.Device.ProgramCount);
    }

    [Theory]
    [InlineData("ball")]
    [InlineData("sheet")]
    public void A_mesh_seen_from_afar_is_drawn_with_fewer_triangles_over_the_same_outline(string shape)
    {
        // The ball has a seam where its texture meets and a vertex of each column at each pole; the sheet is flat, has
        // a hole, and is cut into two sub-meshes that share the column of vertices between them.
        (Mesh mesh, int subMeshes) = shape == "ball" ? (TestMeshes.Ball(30, 50, 1.5f), 1) : (Shapes.HoledSheet(24, 3), 2);
        // The second shader gives white with and without DISTANT, so a pixel can differ through
        // the triangles alone, not the colour.
        Material plain = new(Shader.Unlit), afar = new(Shader.Parse("""
            #shader "White"
            #pass Forward
            #vertex
            #include "SurfaceVertex.glsl"
            #fragment
            #include "Surface.glsl"
            void main()
            {
            #ifdef DISTANT
                outColor = vec4(1.0);
            #else
                outColor = vec4(1.0);
            #endif
            }
            """));
        MeshRenderer renderer = new SceneObject("Shape").Add<MeshRenderer>(r => r.Mesh = mesh);

        // The ball's seam faces the camera.
        renderer.Transform.Euler = new Vector3(0, 90, 0);

        // Drawn with a plain shader, nothing is ever drawn coarse.
        renderer.SharedMaterials = [.. Enumerable.Repeat(plain, subMeshes)];
        Texture2D full = engine.Picture();
        // The statistics describe the last frame drawn, so they are read before the next picture.
        int fullTriangles = RenderPipeline.Current.Device.Statistics.Triangles;
        renderer.SharedMaterials = [.. Enumerable.Repeat(afar, subMeshes)];
        // Readies the mesh's coarse triangles, so the very next picture can use them.
        Graphics.Prepare([renderer]);
        Texture2D coarse = engine.Picture();
        int coarseTriangles = RenderPipeline.Current.Device.Statistics.Triangles;

        // Coarsening has to save at least a quarter of the triangles but keep at least a third.
        Assert.InRange(coarseTriangles, fullTriangles / 3, fullTriangles * 3 / 4);

        // No hole, crack or turned triangle inside: pixels change only next to the outline, so it moves by under a pixel.
        // The sheet's outline is straight and stays exactly where it was.
        int differing = 0;
        // The outermost pixels are skipped because each pixel's eight neighbours are read.
        for (int y = 1; y < full.Height - 1; y++)
        {
            for (int x = 1; x < full.Width - 1; x++)
            {
                // Stays true when the full picture has one colour in all nine pixels around this
                // one, that is, away from any outline.
                bool inside = true;
                for (int dy = -1; dy <= 1; dy++)
                {
                    for (int dx = -1; dx <= 1; dx++)
                        inside &= full[x + dx, y + dy] == full[x, y];
                }

                if (full[x, y] != coarse[x, y])
                {
                    Assert.False(inside, $"({x}, {y}) of the {shape} changed");
                    differing++;
                }
            }
        }

        // The ball's round outline may shift at some pixels, while the sheet's straight edges
        // allow next to none.
        Assert.True(differing <= (shape == "ball" ? 150 : 4), $"{differing}");

        // Near enough for its triangles to show, it is drawn in full again.
        camera.OrthographicSize = 0.5f;
        engine.Picture();
        // The count must return exactly to the first one, so no coarse triangles may linger.
        Assert.Equal(fullTriangles, RenderPipeline.Current.Device.Statistics.Triangles);
    }

    [Theory]
    [InlineData("moved")]
    [InlineData("reshaped")]
    [InlineData("hidden")]
    [InlineData("made transparent")]
    [InlineData("lit from elsewhere")]
    public void Still_shadows_are_drawn_once_and_again_when_their_caster_is(string change)
    {
        // A fixed area keeps the shadow map's frame from changing when a square moves.
        SceneLighting.Current.ShadowArea = new Bounds(Vector3.Zero, new Vector3(4));
        Set.Square(Color.White, Vector3.Forward, Shader.Lit).Transform.LocalScale = new Vector3(4);
        MeshRenderer caster = Set.Square(Color.White, Vector3.Left, Shader.Lit);
        Transform sun = new SceneObject("Sun").Add<Light>().Transform;
        sun.Euler = new Vector3(0, 45, 0);
        engine.Step();
        int draws = RenderPipeline.Current.Device.Statistics.Draws;
        engine.Step();
        // The first step draws both squares into the shadow map. The second saves those two draws
        // by keeping the map.
        Assert.Equal(draws - 2, RenderPipeline.Current.Device.Statistics.Draws);
        float shaded = engine.Picture().At(0, 0).R;

        switch (change)
        {
            case "moved": caster.Transform.Position += Vector3.Up * 1.5f; break;
            // The transform stays as it is here, so the change has to be noticed from the mesh.
            case "reshaped": caster.Mesh!.Positions = [.. caster.Mesh.Positions.ToArray().Select(p => p + Vector3.Up * 1.5f)]; break;
            case "hidden": caster.Enabled = false; break;
            case "made transparent": caster.SharedMaterials = [new Material("Parvane/UnlitTransparent")]; break;
            // Light from the other side throws the shadow to the left, away from the middle.
            default: sun.Euler = new Vector3(0, -45, 0); break;
        }

        // Each change takes the shadow off the middle of the wall, so a map wrongly kept would
        // leave it dark.
        Assert.True(engine.Picture().At(0, 0).R > shaded + 0.15f);
    }

    [Fact]
    public void A_surface_on_a_layer_left_out_of_the_shadowed_ones_is_lit_as_if_nothing_stood_in_the_sun()
    {
        SceneLighting.Current.ShadowArea = new Bounds(Vector3.Zero, new Vector3(4));
        MeshRenderer wall = Set.Square(Color.White, Vector3.Forward, Shader.Lit);
        wall.Transform.LocalScale = new Vector3(4);
        MeshRenderer caster = Set.Square(Color.White, Vector3.Left, Shader.Lit);
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(0, 45, 0);
        float shaded = engine.Picture().At(0, 0).R;

        // The caster's own layer is still shadowed, and the map is still drawn.
        wall.Owner.Layer = Layers.Named("Avatar");
        SceneLighting.Current.ShadowedLayers = ~LayerMask.Of("Avatar");
        Texture2D spared = engine.Picture();
        Assert.True(spared.At(0, 0).R > shaded + 0.15f);

        caster.Enabled = false;
        // With the caster gone the pixel must be exactly the same: a spared surface takes no trace
        // of the shadow.
        Assert.Equal(spared.At(0, 0), engine.Picture().At(0, 0));

        caster.Enabled = true;
        SceneLighting.Current.ShadowedLayers = LayerMask.All;
        // Allowing all layers again brings back the very same shade, although the caster has been
        // off and on in between.
        Assert.Equal(shaded, engine.Picture().At(0, 0).R);
    }

    [Fact]
    public void A_backdrop_stands_behind_every_opaque_surface_even_one_that_lies_beyond_it()
    {
        // The backdrop covers the whole view at z = 0, between the blue square behind it and the
        // green one in front.
        Set.Square(Color.Red, default, "Parvane/Backdrop").Transform.LocalScale = new Vector3(4);
        Set.Square(Color.Blue, Vector3.Forward + Vector3.Left);
        Set.Square(Color.Green, Vector3.Back + Vector3.Right);

        Texture2D picture = engine.Picture();
        // By depth alone red would hide the blue square at z = 1.
        Assert.Equal([Color.Blue, Color.Green, Color.Red], [picture.At(-1, 0), picture.At(1, 0), picture.At(0, 1.5f)]);
    }

    [Fact]
    public void Still_shadows_are_kept_while_a_caster_moves_and_it_alone_is_drawn_over_them()
    {
        // The map spans the area's sphere, 13.9 m across, in 1,024 texels of 13.5 mm.
        SceneLighting.Current.ShadowArea = new Bounds(Vector3.Zero, new Vector3(4));
        Set.Square(Color.White, Vector3.Forward, Shader.Lit).Transform.LocalScale = new Vector3(4);
        MeshRenderer caster = Set.Square(Color.White, Vector3.Left, Shader.Lit);
        new SceneObject("Sun").Add<Light>().Transform.Euler = new Vector3(0, 45, 0);
        engine.Step();
        // The first step draws each of the two squares twice, once into the map and once onto the
        // screen, so this is the most that a frame here costs.
        int all = RenderPipeline.Current.Device.Statistics.Draws;
        float shaded = engine.Picture().At(0, 0).R;

        // Each step settles it by a millimetre, as a body does onto the floor. Nothing is drawn again until it has
        // moved by half a texel, in the seventh; then the rest is drawn once more without it, and from then on only
        // the caster is drawn, over a copy of the rest.
        for (int step = 1; step <= 8; step++)
        {
            caster.Transform.Position += Vector3.Down * 0.001f;
            engine.Step();
            // Half a texel is 6.75 mm: six steps stay under it and the seventh passes it. Two
            // draws below the full count means no shadow is drawn, the full count means the wall
            // and then the caster, and one below means the caster alone.
            Assert.Equal(step < 7 ? all - 2 : step == 7 ? all : all - 1, RenderPipeline.Current.Device.Statistics.Draws);
        }

        // Moved out of the sun's way, its shadow goes with it.
        caster.Transform.Position += Vector3.Up * 1.5f;
        Texture2D moving = engine.Picture();
        // A larger move costs no more, as the kept map of the rest still holds.
        Assert.Equal(all - 1, RenderPipeline.Current.Device.Statistics.Draws);
        Assert.True(moving.At(0, 0).R > shaded + 0.15f);

        // Once it has stood still for a while, trembling by a tenth of a millimetre as a body at rest does, it joins
        // the rest in one map again, which looks the same.
        List<int> draws = [];
        for (int frame = 0; frame < 40; frame++)
        {
            // Up and down cancel over the 40 frames, so the caster ends where it began and the
            // pictures can be compared.
            caster.Transform.Position += Vector3.Up * (frame % 2 == 0 ? 0.0001f : -0.0001f);
            engine.Step();
            draws.Add(RenderPipeline.Current.Device.Statistics.Draws);
        }

        // Joining the rest costs both shadow draws in exactly one frame; a second such frame would
        // mean that the trembling counts as movement.
        Assert.Equal(1, draws.Count(count => count == all));
        Assert.Equal(all - 2, draws[^1]);
        Assert.Equal(moving.Pixels, engine.Picture().Pixels);
    }

    [Fact]
    public void An_oblique_projection_clips_at_its_plane_and_screen_rays_meet_what_is_drawn()
    {
        camera.Orthographic = false;
        var point = new Vector3(1, -0.5f, 2);
        Set.Square(Color.Red, point);
        // This square is near and large enough to hide the red one from the camera unless it is
        // clipped away.
        Set.Square(Color.Blue, Vector3.Back).Transform.LocalScale = new Vector3(9);
        Vector2 pixel = camera.WorldToScreen(point).XY;
        // The plane is z = 2, where the point lies, so following the ray to it must lead back to
        // the point.
        Assert.True(camera.ScreenRay(pixel).Hits(new Plane(Vector3.Forward, -2), out float distance));
        Near.Equal(point, camera.ScreenRay(pixel).At(distance));

        // The plane is measured from the camera, 5 m ahead of it. Taken in the world it would be z
        // = 5 and cut off the red square at 2 as well.
        camera.ProjectionOverride = camera.ObliqueProjection(new Plane(Vector3.Forward, -5));

        Near.Equal(Color.Red, engine.Picture()[(int)pixel.X, (int)pixel.Y]);
    }

    [Fact]
    public void A_shader_that_does_not_compile_is_reported_once_with_its_line()
    {
        Set.Square(Color.White).SharedMaterial = new Material(
            Shader.Parse("#shader \"Broken\"\n#pass Forward\n#vertex\nvoid main() { oops; }"));
        engine.Step(3);
        // Three frames try to draw with the broken shader, but one exception is expected, and it
        // has to name the unknown word.
        Assert.Contains("oops", Assert.Single(engine.TakeExceptions()).Message);
    }

    /// <summary>
    /// Copies the inverted picture, as it stands at the given event, into a texture of its own.
    /// Inverting proves that the pass ran, since an untouched black background then reads as white.
    /// </summary>
    private sealed class InvertingFeature(PipelineEvent moment) : RendererFeature
    {
        private Pass? pass;

        public RenderTexture Result { get; } = new(32, 32);

        /// <summary>
        /// Create has to run before AddPasses, which relies on the pass made here.
        /// </summary>
        public override void Create() => pass = new Pass(Result) { Event = moment };

        public override void AddPasses(Camera camera, List<RenderPass> passes) => passes.Add(pass!);

        private sealed class Pass(RenderTexture result) : RenderPass
        {
            private readonly Material invert = new(Shader.Parse("""
                #shader "Invert"
                #include "Blit.glsl"
                #pass Invert
                #vertex
                #fragment
                void main() { outColor = vec4(1.0 - texture(_BlitTexture, vUv).rgb, 1.0); }
                """));

            public override void Execute(RenderContext context)
            {
                CommandBuffer commands = CommandBuffer.Rent();
                // The camera's target is read and not written, so the pass leaves the screen
                // unchanged.
                commands.Blit(context.ColorTarget, result, invert);
                context.Execute(commands);
                // The buffer goes back once the context has executed it, and must not be used
                // after that.
                commands.Return();
            }
        }
    }
}
