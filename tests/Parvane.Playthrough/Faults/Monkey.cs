/*
 * Plays a game with random input. Each move draws a kind of input by weight, aims it and sends it
 * through the engine, after which Play looks for exceptions and for objects whose position is no
 * longer finite. The choices come from one Random, so the seed in a failure message serves to
 * repeat the run. Do lists each action before running it, and Aim adds its target to the latest
 * entry, so Aim must be called from within an action given to Do.
 */
using Parvane.Desktop;
using Parvane.Engine.Devices;
using Parvane.Engine.Host;
using Parvane.Engine.Input;
using Parvane.Engine.Physics;
using Parvane.Engine.Rendering;

namespace Parvane.Playthrough;

/// <summary>A player with no plan. It mostly aims at controls and objects, since blind clicks would never get far.</summary>
internal sealed class Monkey(GameRun game, int seed)
{
    private static readonly (int Width, int Height)[] OddSizes =
        [(320, 200), (200, 320), (540, 960), (1, 1), (1, 700), (1900, 2), (601, 597)];
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly Key[] GameKeys =
        [Key.W, Key.A, Key.S, Key.D, Key.Space, Key.LeftShift, Key.R, Key.Escape, Key.Enter, Key.Delete];
    /// <summary>
    /// Entries that may upset number parsing, markup, format strings, paths, line breaks or layout.
    /// </summary>
    private static readonly string[] Texts =
        ["a", "12", "-1", "999999999999", " ", "笨蛋", "😀", "\n", "<color=#f00>", "{0}", "../..", new('W', 300)];

    private readonly Random random = new(seed);
    private readonly TestEngine engine = game.Engine;
    /// <summary>
    /// Read when the monkey is made, so a test that wants another usual size has to resize the
    /// window before that.
    /// </summary>
    private readonly (int Width, int Height) usualSize = (App.ScreenWidth, App.ScreenHeight);
    private readonly List<string> done = [];
    private readonly Dictionary<string, int> timesAimedAt = [];

    private TestFinger Finger => engine.Finger;

    /// <summary>Plays in a scene, coming back whenever it strays, and fails at the first exception or lost object.</summary>
    public void Play(string scene, int moves)
    {
        // Asking for a file fails at once, since no one is there to answer a dialog.
        HostBridge.Current.CurrentActivity = new DesktopHost(() => Task.FromException<string?>(new DeviceException("No file dialog.")));
        for (int move = 0; move < moves; move++)
        {
            // The first move always returns to the scene. Later ones do so one time in four, which
            // leaves the monkey about four moves wherever it strayed. Ask throws for a scene
            // without an active tab, hence the last condition.
            if (App.ReadyScene != scene && (move == 0 || random.Next(4) == 0) && SceneBar.Scenes.Contains(scene))
                Do($"Back to {scene}", () => SceneBar.Ask(scene));
            Move();

            // One NaN or infinite coordinate makes the squared length non-finite, so a single test
            // covers all three. Finite but huge ones are caught as well: 1e20 squared exceeds the
            // range of a float.
            string? lost = Stage.Roots.SelectMany(root => root.Tree(includeInactive: false))
                .FirstOrDefault(node => !float.IsFinite(node.Transform.Position.LengthSquared()))?.Path;
            if ((engine.TakeExceptions() is [var first, ..] ? first.Message : lost is null ? null : $"{lost} is nowhere.") is { } fault)
                Assert.Fail($"Seed {seed}, move {move}: {fault}\nafter\n{string.Join('\n', done.TakeLast(15))}");
        }
    }

    private void Move()
    {
        // The share of a case is the gap to the bound before it: of 100 moves about 44 are taps, 4
        // double taps, 12 drags and so on, down to a single one that leaves the scene.
        switch (random.Next(100))
        {
            case < 44:
                Do("Tap", () => Finger.Tap(Aim()));
                break;
            case < 48:
                // The second tap reuses the finger's position, as another Aim would probably land
                // elsewhere.
                Do("Double tap", () => Finger.Tap(Aim()).Tap(Finger.Position));
                break;
            case < 60:
                Do("Drag", () => Finger.Press(Aim()).MoveTo(Destination(), random.Next(1, 6)).Release());
                break;
            case < 64:
                // At 0.25 seconds a frame the hold of 1.5 seconds takes about six frames.
                Do("Long press", () => Slowly(() => Finger.Press(Aim()).Hold(1.5).MoveTo(Destination(), 3).Release()));
                break;
            case < 67:
                // There is no release, so the moves that follow begin with the finger still down.
                Do("Press and hold on", () => Finger.Press(Aim()).MoveTo(Destination(), 2));
                break;
            case < 72:
                Do("Wheel", () => Finger.Wheel(Aim(), random.Next(-12, 13)));
                break;
            case < 76:
                Do("Two fingers", TwoFingers);
                break;
            case < 86:
                // Two times in three a key from the short list, since most others would do little
                // in the game.
                Key key = Pick(random.Next(3) == 0 ? Keys : GameKeys);
                Do($"Key {key}", () => Type(key));
                break;
            case < 89:
                Do("Text", () => Send(new InputEvent(random.Next(4) == 0 ? InputKind.Composition : InputKind.Text, Text: Pick(Texts))));
                break;
            case < 95:
                Resize();
                break;
            case < 99:
                Do("Wait", () => Slowly(() => engine.Step(random.Next(1, 8))));
                break;
            default:
                string scene = Pick(SceneBar.Scenes);
                Do($"Leave for {scene}", () => SceneBar.Ask(scene));
                break;
        }
    }

    private void Do(string what, Action action)
    {
        done.Add(what);
        action();
    }

    /// <summary>In long frames, so that time passes for little work.</summary>
    private void Slowly(Action action)
    {
        (double usual, engine.FrameSeconds) = (engine.FrameSeconds, 0.25);
        action();
        engine.FrameSeconds = usual;
    }

    /// <summary>
    /// From the usual size it goes to an odd one half of the time. From an odd size it goes
    /// straight back, so a tiny window does not swallow the moves for long.
    /// </summary>
    private void Resize()
    {
        (int width, int height) = (App.ScreenWidth, App.ScreenHeight) == usualSize && random.Next(2) == 0 ? Pick(OddSizes) : usualSize;
        // One time in eight the window loses focus, and it stays so until the next resize.
        engine.Window.HasFocus = random.Next(8) > 0;
        Do($"Resize to {width}x{height}", () => engine.Window.Resize(width, height));
        engine.Step();
    }

    private void Type(Key key)
    {
        Send(new InputEvent(InputKind.KeyDown, Key: key));
        // One time in three the key is not let go, so later moves meet a key that is held.
        if (random.Next(3) > 0)
            Send(new InputEvent(InputKind.KeyUp, Key: key));
    }

    private void TwoFingers()
    {
        // One time in six both fingers start on the same point, which makes the distance between
        // them zero.
        Vector2 first = Aim(), second = random.Next(6) == 0 ? first : Aim();
        foreach (InputKind kind in new[] { InputKind.FingerDown, InputKind.FingerMove, InputKind.FingerMove, InputKind.FingerUp })
        {
            // Sent without a step, so that both fingers' events arrive in the same frame.
            engine.Input.Send(new InputEvent(kind, first, Finger: 1));
            Send(new InputEvent(kind, second, Finger: 2));
            (first, second) = random.Next(2) == 0 ? (first, second) : (first + Offset(), second + Offset());
        }
    }

    private void Send(InputEvent input)
    {
        engine.Input.Send(input);
        engine.Step();
    }

    /// <summary>
    /// A drag ends near the finger, on another target, or anywhere from -0.2 to 1.2 of the screen:
    /// at a width of 1000 that is -200 to 1200, so it can end outside.
    /// </summary>
    private Vector2 Destination() => random.Next(3) switch
    {
        0 => Finger.Position + Offset(),
        1 => Aim(),
        _ => (Share() * 1.4f - new Vector2(0.2f)) * App.ScreenSize,
    };

    private Vector2 Aim()
    {
        // Seven in ten aim at controls and two at objects; the last has no targets and takes a
        // random point.
        List<(string Name, Vector2 Pixel)> targets = random.Next(10) switch { < 7 => [.. Controls()], < 9 => [.. Objects()], _ => [] };
        targets.RemoveAll(target => !new Rect(0, 0, App.ScreenWidth, App.ScreenHeight).Contains(target.Pixel));
        // GetItems below needs a choice that is not empty. It may draw the same target repeatedly,
        // so one is enough for three picks.
        if (targets.Count == 0)
            return Share() * App.ScreenSize;

        // Of a few, the one least tried, so that a page that has just opened gets its turn before it is closed again.
        (string name, Vector2 pixel) = random.GetItems(targets.ToArray(), 3).MinBy(target => timesAimedAt.GetValueOrDefault(target.Name));
        timesAimedAt[name] = timesAimedAt.GetValueOrDefault(name) + 1;
        done[^1] += $" {name}";
        return pixel;
    }

    /// <summary>
    /// Leaves out the shell, whose tabs would lead out of the scene, and whatever is covered: the
    /// raycast has to hit the owner or something inside it. The point lies within the middle 80
    /// percent of the control, away from its edges.
    /// </summary>
    private IEnumerable<(string, Vector2)> Controls() =>
        from owner in Stage.FindAll<IPointerHandler>().Select(handler => ((Component)handler).Owner)
        where owner.Root.Name != "Shell"
        let pixel = owner.Get<UiRect>()?.ToScreen(new Vector2(0.1f) + Share() * 0.8f) ?? default
        where EventSystem.Raycast(pixel)?.Owner.IsWithin(owner) == true
        select (owner.Path, pixel);

    private static IEnumerable<(string, Vector2)> Objects() => Camera.Main is { } camera
        ? Stage.FindAll<Collider>().Select(collider => (collider.Owner.Path, camera.WorldToScreen(collider.Bounds.Center).XY))
        : [];

    private Vector2 Share() => new(random.NextSingle(), random.NextSingle());

    /// <summary>
    /// Up to 100 pixels either way on both axes.
    /// </summary>
    private Vector2 Offset() => (Share() - new Vector2(0.5f)) * 200;

    private T Pick<T>(T[] choices) => choices[random.Next(choices.Length)];
}
