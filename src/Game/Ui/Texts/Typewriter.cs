/*
 * Reveals a message through Write, one character at a time. SetText stores the message with its
 * markup tags and enables the component; OnUpdate counts updates and has NextTypewriterChar write
 * a longer prefix, until Complete writes the whole text and calls back. A non-null m_message means
 * that a text is being written, and without one OnEnable and OnUpdate switch the component off.
 * The two subclasses only supply the target, a TextLabel or a WorldText.
 */
using System.Text.RegularExpressions;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Reveals a text one character at a time, keeping the markup of every partial text closed.</summary>
public abstract partial class Typewriter : Component
{
    /// <summary>Characters a second.</summary>
    public const int WAITE_SPEED = 10;

    private Match[] m_tags = [];
    private int m_typewriterFrame;
    private string? m_message;
    private int m_index;
    private bool m_isSkipMsg;
    private Action? m_ended;

    /// <summary>Raised whenever a text is complete.</summary>
    public event Action? ended;

    public bool IsWriting => m_message != null;

    /// <summary>While set, every text is written whole, the present one included.</summary>
    public bool isSkipMsg
    {
        get => m_isSkipMsg;
        set
        {
            m_isSkipMsg = value;
            if (value)
            {
                Complete();
            }
        }
    }

    /// <summary>
    /// Updates between characters, in whole numbers: 60 / 10 gives 6. A target below 10 gives 0,
    /// and a character then comes at each update.
    /// </summary>
    public int m_typewriterWaiteFrame => Application.TargetFrameRate / WAITE_SPEED;

    /// <param name="end">Called when this text is complete, unless another replaces it first.</param>
    public void SetText(string? text, Action? end = null)
    {
        m_typewriterFrame = 0;
        m_message = text ?? "";
        m_index = 0;
        m_ended = end;
        if (m_isSkipMsg || m_message == "")
        {
            Complete();
            return;
        }

        m_tags = Tags().Matches(m_message).ToArray();
        Write("");
        Enabled = true;
    }

    protected abstract void Write(string text);

    protected override void OnEnable() => Enabled = IsWriting;

    protected override void OnUpdate()
    {
        if (m_message == null)
        {
            Enabled = false;
        }
        else if (++m_typewriterFrame >= m_typewriterWaiteFrame)
        {
            m_typewriterFrame = 0;
            NextTypewriterChar(m_message);
        }
    }

    /// <summary>
    /// Tags of other kinds do not match and are typed out like plain characters.
    /// </summary>
    [GeneratedRegex("<(?<closing>/)?(?:(?<kind>b|i)|(?<kind>color)[=#a-zA-Z0-9]*|(?<kind>size)[=0-9]*)>")]
    private static partial Regex Tags();

    private void NextTypewriterChar(string message)
    {
        if (++m_index >= message.Length)
        {
            Complete();
            return;
        }

        var open = new List<string>();
        // TakeWhile is lazy and sees m_index grow inside the loop, so adjoining tags are passed in
        // one step. With a 3-character opening tag, the word Hi and a 4-character closing tag, the
        // first step goes from 1 to 3, the second to 4, and the third from 5 to 9.
        foreach (var tag in m_tags.TakeWhile(tag => tag.Index <= m_index))
        {
            m_index = Math.Max(m_index, tag.Index + tag.Length);
            var closer = $"</{tag.Groups["kind"].Value}>";
            if (!tag.Groups["closing"].Success)
            {
                open.Add(closer);
            }
            else if (open.LastIndexOf(closer) is var opened and >= 0)
            {
                open.RemoveAt(opened);
            }
            else
            {
                Log.Warning("StartTag not found.");
            }
        }

        Write(message[..m_index] + string.Concat(open));
    }

    private void Complete()
    {
        if (m_message == null)
        {
            return;
        }

        Write(m_message);
        // Cleared before the callbacks run, so that a callback may start the next text with
        // SetText without losing that text or its end action.
        m_message = null;
        var callback = m_ended;
        m_ended = null;
        callback?.Invoke();
        ended?.Invoke();
    }
}

public class UITextTypewriter : Typewriter
{
    [Stored] public TextLabel? uiText;

    protected override void Write(string text) => uiText.SetText(text);
}

public class MeshTextTypewriter : Typewriter
{
    [Stored] public WorldText? textMesh;

    protected override void Write(string text)
    {
        if (textMesh != null)
        {
            textMesh.Text = text;
        }
    }
}
