/*
 * Runs the avatar editor: it builds the fitting, the preview and the pages once the server is
 * ready, then switches between sections. A click on the rail goes to Open, which lays out the
 * screen, lists the shelves as tabs and shows or hides the shape and skin pages. OpenTab passes
 * the chosen shelves to the grid and frames the avatar for them. The fitting is shared by all of
 * these and holds the edits, while OnLateFrame keeps layout, camera and markers in step.
 */
using Parvane.Avatars;
using Parvane.Components;

namespace Parvane.Game;

/// <summary>The dressing room: a preview of the avatar beside a panel whose rail chooses what is edited.</summary>
[GameScene("editor")]
internal sealed partial class EditorController : SceneController
{
    private const string AllShelves = "All";

    private readonly List<ChooseButton> tabs = [];
    private UiRect screen = null!;
    private Fitting fitting = null!;
    private AvatarPreview preview = null!;
    private ItemGrid grid = null!;
    private ShapePage shapePage = null!;
    private SkinPage skinPage = null!;
    private EditorSection section;
    /// <summary>
    /// The screen size that the last Arrange worked with. OnLateFrame compares it with the present
    /// one to notice a rotation or resize.
    /// </summary>
    private Vector2 arrangedFor;

    protected override async Task Enter()
    {
        // The fitting reads the player's saved avatar in its constructor, so the player must have
        // arrived first.
        await Server.Ready;
        screen = Find<UiRect>("Editor");
        fitting = new Fitting(GameScene, Find("Turntable"));
        preview = new AvatarPreview(screen, Find("Turntable"), fitting);
        grid = new ItemGrid(screen, fitting, preview);
        shapePage = new ShapePage(screen, fitting, preview);
        skinPage = new SkinPage(screen, fitting);
        foreach (EditorSection choice in Enum.GetValues<EditorSection>())
            RailButton(choice).Clicked = () => Open(choice);
        WireFooter();
        Open(EditorSection.Clothes);
    }

    protected override void OnLateFrame()
    {
        // The order matters: Follow frames the avatar within the areas Arrange has set, and the
        // markers are projected through the camera Follow has just moved.
        if (arrangedFor != App.ScreenSize)
            Arrange();
        preview.Follow();
        if (section == EditorSection.Shape)
            shapePage.PlaceMarkers();
        else if (section == EditorSection.Skin)
            skinPage.AdoptPick();
    }

    protected override void OnDestroyed()
    {
        // Server is static and outlives the scene, so a handler left on it would go on drawing a
        // destroyed footer.
        Server.PlayerChanged -= ShowFooter;
        QuorvanCharacter.ResetData();
    }

    /// <summary>
    /// A section's numeric value is the index of its button, so the children of the rail must stand
    /// in the order of the enum.
    /// </summary>
    private ChooseButton RailButton(EditorSection choice) =>
        screen.Owner.Find("Rail/Sections")!.Children[(int)choice].Require<ChooseButton>();

    private void Open(EditorSection choice)
    {
        // Set before Arrange, which reads it to choose the wider landscape layout for shaping.
        section = choice;
        foreach (EditorSection other in Enum.GetValues<EditorSection>())
        {
            ChooseButton button = RailButton(other);
            button.SetSelected(other == choice);
            button.Part<Image>("Icon").Color = button.text!.Color;
        }

        screen.Part<Text>("Panel/Title").Value = RailButton(choice).Owner.Name;
        Arrange();
        // The pages come after the tabs, because a shown shape page replaces the title and the
        // framing that were set up to here.
        ListTabs(fitting.Wardrobe.ShelvesOf(choice));
        shapePage.Show(choice == EditorSection.Shape);
        skinPage.Show(choice == EditorSection.Skin);
    }

    /// <summary>A tab for each shelf, behind one for all of them, which is opened.</summary>
    private void ListTabs(List<Shelf> shelves)
    {
        tabs.ForEach(tab => tab.Owner.DestroyNow());
        tabs.Clear();
        // A single shelf needs no choice, so it gets no tabs. OpenTab then has none to select but
        // still fills the grid.
        if (shelves.Count > 1)
        {
            AddTab(AllShelves, shelves);
            shelves.ForEach(shelf => AddTab(shelf.Title, [shelf]));
        }

        OpenTab(AllShelves, shelves);
    }

    private void AddTab(string title, List<Shelf> shelves)
    {
        ChooseButton tab = screen.Part<ChooseButton>("Panel/Tabs/Tab").Copy(title);
        (tab.text!.Value, tab.Clicked) = (title, () => OpenTab(title, shelves));
        // The tab fits its text: a width of 61.2 is rounded up to 62 and becomes 96 with the
        // padding.
        tab.Rect.Size = tab.Rect.Size with { X = MathF.Ceiling(tab.text.PreferredSize.X) + 34 };
        tabs.Add(tab);
    }

    private void OpenTab(string title, List<Shelf> shelves)
    {
        tabs.ForEach(tab => tab.SetSelected(tab.Owner.Name == title));
        grid.Show(shelves);
        // The shelf with the lowest Framing value decides for all. Min would throw on an empty
        // list, so a section without shelves gets the bust.
        preview.Frame(shelves.Count > 0 ? shelves.Min(shelf => shelf.Framing) : Framing.Bust);
    }
}
