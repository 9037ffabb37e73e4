namespace Parvane.Loader;

/// <summary>
/// Receives the native host's messages, which call its methods by name, and passes each on to a hook of the game code.
/// A message whose hook is unset is dropped, except for four that wait for it: the avatar page's show, the chat
/// background's show and close, and the item show.
/// </summary>
public sealed partial class NativeManager : Script
{
    /// <summary>The scene object that the host addresses.</summary>
    public const string ObjectName = "NativeManager";

    public Action? LogoutAccountCallback;
    public Action? ReLoginAccountCallback;
    public Action<bool>? SetOstrelFocusCallback;
    public Action<string>? EnterFriendHomeCallback;
    public Action<string>? ChangeToOstrelSceneCallback;
    public Action? RefreshWalletCallback;

    /// <summary>Cleared after each gallery message, so it is set anew for each request.</summary>
    public Action<string>? SetFromGalleryCallback;

    public Action<string>? FiledInputCallback;
    public Action<string>? FiledInputOnEndEditCallback;

    public Action? onLocalJoinSuccessCallback;
    public Action? onLocalRejoinSuccessCallback;
    public Action? onLocalLeaveCallback;
    public Action<long>? onRemoteJoinedCallback;
    public Action<long>? onRemoteOfflineCallback;
    public Action<string>? onAudioVolumeIndicationCallback;

    public bool isOstrelFocus;

    // For the game code.
    public float tempNum = 3, speed = 0.8f;

    public static NativeManager Instance { get; private set; } = null!;

    public void LogoutAccount() => LogoutAccountCallback?.Invoke();

    public void ReLoginAccount() => ReLoginAccountCallback?.Invoke();

    public void SetOstrelFocus(string text)
    {
        isOstrelFocus = bool.TryParse(text, out bool focused) && focused;
        SetOstrelFocusCallback?.Invoke(isOstrelFocus);
    }

    public void ShowPage_EnterFriendHome(string userId) => EnterFriendHomeCallback?.Invoke(userId);

    public void ChangeToOstrelScene(string sceneName) => ChangeToOstrelSceneCallback?.Invoke(sceneName);

    public void RefreshWallet() => RefreshWalletCallback?.Invoke();

    public void SetFromGallery(string path)
    {
        SetFromGalleryCallback?.Invoke(path);
        SetFromGalleryCallback = null;
    }

    /// <summary>The host sends it, so it must have a receiver; there is nothing to do.</summary>
    public void LoadMainAvatar()
    {
    }

    public void FiledInputString(string text)
    {
        EngineLog.Error($"============收到原生键盘输入事件:{text}");
        FiledInputCallback?.Invoke(text);
    }

    public void FiledInputOnEndEdit(string text)
    {
        EngineLog.Error($"===============键盘输入完成 :{text}");
        FiledInputOnEndEditCallback?.Invoke(text);
    }

    public void onLocalJoinSuccess() => onLocalJoinSuccessCallback?.Invoke();

    public void onLocalRejoinSuccess() => onLocalRejoinSuccessCallback?.Invoke();

    public void onLocalLeave() => onLocalLeaveCallback?.Invoke();

    public void onRemoteJoined(long userId) => onRemoteJoinedCallback?.Invoke(userId);

    public void onRemoteOffline(long userId) => onRemoteOfflineCallback?.Invoke(userId);

    public void onAudioVolumeIndication(string userIds) => onAudioVolumeIndicationCallback?.Invoke(userIds);

    protected override void OnWake() => (Instance, ac, acPersonalHomepage) = (this, RefachIMBG, ResendAvatarPage);
}
