/*
 * Fills the card for the host's dialog, gallery and pooled items, and adds the dialog itself.
 * HostCard also writes the token prefab that its PooledItemSource asks for by name. AddDialog puts
 * its card on a canvas of its own, above the sheet.
 */
using Parvane.Components;
using Parvane.Content.UiKit;
using Parvane.Engine.UI;
using Parvane.Loader;

namespace Parvane.Content.Widgets;

public sealed partial class WidgetsRecipe
{
    /// <summary>
    /// Names both the prefab file and the template that the pool asks for; the two must stay equal
    /// for the pool to find it.
    /// </summary>
    private const string Token = "WidgetToken";

    private static void HostCard(UiRect body, ContentOutput output)
    {
        body.Field<InputField>("Motto", "Call me a dummy, if you dare").Sized(Inner, 40).Owner.Add<InputFiledCustom>();

        UiRect pages = Row(body, "Pages", 44);
        pages.Button("Open dialog", "Blurred dialog").Sized(Inner - 104, 44);
        pages.IconButton("Gallery", Icon.Picture);
        pages.IconButton("Turn", Icon.Rotate);

        UiRect pool = Row(body, "Pool", 36);
        // Two icon buttons of 36 and two gaps of 8 take 88, which leaves 168 of the 256 for the
        // label.
        pool.Label("Label", "Pooled item views", 16, color: Ui.Muted).Sized(Inner - 88, 36);
        pool.IconButton("Return", Icon.Minus, 36);
        pool.IconButton("Take", Icon.Plus, 36);
        Row(body, "Tokens", 48).Owner.Add<PooledItemSource>(source => (source.templateName, source.poolSize) = (Token, 2));

        // A box can only be made inside a parent, so a holder serves for the making. The token is
        // then taken out of it, and the prefab holds the token alone.
        UiRect token = SceneObject.Template("Holder").Add<UiRect>().Box(Token, Ui.Mist, 12).Sized(44, 44).Rect;
        token.Picture("Icon", null).Inset(3);
        token.Owner.SetParent(null);
        output.Writer.Write($"{GameObjectPoolHelper.TemplateFolder}{Token}.prefab", token.Owner);
    }

    /// <summary>On an overlay canvas, which is drawn after the blur has been taken and so stays sharp.</summary>
    private static void AddDialog(SceneAsset scene)
    {
        UiRect card = Ui.Screen(scene.Contents, "Overlay", order: 10).Dialog("Dialog", "Soft focus", 420, 220);
        // The dialog's card lies in a backdrop, and it is the backdrop that carries the blur
        // material.
        Image backdrop = card.Owner.Parent!.Require<Image>();
        (backdrop.Material, backdrop.Color) = (new Material("Parvane/UI/BlurredBackdrop"), Palette.Plum with { A = 0.3f });
        card.Label("Text", "The picture behind this card is blurred anew every frame.", 17, 0.5f, color: Ui.Muted).Inset(36, 80, 36, 62);
        card.Button("Close", "Close").At(0.5f, 0, 0, 24, 160, 44);
    }
}
