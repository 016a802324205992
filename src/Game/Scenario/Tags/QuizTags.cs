/*
 * Runs quiz questions by filling tags that were generated in advance. GetSubComponent creates the
 * buttons, timer and text when the script is parsed, and Restore links them up again by root id
 * after loading. Each time the quiz tag runs, UpdateStatus clears them, draws an entry through
 * GetQuiz and writes the question, answers and time into them before they run themselves. The
 * shuffled order and the position in it live in Work.playScenario, so all quiz tags share them.
 */
using System.Globalization;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Asks the next question of a bank written as a data block: fills the five answer buttons, the countdown and the
/// question text that the parser placed after it, which then run as ordinary tags.
/// </summary>
public sealed class QuizComponent() : BaseScenarioComponent("quiz", TagType.Normal, "id dataname time")
{
    public const string kKeyQuizPoint = "$quiz_point";
    /// <summary>
    /// Goes up by one for each question that was filled in; a run that ends in an error text leaves
    /// it alone.
    /// </summary>
    public const string kKeyQuizNo = "$quiz_no";
    public const string kKeyQuizAnswer = ScenarioStatus.kFlagQuizAnswer;
    public const int kButtonCount = 5;

    private const int kDefaultSeconds = 10;

    private ButtonComponent?[] m_compoButton = new ButtonComponent?[kButtonCount];
    private TimerComponent? m_compoTimer;
    private TextComponent? m_compoText;

    public override string GetOmissionParam() => "dataname";

    /// <summary>
    /// Copy would yield a plain record with the parameters but without the links to the generated
    /// tags.
    /// </summary>
    public override bool IsNoCopyForObject() => true;

    public override BaseScenarioObject CreateObject() => MakeObject<QuizObject>();

    /// <summary>
    /// Needs Init to have run, since the generated tags take this tag's m_id as their m_rootId, by
    /// which Restore finds them.
    /// </summary>
    public override BaseScenarioComponent[] GetSubComponent()
    {
        for (int i = 0; i < kButtonCount; i++)
        {
            m_compoButton[i] = Sub<ButtonComponent>();
        }

        m_compoTimer = Sub<TimerComponent>();
        m_compoText = Sub<TextComponent>();
        return [.. m_compoButton.OfType<BaseScenarioComponent>(), m_compoTimer, m_compoText];
    }

    /// <summary>Finds its own follow-up tags again among those rebuilt from an asset.</summary>
    public override void Restore(BaseScenarioComponent[] list)
    {
        base.Restore(list);
        m_compoButton = new ButtonComponent?[kButtonCount];
        m_compoTimer = null;
        m_compoText = null;
        int buttons = 0;
        foreach (BaseScenarioComponent tag in list.Where(tag => tag.m_rootId == m_id))
        {
            switch (tag)
            {
                // Buttons are taken in list order, so each returns to the slot it was created for.
                // A sixth would match no case and be left out.
                case ButtonComponent button when buttons < kButtonCount:
                    m_compoButton[buttons++] = button;
                    break;
                case TimerComponent timer:
                    m_compoTimer = timer;
                    break;
                case TextComponent text:
                    m_compoText = text;
                    break;
            }
        }
    }

    public override void UpdateStatus(ScenarioStatus status)
    {
        // Clearing comes first so that nothing of an earlier question stays. With three answers
        // the last two buttons get no new parameters, and after an error only the text has any.
        BaseScenarioComponent?[] owned = [.. m_compoButton, m_compoTimer, m_compoText];
        foreach (BaseScenarioComponent? tag in owned)
        {
            tag?.ClearParam();
        }

        if (GetText("dataname") is not { } dataName)
        {
            SetDataText(m_compoText, "Quiz : no dataname...");
            return;
        }

        if (status.GetData(dataName) is not { Count: > 0 } bank)
        {
            SetDataText(m_compoText, $"Quiz : no data... ({dataName})");
            return;
        }

        if (GetQuiz(bank) is not { } entry)
        {
            SetDataText(m_compoText, "Quiz : no component...");
            return;
        }

        string question = entry.GetText("question") ?? entry.GetText("q") ?? "";
        // Splitting an empty text still gives one empty answer, so count is at least 1 and the
        // remainder below never divides by zero. Answers past the fifth are dropped.
        string[] answers = (entry.GetText("answer") ?? entry.GetText("a") ?? "").Split(',');
        int point = entry.GetInt("point") ?? 1;
        bool isAllOk = entry.GetParam("allok");
        int count = Math.Min(answers.Length, kButtonCount);
        int start = Work.playScenario.GetRandom(0, count - 1);
        for (int j = 0; j < count; j++)
        {
            // The answers are rotated, not shuffled: with three answers and start 2, the buttons
            // show answers 2, 0 and 1. The bank lists the right answer first, so index 0 is the
            // hit wherever it lands, and "allok" makes each one a hit.
            int answer = (start + j) % count;
            bool isHit = answer == 0 || isAllOk;
            SetDataButton(
                m_compoButton[j],
                answers[answer],
                isHit ? point : 0,
                isHit ? ButtonComponent.TypeAction.QuizHit : ButtonComponent.TypeAction.QuizMiss);
        }

        SetDataText(m_compoText, question);
        SetDataTimer(m_compoTimer, GetInt("time") ?? kDefaultSeconds, ButtonComponent.TypeAction.QuizMiss);
        status.CalcFlagAdd(kKeyQuizNo, 1);
    }

    /// <summary>The next entry of a bank, in an order shuffled once for every bank size, without repeats.</summary>
    public static BaseScenarioComponent? GetQuiz(List<BaseScenarioComponent>? data)
    {
        if (data == null || data.Count == 0)
        {
            return null;
        }

        var story = Work.playScenario;
        // Only the size is compared, so another bank with as many entries carries on in the same
        // order, while a change of size shuffles anew and starts at the beginning.
        if (story.listQuizPos is not { } order || order.Length != data.Count)
        {
            story.listQuizPos = order = [.. Enumerable.Range(0, data.Count).OrderBy(_ => Guid.NewGuid())];
            story.indexQuizPos = 0;
        }

        // After the last entry the index equals the count, and the same order starts over: an
        // order of 2, 0, 1 goes on with 2.
        if (story.indexQuizPos < 0 || story.indexQuizPos >= data.Count)
        {
            story.indexQuizPos = 0;
        }

        return data[order[story.indexQuizPos++]];
    }

    public static void SetDataText(TextComponent? tag, string text)
    {
        tag?.AddParam("val", text);
        tag?.AddParam("top", "1");
        tag?.AddParam("speed", "0.03");
    }

    /// <summary>
    /// The action travels as the number of its enum value in text form, since parameters are
    /// strings.
    /// </summary>
    public static void SetDataButton(ButtonComponent? tag, string text, int point, ButtonComponent.TypeAction action)
    {
        tag?.AddParam("text", text);
        tag?.AddParam("point", point.ToString(CultureInfo.InvariantCulture));
        tag?.AddParam("point_flag", kKeyQuizPoint);
        tag?.AddParam("action", ((int)action).ToString(CultureInfo.InvariantCulture));
        tag?.AddParam("se_off", "1");
    }

    public static void SetDataTimer(TimerComponent? tag, int time, ButtonComponent.TypeAction action)
    {
        tag?.AddParam("time", time.ToString(CultureInfo.InvariantCulture));
        tag?.AddParam("action", ((int)action).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Unlike MakeSub it gives no parameters, as these come only when a question is drawn.
    /// </summary>
    private T Sub<T>()
        where T : BaseScenarioComponent, new()
    {
        var sub = new T();
        sub.Init(m_lineName, null, this, null, m_scopeName);
        return sub;
    }
}

/// <summary>Starts the quiz's count and points again.</summary>
public sealed class Quiz_resetComponent() : BaseScenarioComponent("quiz_reset", TagType.System, null)
{
    /// <summary>
    /// Resets the flags only; the place in the shuffled order stays, so the next question is the
    /// one that was due anyway.
    /// </summary>
    public override void UpdateStatus(ScenarioStatus status)
    {
        string[] names = [QuizComponent.kKeyQuizNo, QuizComponent.kKeyQuizPoint, QuizComponent.kKeyQuizAnswer];
        foreach (string name in names)
        {
            status.SetFlag(name, "0");
        }
    }
}
