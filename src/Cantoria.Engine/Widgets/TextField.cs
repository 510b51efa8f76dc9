/*
 * Keeps a line of text with a caret and a selection, and reports edits, focus and Enter. Typed,
 * pasted and erased text goes through ReplaceSelection, other caret moves through MoveCaret. What
 * the input method has not settled stays in a composition outside the text, until Insert clears it
 * and adds the final chars. Focus belongs to the stage's input; OnFocusChanged turns its changes
 * into the editing events.
 */
using System.Globalization;
using System.Text;

namespace Cantoria.Engine;

/// <summary>One line of text that can be typed, with the system's input method, a selection and the clipboard.</summary>
public partial class TextField : Control
{
    string text = "", composition = "";
    /// <summary>
    /// Caret and selectionStart count chars of the text and are equal when nothing is selected;
    /// selectionStart stays put while a selection is extended, so it may lie on either side of the
    /// caret.
    /// </summary>
    int caret, selectionStart, compositionCaret;

    public TextField(TextStyle style)
    {
        (Style, Cursor) = (style, CursorShape.Text);
        Add(new Hooks { EveryFrame = Blink, WhenDisabled = Blur });
    }

    /// <summary>Raised whenever the text changes, by typing or by setting <see cref="Text"/>.</summary>
    public event Action<string>? TextChanged;

    /// <summary>Enter was pressed.</summary>
    public event Action<string>? Submitted;

    public event Action? EditingBegan;

    /// <summary>The focus left; <see cref="WasSubmitted"/> says whether through Enter.</summary>
    public event Action<string>? EditingEnded;

    public string Text
    {
        get => text;
        set
        {
            // MaxLength and Accepts are not applied here, only to what is inserted.
            if (SetWithoutNotice(value))
                TextChanged?.Invoke(text);
        }
    }

    /// <summary>The most chars that can be typed.</summary>
    public int MaxLength { get; set; } = 200;

    /// <summary>Which typed or pasted chars are taken.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Stays ready for more after Enter, as a chat does.</summary>
    public bool KeepsFocus { get; set; }

    public bool HasFocus => Stage?.Input.Focus == this;

    public bool WasSubmitted { get; private set; }

    Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    public bool SetWithoutNotice(string value)
    {
        if (!Change(ref text, value))
            return false;
        composition = "";
        MoveCaret(text.Length);
        return true;
    }

    public void Focus() => Stage?.Input.Focus = this;

    public void Blur()
    {
        if (HasFocus)
            Stage!.Input.Focus = null;
    }

    internal void Insert(string typed)
    {
        // Selected text makes way, so it does not count: with 198 of 200 chars used and 5 of them
        // selected, there is room for 7.
        var room = MaxLength - (text.Length - text[Selection].Length);
        var taken = new StringBuilder();
        // Whole runes are tested, so a surrogate pair is not split; control characters such as
        // line breaks are dropped. A rune too long for the room is skipped, and a shorter one
        // after it may still fit.
        foreach (var character in typed.EnumerateRunes().Where(rune => !Rune.IsControl(rune)).Select(rune => rune.ToString()))
            if (taken.Length + character.Length <= room && character.All(Accepts ?? (_ => true)))
                taken.Append(character);
        Compose("", 0);
        if (taken.Length > 0)
            ReplaceSelection(taken.ToString());
    }

    internal void Compose(string unsettled, int caretWithin)
    {
        // The first unsettled text removes the selection at once, which raises TextChanged
        // although the composition itself is not in the text.
        if (unsettled.Length > 0 && caret != selectionStart)
            ReplaceSelection("");
        (composition, compositionCaret) = (unsettled, Math.Clamp(caretWithin, 0, unsettled.Length));
        ShowCaret();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        composition = "";
        MoveCaret(text.Length);
        if (hasFocus)
        {
            WasSubmitted = false;
            EditingBegan?.Invoke();
            return;
        }
        Engine.Stage.Find<IWindow>()?.Caret = null;
        EditingEnded?.Invoke(text);
    }

    protected override void OnPress(SKPoint point, int clickCount)
    {
        // Found before focusing, because OnFocusChanged sends the caret to the end; MoveCaret
        // below then puts it where the press was.
        var index = IndexAt(point);
        Focus();
        if (clickCount > 1)
            OnKey(Key.SelectAll, withShift: false);
        else
            MoveCaret(index);
    }

    protected override bool TakesDrag(bool isHorizontal) => isHorizontal;

    protected override void OnDrag(SKPoint point, SKPoint move) => MoveCaret(IndexAt(point), extends: true);

    protected override bool OnKey(Key key, bool withShift)
    {
        // While it is composing, the keys belong to the input method.
        if (composition.Length > 0)
            return true;
        // With 2..5 selected, Left goes to 2 and Right to 5 instead of stepping from the caret.
        var collapses = caret != selectionStart && !withShift;
        switch (key)
        {
            case Key.Left: MoveCaret(collapses ? Selection.Start.Value : Before(caret), withShift); break;
            case Key.Right: MoveCaret(collapses ? Selection.End.Value : After(caret), withShift); break;
            case Key.Home: MoveCaret(0, withShift); break;
            case Key.End: MoveCaret(text.Length, withShift); break;
            case Key.SelectAll: selectionStart = 0; MoveCaret(text.Length, extends: true); break;
            case Key.Backspace: Erase(Before(caret)); break;
            case Key.Delete: Erase(After(caret)); break;
            case Key.Copy: Copy(); break;
            case Key.Cut: Copy(); Erase(caret); break;
            case Key.Paste: Insert(Engine.Stage.Get<IWindow>().ClipboardText); break;
            case Key.Enter: Submit(); break;
            case Key.Escape: Blur(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>
    /// Steps by text elements, so a letter and its combining accent go together: from 2, just after
    /// such a pair, it answers 0, which is also the answer at the very start.
    /// </summary>
    int Before(int index) => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < index);

    /// <summary>
    /// At the end the next element has length 0, so the index stays and Delete does nothing.
    /// </summary>
    int After(int index) => index + StringInfo.GetNextTextElementLength(text, index);

    void MoveCaret(int index, bool extends = false)
    {
        caret = Math.Min(index, text.Length);
        if (!extends)
            selectionStart = caret;
        ShowCaret();
    }

    void Erase(int upTo)
    {
        // With nothing selected, the stretch up to the given index becomes the selection;
        // otherwise that index is ignored.
        if (caret == selectionStart)
            caret = upTo;
        if (caret != selectionStart)
            ReplaceSelection("");
    }

    void ReplaceSelection(string replacement)
    {
        var (start, end) = (Selection.Start.Value, Selection.End.Value);
        text = text[..start] + replacement + text[end..];
        MoveCaret(start + replacement.Length);
        TextChanged?.Invoke(text);
    }

    void Copy()
    {
        if (caret != selectionStart)
            Engine.Stage.Get<IWindow>().ClipboardText = text[Selection];
    }

    void Submit()
    {
        // Set before Blur, so that handlers of EditingEnded can already read it.
        WasSubmitted = true;
        if (!KeepsFocus)
            Blur();
        Submitted?.Invoke(text);
    }
}
