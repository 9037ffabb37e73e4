/*
 * Furnishes the island: land and buildings, a stream, a mirroring pool, the blossom tree and the
 * life on the beach. Positions are given on the ground plan, and Island.Ground supplies the point
 * on the terrain, so most things follow its height. Small or still things are joined into single
 * meshes, while what moves, reflects or reacts gets an object with its own components. What the
 * pool should mirror is put on the Mirrored layer, which AddPool turns into the mask of its
 * reflection.
 */
using Kelvo.SceneEffect;
using Parvane.Effects;
using Parvane.Engine.Physics;

namespace Parvane.Content.Shore;

public sealed partial class ShoreRecipe
{
    /// <summary>
    /// These places are shared with the night lights, so a lamp's glow moves along with the model
    /// it belongs to.
    /// </summary>
    private static readonly Vector3 LighthousePlace = Island.Ground(-4.4f, 3.2f), CottagePlace = Island.Ground(1.1f, 3.5f);
    private static readonly Vector3 PoolPlace = Island.Ground(1.9f, -1.1f);
    private static readonly Vector3[] LanternPlaces = [Island.Ground(-0.8f, -2.3f), Island.Ground(5, -1), Island.Ground(-5.4f, 0)];

    // The pool draws this layer a second time, so it holds only what is tall enough to be seen there.
    private static readonly int Mirrored = Layers.Named("Mirrored");

    private void AddLand()
    {
        SceneObject land = scene.Add("Island");
        Show(land.Child("Ground"), Island.Beach.Model(48) + Island.Meadow.Model(40)).CastsShadows = false;
        Show(land.Child("Hill"), Island.Hill.Model(24)).Owner.Add<Occluder>().Box = new Bounds(new(-3.4f, 1.5f, 3), new(1.9f, 1, 1.4f));
        Show(land.Child("Lighthouse", LighthousePlace, Vector3.Up * -15), ShoreModels.Lighthouse()).Owner.Layer = Mirrored;

        SceneObject cottage = Show(land.Child("Cottage", CottagePlace, Vector3.Up * 18), ShoreModels.Cottage()).Owner;
        cottage.Layer = Mirrored;
        // As a child of the cottage, the smoke keeps to the chimney when the cottage is moved or
        // turned. At 2.5 puffs a second living 3 seconds, seven or eight hang in the air, and the
        // sideways gravity carries them off like a breeze.
        cottage.Child("Smoke", ShoreModels.CottageChimney).Add<ParticleSystem>(smoke =>
        {
            (smoke.Rate, smoke.Lifetime, smoke.Speed, smoke.Size, smoke.Gravity) =
                (2.5f, 3, 0.5f, new Interval(0.4f, 0.7f), Vector3.Right * 0.12f);
            smoke.Colors = Gradient.Through(Palette.Snow with { A = 0.6f });
        });

        // Joined, the plants are one mesh with one renderer. Each is turned before it is placed,
        // as a later turn would swing it round the island's origin.
        Show(land.Child("Greenery"), Shape.Join(
            ShoreModels.Palm(3.2f).Turned(0, 170, 0).At(Island.Ground(-7.6f, -1.2f)),
            ShoreModels.Palm(2.3f).Turned(0, 110, 0).At(Island.Ground(-7, -2.2f)),
            ShoreModels.Palm(2.9f).Turned(0, 10, 0).At(Island.Ground(7.9f, 0.2f)),
            ShoreModels.Bush(0.55f).At(Island.Ground(-2.6f, 3.8f)),
            ShoreModels.Bush(0.6f).At(Island.Ground(-6.1f, 0.6f)),
            ShoreModels.Bush(0.5f).At(Island.Ground(3.3f, 4)),
            ShoreModels.Bush(0.42f).At(Island.Ground(5.6f, -0.2f)),
            ShoreModels.Parasol().At(Island.Ground(-5.4f, -4.1f)))).ReceivesShadows = false;
        MeshRenderer trimmings = Show(land.Child("Trimmings"), Trimmings());
        trimmings.CastsShadows = trimmings.ReceivesShadows = false;
    }

    /// <summary>The small things, whose shadows would not be missed.</summary>
    private static Shape Trimmings()
    {
        // The fixed seed puts the flowers in the same spots each time.
        var random = new Random(4);
        Color[] petals = [Palette.Snow, Palette.Rose, Palette.Butter, Palette.Lilac];
        Vector2[] beds =
            [new(-3.8f, -2.2f), new(-1, -1.4f), new(-0.9f, 1.2f), new(4.6f, -2), new(4.4f, 0.6f), new(-3.2f, 1.8f), new(-1, 4.6f)];
        // Five flowers go to a bed, up to half a unit from its middle on either axis, and the
        // colours go round by index: i = 7 is in bed 1 and is lilac.
        Shape flowers = Shape.Repeat(beds.Length * 5, i =>
            ShoreModels.Flower(petals[i % 4])
                .At(Island.Ground(beds[i / 5].X + random.NextSingle() - 0.5f, beds[i / 5].Y + random.NextSingle() - 0.5f)));
        // The square term bends the row of steps: it starts at (0.7, 2) and ends at (-0.44, 0.14).
        Shape steps = Shape.Repeat(4, i =>
            Shapes.Lathe(7, (0.27f, 0), (0.2f, 0.05f), (0, 0.05f)).At(Island.Ground(0.7f - 0.5f * i + 0.04f * i * i, 2 - 0.62f * i)));
        return Shape.Join(
        [
            flowers, steps.Painted(Palette.Cream),
            .. Island.Boulders.Select(rock => ShoreModels.Boulder(rock.Z, rock.X).At(rock.X, 0, rock.Y)),
            .. LanternPlaces.Select(place => ShoreModels.Lantern().At(place)),
            ShoreModels.Boulder(0.42f, 1).At(Island.Ground(-2.2f, 2.9f)),
            ShoreModels.Boardwalk(9, 0, 1.2f).Turned(0, 28, 0).At(7, 0.56f, -2.9f),
            ShoreModels.Boardwalk(5, 0.2f, 0.1f).Turned(0, -8, 0).At(Island.Ground(-2.95f, -1.6f) + Vector3.Up * 0.08f),
            ShoreModels.Starfish().At(Island.Ground(-0.2f, -5.5f) + Vector3.Up * 0.03f),
            ShoreModels.Starfish().Turned(0, 30, 0).At(Island.Ground(-3.9f, -5.3f) + Vector3.Up * 0.03f),
        ]);
    }

    private void AddStream()
    {
        // From the spring on the hill over both cliffs into the sea, lying on whatever ground it crosses.
        Vector3[] course = Shapes.Spline(14, new(-2.2f, 0, 2.8f), new(-2, 0, 0.7f), new(-2.3f, 0, -1.5f), new(-1.8f, 0, -3.6f),
            new(-2.3f, 0, -5.4f), new(-2, 0, -7.3f));
        // The sheet has one row for each point of the course, and rounding only removes the float
        // error of v. Rows run backwards: v = 0 is the mouth in the sea, 1.05 wide, and v = 1 the
        // spring, 0.6 wide.
        Shape ribbon = Shapes.Sheet(2, course.Length - 1, (u, v) =>
        {
            Vector3 place = course[(int)MathF.Round((1 - v) * (course.Length - 1))] + Vector3.Right * (u - 0.5f) * (1.05f - 0.45f * v);
            // The height is sampled slightly upstream, so at a cliff the ribbon stays on the upper
            // level until it is past the edge. The floor of -0.5 stops it from following the sea
            // bed down, and 0.04 lifts it clear of the ground.
            return place with { Y = MathF.Max(Island.Ground(place.X, place.Z + 0.16f).Y, -0.5f) + 0.04f };
        }).Select(vertex => vertex with { Uv = new Vector2(vertex.Uv.X, (vertex.Position.Z + vertex.Position.Y) / 2.2f) });

        MeshRenderer stream = scene.Add("Stream").Show(ribbon, SceneKit.Lit(ShorePictures.Stream(), gloss: 0.4f));
        stream.CastsShadows = false;
        // The picture scrolls along v, the direction in which it repeats.
        stream.Owner.Add<FlowUvByScript>(flow => (flow.speed, flow.direction) = (0.45f, Vector2.UnitY));
    }

    private void AddPool()
    {
        const float Radius = 1.9f;
        SceneObject pool = scene.Contents.Child("Pool", PoolPlace + Vector3.Up * 0.05f);
        // The rim's inner edge reaches 0.03 inside the water's radius and 0.02 below its surface,
        // which hides the joint.
        Shape rim = Shapes.Lathe(24, (Radius + 0.25f, -0.06f), (Radius + 0.19f, 0.09f), (Radius + 0.03f, 0.09f), (Radius - 0.03f, -0.02f));
        Show(pool.Child("Rim"), rim.Painted(Palette.Cream)).CastsShadows = false;

        var water = new Material("Parvane/Mirror") { Color = Color.Hex(0x62BFE8) };
        water.Properties.Set("_Reflectivity", 0.72f);
        water.Properties.Set("_Ripple", 0.0009f);
        MeshRenderer surface = pool.Show(Shapes.Lathe(24, (Radius, 0), (0, 0)), water);
        surface.CastsShadows = surface.ReceivesShadows = false;
        pool.Add<PlaneReflection>(mirror =>
        {
            (mirror.planeTrans, mirror.localNormal, mirror.effectiveAreaSize) = (pool.Transform, Vector3.Up, new Vector3(40));
            (mirror._reflectionLayers, mirror._textureSize, mirror._clipPlaneOffset, mirror._hdr) = (1 << Mirrored, 512, 0.01f, false);
            (mirror._reflectionProbe, mirror.useSkybox) = (pool.Add<ReflectionProbe>(), false);
        });

        Material gold = SceneKit.Lit(gloss: 0.7f);
        gold.Properties.Set("_Emission", Color.Hex(0xA07C28));
        SceneObject exhibit = pool.Child("Exhibit", new Vector3(0.75f, 0.82f, 1.1f)).Show(ShoreModels.Star(), gold).Owner;
        // Without this layer the floating star would be missing from the pool beneath it.
        exhibit.Layer = Mirrored;
        exhibit.Add<NFTRotate>(show =>
        {
            (show.enableRotation, show.angleRange, show.angleSpeed) = (true, 45, 0.35f);
            (show.enableLevitation, show.levitateRange, show.levitateSpeed) = (true, 0.18f, 0.5f);
        });
    }

    private void AddTree()
    {
        SceneObject tree = scene.Contents.Child("Tree", Island.Ground(4.9f, 2));
        var bark = new Material("Parvane/Tree");
        // Adds one version of the tree as a child and returns its entry for the detail group. Both
        // versions share the bark material and differ just in the sides of their blossom balls.
        DetailLevel Level(string name, int sides, float distance)
        {
            MeshRenderer renderer = tree.Child(name).Show(ShoreModels.BlossomTree(sides), bark);
            (renderer.Owner.Layer, renderer.ReceivesShadows) = (Mirrored, false);
            return new DetailLevel { Renderers = [renderer], Distance = distance };
        }

        tree.Add<DetailGroup>().Levels = [Level("Fine", 12, 45), Level("Coarse", 6, 400)];
        // The sphere spans heights 0.2 to 4.2, enough for the crown, whose top is at about 3.96.
        tree.Add<SphereCollider>(crown => (crown.Center, crown.Radius) = (Vector3.Up * 2.2f, 2));
        tree.Add<TreeShaker>(shaker => (shaker.ssDuration, shaker.m_ssStrength) = (3, 0.025f));

        SceneObject petals = tree.Child("Petals", Vector3.Up * 2.1f);
        // The petals wait inactive. They have no steady rate, only an opening burst of 45, and the
        // lifetime of 3 seconds matches that of the longest-lived petal.
        petals.Active = false;
        petals.Add<AutoDestroy>().lifeTime = 3;
        petals.Add<ParticleSystem>(fall =>
        {
            (fall.Rate, fall.OpeningBurst, fall.Area, fall.Spread) = (0, 45, new Vector3(1.5f, 0.5f, 1.3f), 180);
            (fall.Lifetime, fall.Size, fall.Gravity, fall.Drag) = (new Interval(1.8f, 3), 0.24f, new Vector3(-0.4f, -1.3f, -0.3f), 1.5f);
            (fall.Colors, fall.Fade) = (Gradient.Through(Color.Hex(0xF77FAE), Palette.Snow), LateFade);
        });
    }

    private void AddBeachLife()
    {
        SceneObject puffball = scene.Contents.Child("Puffball", Island.Ground(2.1f, -5.1f), Vector3.Up * 8);
        var fur = new Material("Parvane/Fur");
        fur.Properties.Set("_FurLength", 0.2f);
        fur.Properties.Set("_FurDensity", 20);
        // The pelt alone gets the fur material; the face is a separate child with plain shading,
        // and bobs along with its parent.
        puffball.Show(ShoreModels.PuffballPelt(), fur);
        MeshRenderer face = Show(puffball.Child("Face"), ShoreModels.PuffballFace());
        face.CastsShadows = face.ReceivesShadows = false;
        puffball.Add<FloatingObject>(bob => (bob.amplitude, bob.frequency) = (0.025f, 3));

        SceneObject spot = scene.Contents.Child("Avatar Spot", Island.Ground(3.8f, -4.5f), Vector3.Up * 205);
        spot.Transform.LocalScale = new Vector3(1.15f);
        // With a dark colour, Glow paints a soft shadow: the halo fades to nothing at the card's
        // edge. The card is laid flat, a little above the ground.
        Glow(spot.Child("Shade", Vector3.Up * 0.04f), Shapes.Card(1.3f, 1.3f).Turned(-90, 0, 0), Palette.Plum with { A = 0.55f });

        SceneObject sign = scene.Contents.Child("Day Sign", Island.Ground(-3.95f, -1.5f));
        Show(sign, ShoreModels.Signboard());
        Show(sign.Child("Spinner", new Vector3(-0.85f, 1.15f, -0.14f)), ShoreModels.SunWheel()).Owner.Add<LoadingAnim>().rotateTime = 6;
        SceneObject bar = sign.Child("Bar", new Vector3(0.16f, 0.95f, -0.06f), Vector3.Up * 180);
        // The card stays one unit in size and the scale stretches it, so a new bar size needs no
        // new mesh.
        bar.Transform.LocalScale = new Vector3(1.35f, 0.3f, 1);
        bar.Show(Shapes.Card(1, 1), new Material("Parvane/ProgressBar") { Color = Palette.Violet }).Owner.Add<ProgressBar>();
    }
}
