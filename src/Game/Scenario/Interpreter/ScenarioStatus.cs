namespace Solvaren.Game.Scenario;

/// <summary>
/// The state of one running script: where it stands, what its tags have asked of the player, its labels and variables.
/// </summary>
public sealed partial class ScenarioStatus
{
    public const string kFlagQuizAnswer = "$quiz_answer";

    private readonly Action<string>? m_errOutputHander;
    private readonly Dictionary<string, List<BaseScenarioComponent>> m_dicData = [];

    public ScenarioStatus(IReadOnlyList<BaseScenarioComponent>? list = null, Action<string>? outputErr = null)
    {
        m_errOutputHander = outputErr;
        Reset();
        Add(list);
    }

    /// <summary>The tag to run next.</summary>
    public int indexComponent { get; set; }

    public int indexComponentMax => m_listIfComponent.Count;

    /// <summary>The story is running, so that reading an unset variable is worth a report.</summary>
    public bool isStart { get; set; }

    public bool isEnd { get; set; }

    /// <summary>A fatal script error has stopped the run.</summary>
    public bool isError { get; private set; }

    /// <summary>The step ends after the present tag.</summary>
    public bool isEndPhase { get; set; }

    public bool isSkip { get; set; }

    /// <summary>The reader has touched during this step.</summary>
    public bool isSkipPhase { get; set; }

    public bool isStop { get; set; }

    public bool isAbort { get; set; }

    public bool isAuto { get; set; }

    public bool isNextTriggerPhase { get; set; }

    public bool isBackPhase { get; set; }

    public bool isInputIgnore { get; set; }

    /// <summary>The next step waits for a touch.</summary>
    public bool isInputWait { get; set; }

    /// <summary>The next step waits for a trigger.</summary>
    public bool isExcuteWait { get; set; }

    public bool isDispButton { get; set; }

    public bool isHideResult { get; set; }

    public bool isWaitMotion { get; set; }

    public bool isWaitMotionIntro { get; set; }

    public bool isWaitVoice { get; set; }

    /// <summary>Forgets the script and its variables.</summary>
    public void Reset()
    {
        m_dicData.Clear();
        m_dicDefine.Clear();
        m_dicFlag.Clear();
        ResetFlow();
        ClearError();
        Clear();
        SetFlag("$quiz_point", "0");
        SetFlag("$quiz_no", "0");
        SetFlag(kFlagQuizAnswer, "0");
    }

    /// <summary>Appends tags, and takes note of their labels, constants and data. No list adds nothing.</summary>
    public void Add(IReadOnlyList<BaseScenarioComponent>? list)
    {
        string? dataName = null;
        foreach (BaseScenarioComponent tag in list ?? [])
        {
            tag.SetStatus(this);
            switch (tag.GetTagType())
            {
                case BaseScenarioComponent.TagType.DataName:
                    dataName = tag.GetDataName();
                    break;
                case BaseScenarioComponent.TagType.Data when dataName != null:
                    m_dicData.TryAdd(dataName, []);
                    m_dicData[dataName].Add(tag);
                    break;
                case BaseScenarioComponent.TagType.Define:
                    foreach (var (key, value) in tag.parameters)
                    {
                        SetDefine(key, value);
                    }

                    break;
            }

            AddToFlow(tag);
        }
    }

    /// <summary>The "data" tags of a block.</summary>
    public List<BaseScenarioComponent>? GetData(string key) => m_dicData.GetValueOrDefault(key);

    /// <summary>Starts a step.</summary>
    public void BeforePhase(bool isNewPhase)
    {
        if (isNewPhase)
        {
            isInputWait = true;
            isSkipPhase = isStop = isReturn = isAbort = isDispButton = false;
            isWaitMotion = isWaitMotionIntro = isWaitVoice = false;
        }

        isEndPhase = isBackPhase = isNextTriggerPhase = false;
        m_checkLoop = m_checkLoopLabel = 0;
    }

    public bool IsEndPhase() => isEndPhase || IsEndComponent();

    public bool IsEndComponent() => isError || isEnd || indexComponent >= indexComponentMax;

    /// <summary>Starts a run; the script, the position and the variables stay.</summary>
    public void Clear()
    {
        ClearEnd();
        isAuto = true;
        isInputIgnore = isSkip = isSkipPhase = isStart = isBackPhase = isHideResult = isAbort = false;
        isReturn = isReturnOnce = false;
        labelNext = null;
    }

    public void ClearEnd() => isEnd = isEndPhase = false;

    public void ClearError() => isError = false;

    public void OnTouch() => isSkipPhase = true;

    /// <param name="isBreak">The error is fatal.</param>
    public void SetError(string err, bool isBreak)
    {
        (string color, string kind) = isBreak ? ("#f00", "致命的なスクリプトエラー") : ("#a00", "スクリプトエラー");
        m_errOutputHander?.Invoke($"<color={color}>{kind}</color> : {err}({indexComponent})");
        isError |= isBreak;
    }
}
