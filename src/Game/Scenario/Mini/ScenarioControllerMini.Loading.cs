using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

// Loads a script through its loader, binds the idols to it, and loads the motions of a label before it runs.
public sealed partial class ScenarioControllerMini
{
    private readonly ScenarioScriptLoader m_scriptLoader = new();
    private readonly ScenarioMotionLoader m_motionLoader = new();

    public ScenarioScriptData? assetData => m_scriptLoader.asset;

    public bool isLoading { get; private set; }

    /// <summary>Loads a script anew even if it is the one loaded, which also forgets its variables.</summary>
    public bool isDuplicateLoad { get; set; }

    /// <summary>Prepares all the main idol's motions of the script, and not only those of a label.</summary>
    public bool isLoadResourceMainAll { get; set; }

    public bool isLoadResourceSideAll { get; set; }

    /// <summary>Lets an idol end what she is doing before her motions are loaded.</summary>
    public bool isLoadWaitMotionEnd { get; set; }

    public bool isSkipEndStateInLoopEndTimer { get; set; }

    /// <summary>Brings the shared functions into the cache ahead of the first talk.</summary>
    public static ScenarioScriptData? LoadCommon() => ScenarioScriptLoader.LoadCommon();

    /// <summary>One idol's own variant of a label.</summary>
    public static string GetLabelNameByActorId(int actorId, string labelName) =>
        actorId < 1 ? labelName : $"{labelName}_{actorId:D2}";

    public bool IsLoad(string assetName) => m_scriptLoader.IsLoaded(assetName);

    public bool IsLoad(int scenarioId) => ScenarioScriptLoader.GetFileName(scenarioId) is { } name && IsLoad(name);

    public bool IsExistLabel(string label) => m_status.IsLabelEx(label);

    public int GetCountLabelEx() => m_status.GetCountLabelEx();

    public ScenarioStatus.LabelInfo? GetLabelInfoEx(int idx) => m_status.GetLabelExInfo(idx);

    /// <summary>The callback gets this player, or null without a script or an active idol.</summary>
    public void Load(string assetName, Action<ScenarioControllerMini?> callback)
    {
        if (!isDuplicateLoad && IsLoad(assetName))
        {
            Answer();
            return;
        }

        isLoading = true;
        m_segments.SetTags([]);
        m_scriptLoader.Load(assetName, this, Entity, OnTags);

        void OnTags(BaseScenarioComponent[]? tags)
        {
            if (tags == null)
            {
                callback(null);
                return;
            }

            m_segments.SetTags(tags);
            Answer();
        }

        void Answer()
        {
            m_segments.mode = Mode.None;
            callback(UpdateOutput() ? this : null);
        }
    }

    public void Load(int miniScenarioId, Action<ScenarioControllerMini?> callback) =>
        ScenarioScriptLoader.WithFile(miniScenarioId, name => Load(name, callback), () => callback(null));

    /// <param name="callbackStart">Runs just before the first block.</param>
    /// <param name="callbackFinish">Runs at the end, or at once if nothing can be played; not after a reset.</param>
    public void LoadStartScenario(
        string assetName, string? labelMain, string? labelSide, Action? callbackStart, Action? callbackFinish)
    {
        AbandonLoading();
        m_start = null;
        Load(assetName, player =>
        {
            if (player == null)
            {
                callbackFinish?.Invoke();
                return;
            }

            m_start = callbackStart;
            StartScenario(labelMain, labelSide, callbackFinish);
        });
    }

    public void LoadStartScenario(
        int miniScenarioId, string? labelMain, string? labelSide, Action? callbackStart, Action? callbackFinish) =>
        ScenarioScriptLoader.WithFile(
            miniScenarioId,
            name => LoadStartScenario(name, labelMain, labelSide, callbackStart, callbackFinish),
            callbackFinish);

    /// <summary>Loads a script and the motions of the label that would be played first.</summary>
    public void LoadResource(string assetName, string? labelMain, string? labelSide, Action? callbackFinish)
    {
        AbandonLoading();
        Load(assetName, player =>
        {
            if (player != null && ConvertLabel(assetData, labelMain, labelSide) is { } label)
            {
                LoadResource(label, callbackFinish);
            }
            else
            {
                EndLoading(callbackFinish);
            }
        });
    }

    public void LoadResource(int miniScenarioId, string? labelMain, string? labelSide, Action? callbackFinish) =>
        ScenarioScriptLoader.WithFile(
            miniScenarioId, name => LoadResource(name, labelMain, labelSide, callbackFinish), callbackFinish);

    /// <summary>Loads the motions of one label of the loaded script, or without a label all of them.</summary>
    public void LoadResource(string? label, Action? callbackFinish)
    {
        m_finishLoad = callbackFinish;
        (int[]? main, int[]? side) = TalkGestures.OfLabel(assetData, label);
        LoadMotions(main, side, false, OnLoadResource);
    }

    public void LoadResourceAll(string assetName, Action? callbackFinish)
    {
        if (isLoading)
        {
            callbackFinish?.Invoke();
            return;
        }

        Load(assetName, player =>
        {
            if (player != null)
            {
                LoadResource(null, callbackFinish);
            }
            else
            {
                EndLoading(callbackFinish);
            }
        });
    }

    public void LoadResourceAll(int miniScenarioId, Action? callbackFinish) =>
        ScenarioScriptLoader.WithFile(miniScenarioId, name => LoadResourceAll(name, callbackFinish), callbackFinish);

    /// <summary>Tells the script who its idols are. False when none of them is active.</summary>
    public bool UpdateOutput()
    {
        m_cast.Bind();
        m_tags.talkOwner = outputActorMain;
        return actors.Any(actor => actor.Entity.ActiveInHierarchy);
    }

    /// <summary>The label that a talk with these labels would play first.</summary>
    public string? ConvertLabel(ScenarioScriptData? data, string? labelMain, string? labelSide) =>
        TalkGestures.FirstLabel(data, WithDefaults(labelMain, labelSide), outputActorMain, outputActorSide);

    /// <summary>Loads a label's motions, and then runs its first block.</summary>
    public void ReadyScenario(string? label)
    {
        foreach (BaseChara actor in actors)
        {
            actor.actorMotion.OrNull()?.isSkipEndStateInLoopEndTimer = isSkipEndStateInLoopEndTimer;
            actor.actorMotion.OrNull()?.onLoadCompleteOnceHandler = null;
        }

        (int[]? main, int[]? side) =
            TalkGestures.ToPlay(assetData, label, isLoadResourceMainAll, isLoadResourceSideAll);
        LoadMotions(main, side, isLoadWaitMotionEnd, OnReadyScenario);
    }

    private static (string Main, string Side) WithDefaults(string? labelMain, string? labelSide) =>
        (labelMain is null or "" ? kLabelMain : labelMain, labelSide is null or "" ? kLabelSide : labelSide);

    private void AbandonLoading()
    {
        if (isLoading)
        {
            Reset(true);
        }

        m_finishLoad = null;
    }

    private void EndLoading(Action? callback)
    {
        isLoading = false;
        callback?.Invoke();
    }

    private void LoadMotions(int[]? main, int[]? side, bool afterActionEnd, Action loaded)
    {
        isLoading = true;
        m_motionLoader.Load([(outputActorMain, main), (outputActorSide, side)], afterActionEnd, loaded);
    }

    private void OnLoadResource()
    {
        (Action? finish, m_finishLoad) = (m_finishLoad, null);
        EndLoading(finish);
    }

    private void OnReadyScenario()
    {
        (Action? start, m_start) = (m_start, null);
        start?.Invoke();
        UpdateScenario();
    }
}
