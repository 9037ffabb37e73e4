using Parvane.Engine.Host;

namespace Parvane.Loader;

public static class KeyboardManager
{
    /// <summary>Toggles the host's soft keyboard, on the host's UI thread.</summary>
    public static void ShowKeyboard()
    {
        EngineLog.Error("=====弹起键盘方法调用=====");
        IHostActivity activity = HostBridge.Current.CurrentActivity;
        activity.PostTask(() =>
        {
            activity.ServiceNamed("input_method").Call("toggleSoftInput", 0, 0);
            EngineLog.Error("=====弹起键盘方法调用后回调=====");
        });
    }
}
