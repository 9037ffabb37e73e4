using Parvane.Desktop;
using Parvane.Engine.Devices;
using Parvane.Engine.Host;
using Parvane.Engine.Input;
using Parvane.Loader;

namespace Parvane.Playthrough;

public sealed class DesktopHostTests : IDisposable
{
    private readonly GameRun game = new("widgets");
    /// <summary>
    /// Read through a lambda each time the gallery opens, so a test can change the outcome after
    /// the host is built.
    /// </summary>
    private Task<string?> picked = Task.FromResult<string?>(null);

    public DesktopHostTests() => HostBridge.Current.CurrentActivity = new DesktopHost(() => picked);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Typed_text_reaches_the_tapped_field_as_it_is_typed_and_is_filtered_at_the_end()
    {
        InputField motto = GameRun.Find<InputField>("Motto");
        game.Click("Motto");
        Type(new InputEvent(InputKind.Text, Text: "a dummy "), new InputEvent(InputKind.Composition, Text: "ben"));
        // Text still being composed, here "ben", is not part of the value until it is committed.
        Assert.Equal("a dummy ", motto.Value);

        Type(new InputEvent(InputKind.Text, Text: "笨蛋!"));
        game.Click("Bar/Done");
        // The filter runs on Done and not while typing: the value above still held the word in
        // clear.
        Assert.Equal(("a******!", false), (motto.Value, game.Engine.Window.IsTakingText));
    }

    [Fact]
    public void The_gallery_answers_with_the_picked_file_or_without_a_dialog_with_a_typed_one()
    {
        List<string> paths = [];
        // Three outcomes: a null path, which gives no callback; a picked file; and a failing
        // dialog, which falls back to typing a path.
        foreach (Task<string?> outcome in
            new[] { picked, Task.FromResult<string?>("picked.png"), Task.FromException<string?>(new DeviceException("none")) })
        {
            (picked, NativeManager.Instance.SetFromGalleryCallback) = (outcome, paths.Add);
            NativeAPI.GetNativeGallery(1);
            // Typed after every outcome, but it must count only for the failing dialog, hence a
            // single "typed.png" below.
            Type(new InputEvent(InputKind.Text, Text: "typed.png"), new InputEvent(InputKind.KeyDown, Key: Key.Enter));
        }

        Assert.Equal(["picked.png", "typed.png"], paths);
    }

    [Fact]
    public void The_window_turns_the_payment_page_answers_and_voice_is_not_supported()
    {
        NativeAPI.ChangeOstrelOrientation(isLand: false);
        // Asking again for the orientation already in force must not turn the window back.
        NativeAPI.ChangeOstrelOrientation(isLand: false);
        Assert.Equal(new Vector2(720, 1280), App.ScreenSize);

        int refreshes = 0;
        NativeManager.Instance.RefreshWalletCallback = () => refreshes++;
        NativeAPI.OpenNativePayPage();
        game.Engine.Step();
        Assert.Equal((1, false), (refreshes, NativeAPI.IsSupport()));
    }

    private void Type(params InputEvent[] events)
    {
        Array.ForEach(events, game.Engine.Input.Send);
        game.Engine.Step(2);
    }
}
