/*
 * Edits a line of text from the frame's keyboard events and keeps label, caret and placeholder in
 * step with it. BeginEdit opens the window's text input, OnFrame feeds each event to Type, and
 * EndEdit closes the input again. Every change of text or caret goes through Replace, which
 * redraws before it raises Changed.
 */
using System.Globalization;
using Parvane.Engine.Input;
using Pointer = Parvane.Engine.Input.Pointer;

namespace Parvane.Engine.UI;

/// <summary>One line of text that the player edits. A click begins; Enter, Escape or a click elsewhere ends.</summary>
public abstract class TextField : Control
{
    /// <summary>Left-aligned and not wrapping, under a mask, so that a long text can slide.</summary>
    public Text? Label;

    public SceneObject? Placeholder;
    public UiRect? Caret;

    [Authored]
    private string value = "";

    private readonly TextLayout measure = new();
    /// <summary>
    /// An index into value in chars, from 0 to its length. Slicing and inserting throw outside that
    /// range.
    /// </summary>
    private int caret;
    /// <summary>
    /// Text still being composed. It is drawn at the caret but is not part of value until it
    /// arrives as typed text.
    /// </summary>
    private string composition = "";

    public Action<string>? Changed { get; set; }

    public Action<string>? EditEnded { get; set; }

    public bool IsEditing { get; private set; }

    public string Value
    {
        get => value;
        // Null counts as empty, and the caret goes to the end.
        set => Replace(value ?? "", value?.Length ?? 0);
    }

    private protected virtual bool IsRich => false;

    /// <summary>Does what a click does.</summary>
    public void BeginEdit()
    {
        if (!Interactable || IsEditing)
            return;

        IsEditing = true;
        App.Window.BeginTextInput(Maths.Rect.Between(Rect.ToScreen(Vector2.Zero), Rect.ToScreen(Vector2.One)));
        // Leaves the text as it is, so Changed stays quiet, but redraws for editing with the caret
        // at the end.
        Value = value;
    }

    protected override void OnWake() => Value = value;

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EndEdit();
    }

    protected override void Operate(PointerEvent pointer)
    {
        if (pointer.Type == PointerEventType.Click)
            BeginEdit();
    }

    protected override void OnFrame()
    {
        if (!IsEditing)
            return;

        Caret?.Owner.Active = Time.Real % 1 < 0.6f;
        // IsEditing is tested on each turn because Enter or Escape ends the edit inside Type; the
        // events after it are dropped.
        for (int i = 0; IsEditing && i < Keyboard.Typing.Length; i++)
            Type(Keyboard.Typing[i]);
        // A press that hits nothing gives null, which also counts as outside.
        if (!Interactable || (Pointer.WentDown && EventSystem.Raycast(Pointer.Position)?.Owner.IsWithin(Owner) != true))
            EndEdit();
    }

    private void Type(InputEvent typed)
    {
        composition = typed.Kind switch { InputKind.Composition => typed.Text, InputKind.Text => "", _ => composition };

        // By whole text elements, so that no surrogate pair or accent is torn apart.
        int before = caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(value[..caret])[^1];
        // At the end of the text the next element has length 0, so Delete and Right do nothing
        // there.
        int after = caret + StringInfo.GetNextTextElementLength(value, caret);
        (string text, int place) = typed.Key switch
        {
            _ when typed.Kind == InputKind.Text => (value.Insert(caret, typed.Text), caret + typed.Text.Length),
            Key.Backspace => (value.Remove(before, caret - before), before),
            Key.Delete => (value.Remove(caret, after - caret), caret),
            Key.Left => (value, before),
            Key.Right => (value, after),
            Key.Home => (value, 0),
            Key.End => (value, value.Length),
            _ => (value, caret),
        };
        Replace(text, place);
        if (typed.Key is Key.Enter or Key.KeypadEnter or Key.Escape)
            EndEdit();
    }

    private void EndEdit()
    {
        // OnDisabled calls this whether or not an edit is under way, so EditEnded is raised only
        // for a real one.
        if (!IsEditing)
            return;

        (IsEditing, composition) = (false, "");
        App.Window.EndTextInput();
        // Redraws now that IsEditing is false, which hides the caret and lets rich tags take
        // effect.
        Value = value;
        EditEnded?.Invoke(value);
    }

    private void Replace(string text, int place)
    {
        bool changed = text != value;
        (value, caret) = (text, place);
        Placeholder?.Active = value == "" && composition == "";
        Caret?.Owner.Active = IsEditing;
        if (Label is not null)
        {
            (Label.Value, Label.Rich) = (value.Insert(caret, composition), IsRich && !IsEditing);
            float pen = IsEditing ? measure.Generate(value[..caret] + composition, Label.SettingsFor(default)).Size.X : 0;
            // Slides the text left just enough to keep the caret 2 units inside. In a label 200
            // wide, a pen at 250 gives a slide of -52 and a caret at 198; a pen at 100 gives no
            // slide.
            float slide = MathF.Min(0, Label.Rect.Size.X - pen - 2);
            Label.Rect.AnchoredPosition = Label.Rect.AnchoredPosition with { X = slide };
            Caret?.AnchoredPosition = Caret.AnchoredPosition with { X = pen + slide };
        }

        if (changed)
            Changed?.Invoke(value);
    }
}
