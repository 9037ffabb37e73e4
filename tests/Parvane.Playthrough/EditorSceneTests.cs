/*
 * Plays the avatar editor from trying items on to paying, saving and reopening. Store writes the
 * player file before a game starts, the test then drives the interface, and Stored reads back what
 * the server kept. Worn is a snapshot of the resource ids on the avatar, so looks can be compared
 * before and after a step. TryOnPricedItem returns the price of what it put on, which lets the
 * tests work out the expected gold.
 */
using Parvane.AvatarEditor;
using Parvane.Avatars;
using Parvane.Protocol;
using static Parvane.Testing.GameRun;

namespace Parvane.Playthrough;

public sealed class EditorSceneTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("parvane").FullName;

    private static AvatarImpl Avatar => Stage.Find<AvatarImpl>()!;

    /// <summary>
    /// Builds a new dictionary on each read, so a value kept in a variable does not change with the
    /// avatar.
    /// </summary>
    private static Dictionary<AvatarPartType, Guid> Worn =>
        Avatar.GetAvatarAllResourceDesc()!.ToDictionary(item => item.Key, item => item.Value.ID);

    private string PlayerFile => Path.Combine(data, "server", "player.json");

    private PlayerState Stored => PlayerState.Parser.ParseJson(File.ReadAllText(PlayerFile));

    /// <summary>
    /// The games are disposed inside the tests, so nothing uses the directory by now.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_saved_look_is_paid_for_once_and_is_there_after_a_restart()
    {
        Store(new PlayerState { Gold = 5000 });
        (Dictionary<AvatarPartType, Guid> Worn, Color Skin, float Jaw, long Gold) saved;
        using (var game = new GameRun("editor", data))
        {
            long bill = TryOnPricedItem(game);
            Assert.Equal("1", Find<Text>("Save/Badge/Count").Value);
            foreach (string section in (string[])["Hair", "Face", "Make-up"])
            {
                game.Click($"Sections/{section}");
                // Each section adds one more item, and the bill grows by the price on its tag, or
                // by 0 for a free one.
                bill += TryOnPricedItem(game);
            }

            game.Click("Sections/Skin");
            game.Engine.Finger.Tap(Find<UiRect>("Wheel").ToScreen(new Vector2(0.5f, 0.2f)));
            game.Click("Sections/Shape");
            game.Engine.Finger.Tap(Find<UiRect>("JawScaleY/Slider").ToScreen(new Vector2(0.9f, 0.5f)));
            // Taken before saving, with the gold that should remain once the bill is paid.
            saved = (Worn, QuorvanCharacter.AvatarSkinColor, Avatar.GetJawScaleY(), 5000 - bill);
            // Guards the test itself: if the tap had missed the slider, comparing the jaw later
            // would prove nothing.
            Assert.NotEqual(1, saved.Jaw);

            Save(game, confirm: true);
            Assert.Equal("No changes", Find<Text>("Footer/Status").Value);
            // With nothing changed there is no checkout to confirm, and the gold compared below
            // shows that no second charge was made.
            Save(game, confirm: false);
        }

        using var again = new GameRun("editor", data);
        Assert.Equal(saved.Worn, Worn);
        Assert.Equal((saved.Skin, saved.Jaw, saved.Gold), (QuorvanCharacter.AvatarSkinColor, Avatar.GetJawScaleY(), Stored.Gold));
    }

    [Fact]
    public void A_top_that_was_tried_on_under_a_suit_is_not_charged()
    {
        Store(new PlayerState { Gold = 5000 });
        using var game = new GameRun("editor", data);
        TryOnPricedItem(game);
        game.Click("Tabs/Suits");
        long suit = TryOnPricedItem(game);

        Save(game, confirm: true);
        // The suit takes the place of the top, so only what is worn at the time of saving is
        // charged.
        Assert.Equal(5000 - suit, Stored.Gold);
    }

    [Fact]
    public void Too_little_gold_buys_nothing_and_leaving_keeps_the_old_look()
    {
        Store(new PlayerState { Gold = 1 });
        using var game = new GameRun("editor", data);
        Dictionary<AvatarPartType, Guid> before = Worn;
        TryOnPricedItem(game);

        game.Click("Footer/Save");
        Assert.Equal("Not enough gold", Find<Text>("Checkout/Card/Title").Value);

        // The server does not rely on the disabled button.
        Find<Button>("Checkout/Card/Yes").Clicked!();
        game.WaitUntil(() => Stage.Find("Notice/Text")?.Require<Text>().Value.Contains("Nothing was bought") == true);
        // Messages compare by value, so this also shows that no avatar or purchase was stored next
        // to the untouched gold.
        Assert.Equal(new PlayerState { Gold = 1 }, Stored);
        // The refused outfit stays on the avatar as an unsaved change, which is why leaving asks
        // first.
        Assert.Equal("1 outfit change", Find<Text>("Footer/Status").Value);

        game.Click("/Shell/Bar/Tabs/widgets");
        game.Engine.Run(0.3);
        game.Click("Leave/Card/Yes");
        game.WaitForScene("widgets");
        game.Open("editor");
        Assert.Equal(before, Worn);
    }

    [Fact]
    public void An_unreadable_avatar_is_announced_and_outlives_the_next_save()
    {
        // JSON that breaks off in the middle of a key and so cannot be parsed.
        const string Damaged = """{"gender":2,"FemaleAvatarData":{"avatarBy""";
        Store(new PlayerState { AvatarJson = Damaged });
        using var game = new GameRun("editor", data);
        Assert.Contains("could not be read", Find<Text>("Notice/Text").Value);
        Assert.Equal(DefaultAvatar.DefaultFemale[0], Worn[AvatarPartType.Body]);
        // Opening the editor shows a default avatar but must not overwrite the stored text.
        Assert.Equal(Damaged, Stored.AvatarJson);

        Save(game, confirm: false);
        Save(game, confirm: false);
        // The first save sets the damaged text aside. The second must neither lose it nor add it
        // again.
        Assert.Equal([Damaged], Stored.UnreadableAvatars);
    }

    [Fact]
    public void Trying_another_role_loses_nothing_and_each_gender_keeps_its_saved_look()
    {
        Store(new PlayerState { Gold = 5000 });
        using var game = new GameRun("editor", data);
        TryOnPricedItem(game);
        Dictionary<AvatarPartType, Guid> hers = Worn;

        ChooseRole(game, DefaultAvatar.DefaultMale[1]);
        ChooseRole(game, DefaultAvatar.DefaultFemale[0]);
        // Her unsaved items come back after a detour through the male role.
        Assert.Equal(hers, Worn);
        Save(game, confirm: true);

        ChooseRole(game, DefaultAvatar.DefaultMale[1]);
        // Needs no confirmation, as the male default look costs nothing.
        Save(game, confirm: false);
        ChooseRole(game, DefaultAvatar.DefaultFemale[0]);
        Assert.Equal(hers, Worn);
    }

    [Theory]
    [InlineData(1280, 720, "Clothes", 0.18f, 0.5f)]
    [InlineData(1280, 720, "Shape", 0.58f, 0.2f)]
    [InlineData(720, 1280, "Clothes", 0.5f, 0.75f)]
    public void A_drag_turns_the_avatar_only_when_it_began_on_the_preview(int width, int height, string section, float x, float y)
    {
        using var game = new GameRun("editor", data);
        game.Engine.Window.Resize(width, height);
        game.Engine.Step(2);
        game.Click($"Sections/{section}");
        // The coordinates are fractions of the screen and pick a point on the avatar for each
        // layout and section.
        Vector2 onAvatar = new Vector2(x, y) * App.ScreenSize;

        // Begins on the panel's title and only passes over the avatar, so the angle stays at its
        // initial 180 degrees.
        game.Engine.Finger.Press(Find<UiRect>("Panel/Title").ToScreen(new Vector2(0.05f, 0.5f))).MoveTo(onAvatar).MoveBy(20, 0).Release();
        Assert.Equal(180, Avatar.Transform.Euler.Y, 0.1f);
        game.Engine.Finger.Press(onAvatar).MoveBy(40, 0, frames: 4).Release().Hold(0.5);
        // A drag of 40 to the right turns the avatar by 40 degrees, and the half second after the
        // release adds no further turn.
        Assert.Equal(140, Avatar.Transform.Euler.Y, 0.1f);
    }

    [Fact]
    public void All_fifty_sliders_are_offered_and_show_what_they_were_set_to()
    {
        using var game = new GameRun("editor", data);

        // Tall enough to show all of a feature's sliders at once.
        game.Engine.Window.Resize(1280, 1270);
        game.Engine.Step(2);
        game.Click("Sections/Shape");
        Dictionary<string, float> values = [];
        // Sets every slider before any is checked, so a slider that disturbs another one is caught
        // in the second round.
        ForEachSlider(game, (name, slider) => values[name] = slider.Value = float.Lerp(slider.Min, slider.Max, 0.8f));
        ForEachSlider(game, (name, slider) => Assert.Equal((name, MathF.Round(values[name], 3)), (name, MathF.Round(slider.Value, 3))));
        // Values are keyed by row name, so two rows with the same name would also make this count
        // fall short.
        Assert.Equal(50, values.Count);
    }

    private static void ForEachSlider(GameRun game, Action<string, Slider> visit)
    {
        foreach (string feature in (string[])["Face", "Eyes", "Brows", "Nose", "Mouth", "Ears", "Body"])
        {
            game.Click($"Features/List/{feature}");
            Stage.FindAll<SliderMenuCellView>().ForEach(row => visit(row.Owner.Name, row.itemSlider));
        }
    }

    /// <summary>Clicks the first item on show that has a price tag, or else a free one, and returns the price.</summary>
    private static long TryOnPricedItem(GameRun game)
    {
        game.Engine.Run(0.3);
        List<PricedMenuCellView> cells =
            [.. Stage.FindAll<PricedMenuCellView>().OrderByDescending(cell => cell.Rect.ToScreen(Vector2.One).Y)];
        PricedMenuCellView cell = cells.Find(cell => cell.avatarShopPrice.Owner.Active) ?? cells[1];
        // A cell without a price tag counts as free.
        long price = long.Parse(cell.Owner.GetInChildren<AvatarShopPriceItem>()?.PriceText.Value ?? "0");
        Dictionary<AvatarPartType, Guid> before = Worn;
        game.Engine.Finger.Tap(cell.Rect.ToScreen(new Vector2(0.5f, 0.9f)));
        // Makes sure that the tap changed the outfit; an item already worn would make the caller's
        // checks empty.
        Assert.NotEqual(before, Worn);
        return price;
    }

    private static void ChooseRole(GameRun game, Guid body)
    {
        game.Click("Sections/Role");
        // The cell is found by its body id, since object names do not tell which role a cell
        // stands for.
        game.Click(Stage.FindAll<DetailTryOnMenuCellView>().Single(cell => cell.Guid == body.ToString()).Owner.Name);
        Assert.Equal(body, Worn[AvatarPartType.Body]);
    }

    private static void Save(GameRun game, bool confirm)
    {
        game.Click("Footer/Save");
        // Pass true when the change costs gold, as the checkout card then has to be accepted.
        // Without a charge there is no card to click.
        if (confirm)
        {
            game.Engine.Run(0.3);
            game.Click("Checkout/Card/Yes");
        }

        // Gives the saving overlay a frame to appear; otherwise the wait below could end before
        // the save has begun.
        game.Engine.Step();
        game.WaitUntil(() => Stage.Find("Editor/Saving") is null);
        game.Engine.Step();
    }

    private void Store(PlayerState player)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PlayerFile)!);
        // A message's text form is JSON, which is what Stored parses. Call this before creating
        // the game so that the server starts from this player.
        File.WriteAllText(PlayerFile, player.ToString());
    }
}
