/*
 * Shows an amount beside the sprite that its type selects.
 */
using System.Globalization;

namespace Parvane.AvatarEditor;

/// <summary>One amount with the icon of its currency.</summary>
public sealed class AvatarShopPriceItem : Component
{
    public const int Gold = 1;
    public const int Diamond = 2;

    public Text PriceText = null!;
    public Image PriceIcon = null!;
    public Sprite? goldSprite;
    public Sprite? diamondSprite;

    public void InitPrice(int type, decimal num)
    {
        // An unknown type keeps the present icon.
        PriceIcon.Sprite = type switch { Gold => goldSprite, Diamond => diamondSprite, _ => PriceIcon.Sprite };
        // The invariant culture writes a decimal point whatever the player's locale.
        PriceText.Value = num.ToString(CultureInfo.InvariantCulture);
    }
}
