using Newtonsoft.Json;

namespace Parvane.Loader;

// The pages that the host shows the module in: the avatar page, the chat background (IMBG) and the item show. The host
// may open them before the game code has loaded, so the messages that show a page, and the one that closes the chat
// background, wait for their hooks; the others are dropped while their hooks are unset.
public sealed partial class NativeManager
{
    private const string StillStarting = "AvatarDisplayCallback为空ostrel初始化中";

    public Action<string>? AvatarDisplayCallback;
    public Action? CloseAvatarDisplayCallback;
    public Action<int>? SetAvatarDisplayCameraCallback;

    /// <summary>With the scene's name and the user id.</summary>
    public Action<string, string>? AvatarIMBGCallback;

    public Action? CloseAvatarIMBGCallback;
    public Action<int>? AvatarIMBGCtrlCallback;
    public Action<bool>? AvatarIMBGCAudioCtrlCallback;

    /// <summary>With the location and the time.</summary>
    public Action<string, float>? IMMoveCameraCallback;

    public Action<WebShowNFTData>? WebNFTShowCallback;
    public Action? CloseWebNFTShowCallback;

    /// <summary>Replays the last IMBG message.</summary>
    public Action? ac;

    /// <summary>Sends the avatar page again, after a reconnect.</summary>
    public Action? acPersonalHomepage;

    /// <summary>The avatar page is open.</summary>
    public bool IntoPersonalHomepage;

    /// <summary>The IMBG scene or the item show is open.</summary>
    public bool IntoIMBGModule;

    public bool playIMBGAudio;

    // What the last message of each page brought.
    public string userIDData = "";
    public string? JosnData;
    public string webNFTShowJsonData = "";

    public void ShowPage_AvatarDisplay(string userId)
    {
        (userIDData, IntoPersonalHomepage) = (userId, true);
        CallOrWait(() => AvatarDisplayCallback, hook => hook(userId), StillStarting);
    }

    public void ClosePage_AvatarDisplay(string unused)
    {
        IntoPersonalHomepage = false;
        CloseAvatarDisplayCallback?.Invoke();
    }

    public void SetAvatarDisplayCameraType(int type)
    {
        EngineLog.Warning($"SetCameraType:{type}");
        if (AvatarDisplayCallback is not null)
            SetAvatarDisplayCameraCallback?.Invoke(type);
    }

    public void ShowAvatarIMBG(string json)
    {
        (JosnData, IntoIMBGModule) = (json, true);
        EngineLog.Warning($"原生发送切换IMBG的数据json:{json}");
        IMBGJsonData data = Parse<IMBGJsonData>(json);
        CallOrWait(() => AvatarIMBGCallback, hook => hook(data.sceneName, data.userId), "回调初始化中--------------");
    }

    public void RefachIMBG()
    {
        if (string.IsNullOrEmpty(JosnData))
            EngineLog.Error("JosnData为空:");
        else
            ShowAvatarIMBG(JosnData);
    }

    public void CloseAvatarIMBG()
    {
        EngineLog.Warning("原生调用关闭IMBG");
        Run(CloseFromNextFrame());

        IEnumerator<Wait> CloseFromNextFrame()
        {
            yield return Wait.NextFrame;
            CallOrWait(() => CloseAvatarIMBGCallback, Close, "CloseIMBGAction回调初始化中--------------");
        }

        void Close(Action hook)
        {
            IntoIMBGModule = false;
            hook();
        }
    }

    public void AvatarIMBGCtrlAction(int action) => AvatarIMBGCtrlCallback?.Invoke(action);

    /// <exception cref="FormatException">The text is neither "true" nor "false".</exception>
    public void AvatarIMBGAudioCtrlAction(string text)
    {
        EngineLog.Error($"Tamsk____原生回调控制播放音乐:{text}");
        playIMBGAudio = bool.Parse(text);
        AvatarIMBGCAudioCtrlCallback?.Invoke(playIMBGAudio);
    }

    public void showAvatar_location(string json)
    {
        Log.Info($"接收到原生移动相机: jsonData = {json}");
        LocationData data = Parse<LocationData>(json);
        IMMoveCameraCallback?.Invoke(data.location, data.time);
    }

    public void WebNFTShow(string json)
    {
        (webNFTShowJsonData, IntoIMBGModule) = (json, true);
        EngineLog.Warning($"Tamsk原生发送WebNFT数据json:{json}");
        WebShowNFTData data = Parse<WebShowNFTData>(json);
        CallOrWait(() => WebNFTShowCallback, hook => hook(data), StillStarting);
    }

    public void CloseWebNFTShow() => CloseWebNFTShowCallback?.Invoke();

    private static T Parse<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json) ?? throw new JsonSerializationException($"\"{json}\" is not a {typeof(T).Name}.");

    private void ResendAvatarPage()
    {
        EngineLog.Error("个人主页断线重连");
        if (!string.IsNullOrEmpty(userIDData))
            AvatarDisplayCallback?.Invoke(userIDData);
    }

    /// <summary>Calls the hook now, or looks for it once a second until it is set.</summary>
    private void CallOrWait<T>(Func<T?> hook, Action<T> call, string waitingLine) where T : Delegate
    {
        if (hook() is { } ready)
            call(ready);
        else
            Run(Poll());

        IEnumerator<Wait> Poll()
        {
            while (hook() is null)
            {
                yield return Wait.Seconds(1);
                EngineLog.Error(waitingLine);
            }

            call(hook()!);
        }
    }
}
