/*
 * Plays 500 random moves per seed in a home scene and checks stock counts, ids and saves along the
 * way. The field owned is the test's own model of what the player has, and Buy raises it in step
 * with the bill. CheckScene compares the scene with that model after each move, while CheckSaved
 * runs from the save event. The generator must be set before the first move, since the choices
 * draw from it.
 */
using static Parvane.Home.Tests.HomeFixture;

namespace Parvane.Home.Tests;

public sealed class RandomPlayTests : IDisposable
{
    private static readonly string[] Pieces = [Chair, Table, Tray, Cactus, Teddy], Papers = [Stripes, Dots];

    private readonly HomeFixture scene = new();

    // What a server would say that the player owns.
    private readonly Dictionary<string, int> owned = Pieces.Concat(Papers).ToDictionary(id => id, _ => Owned);
    private Random random = null!;

    private HomeBuild Home => scene.Home;

    public void Dispose() => scene.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Counts_ids_and_saves_stay_sound_whatever_the_player_does(int seed)
    {
        // The same seed gives the same choices, so a failing run can be repeated.
        random = new Random(seed);
        Home.saveDataToServer += CheckSaved;
        // Puts a first entry in Saves; the reload move reads the last one and would fail on an
        // empty list.
        scene.Save();
        // Repeated entries weight the draw: Take fills three of the thirteen places, Move two.
        Action[] moves =
        [
            Take, Take, Take, Move, Move, Paint,
            Home.VirtualValidateBuildingAction, Home.VirtualCancelBuildingAction, Home.VirtualDeleteBuildingAction,
            () => scene.Click(Home.m_save!), Buy, () => scene.Save(), () => scene.Reload(scene.Saves[^1]),
        ];

        (int mostPieces, bool stacked) = (0, false);
        for (int step = 0; step < 500; step++)
        {
            AnyOf(moves)();
            CheckScene();
            (mostPieces, stacked) =
                (Math.Max(mostPieces, Home.GetAllBuild().Count), stacked || Home.GetAllBuild().Exists(piece => piece.parent is not null));
        }

        // Guards against a run that passes because little happened: it needs more than eight
        // pieces at once, one standing on another, and at least one purchase.
        Assert.True(mostPieces > 8 && stacked && owned.Values.Sum() > Owned * owned.Count, "The play never got anywhere.");
    }

    private T AnyOf<T>(IReadOnlyList<T> things) => things[random.Next(things.Count)];

    private bool Chance(double share) => random.NextDouble() < share;

    private Vector3 Somewhere()
    {
        // Without a tabletop, or six times in ten, this gives a floor spot with x from 1.5 to 6.5
        // and z from -6.5 to -2.5.
        if (Home.GetAllBuild().FindAll(piece => piece.Owner.Tag == "Tabletop") is not [_, ..] carriers || !Chance(0.4))
            return Spot(1.5f + 5 * random.NextSingle(), -6.5f + 4 * random.NextSingle());
        Bounds carrier = AnyOf(carriers).WorldBounds;
        // The centre plus half the height is the top face, and the shift of up to 0.3 either way
        // varies where a piece lands on it.
        return carrier.Center + new Vector3(random.NextSingle() * 0.6f - 0.3f, carrier.Extents.Y, 0);
    }

    private void Take()
    {
        scene.Drag(AnyOf(Pieces), Somewhere(), shop: Chance(0.4)).Release();
        // One time in five the piece is left unconfirmed, so that later moves also meet a piece in
        // hand.
        if (Chance(0.8))
            Home.VirtualValidateBuildingAction();
    }

    private void Move()
    {
        if (Home.GetAllBuild() is not [_, ..] pieces || scene.Placer.HasPreview())
            return;
        scene.PickUp(AnyOf(pieces).WorldBounds.Center).MoveTo(scene.ScreenPointOf(Somewhere())).Release();
        if (Chance(0.5))
            Home.VirtualValidateBuildingAction();
    }

    private void Paint() => scene.Drag(AnyOf(Papers), OnBackWall, shop: Chance(0.6))
        .MoveTo(scene.ScreenPointOf(AnyOf([OnBackWall, OnWestWall, Somewhere()]))).Release();

    private void Buy()
    {
        if (!Home.shopSettleLogic!.Owner.Active)
            return;
        bool paid = Chance(0.8);
        // The model must rise before the result is given, because a paid result saves at once and
        // CheckSaved then compares the save with owned.
        foreach (HomeBuild.ShopBuyData line in paid ? Home.shopSettleLogic.shopBuyDatasData : [])
            owned[line.name] += line.num;
        Home.ShopBuyResult(paid ? 0 : 1);
    }

    private void CheckScene()
    {
        // The pieces in the player's hand are back in stock.
        SceneObject? inHand = scene.Placer.GetCurrentPreview?.Owner;
        // Whatever stands on the held piece is left out with it.
        BuildingPart.GeneralSettings[] placed =
            [.. Home.GetAllBuild().Where(piece => inHand is null || !piece.Owner.IsWithin(inHand))
                .Select(piece => piece.GetGeneralSettings)];
        foreach (string id in Pieces)
        {
            ItemCellViewData record = scene.Lists.RecordOf(id)!;
            Assert.Equal(owned[id], record.dataAllNum);
            // Stock plus placed pieces must equal what is owned: with 3 owned and 1 placed,
            // dataNum is 2. Unpaid pieces are not counted, as they never left the stock.
            Assert.Equal(owned[id], record.dataNum + placed.Count(piece => piece.Name == id && !piece.IsShopInit));
            Assert.True(record.dataNum >= 0);
        }

        Assert.Distinct(placed.Select(piece => piece.guid));
        Assert.Distinct(placed.Select(piece => piece.GuidLong));
    }

    private void CheckSaved()
    {
        HomeBuild.AllData saved = HomeBuild.AllData.Parse(Home.homeBuildData);
        IEnumerable<BuildingPart> unpaid = Home.GetAllBuild().Where(piece => piece.GetGeneralSettings.IsShopInit);
        // A piece standing on an unpaid one cannot be saved without its support, so whole subtrees
        // are left out.
        IEnumerable<BuildingPart> leftOut = unpaid.SelectMany(piece => piece.Owner.GetAllInChildren<BuildingPart>());
        // Compares sequences, so the save must also keep the order of GetAllBuild.
        Assert.Equal(
            Home.GetAllBuild().Except(leftOut).Select(piece => piece.GetGeneralSettings.guid),
            saved.builddatalist.Select(record => record.guid));
        // A save may not use more of an item than the player owns; an id unknown to the model
        // fails at the lookup.
        Assert.All(Protocol.HomeCatalogue.ItemsIn(Home.homeBuildData!), used => Assert.InRange(used.Value, 1, owned[used.Key]));
    }
}
