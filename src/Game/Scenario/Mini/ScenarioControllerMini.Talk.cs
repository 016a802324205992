using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// A talk is up to four segments, each a weighted label. A segment runs block by block, a block within one frame.
public sealed partial class ScenarioControllerMini
{

    /// <summary>A step is running, or the talk is over.</summary>
    private bool m_isProcessing;

    private Tween? m_tweenBlank;

    /// <summary>The segment that is playing.</summary>
    public enum Mode
    {
        None,
        Init,
        Start,
        Main,
        Side,
        End,
    }

    /// <summary>The block that is playing, which a delayed action also marks.</summary>
    internal TalkBlock block => m_tags.block;

    private bool takesTaps => m_segments.isButtonInLabel && !m_status.IsEndComponent();

    public void StartScenario(Action? finish) => StartScenario(kLabelMain, kLabelSide, finish);

    public void StartScenario(string? labelMain, string? labelSide, Action? finish)
    {
        Reset(true);
        m_status.Clear();
        (string main, string side) = WithDefaults(labelMain, labelSide);
        m_segments.Begin(main, side);
        if (ChangeNextMode() is { } label)
        {
            m_finish = finish;
            ReadyScenario(label);
        }
        else
        {
            EndLoading(finish);
        }
    }

    /// <summary>Plays one weighted label by its number, to try a script out.</summary>
    public void StartScenarioIndex(int indexLabelEx, out string info, Action? finish)
    {
        int count = GetCountLabelEx();
        if (count == 0 || !m_status.SetLabelExIndexComponent(indexLabelEx % count, out string? label))
        {
            info = assetData == null ? "" : "ERROR : 特殊ラベルが存在しない";
            return;
        }

        Reset(true);
        m_status.Clear();
        m_finish = finish;
        m_segments.mode = Mode.None;
        m_segments.isButtonInLabel = IsButtonInLabel(m_status.indexComponent);
        info = $"{label} ( {indexLabelEx % count}/ {count - 1})";
        ReadyScenario(label);
    }

    /// <summary>Runs the next block, or goes on to the next segment.</summary>
    public void UpdateScenario()
    {
        isLoading = false;
        if (!Entity.ActiveInHierarchy || assetData == null || m_isProcessing)
        {
            return;
        }

        m_isProcessing = true;
        StopWaiting();
        (Work.talkVr.isVR ? outputSetButtonVrClose : outputSetButtonClose)?.Invoke();
        if (m_status.IsEndComponent() && !m_approach.isApproach)
        {
            EndSegment();
            return;
        }

        RunBlock();
        if (block.isButtonPhase)
        {
            OfferChoices();
        }
        else
        {
            ShowText();
        }
    }

    /// <summary>A tap. Only a segment with choices takes it, and goes on at once.</summary>
    public bool Next()
    {
        bool isTaken = takesTaps;
        if (isTaken)
        {
            UpdateScenario();
        }

        return isTaken;
    }

    /// <summary>Breaks off a segment with choices, without the finish callback.</summary>
    public bool NextBreak()
    {
        bool isTaken = takesTaps;
        if (isTaken)
        {
            Reset(true);
        }

        return isTaken;
    }

    public void Finish()
    {
        FinishCallback();
        Reset(true);
    }

    public void FinishCallback()
    {
        (Action? finish, m_finish) = (m_finish, null);
        if (m_cast.isNamed && actors.Any())
        {
            finish?.Invoke();
        }

        foreach (BaseChara actor in actors.Where(actor => isResetFacial && m_cast.GetScriptName(actor) != null))
        {
            actor.SetLook(false);
            actor.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
    }

    /// <summary>Moves to the next segment that the script has, and gives its label; null at the end.</summary>
    public string? ChangeNextMode() => m_segments.ChangeNextMode();

    /// <summary>Moves to a weighted label of the first name, or else of the second, and gives that name.</summary>
    public string? ChangeNextLabel(string? label1, string? label2) => m_segments.ChangeNextLabel(label1, label2);

    public bool IsButtonInLabel(int idx) => m_segments.IsButtonInLabel(idx);

    private void StopWaiting()
    {
        m_wait.Stop();
        m_tags.StopTimer();
    }

    private void EndSegment()
    {
        isApproachLock = false;
        if (ChangeNextMode() is { } label)
        {
            m_isProcessing = false;
            m_status.ClearEnd();
            ReadyScenario(label);
        }
        else if (timeBlank > 0f)
        {
            m_tweenBlank = Tweens.Delay(timeBlank, FinishCallback);
        }
        else
        {
            FinishCallback();
        }
    }

    private void RunBlock()
    {
        m_approach.isWalking = isWaitProgress = false;
        m_tags.RunBlock(m_segments);
    }

    private void OfferChoices()
    {
        m_isProcessing = false;
        if (Work.talkVr.isVR)
        {
            isApproachLock = true;
        }

        (Work.talkVr.isVR ? outputSetButtonVrFinish : outputSetButtonFinish)?.Invoke(m_tags.talkOwner, Finish);
    }

    private void ShowText()
    {
        outputText?.Invoke(m_tags.message);
        m_isProcessing = false;
        bool waits = block.hasContent || m_tags.keepContent >= 0;
        if (!waits)
        {
            m_status.isWaitMotion = m_status.isWaitMotionIntro = m_status.isWaitVoice = false;
        }

        m_wait.Start(waits ? MathF.Max(block.wait, block.waitDelay) : 0f, UpdateScenario);
    }
}
