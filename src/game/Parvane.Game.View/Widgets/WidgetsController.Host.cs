/*
 * Wires the widgets that use things beyond the scene: the blur, the token pool, the gallery and
 * the screen's orientation. WireHost hooks up the buttons and takes three tokens, and the stack
 * records what is borrowed. MayLeave closes the dialog, empties the stack and drops the gallery
 * callback before the base class answers.
 */
using Parvane.Components;
using Parvane.Engine.Assets;
using Parvane.Engine.Rendering;

namespace Parvane.Game;

internal sealed partial class WidgetsController
{
    private const int MostTokens = 5;

    private readonly GlobalComponent globals = Entry.Root.GetComponent<GlobalComponent>()!;
    private readonly Stack<SceneObject> tokens = [];
    private PooledItemSource pool = null!;
    private SceneObject dialog = null!;

    /// <summary>The blur and the pool outlive the scene, so what was borrowed from them goes back first.</summary>
    protected override Task<bool> MayLeave()
    {
        ShowDialog(false);
        while (tokens.Count > 0)
            ReturnToken();
        NativeManager.Instance.SetFromGalleryCallback = null;
        return base.MayLeave();
    }

    private void WireHost()
    {
        InputField motto = Find<InputField>("Motto");
        motto.Owner.Require<InputFiledCustom>().InputOnEndEdit = () => motto.Value = globals.CheckTextIsContainMaskWord(motto.Value);

        dialog = Find("Dialog");
        Find<Button>("Open dialog").Clicked = () => ShowDialog(true);
        Find<Button>("Card/Close").Clicked = () => ShowDialog(false);
        Find<Button>("Turn").Clicked = () => NativeAPI.ChangeOstrelOrientation(isLand: App.IsPortrait);
        Find<Button>("Gallery").Clicked = () =>
        {
            NativeManager.Instance.SetFromGalleryCallback = ShowOwnPhoto;
            NativeAPI.GetNativeGallery(1);
        };

        pool = Find<PooledItemSource>("Tokens");
        Find<Button>("Pool/Take").Clicked = TakeToken;
        Find<Button>("Pool/Return").Clicked = ReturnToken;
        for (int i = 0; i < 3; i++)
            TakeToken();
    }

    private void ShowDialog(bool shown)
    {
        // Acts only on a change, so leaving with the dialog closed does not touch the shared blur.
        if (dialog.Active != shown)
            globals.SetBlurBackground(dialog.Active = shown);
    }

    private void TakeToken()
    {
        // The limit is tested first, so no token leaves the pool without being recorded on the
        // stack.
        if (tokens.Count == MostTokens || pool.Take() is not { } token)
            return;

        // The count before the push picks the icon, so the tokens show Icon0 to Icon4 from the
        // bottom up.
        token.Find("Icon")!.Require<Image>().Sprite = LoadHelper.LoadAssetSync<Sprite>($"{Art}Icon{tokens.Count}.png");
        tokens.Push(token);
    }

    private void ReturnToken()
    {
        if (tokens.TryPop(out SceneObject? token))
            pool.Return(token);
    }

    private static void ShowOwnPhoto(string path)
    {
        try
        {
            Texture2D picture = ImageCodec.Decode(File.ReadAllBytes(path));
            EditFrame photo = Find<EditFrame>("Turntable/Frame");
            Sprite mask = photo.EditSpriteRendererMask.Sprite!;
            // Makes the picture's shorter side as wide as the mask. For a mask 200 pixels wide at
            // 100 per unit, an 800 by 600 picture gets 300 per unit, and its height is 2 units
            // like the mask's width.
            float pixelsPerUnit = mask.PixelsPerUnit * Math.Min(picture.Width, picture.Height) / mask.Texture!.Width;
            photo.SetSpriteImg(new Sprite { Texture = picture, PixelsPerUnit = pixelsPerUnit }, Vector3.One);
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Notices.Show("That file cannot be read as a picture.");
        }
    }
}
