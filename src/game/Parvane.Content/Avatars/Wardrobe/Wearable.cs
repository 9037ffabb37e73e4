using Parvane.Avatars;

namespace Parvane.Content.Avatars;

/// <summary>Something to wear, for one gender.</summary>
/// <param name="Price">In coins, or <see cref="EventGift"/>.</param>
/// <param name="Id">Given where the module's tables or the editor's workbench name the item.</param>
internal sealed record Wearable(AvatarPartType Slot, string Name, int Price, Func<Physique, Piece[]> Cut, Guid? Id = null)
{
    /// <summary>The price of what is given away rather than sold.</summary>
    public const int EventGift = -1;

    /// <summary>The skin pieces that it covers completely.</summary>
    public string[] Hides { get; init; } = [];

    public Shot Shot { get; init; } = new() { Yaw = 18, Pitch = 8 };
}
