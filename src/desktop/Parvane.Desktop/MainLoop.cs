using System.Diagnostics;
using System.Runtime.InteropServices;
using Parvane.Engine.Assets;
using Parvane.Engine.Devices;
using Parvane.Engine.Rendering;
using Parvane.Engine.Timing;
using Parvane.Loader;

namespace Parvane.Desktop;

/// <summary>Steps the engine and shows its frames.</summary>
internal sealed class MainLoop(EngineRuntime runtime, NativeWindow window)
{
    private const double CaptureFrameSeconds = 1.0 / 30;

    private static readonly TimeSpan ReadyLimit = TimeSpan.FromSeconds(120);

    private volatile bool isToldToEnd;

    private bool IsOver => isToldToEnd || window.CloseRequested || runtime.AbortReason is not null;

    /// <summary>Runs at the target frame rate until the window is closed or the game quits.</summary>
    public void Play()
    {
        // The runtime takes this signal before SDL can, and would end the process on the spot.
        using var ending = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => signal.Cancel = isToldToEnd = true);
        IClock clock = runtime.Options.Clock;
        double due = clock.Seconds;
        while (!IsOver)
        {
            if (window.IsMinimised && !App.RunInBackground)
                window.Pump();
            else
                Frame();

            // Aiming at a running deadline keeps the rate exact although each sleep is not; a late frame is not made up for.
            due = Math.Max(due + (App.TargetFrameRate > 0 ? 1.0 / App.TargetFrameRate : 0), clock.Seconds);
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, due - clock.Seconds)));
        }
    }

    /// <summary>On a manual clock: waits for the scene, runs <paramref name="frames"/> frames unpaced and saves the last.</summary>
    /// <exception cref="LaunchException">The scene never became ready, or the picture cannot be written.</exception>
    public void Capture(int frames, string? screenshot)
    {
        var clock = (ManualClock)runtime.Options.Clock;
        for (var waited = Stopwatch.StartNew(); App.ReadyScene is null;)
        {
            string? failure = runtime.AbortReason ?? Init.Instance.Screen?.Failure;
            if (failure is not null || IsOver || waited.Elapsed > ReadyLimit)
                throw new LaunchException(failure ?? "The scene never became ready.");

            // Starting up waits for sockets, whose time-outs must run in real time.
            long started = Stopwatch.GetTimestamp();
            Frame();
            clock.Advance(Stopwatch.GetElapsedTime(started).TotalSeconds);
        }

        for (int frame = 0; frame < frames && !IsOver; frame++)
        {
            clock.Advance(CaptureFrameSeconds);
            Frame();
        }

        if (screenshot is not null)
            Save(screenshot);
    }

    private static void Save(string file)
    {
        Texture2D picture = RenderPipeline.Current.Screen.ReadBack();
        foreach (ref Pixel pixel in picture.Edit())
            pixel = pixel with { A = 255 };

        try
        {
            File.WriteAllBytes(file, ImageCodec.EncodePng(picture));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"The screenshot cannot be written: {problem.Message}");
        }
    }

    private void Frame()
    {
        runtime.Step();
        if (!window.IsMinimised)
            window.Present(RenderPipeline.Current.Screen);
    }
}
