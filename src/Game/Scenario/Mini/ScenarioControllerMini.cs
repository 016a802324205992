using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Plays short scripted talks on one or two idols. It shows nothing itself: texts, choices and fades leave through
/// its hooks, for the screen to draw.
/// </summary>
public sealed partial class ScenarioControllerMini : Component
{
    public const string kFlagMain = "$main";
    public const string kFlagSide = "$side";
    public const string kLabelStart = "**system_start";
    public const string kLabelMain = "**main";
    public const string kLabelSide = "**side";
    public const string kLabelEnd = "**system_end";

    /// <summary>Gets the text at the end of every block without choices, and an empty one on every reset.</summary>
    public Action<string>? outputText;

    public Action? outputFoucsMain;
    public Action? outputFoucsSide;

    /// <summary>Gets each choice: its text, and what to call when it is chosen.</summary>
    public Action<string, Action>? outputSetButton;

    /// <summary>Follows the last choice with the speaker, and what to call to end the talk instead.</summary>
    public Action<BaseChara?, Action>? outputSetButtonFinish;

    public Action? outputSetButtonClose;
    public Action<string, Action>? outputSetButtonVr;
    public Action<BaseChara?, Action>? outputSetButtonVrFinish;
    public Action? outputSetButtonVrClose;
    public Action<float>? outputFadeIn;
    public Action<float>? outputFadeOut;
    public Action<string>? outputSendTrigger;

    /// <summary>The camera that the idols look at and turn to.</summary>
    public Transform? transformCamera;

    private readonly ScenarioStatus m_status = new();
    private readonly TalkSegments m_segments;
    private readonly TalkCast m_cast;
    private readonly TalkApproach m_approach;
    private readonly TalkModelTag m_model;
    private readonly TalkTags m_tags;
    private readonly TalkBlockWait m_wait;

    private Action? m_start;
    private Action? m_finish;
    private Action? m_finishLoad;

    public ScenarioControllerMini()
    {
        m_segments = new TalkSegments(this, m_status);
        m_cast = new TalkCast(this, m_status);
        m_approach = new TalkApproach(this);
        m_model = new TalkModelTag(this);
        m_tags = new TalkTags(this, m_status, m_cast, m_model, m_approach);
        m_wait = new TalkBlockWait(this, m_status, m_approach);
    }

    public event Action? outputSaveHandler;

    public event Action? outputSaveCancelHandler;

    public BaseChara? outputActorMain
    {
        get => field.OrNull();
        set;
    }

    public BaseChara? outputActorSide
    {
        get => field.OrNull();
        set;
    }

    /// <summary>Seconds between the last block and the finish callback.</summary>
    public float timeBlank { get; set; }

    /// <summary>Disabling the player stops the sounds that its talk started.</summary>
    public bool isDisableVoiceStop { get; set; } = true;

    /// <summary>At the end of a talk the idols look ahead again, with their normal faces.</summary>
    public bool isResetFacial { get; set; }

    /// <summary>Holds the next block back while the screen is busy. Every step clears it.</summary>
    public bool isWaitProgress { get; set; }

    /// <summary>The lock on all the home's idols. Only the player who took it can release it.</summary>
    public bool isApproachLock
    {
        get => m_approach.isLock;
        set => m_approach.isLock = value;
    }

    internal IEnumerable<BaseChara> actors => new[] { outputActorMain, outputActorSide }.OfType<BaseChara>();

    /// <summary>Stops all that the talk has started, without calling its finish callback.</summary>
    public void Reset(bool isStopVoice)
    {
        m_status.ClearError();
        StopWaiting();
        m_tweenBlank?.Kill();
        m_model.CancelDelayedActions();
        m_approach.Reset();
        if (isStopVoice)
        {
            m_tags.StopSounds();
        }

        foreach (BaseChara actor in actors)
        {
            actor.StopLipSync();
            actor.StopSetFace();
            actor.DestroyManp(true);
        }

        m_motionLoader.Abandon(actors, isStopVoice);

        outputText?.Invoke("");
        outputSetButtonClose?.Invoke();
        m_tags.message = "";
        m_segments.isButtonInLabel = m_isProcessing = false;
        m_tags.keepContent = 0;
        isApproachLock = false;
    }

    internal void RaiseSave() => outputSaveHandler?.Invoke();

    internal void RaiseSaveCancel() => outputSaveCancelHandler?.Invoke();

    protected override void OnDisable()
    {
        Reset(isDisableVoiceStop);
        m_start = m_finish = m_finishLoad = null;
        isLoading = false;
    }

    protected override void OnDestroy() => Reset(true);
}
