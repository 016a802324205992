using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>Carries a Rozororuv live from its selection to its result.</summary>
public class RozororuvLiveData
{
    public const string kPrefsKeyStageId = "RozororuvLiveData_SelectStageId";
    public const string kPrefsKeyGetFan = "RozororuvLiveData_getFan";
    public const string kPrefsKeyTension = "RozororuvLiveData_tension";

    private RozororuvLiveMusicRecord[]? m_master;

    public int musicId { get; set; }

    /// <summary>The centre idol.</summary>
    public int leaderId { get; set; }

    /// <summary>1 to 3.</summary>
    public int stageId { get; set; }
    public int getFan { get; set; }
    public int tension { get; set; }

    /// <summary>The live raised the grade past level 4, so the result screen asks for a review.</summary>
    public bool isReview { get; set; }
    public List<IdolInfo>? idols { get; set; }

    /// <summary>The missions that were already achieved when the live was reported.</summary>
    public List<int> missionIdList { get; set; } = [];
    public Interruption interruption { get; set; } = new();

    /// <summary>What every chance of the live is drawn from, as the server handed it out, so that it works the live out alike.</summary>
    public int seed { get; set; }

    /// <summary>The song's rows, one for each stage in the order of the stages, read once for each song.</summary>
    public RozororuvLiveMusicRecord[] musicMaster =>
        m_master is [var first, ..] && first.rozororuvId == musicId
            ? m_master
            : m_master = RozororuvLiveMusicMaster.GetRozororuvMusicData(musicId);

    /// <summary>The selected stage's row: row 0 is stage 1.</summary>
    public RozororuvLiveMusicRecord? stageInfo =>
        stageId >= 1 && stageId <= musicMaster.Length ? musicMaster[stageId - 1] : null;

    /// <summary>The stage, fans and tension of the last live that was finished on this device.</summary>
    public static RozororuvLiveData GetUniversalPrefs() => new()
    {
        stageId = UniversalPrefs.GetInt(kPrefsKeyStageId, 0),
        getFan = UniversalPrefs.GetInt(kPrefsKeyGetFan, 0),
        tension = UniversalPrefs.GetInt(kPrefsKeyTension, 0),
    };

    public void SetUniversalPrefs()
    {
        UniversalPrefs.SetInt(kPrefsKeyStageId, stageId);
        UniversalPrefs.SetInt(kPrefsKeyGetFan, getFan);
        UniversalPrefs.SetInt(kPrefsKeyTension, tension);
    }

    public void Clear() => idols = null;

    /// <summary>Keeps the idols' moods in <see cref="interruption"/> and writes it as the server stores it.</summary>
    public string RecordEmotions(IEnumerable<ActorData> idols)
    {
        interruption.Set(
            [.. idols.Select(actor => new EmotionInfo { actorId = actor.actorId, emotion = actor.emotionState })]);
        return JsonMapper.ToJson(interruption);
    }

    /// <param name="fan">Her total after the live.</param>
    public record struct IdolInfo(int actorId, int fan, int getFan, int beforeGrade);

    public struct EmotionInfo
    {
        [Stored] public int actorId;
        [Stored] public int emotion;
    }

    /// <summary>The idols' moods at the start. The server keeps them, so that a resumed live plays the same.</summary>
    public class Interruption
    {
        [Stored] private List<EmotionInfo> m_emotionInfos = [];

        public List<EmotionInfo> emotionInfos => m_emotionInfos;

        public void Set(List<EmotionInfo> infos)
        {
            if (infos != m_emotionInfos)
            {
                m_emotionInfos.Clear();
                m_emotionInfos = infos;
            }
        }
    }
}
