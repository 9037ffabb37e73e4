/*
 * Measures the frame cost of walking in two separate runs of the home scene. The first asks for
 * graphics, feeds steady input to the player and checks frame times and the number of programs
 * built on the way. The second leaves graphics at the default, removes the visitor, lets Crowd
 * fill a field with furniture and avatars from AddWalker, and then checks the time and the
 * allocations of a step.
 */
using Parvane.Engine.Rendering;
using Brakmoor.Features.Runtime.Buildings.Manager;
using Parvane.Avatars;
using Parvane.Engine.Animation;
using Parvane.Engine.Physics;
using Parvane.Framework;
using Tovarin;
using VandrelEngine;

namespace Parvane.Benchmarks;

public sealed class WalkingBenchmark : Benchmark
{
    private const int Pieces = 300, Avatars = 20;

    public override void Run(Report report)
    {
        using (var game = new GameRun("home", withGraphics: true))
        {
            TovarinInputs input = GameRun.Find<TovarinInputs>("/Player");
            (input.move, input.look) = (new Vector2(0, 0.1f), new Vector2(40, 0));
            // Taken once the game is up, so that the difference below leaves out the programs
            // built while it started.
            int programs = RenderPipeline.Current.Device.ProgramCount;
            // The indexes below need the times in ascending order: of 300, number 150 is the
            // median, 285 the 95th percentile and the last the worst.
            double[] times = SceneBenchmark.FrameTimes(game.Engine, 300);
            report.Note("median frame while walking and looking round", times[times.Length / 2], "ms");
            report.AtMost("95th-percentile frame while walking", times[times.Length * 95 / 100], 1000.0 / 30, "ms");
            report.AtMost("worst frame while walking", times[^1], 50, "ms");
            report.AtMost("programs built while walking", RenderPipeline.Current.Device.ProgramCount - programs, 0, "");
        }

        using (var game = new GameRun("home"))
        {
            // The visitor's frames are the game code's to decode, and a footstep's log line is the relay's due.
            Stage.Find("/Visitor")!.DestroyNow();
            Crowd(game);
            // Only a note, but it shows whether the crowd really moved while the limits below were
            // measured.
            report.Note("avatars under way", Stage.FindAll<CharacterCapsule>().Count(body => body.Velocity.Length() > 0.5f), "");
            report.AtMost($"frame with {Pieces} pieces and {Avatars} walking avatars", Milliseconds(() => game.Engine.Step()), 4, "ms");
            report.AtMost("allocated in that frame", Bytes(() => game.Engine.Step()), 0, "bytes");
        }
    }

    /// <summary>Fills a field beside the house with copies of its furniture, and with avatars that walk in circles among them.</summary>
    private static void Crowd(GameRun game)
    {
        // Lays indexes out in rows of 17, three units apart. Index 18 with a shift of 1.5 is
        // column 1 of row 1, so x is 24.5 and z is 4.5, midway between four pieces.
        static Vector3 Cell(int index, float shift) => new(20 + index % 17 * 3 + shift, 0, index / 17 * 3 + shift);

        // The box spans 10 to 80 in x and -10 to 60 in z with its top at height 0, so every cell
        // used below has ground under it.
        new SceneObject("Field").Add<BoxCollider>(field =>
            (field.Center, field.Size) = (new Vector3(45, -0.5f, 25), new Vector3(70, 1, 70)));
        var placed = HomeBuild.Instance!.GetAllBuild();
        var templates = BuildingManager.Instance!.BuildingPartReferences;
        // Pieces already in the house count towards the total, so only the remainder is cloned,
        // going through the templates in turn. A house that already has 300 gets no copies.
        for (int i = placed.Count; i < Pieces; i++)
            templates[i % templates.Count]!.Owner.Clone(Cell(i - placed.Count, 0), Quaternion.Identity);

        Scene scene = FiberManager.Instance.Create("Crowd").Root;
        for (int i = 0; i < Avatars; i++)
            AddWalker(scene, i).Position = Cell(i * 11 + 18, 1.5f);

        GameRun.Find<ThirdPersonController>("/Player").Transform.Position = Cell(0, -1.5f);
        GameRun.Find<TovarinInputs>("/Player").look = new Vector2(90, 0);
        game.Engine.Run(10);
    }

    private static Transform AddWalker(Scene scene, int number)
    {
        var character = new QuorvanCharacter();
        // Gender alternates with each number and the role changes with every second one, so
        // numbers 0 to 7 give eight different pairs before they repeat.
        ServerAvatarData record =
            DefaultAvatar.CreateRecord(number % 2 == 0 ? AvatarGender.Male : AvatarGender.Female, role: number / 2 % 4);
        // Result blocks this thread until the avatar is loaded, and nothing here steps the engine
        // in the meantime.
        SceneObject root = character.LoadAvatarAsync(scene, Guid.NewGuid().ToString(), record, userId: number, layer: "Avatar").Result!;
        root.Layer = Layers.Named("Avatar");
        // The callback hands over the animator, capsule, input and camera target; Init is called
        // only after Add has returned.
        root.Add<ThirdPersonController>(walker =>
        {
            walker._animator = character.Body!.Require<Animator>();
            walker._controller = root.Add<CharacterCapsule>(body =>
                (body.Center, body.Radius, body.Height) = (Vector3.Up * 0.75f, 0.3f, 1.5f));
            // Each walker gets its own strength of input, from 0.05 for number 0 up to 1 for
            // number 19.
            walker._input = root.Add<TovarinInputs>(input => input.move = Vector2.UnitY * (number + 1) / Avatars);
            walker.FollowCameraTarget = new SceneObject("Camera target", root);
        }).Init(isOtherPlayer: false);
        return root.Transform;
    }
}
