using Parvane.Engine.UI;

namespace Parvane.Loader;

/// <summary>What the window shows until the first scene of the game: progress, or why there will be no game.</summary>
public sealed class StartScreen : Script
{
    public Text Status = null!;
    public Image Bar = null!;

    /// <summary>Set once the game cannot start.</summary>
    public string? Failure { get; private set; }

    /// <param name="progress">From 0 to 1.</param>
    public void Show(string status, float progress) => (Status.Value, Bar.Fill) = (status, progress);

    public void Fail(string reason)
    {
        (Failure, Status.Value, Owner.Active) = (reason, reason, true);
        Bar.Owner.Parent!.Active = false;
    }

    protected override void OnFrame()
    {
        if (Failure is null && Init.Instance?.Startup is { IsFaulted: true })
            Fail("The game's code is missing or damaged and could not be downloaded. Check your connection and start Parvane again.");
    }
}
