/*
 * Answers the calls that the game makes to its host. They arrive in Call, which replies at once to
 * simple queries and passes message operations to Perform. Results that come later, such as typed
 * text or a chosen picture, go back through Send and the bridge to the NativeManager object. The
 * on-screen keyboard serves both text entry and, where there is no file dialog, the path of a
 * picture.
 */
using Parvane.Engine.Devices;
using Parvane.Engine.Host;
using Parvane.Framework;
using Parvane.Loader;

namespace Parvane.Desktop;

/// <summary>
/// Stands in for the native app. The keyboard, the gallery and the orientation really work; the payment page takes no
/// money; there is no voice; whatever else is asked is only logged.
/// </summary>
/// <param name="pickPicture">Lets the player choose a file; null when they would rather not.</param>
internal sealed class DesktopHost(Func<Task<string?>> pickPicture) : IHostActivity
{
    private readonly HostBridge bridge = HostBridge.Current;

    // Made on first use, when the package that holds its template is there.
    private HostKeyboard Keyboard => field ??= new HostKeyboard();

    public object? Call(string method, params object?[] arguments)
    {
        // The list patterns check the number of arguments as well as their types. SendMsg with two
        // arguments, for example, matches no case and ends in MissingMethodException.
        switch (method, arguments)
        {
            case (NativeEvent.SendMsg, [string operation]):
                Perform(operation, "");
                return null;
            case (NativeEvent.SendMsg2, [string operation, var text]):
                // Text that is null or not a string is taken as empty, so Perform never receives
                // null.
                Perform(operation, text as string ?? "");
                return null;
            case (NativeEvent.GetAccount, []):
                return "player";
            case (NativeEvent.IsSupport or NativeEvent.IsInACall, []):
                return false;
            case (NativeEvent.JoinAudioChannel or NativeEvent.LeaveChannel or NativeEvent.EnableMicrophone, _):
                throw new NotSupportedException("Voice is not supported on the desktop.");
            case ("toggleSoftInput", _):
                ToggleKeyboard();
                return null;
            default:
                throw new MissingMethodException("The desktop host", method);
        }
    }

    // On the desktop the host's UI thread is the game's main thread.
    public void PostTask(Action task) => MainThread.Post(task);

    /// <summary>
    /// The input method is this same object, so a caller that asks for it can send toggleSoftInput
    /// straight to Call.
    /// </summary>
    public IHostObject ServiceNamed(string name) =>
        name == "input_method" ? this : throw new NotSupportedException($"There is no service \"{name}\".");

    private static void Turn(bool landscape)
    {
        // The two flags are equal exactly when the window has the wrong orientation. If portrait
        // is asked of a 1280x720 window, both are false and it becomes 720x1280; if it is portrait
        // already, they differ and nothing happens.
        if (landscape == App.IsPortrait)
            App.Window.Resize(App.ScreenHeight, App.ScreenWidth);
    }

    private void Perform(string operation, string text)
    {
        switch (operation)
        {
            case NativeEvent.OpenKeyBoard:
                OpenKeyboard(text);
                break;
            case NativeEvent.GetNativeGallery:
                // Not awaited, so Call returns while the player is still choosing, and the path
                // follows later as a message.
                OpenGallery().Detach();
                break;
            case NativeEvent.ChangeOstrelOrientation:
                Turn(landscape: text == "1");
                break;
            case NativeEvent.OpenNativePayPage:
                EngineLog.Info("Host: the payment page takes no money on the desktop.");
                // The wallet is refreshed although nothing was paid, so the game still gets a
                // reply to its request.
                Send(nameof(NativeManager.RefreshWallet));
                break;
            default:
                EngineLog.Info($"Host: {operation} {text}".TrimEnd());
                break;
        }
    }

    /// <summary>
    /// Each change and the end of the edit go out as different messages. HostKeyboard closes its
    /// bar before it calls ended, so the bar is already hidden when the final text is sent.
    /// </summary>
    private void OpenKeyboard(string text) => Keyboard.Open(
        text,
        "Type, then press Enter",
        changed: typed => Send(nameof(NativeManager.FiledInputString), typed),
        ended: typed => Send(nameof(NativeManager.FiledInputOnEndEdit), typed));

    private void ToggleKeyboard()
    {
        // Even this question creates the keyboard if it has not been used yet.
        if (Keyboard.IsOpen)
            Keyboard.Close();
        else
            OpenKeyboard("");
    }

    private async Task OpenGallery()
    {
        try
        {
            Answer(await pickPicture());
        }
        catch (DeviceException problem)
        {
            EngineLog.Warning(problem.Message);
            // No change handler is passed, because a half-typed path is no answer; only the end of
            // the edit reaches Answer.
            Keyboard.Open("", "This system has no file dialog. Type the path of a picture", changed: null, Answer);
        }

        void Answer(string? path)
        {
            // Null from a cancelled dialog and a blank line both mean that no picture was chosen,
            // and the game is told nothing.
            if (!string.IsNullOrWhiteSpace(path))
                Send(nameof(NativeManager.SetFromGallery), path);
        }
    }

    private void Send(string message, string? text = null) => bridge.Send(NativeManager.ObjectName, message, text);
}
