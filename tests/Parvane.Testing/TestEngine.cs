using System.Collections.Concurrent;
using Parvane.Engine.Assets;
using Parvane.Engine.Devices;
using Parvane.Engine.Input;
using Parvane.Engine.Rendering;
using Parvane.Engine.Timing;

namespace Parvane.Testing;

/// <summary>An engine whose frames, input and files are in the test's hands. Disposing it fails on any unclaimed exception.</summary>
public sealed class TestEngine : IDisposable
{
    private static TestEngine? latest;

    private readonly NativeWindow? graphics;
    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly ConcurrentQueue<LogEntry> exceptions = [];

    /// <param name="configure">Changes the options, which start with the null device and a 1280 x 720 window.</param>
    public TestEngine(Func<EngineOptions, EngineOptions>? configure = null) : this(configure, withGraphics: false)
    {
    }

    private TestEngine(Func<EngineOptions, EngineOptions>? configure, bool withGraphics)
    {
        // A test whose fixture failed half way must not take the following tests with it.
        latest?.ShutDown();
        latest = this;
        graphics = withGraphics ? NativeWindow.OpenOffscreen() : null;
        TypeRegistry.RegisterShipped();
        var options = new EngineOptions { Clock = Clock, Input = Input, Window = Window, Resources = Resources };
        options = options with { Graphics = graphics?.Graphics ?? options.Graphics };
        EngineLog.Written += Record;
        Runtime = new EngineRuntime(configure?.Invoke(options) ?? options);
        Finger = new TestFinger(this);
    }

    public EngineRuntime Runtime { get; }
    public ManualClock Clock { get; } = new();
    public ScriptedInput Input { get; } = new();
    public VirtualWindow Window { get; } = new(1280, 720);

    /// <summary>The files behind <see cref="BuiltInResources"/>.</summary>
    public MemoryAssetSource Resources { get; } = new();

    /// <summary>The left mouse button, which the engine turns into touch 0.</summary>
    public TestFinger Finger { get; }

    public double FrameSeconds { get; set; } = 1.0 / 30;

    public bool HasUnclaimedException => !exceptions.IsEmpty;

    /// <summary>Off for measurements, in which the kept lines would count as a leak. Exceptions are kept in any case.</summary>
    public bool KeepsLog { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>An engine that really draws, offscreen. The test must stay on its thread, so it cannot be asynchronous.</summary>
    public static TestEngine WithGraphics(int width = 128, int height = 128, Func<EngineOptions, EngineOptions>? configure = null)
    {
        var engine = new TestEngine(configure, withGraphics: true);
        engine.Window.Resize(width, height);
        return engine;
    }

    /// <summary>Steps one frame and returns the screen.</summary>
    public Texture2D Picture()
    {
        Step();
        return RenderPipeline.Current.Screen.ReadBack();
    }

    public List<string> Logged(LogLevel level) => [.. log.Where(entry => entry.Level == level).Select(entry => entry.Message)];

    /// <summary>Claims the exceptions logged so far as expected.</summary>
    public List<LogEntry> TakeExceptions()
    {
        List<LogEntry> taken = [];
        while (exceptions.TryDequeue(out LogEntry entry))
            taken.Add(entry);
        return taken;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(FrameSeconds);
            Runtime.Step();
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-4));

    /// <summary>Steps until something that another thread brings about is true. The limit only ends a test that would hang.</summary>
    public void StepUntil(Func<bool> condition, double realSecondsLimit = 60)
    {
        long deadline = Environment.TickCount64 + (long)(realSecondsLimit * 1000);
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
                throw new TimeoutException(
                    $"The condition never held. The log ends:\n{string.Join('\n', log.TakeLast(20).Select(entry => entry.Message))}");
            Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        ShutDown();
        if (TakeExceptions() is [var first, ..])
            throw new InvalidOperationException($"An exception was logged: {first.Message}");
    }

    private void ShutDown()
    {
        if (latest != this)
            return;

        latest = null;
        Runtime?.Dispose();
        graphics?.Dispose();
        EngineLog.Written -= Record;
    }

    private void Record(LogEntry entry)
    {
        if (KeepsLog)
            log.Enqueue(entry);
        if (entry.Exception is not null)
            exceptions.Enqueue(entry);
    }
}
