/*
 * Keeps two copies of the text: the editor's, which typing, keys and the pointer work on, and
 * m_text, which Commit takes over from it before it redraws and raises ValueChanged. OnSelect
 * creates the caret and with it begins the edit; OnUpdateSelected then feeds each text event
 * through Type, Press and Commit. StopEditing ends the edit, whether that comes from deselection,
 * Enter, disabling or lost interactability. Editor places count from the start of the whole text,
 * caret places from m_firstShown, so crossing between them means adding or subtracting that
 * offset.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Text;

namespace Solvaren.Engine.Ui;

/// <summary>
/// Lets the player type into a label, with caret, selection, clipboard and the system's input method. It is being
/// edited for as long as it is selected.
/// </summary>
public class InputField : Selectable, IDeselectHandler, IUpdateSelectedHandler, IDragHandler, IPointerClickHandler
{
    private const float BlinkSeconds = 1;

    private readonly TextEditor m_editor = new();
    private readonly TextLayout m_trial = new();

    [Stored]
    private string m_text = "";

    private InputCaret? m_caret;
    private float m_blinkStart;

    /// <summary>Where the shown part of a text that is too long begins.</summary>
    private int m_firstShown;

    /// <summary>What is set passes the filter and the limit, as if typed.</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text
    {
        get => m_text;
        set
        {
            // Starting from an empty editor lets the filter and the limit see the text grow
            // character by character. Commit compares the result with m_text, so setting an equal
            // text raises nothing.
            m_editor.Reset("");
            Type(value ?? "");
            Commit();
        }
    }

    [field: Stored]
    public TextLabel Label { get; set => Change(ref field, value); } = null!;

    /// <summary>Shown while the field is empty.</summary>
    [field: Stored]
    public Graphic? Placeholder { get; set => Change(ref field, value); }

    /// <summary>0 for none.</summary>
    [field: Stored]
    public int CharacterLimit { get; set; }

    /// <summary>Enter then breaks the line instead of ending the edit.</summary>
    [field: Stored]
    public bool MultiLine { get; set => Change(ref field, value); }

    [field: Stored]
    public Color CaretColor { get; set; } = new(0.25f, 0.72f, 0.96f, 1);

    /// <summary>Gets the text, the place and a new character; returns what to insert, or '\0' for nothing.</summary>
    public Func<string, int, char, char>? CharacterFilter { get; set; }

    [field: Stored]
    public StoredEvent<string> ValueChanged { get; set; } = new();

    /// <summary>Raised on Enter and on a press elsewhere, before that press becomes a click.</summary>
    [field: Stored]
    public StoredEvent<string> EndEdit { get; set; } = new();

    public bool IsEditing => m_caret != null;

    /// <summary>Begins editing without a press.</summary>
    public void Focus() => EventSystem.Current.OrNull()?.Select(Entity);

    public override void OnSelect(EventData data)
    {
        base.OnSelect(data);
        if (!IsEditing && IsInteractable())
        {
            // Must come before Commit, because ShowText takes the editor's place into account and
            // draws the caret just when one exists.
            m_caret = InputCaret.Create(Label);
            m_caret.Color = CaretColor;
            m_editor.Reset(m_text);
            Commit();
        }
    }

    public virtual void OnDeselect(EventData data) => StopEditing();

    public override void OnPointerDown(PointerData data)
    {
        // Goes first: selecting the entity leads to OnSelect, which creates the caret that
        // MoveCaretTo needs.
        base.OnPointerDown(data);
        MoveCaretTo(data, extend: false);
    }

    public virtual void OnDrag(PointerData data) => MoveCaretTo(data, extend: true);

    public virtual void OnPointerClick(PointerData data)
    {
        if (data.ClickCount > 1 && !data.IsDragging)
        {
            m_editor.SelectAll();
        }
    }

    public virtual void OnUpdateSelected(EventData data)
    {
        foreach (var typed in TextInput.Events)
        {
            // Asked again for each event, since an Enter earlier in the same batch may have ended
            // the edit; what follows it is dropped.
            if (IsEditing)
            {
                Type(typed.Text);
                Press(typed);
                Commit();
            }
        }

        // Runs without any event too, as the blink and the composition change on their own.
        ShowText();
        data.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowText();
    }

    protected override void OnDisable()
    {
        GiveUpFocus();
        base.OnDisable();
    }

    protected override void OnSettingChanged()
    {
        base.OnSettingChanged();
        if (IsEditing && !IsInteractable())
        {
            GiveUpFocus();
        }

        ShowText();
    }

    private void GiveUpFocus()
    {
        var events = EventSystem.Current;
        if (IsEditing && events != null && events.Selected == Entity)
        {
            // Leads to OnDeselect and so to StopEditing; the call below then finds no caret and
            // does nothing. That call still ends the edit where nothing was deselected here.
            events.Select(null);
        }

        StopEditing();
    }

    private void StopEditing()
    {
        if (m_caret != null)
        {
            m_caret.Entity.Destroy();
            // Cleared before EndEdit is raised, so a listener that ends the edit again finds
            // nothing to do and the event isn't repeated.
            m_caret = null;
            TextInput.End();
            ShowText();
            EndEdit.Invoke(m_text);
        }
    }

    private void Type(string text)
    {
        Span<char> units = stackalloc char[2];
        foreach (var rune in text.EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune) && !(MultiLine && rune.Value == '\n'))
            {
                continue;
            }

            var character = units[..rune.EncodeToUtf16(units)];
            foreach (ref char unit in character)
            {
                // The filter sees single UTF-16 units; both halves of a surrogate pair get the
                // same text and place, because Replace comes later. A '\0' for either half drops
                // the whole character.
                unit = CharacterFilter?.Invoke(m_editor.Text, m_editor.SelectionStart, unit) ?? unit;
            }

            // Counted in UTF-16 units after the selection is replaced: 10 in the text, 3 selected
            // and 1 typed make 8.
            int length = m_editor.Text.Length - m_editor.Selection.Length + character.Length;
            if (!character.Contains('\0') && (CharacterLimit <= 0 || length <= CharacterLimit))
            {
                m_editor.Replace(character.ToString());
            }
        }
    }

    private void Press(TextEvent press)
    {
        switch (press.Key)
        {
            case Keys.Left or Keys.Right:
                m_editor.Step(forward: press.Key == Keys.Right, press.Shift);
                break;
            case Keys.Up or Keys.Down when MultiLine && m_caret != null:
                var from = m_caret.RectAt(m_editor.Caret - m_firstShown);
                var step = new Vector2(0, press.Key == Keys.Up ? from.Height : -from.Height);
                m_editor.MoveTo(m_firstShown + m_caret.PlaceAt(from.Center + step), press.Shift);
                break;
            case Keys.Home or Keys.End:
                m_editor.MoveTo(press.Key == Keys.Home ? 0 : m_editor.Text.Length, press.Shift);
                break;
            case Keys.Backspace or Keys.Delete:
                m_editor.Erase(forward: press.Key == Keys.Delete);
                break;
            case Keys.Enter or Keys.KeypadEnter when MultiLine:
                Type("\n");
                break;
            case Keys.Enter or Keys.KeypadEnter:
                GiveUpFocus();
                break;
            case Keys.A when press.Control:
                m_editor.SelectAll();
                break;
            case Keys.C when press.Control && m_editor.Selection.Length > 0:
                Application.Clipboard = m_editor.Selection;
                break;
            case Keys.X when press.Control && m_editor.Selection.Length > 0:
                Application.Clipboard = m_editor.Selection;
                m_editor.Replace("");
                break;
            case Keys.V when press.Control:
                Type(Application.Clipboard);
                break;
        }
    }

    private void MoveCaretTo(PointerData data, bool extend)
    {
        if (m_caret != null
            && RectPoints.ScreenToLocal(Label.RectTransform, data.Position, data.PressCamera, out var point))
        {
            m_editor.MoveTo(m_firstShown + m_caret.PlaceAt(point), extend);
            Commit();
        }
    }

    private void Commit()
    {
        bool changed = m_text != m_editor.Text;
        m_text = m_editor.Text;
        m_blinkStart = Time.UnscaledNow;
        ShowText();
        // Raised last, when m_text and the label already hold the new text that a listener may
        // read.
        if (changed && Entity.IsInScene)
        {
            ValueChanged.Invoke(m_text);
        }
    }

    private void ShowText()
    {
        if (Label == null)
        {
            return;
        }

        string composing = IsEditing ? TextInput.Composition : "";
        // The composition is shown but not stored: "abcd" with the caret at 2 and "xy" composing
        // reads "abxycd", with the caret at 4.
        string text = m_text.Insert(IsEditing ? m_editor.Caret : 0, composing);
        int caret = IsEditing ? m_editor.Caret + composing.Length : 0;
        ScrollTo(text, caret);
        Label.RichText = false;
        Label.Wrap = MultiLine;
        Label.Truncate = true;
        Label.Text = text[m_firstShown..];
        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0;
        }

        if (m_caret != null)
        {
            var (start, end) = composing.Length > 0
                ? (m_editor.Caret, caret)
                : (m_editor.SelectionStart, m_editor.SelectionEnd);
            // Lit for the first half of each second: at 0.3 and 1.2 seconds it shows, at 0.7 it
            // doesn't.
            bool lit = (Time.UnscaledNow - m_blinkStart) % BlinkSeconds < BlinkSeconds / 2;
            // The start can be negative when the selection begins before the shown part; BuildMesh
            // then fills from the first shown character.
            m_caret.Show(start - m_firstShown, end - m_firstShown, lit ? caret - m_firstShown : null);
            var box = m_caret.RectAt(caret - m_firstShown);
            var low = RectPoints.LocalToScreen(Label.RectTransform, box.Min);
            TextInput.Begin(new Rect(low, RectPoints.LocalToScreen(Label.RectTransform, box.Max) - low));
        }
    }

    /// <summary>Drops characters from the front of the shown text until the caret is in view.</summary>
    private void ScrollTo(string text, int caret)
    {
        // Keeps the earlier start where it can, so the text doesn't shift with every move. If the
        // caret goes back to 9 while 12 was first, the search begins at 8, to bring the character
        // before the caret into view.
        m_firstShown = caret == 0 || Fits(text) ? 0 : Math.Min(m_firstShown, caret - 1);

        // Text beyond the caret ends in an ellipsis, which needs room too.
        string tail = caret < text.Length ? "…" : "";
        // Ends at the caret at the latest. A low surrogate is skipped as a start, since it is the
        // second half of a character.
        while (m_firstShown < caret
            && (char.IsLowSurrogate(text[m_firstShown]) || !Fits(text[m_firstShown..caret] + tail)))
        {
            m_firstShown++;
        }
    }

    private bool Fits(string text)
    {
        var box = Label.RectTransform.Rect.Size;
        m_trial.Build(text, new TextSettings(Label.FontSize)
        {
            Weight = Label.Weight,
            LineSpacing = Label.LineSpacing,
            Box = box,
            Wrap = MultiLine,
        });
        // A single line passes whatever its height; otherwise a label lower than one line would
        // fit nothing, and ScrollTo would drop everything before the caret.
        return m_trial.Width <= box.X && (m_trial.Lines.Length == 1 || m_trial.Height <= box.Y);
    }
}
