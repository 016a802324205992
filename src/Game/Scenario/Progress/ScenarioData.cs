using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>The state of the story that is being played, shared by the story player and the script's tags.</summary>
public partial class ScenarioData
{
    public const string kPrefsKeyPrevScenarioId = "ScenarioData_PrevScenarioId";
    public const string kPrefsKeyCrashCheckCounter = "ScenarioData_CrashCheckCounter";
    public const int kLimitCrashCheckCounter = 3;
    public const int kReleaseInfoMaskAbort = 0x10000000;
    public const int kReleaseInfoMaskData = 0x0FFFFFFF;

    private const int kFirstReportedTutorialStep = 30000000;

    private readonly Dictionary<int, ActorTrust> m_dicTrust = [];
    private readonly Dictionary<int, int> m_dicEmotionState = [];
    private readonly Dictionary<string, string?> m_dicVoiceChara = [];
    private readonly StoryResources m_resources = new();
    private readonly List<string> m_listDebug = [];
    private readonly StorySeed m_seed = new();

    /// <summary>Setting it looks the story up, notes the idols' trust and seeds the random generator.</summary>
    public int scenarioId
    {
        get;
        set
        {
            field = value;
            Begin();
        }
    }

    public ScenarioRecord? scenarioInfo { get; set; }

    /// <summary>The bits that the story's script keeps between readings.</summary>
    public int releaseInfo { get; set; }
    public bool isUnread { get; set; }
    public string? nextSceneName { get; set; }

    /// <summary>Started from the library: finishing does not mark the story read.</summary>
    public bool isAlbumMode { get; set; }
    public bool isResult { get; set; }
    public int changeNickNameId { get; set; }
    public int changeNickNameActorId { get; set; }

    /// <summary>Seconds left on the script's countdown.</summary>
    public int timeCount { get; set; }
    public int[]? listQuizPos { get; set; }
    public int indexQuizPos { get; set; }

    /// <summary>The object name of the idol who speaks the current line.</summary>
    public string? voiceCharaId { get; set; }
    public Action? backEventNoticeHandler { get; set; }
    public ScenarioLog logData { get; } = new();

    /// <summary>Forgets what a run of the story gathered. Which story it is, and what follows it, stay.</summary>
    public void Clear()
    {
        logData.Clear();
        ClearVariables();
        ClearRewards();
        ClearResource();
        m_listDebug.Clear();
        m_dicVoiceChara.Clear();
        m_dicEmotionState.Clear();
        changeNickNameActorId = changeNickNameId = timeCount = 0;
        isResult = false;
        backEventNoticeHandler = null;
    }

    /// <summary>A whole number from min to max, both included.</summary>
    public int GetRandom(int min, int max) => Rand.Range(min, max + 1);

    /// <summary>An idol's trust as it was when the story began.</summary>
    public ActorTrust? GetActorTrust(int actorId) => m_dicTrust.GetValueOrDefault(actorId);

    public void SetFixedEmotionState(int actorId, int emotionState) => m_dicEmotionState[actorId] = emotionState;

    public bool GetFixedEmotionState(int actorId, out int emotionState) =>
        m_dicEmotionState.TryGetValue(actorId, out emotionState) && emotionState > 0;

    public void SetVoiceChara(string label, string? chara) => m_dicVoiceChara.TryAdd(label, chara);

    public string? GetVoiceChara(string label) => m_dicVoiceChara.GetValueOrDefault(label);

    public void ClearVoiceChara() => m_dicVoiceChara.Clear();

    public bool IsActiveVoiceChara() => m_dicVoiceChara.Count > 0;

    public string[]? GetVoiceLabels() => IsActiveVoiceChara() ? [.. m_dicVoiceChara.Keys] : null;

    public bool IsResource(string? key) => m_resources.IsResource(key);

    public bool SetResource(string? key, EngineObject? obj) => m_resources.SetResource(key, obj);

    public T? GetResource<T>(string? key, bool isLoadIfNeeded = false)
        where T : EngineObject => m_resources.GetResource<T>(key, isLoadIfNeeded);

    public void GetResource<T>(string? key, EngineObject owner, Action<T?>? callback, bool isLoadIfNeeded = false)
        where T : EngineObject => m_resources.GetResource(key, owner, callback, isLoadIfNeeded);

    public Entity[] GetResourceAll() => m_resources.GetResourceAll();

    /// <summary>Destroys the stored entities and lets go of everything else.</summary>
    public void ClearResource() => m_resources.ClearResource();

    /// <summary>Why this reading is not reported to the server, or null when it is.</summary>
    public string? GetIgnoreSendServerMsg()
    {
        if (Work.GetTutorialStep() < kFirstReportedTutorialStep)
        {
            return "チュートリアル中";
        }

        if (!Work.isAuth)
        {
            return "未認証";
        }

        return isAlbumMode && !isUnread ? "アルバムモードで既読シナリオ" : null;
    }

    public bool IsIgnoreSendServer() => GetIgnoreSendServerMsg() != null;

    public bool CheckCrashBrocker(int startedId) => CheckCrashBrocker(startedId, out _);

    /// <summary>Counts a start. True when the story has been started too often in a row without finishing.</summary>
    public bool CheckCrashBrocker(int startedId, out bool safemode) =>
        StoryCrashCheck.Count(startedId, out safemode) && !IsIgnoreSendServer();

    public void ClearCrashBrocker() => StoryCrashCheck.Clear();

    /// <summary>Notes a story that was reported, so that reading it again draws differently.</summary>
    public void SetSendScenarioId(int sentId) => m_seed.NoteSent(sentId);

    public void SetDebugError(string text) => m_listDebug.Add(text);

    public string[] GetDebugError() => [.. m_listDebug];

    private void Begin()
    {
        scenarioInfo = ScenarioListMaster.Get(scenarioId) ?? ScenarioListMaster.GetAt(0);
        var progress = Work.scenario.GetData(scenarioId);
        releaseInfo = (progress?.releaseInfo ?? 0) & kReleaseInfoMaskData;
        isUnread = progress == null || progress.isUnread || progress.readCount == 0;

        m_dicTrust.Clear();
        foreach (var actor in Work.actorDataList)
        {
            m_dicTrust.TryAdd(actor.actorId, new ActorTrust(actor.level, actor.exp));
        }

        Rand.Seed(m_seed.For(scenarioId, Work.currentTime));
    }

    public record ActorTrust(int level, int exp);
}
