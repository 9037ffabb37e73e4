namespace Parvane.Loader;

/// <summary>The names by which the host knows its operations and methods.</summary>
public static class NativeEvent
{
    public const string OpenNativePage = "OpenNativePage";
    public const string OpenNativeHomePage = "OpenNativeHomePage";
    public const string ShowNativeMenu = "ShowNativeMenu";
    public const string ControlNativeUI = "ControlNativeUI";
    public const string OpenKeyBoard = "OpenKeyBoard";
    public const string JoinAudioChannel = "joinAudioChannel";
    public const string LeaveChannel = "leaveChannel";
    public const string EnableMicrophone = "enableMicrophone";
    public const string IsInACall = "isInACall";
    public const string IsSupport = "isSupport";
    public const string ChangeOstrelOrientation = "ChangeOstrelOrientation";
    public const string GetNativeGallery = "GetNativeGallery";
    public const string OpenNativePayPage = "OpenNativePayPage";
    public const string StartLoading = "StartLoading";
    public const string IntoOstrel = "IntoOstrel";
    public const string GetAccount = "getAccount";

    /// <summary>The method that takes an operation's name.</summary>
    public const string SendMsg = "ostrelSendMsg";

    /// <summary>The method that takes an operation's name and one text.</summary>
    public const string SendMsg2 = "ostrelSendMsg2";
}
