using Parvane.Protocol;
using VandrelEngine;

namespace Parvane.Game;

/// <summary>Buys and saves on the server, and tells the player how it went.</summary>
public sealed class HomeShop
{
    // Kept until it is known to be charged: if only its answer was lost, sending it again costs nothing more.
    private BuyHomeItems? unconfirmed;

    public async Task<bool> Buy(IReadOnlyList<HomeBuild.ShopBuyData> lines)
    {
        var order = new BuyHomeItems
        {
            OrderId = Guid.NewGuid().ToString("N"),
            Counts = { lines.ToDictionary(line => line.name, line => line.num) },
            Diamonds = (long)lines.Sum(line => line.Diamond),
        };
        unconfirmed = unconfirmed?.Counts.Equals(order.Counts) == true ? unconfirmed : order;
        bool bought = await Ask(unconfirmed, "The purchase did not go through.");
        unconfirmed = bought ? null : unconfirmed;
        return bought;
    }

    public async Task<bool> Save(string layoutJson)
    {
        bool saved = await Ask(new SaveHomeLayout { LayoutJson = layoutJson }, "Your home was not saved.");
        if (saved)
            Notices.Show("Your home is saved.");
        return saved;
    }

    private static async Task<bool> Ask(Google.Protobuf.IMessage request, string failure)
    {
        try
        {
            await Server.Ask<Done>(request);
            return true;
        }
        catch (RefusedException refusal)
        {
            Notices.Show($"{failure} {refusal.Message}");
            return false;
        }
    }
}
