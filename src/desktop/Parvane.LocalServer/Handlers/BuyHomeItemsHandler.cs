/*
 * Sells home items for diamonds and gives a new player the starting home. Handle checks the whole
 * order before it changes the player, so a refused order takes no diamonds and gives no items.
 * Prices come from the catalogue, which is kept after its first reading; the client's total only
 * has to agree with them.
 */
namespace Parvane.LocalServer.Handlers;

internal sealed class BuyHomeItemsHandler : RequestHandler<BuyHomeItems>
{
    private const int MostOfOneItem = 10_000;

    // A server without built content simply has no shop.
    private HomeCatalogue Catalogue =>
        field ??= Path.Combine(Options.ContentFolder, HomeCatalogue.AssetPath) is var file && File.Exists(file)
            ? HomeCatalogue.Parser.ParseFrom(File.ReadAllBytes(file))
            : new HomeCatalogue();

    public override void Welcome(PlayerState player)
    {
        if (Catalogue.StartingLayoutJson == "")
            return;
        player.LayoutJson = Catalogue.StartingLayoutJson;
        Dictionary<string, int> placed = HomeCatalogue.ItemsIn(player.LayoutJson);
        // An item placed twice with a StartingStock of 3 gives 5, so the pieces already in the
        // layout count as owned when it is saved again.
        foreach (HomeItem item in Catalogue.Items)
            Give(player, item.ItemId, placed.GetValueOrDefault(item.ItemId) + item.StartingStock);
    }

    protected override IMessage Handle(BuyHomeItems order, PlayerState player)
    {
        if (order.OrderId == "" || order.Counts.Values.Any(count => count is < 1 or > MostOfOneItem))
            throw new RefusedException("That is no proper order.");
        // A repeat of the last order is answered as done without a second charge. Only the latest
        // id is remembered.
        if (order.OrderId == player.LastHomeOrder)
            return new Done();

        // The cast comes before the multiplication, so that each line is worked out as a long.
        long total = order.Counts.Sum(line => (long)PriceOf(line.Key) * line.Value);
        if (total != order.Diamonds)
            throw new RefusedException("The prices have changed.");
        if (total > player.Diamonds)
            throw new RefusedException($"You need {total - player.Diamonds} more diamonds.");

        (player.Diamonds, player.LastHomeOrder) = (player.Diamonds - total, order.OrderId);
        foreach ((string itemId, int count) in order.Counts)
            Give(player, itemId, count);
        return new Done();
    }

    private static void Give(PlayerState player, string itemId, int count)
    {
        if (count > 0)
            player.OwnedItems[itemId] = player.OwnedItems.GetValueOrDefault(itemId) + count;
    }

    private int PriceOf(string itemId) =>
        Catalogue.Items.FirstOrDefault(item => item.ItemId == itemId && !item.Locked)?.Diamonds
        ?? throw new RefusedException("One of these items is not for sale.");
}
