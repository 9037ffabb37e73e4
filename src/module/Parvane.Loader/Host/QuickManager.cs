namespace Parvane.Loader;

/// <summary>
/// The voice-chat facade that the game code calls. Voice runs wholly in the host (see <see cref="NativeAPI"/>), so the
/// operations at most log, and the module never fires the hooks.
/// </summary>
public sealed class QuickManager
{
    public Action<int, bool>? OnReceiveLocalAudio;
    public Action<bool>? OnJoinRoomCallback;
    public Action<long>? OnUserAudioStartCallback;
    public Action<long>? OnUserAudioStopCallback;
    public Action<long>? OnUserJoinCallback;
    public Action<long>? OnUserLeftCallback;
    public Action<long, bool>? OnUserAudioMuteCallback;
    public Action<long, int>? OnSetOtherMicValueCallback;

    private QuickManager()
    {
    }

    public static QuickManager Instance { get; } = new();

    public bool InitRtcEngine() => true;

    public void CloseOrOpenMuteLocalAudioStrem(bool isopen) => EngineLog.Info($"本地麦克风静音:{isopen}");

    public void SetAucio(ulong uid, int num) => EngineLog.Info($"设置其他人的音量:{uid}  num:{num}");

    public void JoinChannel(ulong uid, string channelName, string token) { }

    public void OnLeaveChannelClicked() { }

    public void AdjustPlayVolume(bool isopen) { }

    public void ReleaseEngine() { }

    public void BindEvent() { }

    public void UnbindEvents() { }
}
