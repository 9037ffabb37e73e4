/*
 * Assembles the shore scene in one shared SceneAsset and writes it out as the last step, after the
 * helpers have added to it. Order counts in Build: AddSea returns the ocean that AddSky takes, and
 * AddSky returns the sky manager that AddFireworks takes. AddSea also hands the boulders and its
 * own buoys to AddHazards, so that the boat keeps clear of both.
 */
using Kelvo.Nature;

namespace Parvane.Content.Shore;

/// <summary>The shore scene: an island in an ocean, under a sky that keeps the time.</summary>
public sealed partial class ShoreRecipe : ContentRecipe
{
    private const string Folder = Bundles + "Shore/";

    private readonly SceneAsset scene = new();
    /// <summary>
    /// The position here is the surface number that a triangle carries: 0 is lit, 1 is a pale
    /// yellow that ignores light. Swapping the two would swap the looks of the models.
    /// </summary>
    private readonly Material[] paints = [SceneKit.Lit(gloss: 0.1f), new Material(Shader.Unlit) { Color = Color.Hex(0xFFE9A6) }];

    public override void Build(ContentOutput output)
    {
        Camera camera = SceneKit.MainCamera(scene.Contents, new Vector3(0, 8, -22), new Vector3(0, 3.2f, 0), fieldOfView: 42);
        (camera.Near, camera.Far, camera.OcclusionCulling) = (1, 400, true);
        OceanRenderer ocean = AddSea();
        SkyManager sky = AddSky(ocean);
        AddLand();
        AddStream();
        AddPool();
        AddTree();
        AddBeachLife();
        AddNightLights();
        AddFireworks(sky, output.Writer);
        AddControls();
        output.Writer.Write(ScenePath("shore"), scene);
    }

    private OceanRenderer AddSea()
    {
        var water = new Material(OceanRenderer.ShaderName);
        water.Properties.Set("_Ripples", ShorePictures.Ripples());
        water.Properties.Set("_Seabed", Island.Seabed());
        // The lowest corner of a square centred on the origin, then one over its side, twice:
        // (place - corner) * scale runs from 0 to 1 across the seabed.
        water.Properties.Set("_SeabedArea", new Vector4(new Vector2(-Island.SeabedSize / 2), 1 / Island.SeabedSize, 1 / Island.SeabedSize));

        SceneObject fleet = scene.Add("Fleet");
        Boat boat = Afloat<Boat>("Boat", ShoreModels.Sailboat(), new Vector3(6.6f, 0, -6.7f), 245, new Vector3(1.2f, 1, 2.2f));
        (boat.moveSpeed, boat.RotateSpeed) = (3.5f, 70);
        (Vector3 Place, Color Color)[] buoys =
            [(new(-12.6f, 0, 3.5f), Palette.Coral), (new(12.6f, 0, -1.4f), Palette.Violet), (new(-12, 0, 15), Palette.Gold),
                (new(16, 0, 12), Palette.Coral)];
        foreach ((Vector3 place, Color color) in buoys)
            Afloat<BuoyancyObject>("Buoy", ShoreModels.Buoy(color), place, 0, Vector3.One);
        AddHazards([.. Island.Boulders, .. buoys.Select(buoy => new Vector3(buoy.Place.XZ, 0.4f))]);

        return scene.Add("Ocean").Add<OceanRenderer>(ocean =>
        {
            // Eight cells to a tile, the fewest that close the seams; the waves are long enough for cells of two metres.
            (ocean._material, ocean._lodDataResolution, ocean._lodCount) = (water, 64, 4);
            (ocean._maxHorizDispFromShape, ocean._maxVertDispFromShape) = (3, 0.3f);
            ocean.profile = new GestnerWaveDataProfile
            {
                waveData = [new(0.3f, 1, 0.028f, 17), new(1, 0.35f, 0.03f, 11), new(-0.7f, 0.8f, 0.032f, 8), new(0.2f, -1, 0.02f, 6.5f)],
            };
        });

        T Afloat<T>(string name, Shape model, Vector3 place, float yaw, Vector3 size) where T : FloatingBody, new()
        {
            SceneObject body = fleet.Child(name, place, Vector3.Up * yaw);
            MeshRenderer renderer = Show(body, model);
            renderer.CastsShadows = renderer.ReceivesShadows = false;
            // The body's dimensions travel as the scale of an empty child, which leaves the model
            // itself unstretched. It is made before the component is added.
            body.Child("Size").Transform.LocalScale = size;
            return body.Add<T>();
        }
    }

    /// <summary>Where the boat may not sail: round the island, the pier and the obstacles, each given as x, z and radius.</summary>
    private void AddHazards(Vector3[] obstacles)
    {
        const float Berth = 0.9f;
        SceneObject hazards = scene.Add("Hazards");
        Vector2 shallows = Island.Beach.Radii * 1.05f + new Vector2(Berth);
        // The appended obstacle is the pier. Its radius of 1.1 grows by the berth to a scale of 2,
        // and a buoy's 0.4 to 1.3.
        foreach (Vector3 obstacle in obstacles.Append(new Vector3(8.8f, -3.8f, 1.1f)))
            hazards.Child("Obstacle", new Vector3(obstacle.X, 0, obstacle.Y)).Transform.LocalScale = new Vector3(obstacle.Z + Berth);
        hazards.Child("Shallows").Transform.LocalScale = new Vector3(shallows.X, 1, shallows.Y);
    }

    /// <summary>
    /// Passes as many paints as the highest surface number needs: a shape with surface 0 alone gets
    /// the lit one, a shape that uses surface 1 gets both. A shape without triangles makes Max
    /// throw, and a surface number above 1 runs past the array.
    /// </summary>
    private MeshRenderer Show(SceneObject target, Shape shape) => target.Show(shape, paints[..(shape.Triangles.Max(t => t.Surface) + 1)]);
}
