using System.Globalization;

namespace Solvaren.Engine.Ui;

/// <summary>A string with a caret and a selection. Places are indexes into it, and never split a character.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the same as the caret while nothing is selected.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length, extend: false);
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    public void MoveTo(int place, bool extend)
    {
        Caret = Math.Clamp(place, 0, Text.Length);
        Anchor = extend ? Anchor : Caret;
    }

    /// <summary>Moves by one character, or collapses the selection to that side.</summary>
    public void Step(bool forward, bool extend)
    {
        bool collapse = Caret != Anchor && !extend;
        MoveTo(collapse ? forward ? SelectionEnd : SelectionStart : Beside(Caret, forward), extend);
    }

    /// <summary>Removes the selection or, without one, the character on one side of the caret.</summary>
    public void Erase(bool forward)
    {
        if (Caret == Anchor)
        {
            Step(forward, extend: true);
        }

        Replace("");
    }

    /// <summary>Puts a text in the place of the selection.</summary>
    public void Replace(string text)
    {
        int start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length, extend: false);
    }

    public int Beside(int place, bool forward)
    {
        if (forward)
        {
            return place + StringInfo.GetNextTextElementLength(Text.AsSpan(place));
        }

        return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < place);
    }
}
