using System.Text.Json;
using System.Text.Json.Nodes;

namespace Parvane.LocalServer.Handlers;

/// <summary>Stores the avatar and charges for what it wears. The bill is read from the avatar, never taken from the client.</summary>
internal sealed class SaveAvatarHandler : RequestHandler<SaveAvatar>
{
    private const string PricesPath = "Assets/Bundles/Config/AvatarPrices.bytes";

    private static readonly string[] Records = ["MaleAvatarData", "FemaleAvatarData"];

    // A record still names the garments that its suit hides, though they can never be seen again.
    private static readonly string[] HiddenBySuit = ["Torso", "Leg", "Foot"];

    /// <summary>In gold. An event gift is marked by a negative price and costs nothing.</summary>
    private Dictionary<Guid, long> Prices =>
        field ??= JsonSerializer.Deserialize<Dictionary<Guid, long>>(File.ReadAllText(Path.Combine(Options.ContentFolder, PricesPath)))!;

    protected override IMessage Handle(SaveAvatar request, PlayerState player)
    {
        Guid[] bought = [.. WornItems(request.AvatarJson).Where(id => Prices.ContainsKey(id) && !player.OwnedItems.ContainsKey($"{id}"))];
        long bill = bought.Sum(id => Math.Max(0, Prices[id]));
        if (bill > player.Gold)
            throw new RefusedException($"This look costs {bill} gold and you have {player.Gold}. Nothing was bought or saved.");

        player.Gold -= bill;
        foreach (Guid id in bought)
            player.OwnedItems[$"{id}"] = 1;
        if (request.KeepPrevious && player.AvatarJson.Length > 0)
            player.UnreadableAvatars.Add(player.AvatarJson);
        player.AvatarJson = request.AvatarJson;
        return new Done();
    }

    private static HashSet<Guid> WornItems(string avatarJson)
    {
        try
        {
            // The game reads member names in any case, so an item must not escape the bill by its spelling.
            JsonNode? avatar = JsonNode.Parse(avatarJson, new JsonNodeOptions { PropertyNameCaseInsensitive = true });
            JsonObject[] outfits = [.. Records.Select(record => avatar?[record]?["avatarByte"]?["AllPartData"]).OfType<JsonObject>()];
            return outfits.Length > 0 ? [.. outfits.SelectMany(ItemsOf)] : throw new JsonException("It has no record.");
        }
        catch (Exception problem) when (problem is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new RefusedException("That avatar cannot be read, so it was not saved.");
        }
    }

    private static IEnumerable<Guid> ItemsOf(JsonObject parts)
    {
        bool wearsSuit = IdOf(parts["AllBodySuit"]?["ID"]) != Guid.Empty;
        IEnumerable<JsonNode?> slots = parts
            .Where(part => !(wearsSuit && HiddenBySuit.Contains(part.Key)))
            .Select(part => part.Value?["ID"]);
        IEnumerable<JsonNode?> morphs = parts["Head"]?["AllHeadRes"]?.AsObject().Select(morph => morph.Value) ?? [];
        return slots.Concat(morphs).Select(IdOf);
    }

    private static Guid IdOf(JsonNode? text) => text?.GetValue<Guid>() ?? Guid.Empty;
}
