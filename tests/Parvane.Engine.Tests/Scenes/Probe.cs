/*
 * Turns the engine's script callbacks into strings that tests can compare in order. Each override
 * passes the probe and a short step name to the one static listener, which a test replaces through
 * Record or extends with a further delegate.
 */
namespace Parvane.Engine.Tests.Scenes;

/// <summary>Reports each step of its life as "name step".</summary>
internal sealed class Probe : Script
{
    /// <summary>
    /// Shared by all probes, so a test has to reset it. Delegates added to it run in the order they
    /// were added, inside the engine's callback, and what they throw comes out of that callback.
    /// </summary>
    public static Action<Probe, string>? Listener { get; set; }

    /// <summary>Collects the reports of all probes from now on.</summary>
    public static List<string> Record()
    {
        List<string> steps = [];
        // Assigns rather than adds, which drops any listener left from before.
        Listener = (probe, step) => steps.Add($"{probe.Owner.Name} {step}");
        return steps;
    }

    protected override void OnWake() => Listener?.Invoke(this, "wake");

    protected override void OnEnabled() => Listener?.Invoke(this, "on");

    protected override void OnFirstFrame() => Listener?.Invoke(this, "start");

    protected override void OnPhysicsStep() => Listener?.Invoke(this, "physics");

    protected override void OnFrame() => Listener?.Invoke(this, "frame");

    protected override void OnLateFrame() => Listener?.Invoke(this, "late");

    protected override void OnQuit() => Listener?.Invoke(this, "quit");

    protected override void OnDisabled() => Listener?.Invoke(this, "off");

    protected override void OnDestroyed() => Listener?.Invoke(this, "destroyed");
}
