using System.Text;
using System.Text.RegularExpressions;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Writes a page's words into the message box one character at a time, stops inside them for "@l", lets later tags
/// run at "@t", and moves the speaker's mouth word group by word group when no voice does.
/// </summary>
public sealed partial class TextObject : BaseScenarioObject
{
    public const float kDefaultSpeed = 0.05f;
    public const float kDefaultSpeedSlow = 0.075f;
    public const int kNumberOfOneLine = 32;

    private const int kFontSize = 24;
    private const int kMaxCodes = 30;
    private const int kMaxLipSyncFrames = 500;

    private readonly List<DrawInfo> m_listMsg = [];

    /// <summary>Where the window's text stood among its siblings when first seen; "top" lifts it above them.</summary>
    private bool m_chkSiblingIndex;
    private int m_siblingIndex;

    private readonly List<StringBuilder> m_listLipSync = [];
    private int m_indexLipSync;
    private float m_fontSpeed;
    private ScenarioChara? m_prevModel;
    private Routine? m_coroutine;

    public enum DrawType
    {
        Normal,
        Speed,
        Wait,
        Size,
        Color,
        Return,
        Line,
        Trigger,
    }

    public static float GetSpeed(OptionData.TextSpeed speed) => speed switch
    {
        OptionData.TextSpeed.Slow => kDefaultSpeedSlow,
        OptionData.TextSpeed.Fast => 0f,
        _ => kDefaultSpeed,
    };

    /// <summary>Hands the words to the backlog, without their tags.</summary>
    public static void SetLog(string log)
    {
        if (log != "")
        {
            Work.playScenario.logData.SetText(Tag().Replace(log, ""));
        }
    }

    /// <summary>Of a line to be centred, how many full-width spaces go in front.</summary>
    public static int GetCentring(string text) => kNumberOfOneLine / 2 - ShortTag().Replace(text, "").Length / 2;

    public override void Execute()
    {
        TextLabel text = Controller!.myWindowMain.GetWindowText();
        if (!m_chkSiblingIndex)
        {
            (m_chkSiblingIndex, m_siblingIndex) = (true, text.Transform.SiblingIndex);
        }

        m_fontSpeed = GetSpeed(Work.option.textSpeed);
        text.Color = Color.White;
        text.FontSize = kFontSize;
        text.Transform.SiblingIndex = m_siblingIndex;
        text.Alignment = Alignment.UpperLeft;
        m_listMsg.Clear();
        m_listLipSync.Clear();
        m_indexLipSync = 0;
        AddLipSyncWord();
        bool isCenter = false;
        while (PopComponent() is { } tag)
        {
            Queue(tag);
            if (tag.GetText("top") != null)
            {
                text.Transform.SetAsLastSibling();
            }

            if (tag.GetText("center2") != null)
            {
                isCenter = false;
                text.Alignment = Alignment.MiddleCenter;
            }
            else
            {
                isCenter |= tag.GetText("center") != null;
            }
        }

        StopRoutine(m_coroutine);
        m_coroutine = StartRoutine(yShowMessage(isCenter));
    }

    public override void ExcuteEnd()
    {
        StopRoutine(m_coroutine);
        FinishLipSyncWord(m_prevModel);
    }

    public List<DrawInfo> GetDrawQueue() => m_listMsg;

    protected override void OnDisable() => m_prevModel = null;

    // Neither bracket may stand inside a tag, or the text between two near tags would be taken for one.
    [GeneratedRegex(@"<[^\s<>]{1,20}>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"<[^\s<>]{1,13}>")]
    private static partial Regex ShortTag();

    private static void FinishLipSyncWord(ScenarioChara? chara)
    {
        if (chara.OrNull()?.actorLipSync is { isRunningLipSync: true })
        {
            chara!.StopLipSync();
        }
    }

    private void Queue(BaseScenarioComponent tag)
    {
        if (tag.GetFloat("speed") is float speed)
        {
            m_listMsg.Add(new DrawInfo(DrawType.Speed, "", speed < 0f ? kDefaultSpeed : speed));
        }

        if (tag.GetFloat("wait") is float wait)
        {
            m_listMsg.Add(new DrawInfo(DrawType.Wait, "", wait));
        }

        if (tag.GetText("color") is { } color)
        {
            m_listMsg.Add(new DrawInfo(DrawType.Color, color, 0f));
        }

        if (tag.GetFloat("size") is float size)
        {
            m_listMsg.Add(new DrawInfo(DrawType.Size, "", size));
        }

        if (tag.GetText("val") is { } value)
        {
            SetSplitText(value);
        }

        Add(tag, "return", DrawType.Return);
        if (Add(tag, "line", DrawType.Line))
        {
            AddLipSyncWord();
        }

        Add(tag, "trigger", DrawType.Trigger);
        if (tag.GetInt("space") is int spaces and > 0)
        {
            AddWords(new string(' ', spaces));
        }
    }

    /// <summary>Queues the step when the key is given, whatever its value: "return=false" still breaks the line.</summary>
    private bool Add(BaseScenarioComponent tag, string key, DrawType type)
    {
        if (tag.GetText(key) == null)
        {
            return false;
        }

        m_listMsg.Add(new DrawInfo(type, "", 0f));
        return true;
    }

    /// <summary>Splits the words at "@r", "@l" and "@t"; whatever follows the thirtieth is dropped.</summary>
    private void SetSplitText(string value)
    {
        string rest = ReplaceFlag(Controller!.GetStatus(), value);
        for (int codes = 0; rest != "" && codes < kMaxCodes; codes++)
        {
            int index = IndexOfCode(rest);
            if (index < 0)
            {
                AddWords(rest);
                return;
            }

            if (index > 0)
            {
                AddWords(rest[..index]);
            }

            DrawType type = rest[index + 1] switch
            {
                'r' => DrawType.Return,
                'l' => DrawType.Line,
                _ => DrawType.Trigger,
            };
            m_listMsg.Add(new DrawInfo(type, "", 0f));
            if (type == DrawType.Line)
            {
                AddLipSyncWord();
            }

            rest = rest[(index + 2)..];
        }
    }

    private static int IndexOfCode(string text)
    {
        int[] found = [text.IndexOf("@r", StringComparison.Ordinal), text.IndexOf("@l", StringComparison.Ordinal),
            text.IndexOf("@t", StringComparison.Ordinal)];
        return found.Where(index => index >= 0).DefaultIfEmpty(-1).Min();
    }

    private void AddWords(string words)
    {
        if (words == "")
        {
            return;
        }

        m_listMsg.Add(new DrawInfo(DrawType.Normal, words, 0f));
        SetLipSyncWord(words);
    }

    /// <summary>Each touch wait starts a new group of words for the speaker's mouth.</summary>
    private void AddLipSyncWord() => m_listLipSync.Add(new StringBuilder());

    private void SetLipSyncWord(string words)
    {
        if (m_listLipSync.Count > 0)
        {
            m_listLipSync[^1].Append(words);
        }
    }

    /// <summary>One step of the queue: words, a colour, or seconds.</summary>
    public sealed record DrawInfo(DrawType type, string msg, float dat);
}
