using Parvane.Engine.UI;

namespace Parvane.Loader;

/// <summary>
/// Has the input field on its object edited through the host's keyboard. The host's text goes to the field that was
/// tapped or woke last. <see cref="NativeManager"/> must be awake first.
/// </summary>
public sealed class InputFiledCustom : Script
{
    /// <summary>After the host has finished editing and its text has been written back.</summary>
    public Action? InputOnEndEdit;

    private InputField? inputField;
    private RichInputField? inputField2;

    private TextField? Field => (TextField?)inputField ?? inputField2;

    protected override void OnWake()
    {
        (inputField, inputField2) = (Owner.Get<InputField>(), Owner.Get<RichInputField>());
        Field?.Caret?.Owner.Get<Graphic>()?.Color = Color.Clear;
        TakeKeyboard();

        // Covers the field, so that a tap opens the host's keyboard and not the field's own editing.
        var mask = new SceneObject("AndroidInputButtonMask", Owner) { Layer = Owner.Layer };
        mask.Add<UiRect>().Stretch();
        mask.Add<Image>().Color = Color.Clear;
        mask.Add<Button>().Clicked = OpenKeyboard;
    }

    private void OpenKeyboard()
    {
        TakeKeyboard();
        NativeAPI.OpenKeyBoard(inputField2?.Value ?? inputField?.Value ?? "");
    }

    // The hooks are never given back, so they may be called after the field is gone.
    private void TakeKeyboard()
    {
        if (Field is not { } field)
            return;

        NativeManager.Instance.FiledInputCallback = text =>
        {
            if (field.IsAlive)
                field.Value = text;
        };
        NativeManager.Instance.FiledInputOnEndEditCallback = text =>
        {
            if (!field.IsAlive)
                return;
            field.Value = text;
            InputOnEndEdit?.Invoke();
        };
    }
}
