/*
 * Drives NativeManager with host messages, or by direct calls, and checks which hooks run, when
 * and with what. The hooks write to the shared list got, so its content shows both the order and
 * the number of calls. Messages sent through HostBridge wait for the next engine step. Page
 * messages wait further until their hook is set, which is why those tests run the engine for some
 * seconds.
 */
using Parvane.Engine.Host;

namespace Parvane.Loader.Tests;

public sealed class NativeManagerTests : IDisposable
{
    private readonly TestEngine engine = new();
    private readonly NativeManager manager;
    private readonly List<object> got = [];

    public NativeManagerTests() => manager = new SceneObject(NativeManager.ObjectName, new SceneObject("Global")).Add<NativeManager>();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Messages_of_every_kind_arrive_by_name_in_order_and_on_the_main_thread()
    {
        // Records the thread it runs on, to be compared with the test's own.
        manager.RefreshWalletCallback = () => got.Add(Environment.CurrentManagedThreadId);
        manager.onRemoteJoinedCallback = id => got.Add(id);
        manager.AvatarIMBGCtrlCallback = action => got.Add(action);
        manager.SetOstrelFocusCallback = focus => got.Add(focus);
        manager.SetFromGalleryCallback = got.Add;
        manager.IMMoveCameraCallback = (location, time) => got.Add((location, time));
        manager.SetAvatarDisplayCameraCallback = type => got.Add("dropped while the avatar page has no hook");
        (string Name, object? Argument)[] messages =
        [
            ("RefreshWallet", null), ("onRemoteJoined", 1L << 40), ("AvatarIMBGCtrlAction", 3),
            ("SetOstrelFocus", "TRUE"), ("SetOstrelFocus", "yes"),
            ("SetFromGallery", "first"), ("SetFromGallery", "second"), ("showAvatar_location", """{"location":"left"}"""),
            ("SetAvatarDisplayCameraType", 1), ("LogoutAccount", null), ("DestroyNow", null),
        ];
        // Read on the test's thread, so the sending thread uses only the captured bridge.
        HostBridge bridge = HostBridge.Current;
        var host = new Thread(() =>
            Array.ForEach(messages, message => bridge.Send(NativeManager.ObjectName, message.Name, message.Argument)));
        host.Start();
        // Waits until the messages are all queued, so a single step can deliver them.
        host.Join();

        engine.Step();
        // The id is too large for an int and must arrive whole. "TRUE" counts as true in any case,
        // while "yes" is false. "second" is missing because the gallery hook serves one message
        // only, and the time left out of the JSON becomes 0.
        Assert.Equal([Environment.CurrentManagedThreadId, 1L << 40, 3, true, false, "first", ("left", 0f)], got);
        // DestroyNow is an engine method too, but a message must not be able to call it by name.
        Assert.Contains("\"DestroyNow\" has no receiver", Assert.Single(engine.Logged(LogLevel.Error)));
    }

    [Fact]
    public void Account_scene_and_voice_messages_each_reach_their_own_hook()
    {
        (string Name, object? Argument, Action<Action> Listen)[] messages =
        [
            ("ReLoginAccount", null, heard => manager.ReLoginAccountCallback = heard),
            ("ShowPage_EnterFriendHome", "7", heard => manager.EnterFriendHomeCallback = _ => heard()),
            ("ChangeToOstrelScene", "home", heard => manager.ChangeToOstrelSceneCallback = _ => heard()),
            ("ClosePage_AvatarDisplay", "", heard => manager.CloseAvatarDisplayCallback = heard),
            ("CloseWebNFTShow", null, heard => manager.CloseWebNFTShowCallback = heard),
            ("onLocalJoinSuccess", null, heard => manager.onLocalJoinSuccessCallback = heard),
            ("onLocalRejoinSuccess", null, heard => manager.onLocalRejoinSuccessCallback = heard),
            ("onLocalLeave", null, heard => manager.onLocalLeaveCallback = heard),
            ("onRemoteOffline", 7L, heard => manager.onRemoteOfflineCallback = _ => heard()),
            ("onAudioVolumeIndication", "7,8", heard => manager.onAudioVolumeIndicationCallback = _ => heard()),
        ];
        // Set first, so that the check at the end proves that the messages clear it.
        manager.IntoPersonalHomepage = true;
        HostBridge.Current.Send(NativeManager.ObjectName, "LoadMainAvatar", null);
        foreach ((string name, object? argument, Action<Action> listen) in messages)
        {
            // Hooks are attached while the messages are still queued. By the step they are all in
            // place, so a message that reached a wrong hook would put a wrong name in the list.
            listen(() => got.Add(name));
            HostBridge.Current.Send(NativeManager.ObjectName, name, argument);
        }

        engine.Step();
        Assert.Equal(messages.Select(message => message.Name), got);
        Assert.False(manager.IntoPersonalHomepage);
        Assert.Empty(engine.Logged(LogLevel.Error));
    }

    [Fact]
    public void The_voice_facade_only_logs_and_fires_no_hook()
    {
        // Both hooks are set only so that an unwanted call would show up in the list.
        QuickManager voice = QuickManager.Instance;
        (voice.OnJoinRoomCallback, voice.OnSetOtherMicValueCallback) = (joined => got.Add(joined), (user, _) => got.Add(user));
        Assert.True(voice.InitRtcEngine());
        voice.JoinChannel(7, "room", "secret");
        voice.CloseOrOpenMuteLocalAudioStrem(true);
        voice.SetAucio(7, 40);

        // The whole log is compared, so starting the engine and joining a channel must log
        // nothing.
        Assert.Equal(["本地麦克风静音:True", "设置其他人的音量:7  num:40"], engine.Log.Select(entry => entry.Message));
        Assert.Empty(got);
    }

    [Fact]
    public void Page_messages_each_wait_for_their_hook_and_call_it_once()
    {
        manager.ShowPage_AvatarDisplay("42");
        manager.ShowAvatarIMBG("""{"sceneName":"a","userId":"1"}""");
        manager.ShowAvatarIMBG("""{"sceneName":"b","userId":"2","code":7}""");
        manager.WebNFTShow("""{"cfId":"9"}""");
        engine.Run(2.5);
        // Each of the four calls logs both lines once in 2.5 seconds, so a waiting page does not
        // repeat its error.
        Assert.Equal(4, engine.Logged(LogLevel.Error).Count(line => line == "回调初始化中--------------"));
        Assert.Equal(4, engine.Logged(LogLevel.Error).Count(line => line == "AvatarDisplayCallback为空ostrel初始化中"));

        manager.AvatarDisplayCallback = got.Add;
        manager.AvatarIMBGCallback = (scene, user) => got.Add(scene + user);
        manager.WebNFTShowCallback = item => got.Add(item.cfId);
        // The waiting calls now find their hooks and run them once each, in the order in which
        // they were made.
        engine.Run(3);
        manager.ac!();
        manager.acPersonalHomepage!();
        // The last two entries come from the stored actions: ac repeats the latest background,
        // "b2", and acPersonalHomepage repeats page "42".
        Assert.Equal(["42", "a1", "b2", "9", "b2", "42"], got);
    }

    [Fact]
    public void Closing_the_background_takes_a_frame_and_clears_the_flag_only_when_the_hook_runs()
    {
        manager.IntoIMBGModule = true;
        manager.CloseAvatarIMBG();
        engine.Run(0.5);
        // The wait for a missing hook leaves the flag set.
        Assert.True(manager.IntoIMBGModule);

        manager.CloseAvatarIMBGCallback = () => got.Add(manager.IntoIMBGModule);
        manager.CloseAvatarIMBG();
        Assert.Empty(got);
        engine.Run(1);
        // Both closings run the hook, the first having waited for it. The hook records the flag as
        // false, so it is cleared just before the call.
        Assert.Equal([false, false], got);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("null")]
    public void A_text_that_does_not_parse_is_stored_but_reaches_no_hook(string text)
    {
        manager.RefachIMBG();
        // No text has been stored yet, so a refresh only logs an error.
        Assert.Equal(["JosnData为空:"], engine.Logged(LogLevel.Error));
        manager.AvatarIMBGCallback = (scene, _) => got.Add(scene);
        manager.AvatarIMBGCAudioCtrlCallback = on => got.Add(on);
        // A valid call first, which turns the audio on and adds the one entry expected at the end.
        manager.AvatarIMBGAudioCtrlAction("True");

        Assert.ThrowsAny<Exception>(() => manager.ShowAvatarIMBG(text));
        Assert.ThrowsAny<Exception>(() => manager.AvatarIMBGAudioCtrlAction(text));
        // The text and the module flag are set before parsing fails, so they keep their new
        // values. The audio flag still holds the true from the valid call, as the failed one does
        // not reach it.
        Assert.Equal((text, true, true), (manager.JosnData, manager.IntoIMBGModule, manager.playIMBGAudio));
        Assert.Single(got);
    }
}
