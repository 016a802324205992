using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// A talk is up to four segments, each a weighted label. A segment runs block by block, a block within one frame.
public sealed partial class ScenarioControllerMini
{
    private const float kPollInterval = 0.2f;
    private const float kLimitIntro = 15f;
    private const float kLimit = 864000f;

    private Mode m_mode;
    private string m_labelMainExt = kLabelMain;
    private string m_labelSideExt = kLabelSide;
    private BaseChara? m_talkOwner;
    private TalkBlock m_block = new();

    /// <summary>Kept until a later block brings a text of its own.</summary>
    private string m_message = "";

    /// <summary>At 0 or more, which a fade and the block after it have, a block without content waits too.</summary>
    private int m_keepContent;

    /// <summary>A step is running, or the talk is over.</summary>
    private bool m_isProcessing;

    private bool m_isButtonInLabel;
    private Routine? m_waiting;
    private Tween? m_tweenBlank;
    private Tween? m_tweenTimer;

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

    private bool takesTaps => m_isButtonInLabel && !m_status.IsEndComponent();

    public void StartScenario(Action? finish) => StartScenario(kLabelMain, kLabelSide, finish);

    public void StartScenario(string? labelMain, string? labelSide, Action? finish)
    {
        Reset(true);
        m_status.Clear();
        (m_labelMainExt, m_labelSideExt) = WithDefaults(labelMain, labelSide);
        m_mode = Mode.Init;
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
        m_mode = Mode.None;
        m_isButtonInLabel = IsButtonInLabel(m_status.indexComponent);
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
        if (m_status.IsEndComponent() && !approach.isApproach)
        {
            EndSegment();
            return;
        }

        RunBlock();
        if (m_block.isButtonPhase)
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
        if ((m_charaMain ?? m_charaSide) != null && actors.Any())
        {
            finish?.Invoke();
        }

        foreach (BaseChara actor in actors.Where(actor => isResetFacial && GetScriptName(actor) != null))
        {
            actor.SetLook(false);
            actor.SetFace(ActorFacialControllerEx.FaceType.Normal);
        }
    }

    /// <summary>Moves to the next segment that the script has, and gives its label; null at the end.</summary>
    public string? ChangeNextMode()
    {
        for (Mode next = m_mode + 1; next is > Mode.Init and <= Mode.End; next++)
        {
            (BaseChara? actor, string name) = next switch
            {
                Mode.Start => (outputActorMain, kLabelStart),
                Mode.Main => (outputActorMain, m_labelMainExt),
                Mode.Side => (outputActorSide, m_labelSideExt),
                _ => (outputActorMain, kLabelEnd),
            };
            if (ChangeNextLabel(GetVariant(actor, name), name) is { } label)
            {
                m_mode = next;
                return label;
            }
        }

        return null;
    }

    /// <summary>Moves to a weighted label of the first name, or else of the second, and gives that name.</summary>
    public string? ChangeNextLabel(string? label1, string? label2)
    {
        string? found = Array.Find([label1, label2], label => m_status.SetLabelExIndexComponent(label, null, 0));
        m_isButtonInLabel = found != null && IsButtonInLabel(m_status.indexComponent);
        return found;
    }

    public bool IsButtonInLabel(int idx) => m_list.Skip(idx)
        .TakeWhile(tag => tag.GetTagType() != BaseScenarioComponent.TagType.LabelEx)
        .Any(tag => tag.m_tagName == "button");

    private string? GetScriptName(BaseChara actor) => actor == outputActorMain ? m_charaMain : m_charaSide;

    private void StopWaiting()
    {
        if (m_waiting != null)
        {
            StopRoutine(m_waiting);
            m_waiting = null;
        }

        m_tweenTimer?.Kill();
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
        m_block = new TalkBlock();
        approach.isWalking = isWaitProgress = false;
        m_keepContent--;
        m_status.BeforePhase(true);
        if (m_status.IsEndPhase())
        {
            approach.SetApproachOut();
        }

        while (!m_status.IsEndPhase())
        {
            BaseScenarioComponent stored = m_list[m_status.indexComponent];
            if (CreateComponent(stored) is { } tag && !tag.IsIgnore(m_status))
            {
                tag.UpdateStatus(m_status);
                m_block.hasContent |= !tag.IsSystem() && Excute(tag);
            }

            m_status.SetNextIndexComponent(stored.m_scopeName);
        }

        if (m_block.isMessage && !m_block.isLipSync)
        {
            m_talkOwner.OrNull()?.LipSyncText(m_message);
        }
    }

    private void OfferChoices()
    {
        m_isProcessing = false;
        if (Work.talkVr.isVR)
        {
            isApproachLock = true;
        }

        (Work.talkVr.isVR ? outputSetButtonVrFinish : outputSetButtonFinish)?.Invoke(m_talkOwner, Finish);
    }

    private void ShowText()
    {
        outputText?.Invoke(m_message);
        m_isProcessing = false;
        bool waits = m_block.hasContent || m_keepContent >= 0;
        if (!waits)
        {
            m_status.isWaitMotion = m_status.isWaitMotionIntro = m_status.isWaitVoice = false;
        }

        m_waiting = StartRoutine(yDelayExcute(waits ? MathF.Max(m_block.wait, m_block.waitDelay) : 0f));
    }

    /// <summary>The wait between two blocks. The fixed time runs alongside all the other waits.</summary>
    private IEnumerator yDelayExcute(float wait)
    {
        yield return null;
        var start = Time.Now;
        float limit = m_status.isWaitMotionIntro ? kLimitIntro : kLimit;
        Func<bool>[] holds =
        [
            () => IsBusy(outputActorMain, m_block.isMotionMain),
            () => IsBusy(outputActorSide, m_block.isMotionSide),
            () => approach.isWalking || isWaitProgress,
        ];
        foreach (Func<bool> isHeld in holds)
        {
            while (isHeld() && Time.Now - start < limit)
            {
                yield return WaitFor.Seconds(kPollInterval);
            }
        }

        float remaining = wait - (float)(Time.Now - start);
        if (remaining > 0f)
        {
            yield return WaitFor.Seconds(remaining);
        }

        yield return null;
        m_waiting = null;
        UpdateScenario();
    }

    private bool IsBusy(BaseChara? actor, bool hasMoved)
    {
        if (actor == null)
        {
            return false;
        }

        bool isActing = actor.actorFacial is { isRunningFacial: true } || (m_status.isWaitMotionIntro
            ? actor.actorMotion is { isRunningMotionIntro: true }
            : actor.actorMotion is { isRunningMotion: true });
        return (m_status.isWaitMotion && hasMoved && isActing)
            || (m_status.isWaitVoice && actor.actorLipSync is { isRunningLipSync: true });
    }
}
