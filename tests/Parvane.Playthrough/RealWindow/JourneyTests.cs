/*
 * Plays two visits in the real executable on a virtual display, both on one data folder: the first
 * buys, decorates, walks and sails, and the second must find the outfit, the home and the wallet
 * as they were left. Mouse and keys go in through the display, and the game's log is the only
 * thing read back. WaitForLog reads on from its last match, while LastLogged searches the whole
 * log, so the order of the steps matters.
 */
namespace Parvane.Playthrough;

/// <summary>
/// A new player's first visit, with a real mouse and keyboard. Every step waits for the game's log, so a slow machine only
/// makes it take longer.
/// </summary>
public sealed class JourneyTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    private const int DebugLevel = 2;
    private const int FirstGold = 5000, FirstDiamonds = 2000, HoodieGold = 150, ChairDiamonds = 25, CloudsDiamonds = 35;

    private static readonly Spot DressUp = new("Ways/editor", 375, 662), Hoodie = new("Star Hoodie", 1075, 245),
        SaveLook = new("Footer/Save", 1080, 670), BuyLook = new("Checkout/Card/Yes", 745, 506);

    /// <summary>
    /// Clouds shares the chair's spot because the list shows the wallpapers in the same cells once
    /// their category is picked.
    /// </summary>
    private static readonly Spot Shop = new("Modes/Shop", 1103, 558), Wallpapers = new("Categories/Cell 6", 803, 558),
        Chair = new("List/Cell 3", 665, 630), Clouds = Chair, KeepHere = new("Validate", 581, 332),
        SaveHome = new("BuildUI/Save", 1160, 34), BuyForHome = new("Card/Buy", 1180, 476);

    private static readonly Spot HomeTab = new("Tabs/home", 538, 30), DecorateTab = new("Tabs/decorate", 621, 30),
        ShoreTab = new("Tabs/shore", 705, 30);

    private static readonly (int X, int Y) FreeFloor = (665, 430), RightWall = (900, 200);

    /// <summary>
    /// Kept for the whole test, so the second process starts with the save and the downloads of the
    /// first.
    /// </summary>
    private readonly string data = LaunchTests.NewDataFolder(DebugLevel);
    private GameProcess game = null!;

    public void Dispose()
    {
        // The game has to end before its folder is deleted. It is null if the test failed before
        // the first start.
        game?.Dispose();
        Directory.Delete(data, recursive: true);
    }

    [LinuxFact]
    public void A_first_visit_leads_through_the_world_and_all_is_as_it_was_left_at_the_next()
    {
        (string Outfit, string Home, string Wallet) left;
        WatchEntryShow(downloads: true);
        left.Outfit = DressAndSave();
        left.Home = DecorateAndSave();
        WalkAndJump();
        SteerBoat();
        // The hoodie is paid in gold and the home items in diamonds: 5000 - 150 = 4850 gold, and
        // 2000 - 25 - 35 = 1940 diamonds.
        left.Wallet = $"{FirstGold - HoodieGold} gold, {FirstDiamonds - ChairDiamonds - CloudsDiamonds} diamonds";
        Assert.Equal(left.Wallet, game.LastLogged("Wallet: "));
        game.Close();

        WatchEntryShow(downloads: false);
        Assert.Equal(left.Outfit, game.LastLogged("Avatar loaded: "));
        Assert.Equal(left.Wallet, game.LastLogged("Wallet: "));
        GoTo("decorate", DecorateTab);
        Assert.Equal(left.Home, game.LastLogged("Home loaded: "));
        game.Close();
    }

    private void WatchEntryShow(bool downloads)
    {
        // Each new process deletes the old log first, so the second visit cannot be satisfied by
        // lines from the first.
        game = new GameProcess(display, data);
        game.WaitForLog("Entry show over");
        // LastLogged is null if no such line exists, which is what the second visit must show:
        // nothing is downloaded twice.
        Assert.Equal(downloads, game.LastLogged("Downloading ") is not null);
    }

    private string DressAndSave()
    {
        GoTo("editor", DressUp);
        Click(Hoodie, SaveLook, BuyLook);
        string outfit = game.WaitForLog("Avatar saved: ");
        // The look that was loaded at the start is compared with the saved one, so saving without
        // the hoodie fails.
        Assert.NotEqual(game.LastLogged("Avatar loaded: "), outfit);
        return outfit;
    }

    private string DecorateAndSave()
    {
        GoTo("decorate", DecorateTab);
        Click(Shop);
        Drag(Chair, FreeFloor, "Let go where you like it");
        // The chair must be confirmed where it was dropped before the list is switched to the
        // wallpapers.
        Click(KeepHere, Wallpapers);
        Drag(Clouds, RightWall, "Point at a wall");
        Click(SaveHome, BuyForHome);

        string home = game.WaitForLog("Home saved: ");
        // Each list is cut into its items, and Except leaves those that are new: exactly two, the
        // chair first and then the wallpaper.
        Assert.Collection(home.Split(", Home_").Except(game.LastLogged("Home loaded: ")!.Split(", Home_")),
            piece => Assert.Contains("chair", piece),
            surface => Assert.Contains("wallpaper", surface));
        return home;
    }

    private void WalkAndJump()
    {
        GoTo("home", HomeTab);

        // The player's first frame, which tells how it stands, runs behind the curtain before the scene is ready.
        string start = game.LastLogged("Player standing: ") ?? game.WaitForLog("Player standing: ");
        Hold("w", until: "Player walking: ");
        // This is the first standing report after the walking one, so it tells where the player
        // came to rest once the key was released.
        Assert.NotEqual(start, game.WaitForLog("Player standing: "));

        display.Do("key space");
        game.WaitForLog("Player in the air: ");
        game.WaitForLog("Player standing: ");
    }

    private void SteerBoat()
    {
        GoTo("shore", ShoreTab);
        // Each report is cut at "heading" into the place before it and the direction after it, and
        // both must have changed.
        string[] moored = Hold("Right", until: "Boat under way: ").Split("heading");
        string[] reached = game.WaitForLog("Boat stopped: ").Split("heading");
        Assert.NotEqual(moored[0], reached[0]);
        Assert.NotEqual(moored[1], reached[1]);
    }

    private void GoTo(string scene, Spot way)
    {
        Click(way);
        game.WaitForLog($"Scene ready: {scene}");
    }

    /// <summary>A control that is still sliding in, or is not offered yet, is waited for.</summary>
    private void PointAt(Spot control)
    {
        display.MoveTo(control.X, control.Y);
        // The mouse is moved just once; the wait ends when the latest report names a path that
        // ends in this control's, such as "/Modes/Shop".
        game.WaitUntil(() => game.LastLogged("Pointer over: ")?.EndsWith($"/{control.Path}") == true, $"showing {control}");
    }

    private void Click(params Spot[] controls)
    {
        // Nothing waits for a click's effect here. Pointing at the next control does that, as it
        // must first be there to be pointed at.
        foreach (Spot control in controls)
        {
            PointAt(control);
            display.Do("click 1");
        }
    }

    private void Drag(Spot cell, (int X, int Y) to, string hint)
    {
        PointAt(cell);
        display.Do("mousedown 1");

        // Straight up, since going sideways scrolls the list.
        display.MoveTo(cell.X, FreeFloor.Y);
        // The hint is awaited with the button still down, so the piece is in hand before the mouse
        // goes on to its target.
        game.WaitForLog($"Hint: {hint}");
        display.MoveTo(to.X, to.Y);
        display.Do("mouseup 1");
    }

    private string Hold(string key, string until)
    {
        display.Do($"keydown {key}");
        // The key stays down until the game reports the effect, however long a slow machine takes.
        string report = game.WaitForLog(until);
        display.Do($"keyup {key}");
        return report;
    }

    /// <summary>A control, by the end of its path, and where it is in the default window.</summary>
    private sealed record Spot(string Path, int X, int Y);
}
