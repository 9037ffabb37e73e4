/*
 * Checks the calls that go out to the native host and the keyboard text that comes back. TestHost
 * records each call as text, and its Answer decides what the call returns or throws. Work handed
 * to the host's thread and messages sent through HostBridge take effect only when the engine
 * steps, so the tests step before they look.
 */
using Parvane.Engine.Host;
using Parvane.Engine.UI;

namespace Parvane.Loader.Tests;

public sealed class NativeApiTests
{
    /// <summary>
    /// Each row holds an operation, the call it must make and the start of the line logged when it
    /// fails. Messages carry a bool as 1 or 0, while enableMicrophone passes it on as True. The
    /// rows that return a value also assert what comes back after a failure: an empty string or
    /// false.
    /// </summary>
    private static readonly (Action Operation, string Call, string FailureLine)[] Operations =
    [
        (() => Assert.Equal("", NativeAPI.GetAccount()), "getAccount()", ""),
        (() => NativeAPI.OpenNativePage("p"), "ostrelSendMsg2(OpenNativePage, p)", ""),
        (() => NativeAPI.OpenNativeHomePage("7"), "ostrelSendMsg2(OpenNativeHomePage, 7)", ""),
        (() => NativeAPI.ShowNativeMenu(true), "ostrelSendMsg2(ShowNativeMenu, 1)", ""),
        (() => NativeAPI.ControlNativeUI(false), "ostrelSendMsg2(ControlNativeUI, 0)", ""),
        (() => NativeAPI.JoinAudioChannel("t", "c"), "joinAudioChannel(t, c)", "JoinAudioChannel error:"),
        (NativeAPI.LeaveChannel, "leaveChannel()", "LeaveChannel error:"),
        (() => NativeAPI.enableMicrophone(7, true), "enableMicrophone(7, True)", "enableMicrophone error:"),
        (() => Assert.False(NativeAPI.IsInACall()), "isInACall()", "IsInACall error:"),
        (() => Assert.False(NativeAPI.IsSupport()), "isSupport()", "IsSupport error:"),
        (() => NativeAPI.ChangeOstrelOrientation(true), "ostrelSendMsg2(ChangeOstrelOrientation, 1)", "ChangeOstrelOrientation error:"),
        (() => NativeAPI.GetNativeGallery(3), "ostrelSendMsg2(GetNativeGallery, 3)", "GetNativeGallery error :"),
        (NativeAPI.OpenNativePayPage, "ostrelSendMsg(OpenNativePayPage)", "OpenNativePayPage error:"),
        (NativeAPI.StartLoading, "ostrelSendMsg(StartLoading)", "StartLoading error:"),
        (NativeAPI.IntoOstrel, "ostrelSendMsg(IntoOstrel)", ""),
    ];

    [Fact]
    public void Each_operation_reaches_its_method_and_a_failure_there_is_only_logged()
    {
        using var engine = new TestEngine();
        var host = new TestHost { Answer = _ => throw new MissingMethodException("gone") };
        // Nothing catches here, so an exception that escaped an operation would fail the test.
        Array.ForEach(Operations, row => row.Operation());

        Assert.Equal(Operations.Select(row => row.Call), host.Calls);
        // Each line is the row's own start plus the exception's message, such as "LeaveChannel
        // error:gone"; rows with an empty start log just "gone".
        Assert.Equal(Operations.Select(row => $"{row.FailureLine}gone"), engine.Logged(LogLevel.Error));
        Assert.Equal(
            ["NativeAPI.ShowNativeMenu:1", "NativeAPI.ControlNativeUI:0", "NativeAPI.ChangeOstrelOrientation:1"],
            engine.Logged(LogLevel.Warning));

        // The host now answers, which shows that the real results pass through and the earlier
        // ones were fallbacks.
        host.Answer = method => method == "getAccount" ? "ada" : true;
        Assert.Equal(("ada", true, true), (NativeAPI.GetAccount(), NativeAPI.IsInACall(), NativeAPI.IsSupport()));
    }

    [Fact]
    public void The_soft_keyboard_is_toggled_from_the_hosts_own_thread()
    {
        using var engine = new TestEngine();
        var host = new TestHost();
        KeyboardManager.ShowKeyboard();
        // The toggle is only queued at this point; the step below carries it out.
        Assert.Empty(host.Calls);
        engine.Step();
        Assert.Equal(["input_method.toggleSoftInput(0, 0)"], host.Calls);
    }

    [Fact]
    public void Keyboard_text_goes_to_the_field_that_was_tapped_or_else_woke_last()
    {
        using var engine = new TestEngine();
        var host = new TestHost();
        new SceneObject(NativeManager.ObjectName).Add<NativeManager>().Owner.Add<EventSystem>();
        SceneObject canvas = new SceneObject("Canvas").Add<Canvas>().Owner;
        // The rich field is added last, so it is the one that receives text until a field is
        // tapped.
        TextField plain = AddField<InputField>(-200), rich = AddField<RichInputField>(200);
        List<string> ended = [];
        plain.Owner.Require<InputFiledCustom>().InputOnEndEdit = () => ended.Add(plain.Value);

        Type("FiledInputString", "late");
        Assert.Equal(("abc", "late"), (plain.Value, rich.Value));

        engine.Finger.Tap(plain.Rect.ToScreen(new Vector2(0.5f)));
        // The tap opens the host's keyboard with the field's current text, and the field does not
        // start its own editing.
        Assert.Equal(("ostrelSendMsg2(OpenKeyBoard, abc)", false), (Assert.Single(host.Calls), plain.IsEditing));
        Type("FiledInputOnEndEdit", "done");
        // The hook reads the field and gets "done", so the text is stored before the hook runs.
        Assert.Equal(("done", "late"), (Assert.Single(ended), rich.Value));

        plain.Owner.DestroyNow();
        // The tapped field is gone, so its hook must not run again.
        Type("FiledInputOnEndEdit", "too late");
        Assert.Single(ended);

        void Type(string message, string text)
        {
            HostBridge.Current.Send(NativeManager.ObjectName, message, text);
            engine.Step();
        }

        TextField AddField<T>(float x) where T : TextField, new()
        {
            // The offsets of 200 either way keep the fields apart, so a tap hits only one.
            T field = new SceneObject("Field", canvas).Add<T>();
            (field.Value, field.Rect.AnchoredPosition) = ("abc", new Vector2(x, 0));
            field.Owner.Add<InputFiledCustom>();
            return field;
        }
    }
}
