using Parvane.Engine.UI;
using Parvane.Loader;

namespace Parvane.Desktop;

/// <summary>The bar that takes the place of a phone's keyboard. It reports every change, and the end of editing.</summary>
internal sealed class HostKeyboard
{
    private const string Template = "Assets/Bundles/Host/Keyboard.prefab";

    private readonly SceneObject bar;
    private readonly InputField input;

    /// <param name="send">Sends a message with a text to the module.</param>
    public HostKeyboard(Action<string, string> send)
    {
        bar = (LoadHelper.LoadAssetSync<SceneObject>(Template) ?? throw new FileNotFoundException($"{Template} is missing.")).Clone();
        bar.KeepAcrossScenes();
        input = bar.GetInChildren<InputField>(includeInactive: true)!;
        input.Changed = text =>
        {
            if (input.IsEditing)
                send(nameof(NativeManager.FiledInputString), text);
        };

        // Enter, Escape and a click anywhere outside the field, "Done" included, all end the edit.
        input.EditEnded = text =>
        {
            Close();
            send(nameof(NativeManager.FiledInputOnEndEdit), text);
        };
    }

    public bool IsOpen => bar.Active;

    public void Open(string text)
    {
        (bar.Active, input.Value) = (true, text);
        input.BeginEdit();
    }

    public void Close() => bar.Active = false;
}
