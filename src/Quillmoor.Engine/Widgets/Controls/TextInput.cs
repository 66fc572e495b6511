/*
 * Edits one line of text, keeping an input method's unfinished composition apart from it until
 * OnText delivers the result. Typing, pasting and deleting go through Replace, which applies the
 * length limit and calls OnChange. Edits and caret moves end in Refresh, which rebuilds the
 * labels, skin and caret mark from the fields. Focus is not stored here but read from the
 * runtime's input.
 */
using System.Globalization;

namespace Quillmoor.Engine;

public sealed record InputStyle(Skin Field, Skin FocusedField, TextStyle Text, TextStyle Hint);

/// <summary>One line that the player edits, with an input method and pasting.</summary>
public sealed class TextInput : Panel, IPressable, ITextTarget
{
    private readonly InputStyle style;
    private readonly Label line;
    private readonly Label hint;
    private readonly Panel caretMark;
    private string text = "";
    private string composition = "";
    /// <summary>
    /// A char index into the text, from 0 to its length.
    /// </summary>
    private int caret;
    private bool allSelected;

    /// <param name="hintKey">The text key shown while the field is empty.</param>
    public TextInput(InputStyle style, string? hintKey = null, int maxLength = 32) : base(style.Field)
    {
        (this.style, MaxLength) = (style, maxLength);
        this.Sized(560, 84).Padded(24, 0);
        hint = Add(new Label(style.Hint) { Key = hintKey }.Left().OneLine());
        line = Add(new Label(style.Text).Left().OneLine());
        caretMark = Add(new Panel(Skin.Flat(style.Text.Color)).Sized(3, style.Text.Size * 1.2f).At(Anchors.Left).Hidden());
    }

    /// <summary>The player changed the text.</summary>
    public Action<string>? OnChange { get; set; }

    /// <summary>The player pressed Enter.</summary>
    public Action<string>? OnSubmit { get; set; }

    /// <summary>The field lost the keyboard, for whatever reason.</summary>
    public Action<string>? OnEndEdit { get; set; }

    public int MaxLength { get; set; }

    /// <summary>Shows dots in place of the text.</summary>
    public bool IsSecret { get; set; }

    public bool IsFocused => Runtime.Current.Input.Focus == this;
    public Vector2 CaretScreenPoint => ToScreen(new Vector2(caretMark.Position.X, 0));

    public string Text
    {
        get => text;
        // Puts the caret at the end, and neither applies MaxLength nor calls OnChange.
        set
        {
            (text, caret, allSelected) = (value, value.Length, false);
            Refresh();
        }
    }

    public void Focus()
    {
        Runtime.Current.Input.Focus = this;
        Text = text;
    }

    public void OnPointerDown(PointerEvent eventData) => Focus();

    public void OnText(string typed)
    {
        composition = "";
        // Dropping control characters takes the line breaks out of a pasted text, so it stays on
        // one line.
        Replace(caret, caret, string.Concat(typed.Where(letter => !char.IsControl(letter))));
    }

    public void OnComposition(string composed)
    {
        composition = composed;
        Refresh();
    }

    public void OnKey(Key key)
    {
        // Steps by text elements, so an emoji of several chars goes whole. With nothing before the
        // caret this is 0.
        var before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        var after = caret + StringInfo.GetNextTextElementLength(text, caret);
        switch (key)
        {
            case Key.Backspace: Replace(before, caret, ""); break;
            case Key.Delete: Replace(caret, after, ""); break;
            case Key.Paste: OnText(Runtime.Current.Clipboard.Text); break;
            case Key.Left: caret = before; break;
            case Key.Right: caret = after; break;
            case Key.Home: caret = 0; break;
            case Key.End: caret = text.Length; break;
            case Key.Tab: FocusNext(); break;
            case Key.Escape: Runtime.Current.Input.Focus = null; break;
            case Key.Enter:
                // Cleared before the callback, so a focus that the handler sets is kept.
                Runtime.Current.Input.Focus = null;
                OnSubmit?.Invoke(text);
                break;
        }
        // Set after the switch, because Replace still needs the old selection to delete all of it.
        allSelected = key == Key.SelectAll;
        Refresh();
    }

    public void OnFocusLost()
    {
        (composition, allSelected) = ("", false);
        Refresh();
        OnEndEdit?.Invoke(text);
    }

    /// <summary>
    /// Blinks through Alpha, shown for 0.6 of each second, since Refresh sets Active by focus.
    /// </summary>
    protected internal override void OnUpdate() => caretMark.Alpha = Time.Elapsed % 1 < 0.6 ? 1 : 0;

    protected override void OnDisabled()
    {
        if (IsFocused)
        {
            Runtime.Current.Input.Focus = null;
        }
    }

    private void FocusNext()
    {
        var fields = FindAbove<Canvas>()!.Branch().OfType<TextInput>().Where(input => input.IsVisible).ToList();
        // Wraps round: of three fields, index 2 leads to (2 + 1) % 3 = 0, and a lone field focuses
        // itself.
        fields[(fields.IndexOf(this) + 1) % fields.Count].Focus();
    }

    private void Replace(int from, int to, string insert)
    {
        (from, to) = allSelected ? (0, text.Length) : (from, to);
        // The replaced range frees its own room. With a limit of 32, 30 chars and nothing
        // replaced, a paste of 5 keeps 2.
        var room = Math.Clamp(MaxLength - text.Length + to - from, 0, insert.Length);
        // Cuts one char more rather than keep half a surrogate pair.
        insert = insert[..(room > 0 && char.IsHighSurrogate(insert[room - 1]) ? room - 1 : room)];
        (text, caret, allSelected) = (text[..from] + insert + text[to..], from + insert.Length, false);
        Refresh();
        OnChange?.Invoke(text);
    }

    private void Refresh()
    {
        var written = text.Insert(caret, composition);
        // One dot for each char, so the caret indices still hold.
        written = IsSecret ? new string('•', written.Length) : written;
        var caretAt = caret + composition.Length;
        // The closing tag goes in first, as inserting at caret would shift caretAt.
        line.Text = allSelected ? $"<u>{written}</u>" : composition == "" ? written : written.Insert(caretAt, "</u>").Insert(caret, "<u>");
        hint.Active = written == "";
        Skin = IsFocused ? style.FocusedField : style.Field;
        caretMark.Active = IsFocused;
        if (IsFocused)
        {
            // Measured at the size the line has shrunk to, so the mark stays beside its letter.
            caretMark.Position = new Vector2(
                Padding.Left + new TextLayout(written[..caretAt], style.Text.Sized(line.FittedSize)).Size.X, 0);
        }
    }
}
