using System.Globalization;
using Parvane.Engine.Host;

namespace Parvane.Loader;

/// <summary>
/// Everything that is asked of the native host. Main thread only. A failure on the host's side is logged and never
/// reaches the caller; later answers arrive at <see cref="NativeManager"/>.
/// </summary>
public static class NativeAPI
{
    private static IHostObject _activity => HostBridge.Current.CurrentActivity;

    public static string GetAccount() => Ask<string>("", NativeEvent.GetAccount) ?? "";

    public static void OpenNativePage(string page) => Tell("", NativeEvent.SendMsg2, NativeEvent.OpenNativePage, page);

    public static void OpenNativeHomePage(string uid) => Tell("", NativeEvent.SendMsg2, NativeEvent.OpenNativeHomePage, uid);

    public static void ShowNativeMenu(bool isShow) => Switch("", NativeEvent.ShowNativeMenu, isShow);

    public static void ControlNativeUI(bool isShow) => Switch("", NativeEvent.ControlNativeUI, isShow);

    /// <summary>Answered with the text as it is edited, and with the end of editing.</summary>
    public static void OpenKeyBoard(string filedText) => Tell("", NativeEvent.SendMsg2, NativeEvent.OpenKeyBoard, filedText);

    public static void JoinAudioChannel(string token, string channelName) =>
        Tell("JoinAudioChannel error:", NativeEvent.JoinAudioChannel, token, channelName);

    public static void LeaveChannel() => Tell("LeaveChannel error:", NativeEvent.LeaveChannel);

    public static void enableMicrophone(long userid, bool enable) =>
        Tell("enableMicrophone error:", NativeEvent.EnableMicrophone, userid, enable);

    public static bool IsInACall() => Ask<bool>("IsInACall error:", NativeEvent.IsInACall);

    public static bool IsSupport() => Ask<bool>("IsSupport error:", NativeEvent.IsSupport);

    public static void ChangeOstrelOrientation(bool isLand) =>
        Switch("ChangeOstrelOrientation error:", NativeEvent.ChangeOstrelOrientation, isLand);

    /// <summary>Answered with the path of the picked image.</summary>
    public static void GetNativeGallery(int value) =>
        Tell("GetNativeGallery error :", NativeEvent.SendMsg2, NativeEvent.GetNativeGallery, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Answered with a wallet refresh.</summary>
    public static void OpenNativePayPage()
    {
        EngineLog.Info("打开原生横屏支付页面");
        Tell("OpenNativePayPage error:", NativeEvent.SendMsg, NativeEvent.OpenNativePayPage);
    }

    public static void StartLoading() => Tell("StartLoading error:", NativeEvent.SendMsg, NativeEvent.StartLoading);

    public static void IntoOstrel()
    {
        EngineLog.Info("IntoOstrel  ");
        Tell("", NativeEvent.SendMsg, NativeEvent.IntoOstrel);
    }

    private static void Switch(string failure, string operation, bool on)
    {
        string flag = on ? "1" : "0";
        EngineLog.Warning($"NativeAPI.{operation}:{flag}");
        Tell(failure, NativeEvent.SendMsg2, operation, flag);
    }

    private static void Tell(string failure, string method, params object?[] arguments) => Ask<object>(failure, method, arguments);

    /// <param name="failure">What the error line begins with.</param>
    private static T? Ask<T>(string failure, string method, params object?[] arguments)
    {
        try
        {
            return (T?)_activity.Call(method, arguments);
        }
        catch (Exception problem)
        {
            EngineLog.Error(failure + problem.Message);
            return default;
        }
    }
}
