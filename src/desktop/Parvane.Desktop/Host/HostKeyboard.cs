using Parvane.Engine.UI;
using Parvane.Loader;

namespace Parvane.Desktop;

/// <summary>The bar that takes the place of a phone's keyboard.</summary>
internal sealed class HostKeyboard
{
    private const string Template = "Assets/Bundles/Host/Keyboard.prefab";

    private readonly SceneObject bar;
    private readonly InputField input;

    public HostKeyboard()
    {
        bar = (LoadHelper.LoadAssetSync<SceneObject>(Template) ?? throw new FileNotFoundException($"{Template} is missing.")).Clone();
        bar.KeepAcrossScenes();
        input = bar.GetInChildren<InputField>(includeInactive: true)!;
    }

    public bool IsOpen => bar.Active;

    /// <param name="ended">Enter, Escape and a click anywhere outside the field, "Done" included, all end the edit.</param>
    public void Open(string text, string hint, Action<string>? changed, Action<string> ended)
    {
        (input.Changed, input.EditEnded) = (null, null);
        (bar.Active, input.Value, input.Placeholder!.Require<Text>().Value) = (true, text, hint);
        (input.Changed, input.EditEnded) = (changed, (_ => Close()) + ended);
        input.BeginEdit();
    }

    public void Close() => bar.Active = false;
}
