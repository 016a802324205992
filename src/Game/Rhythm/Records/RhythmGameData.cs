using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>One live: what the player chose, how the play went, and what the server made of it.</summary>
public class RhythmGameData : IAnswerKeyTaker, ILiveShowSetting
{
    private const int kMemberCount = 5;

    /// <summary>Rates that leave every parameter as it is.</summary>
    public static readonly RhythmScore.ParamInfo kUnrated = new(1f, 1f, 1f);

    // The set-up, written by the song selection and the ready answer.
    public int selectMusicId { get; set; }

    /// <summary>1 (Easy) to 5 (Inferno), or 99 for the music video.</summary>
    public int selectDifficulty { get; set; }
    public FriendData? guest { get; set; }
    public float normalPlayBonus { get; set; } = 1f;
    public int[] activateSkillBoosts { get; set; } = [];

    /// <summary>What the server drew for the skills' draws of this live when it was readied.</summary>
    public int skillSeed { get; set; }
    public int resumOldTequnique { get; set; }

    /// <summary>
    /// The technique that a resumed automatic live plays with, taken once by that live. Clearing the live's results
    /// keeps it, as it keeps the live's other terms.
    /// </summary>
    public int resumedTechnique { get; set; }

    /// <summary>
    /// The vocal, dance and power rates that a resumed live's answer gave, for a song whose record the player lacks;
    /// the live's set-up takes them once.
    /// </summary>
    public RhythmScore.ParamInfo resumedRates { get; set; } = kUnrated;
    public bool isMusicVideoMode { get; set; }
    public bool isVRMode { get; set; }
    public int VRType { get; set; }

    /// <summary>The live was started with auto play.</summary>
    public bool isSkip { get; set; }

    /// <summary>0 practice (free, and cannot be lost), 1 normal, 3 triple cost and gains.</summary>
    public int consumeMode { get; set; }
    public bool isRozororuv { get; set; }
    public float brightness { get; set; }
    public CameraColorFilter.Filter colorFilter { get; set; }
    public MusicResultData beforeResultData { get; set; }

    // The result, written by the play.
    public List<Member> members { get; } = [];
    public int[] baseScore { get; private set; } = new int[kMemberCount];
    public int[] bonusScore { get; private set; } = new int[kMemberCount];
    public int[] score { get; private set; } = new int[kMemberCount];
    public int friendBaseScore { get; private set; }
    public int friendBonusScore { get; private set; }

    /// <summary>The members' idol ids, the best scorer first.</summary>
    public int[] ranking { get; private set; } = new int[kMemberCount];
    public int totalScore { get; private set; }
    public string cheatGuardScore { get; private set; } = "";

    /// <summary>The frames and judged parts of the play, which the server plays again to check the score.</summary>
    public string judgementLog { get; set; } = "";
    public int tequnique { get; private set; }
    public bool isFever { get; private set; }
    public int MaxCombo { get; private set; }
    public ScoreRank scoreRank { get; private set; }
    public ComboRank comboRank { get; private set; }

    /// <summary>One for each member, then the guest's.</summary>
    public SkillResultInfo[] skillResultInfo { get; private set; } = [];
    public bool isFullCombo { get; set; }

    /// <summary>0 played by hand, 1 auto play watched to its end, 2 auto play skipped.</summary>
    public int autoType { get; set; }

    /// <summary>The counts of each judgement after skills corrected them.</summary>
    public int[] judgeNum { get; } = new int[(int)Judge.Max];
    public int[] judgeTrueNum { get; } = new int[(int)Judge.Max];
    public List<int> addItemList { get; } = [];
    public List<int> resultBoostSkillList { get; } = [];

    // What the finish answer added.
    [AnswerKey("add_super_live_gauge")] public int addSuperLivePoint { get; set; }
    [AnswerKey("event_happen")] public bool isEventHappen { get; set; }
    [AnswerKey("add_after_event_gauge")] public int addEventPoint { get; set; }
    [AnswerKey("best_score")] public bool isBestScore { get; set; }
    [AnswerKey("best_combo")] public bool isBestCombo { get; set; }
    [AnswerKey("technique_update")] public bool isTechniqueUpdate { get; set; }
    [AnswerKey("technique_update_time")] public string techniqueUpdateTime { get; set; } = "";
    [AnswerKey("new_mission_sheet_id")] public int newMissionSheetId { get; set; }
    public List<UserEvent> userEvents { get; } = [];
    public List<PlayAchievementInfo> playAchievementInfo { get; } = [];
    public List<ScenarioSaveData.Data> openScenarioSaveData { get; } = [];
    public MusicResultData afterResultData { get; set; }

    public int musicId => selectMusicId;
    public MusicData.Data? selectMusicData => Work.musicData.GetData(selectMusicId);
    public MusicRecord? selectMusicMaster => MusicMaster.Get(selectMusicId);
    public MusicData.Data.Setting? selectDifficultyData => selectMusicData?[selectDifficulty];
    public MusicRecord.Setting? selectDifficultyMaster => selectMusicMaster?[selectDifficulty];
    public int friendScore => friendBaseScore + friendBonusScore;

    /// <summary>The best scorer; null before a result is stored.</summary>
    public int? mvpActorId => members.MinBy(member => member.rank)?.deck.actorId;

    /// <summary>The score rank as the server numbers it, from 1.</summary>
    public int resultRank => scoreRank is >= ScoreRank.D and <= ScoreRank.S7 ? (int)scoreRank + 1 : 1;
    public int resultComboRank => comboRank is >= ComboRank.D and <= ComboRank.S ? (int)comboRank + 1 : 1;

    /// <summary>Forgets the guest and the last result. The chosen song and modes stay.</summary>
    public void Clear()
    {
        scoreRank = ScoreRank.D;
        comboRank = ComboRank.D;
        Array.Clear(judgeNum);
        Array.Clear(judgeTrueNum);
        guest = null;
        members.Clear();
        playAchievementInfo.Clear();
        addItemList.Clear();
        resultBoostSkillList.Clear();
        openScenarioSaveData.Clear();
    }

    public void SetScoreRank(ScoreRank rank) => scoreRank = rank;

    /// <summary>Stores a finished play. The two score arrays are in the order of the deck that played.</summary>
    /// <param name="deck">The unit that played; the main one when none is given.</param>
    public void SetResult(
        SecureInt[] baseScore,
        SecureInt[] bonusScore,
        int friendBaseScore,
        int friendBonusScore,
        int totalScore,
        int tequnique,
        bool isFever,
        ScoreRank scoreRank,
        int maxCombo,
        ComboRank comboRank,
        int[] judgeNum,
        int[] judgeTrueNum,
        SkillResultInfo[] skillResultInfo,
        DeckSet? deck = null)
    {
        SetMemberScores(deck ?? Work.userDeck.mainDeck, baseScore, bonusScore);
        this.friendBaseScore = friendBaseScore;
        this.friendBonusScore = friendBonusScore;
        this.totalScore = totalScore;
        cheatGuardScore = RhythmUtility.ChangeCheatGuardScore(totalScore);
        this.tequnique = tequnique;
        this.isFever = isFever;
        this.scoreRank = scoreRank;
        MaxCombo = maxCombo;
        this.comboRank = comboRank;
        Array.Copy(judgeNum, this.judgeNum, Math.Min(judgeNum.Length, this.judgeNum.Length));
        Array.Copy(judgeTrueNum, this.judgeTrueNum, Math.Min(judgeTrueNum.Length, this.judgeTrueNum.Length));
        this.skillResultInfo = skillResultInfo;
    }

    /// <summary>The keys of a live's result that belong to other records, and the events that it counted for.</summary>
    private static readonly AnswerKeyTable<RhythmGameData> s_taken = new()
    {
        { "user_event_data", (live, value) => value.Export(live.ImportUserEvent) },
        { "super_live_gauge", (_, value) => Work.userData.superLivePoint = value.GetInt() },
        { "after_event_gauge", (_, value) => Work.userData.eventPoint = value.GetInt() },
        { "item_list", (_, value) => value.Export((CommandResult[] items) => Work.itemData.Import(items)) },
        { "new_location_id_list", (_, value) => Work.homeData.new_location_id_list = value.GetIntArray() },
        { "new_music_list", (_, value) => value.Export(Work.homeData.ImportNewMusicList) },
    };

    public AnswerKeyTable takenKeys => s_taken;

    /// <summary>Takes the events listed under every key of the dictionary, whatever the key.</summary>
    public void ImportUserEvent(CommandResult result)
    {
        foreach (ComValue value in result)
        {
            userEvents.AddRange(value.GetChildren().Select(AnswerKeys.Read<UserEvent>));
        }
    }

    /// <summary>How many of the missions that the live achieved belong to a song.</summary>
    public int GetCntClearMusicMIssion() => playAchievementInfo.Count(info =>
        MissionMaster.Get(info.missionId) is { } mission
        && MissionSheetMaster.Get(mission.missionSheetId)?.missionType == CSDEF.MISSION.TYPE_MUSIC);

    private void SetMemberScores(DeckSet deck, SecureInt[] baseScores, SecureInt[] bonusScores)
    {
        members.Clear();
        members.AddRange(deck.Select((deck, i) => new Member(deck)
        {
            baseScore = baseScores[i],
            bonusScore = bonusScores[i],
        }));
        baseScore = [.. members.Select(member => member.baseScore)];
        bonusScore = [.. members.Select(member => member.bonusScore)];
        score = [.. members.Select(member => member.score)];

        var ranked = members.OrderByDescending(member => member.score).ThenBy(member => member.deck.entryPos).ToList();
        ranked.ForEach(member => member.rank = ranked.IndexOf(member) + 1);
        ranking = [.. ranked.Select(member => member.deck.actorId)];
    }

    public record struct PlayAchievementInfo(int missionId);

    public class Member(DeckData deck)
    {
        public DeckData deck { get; } = deck;
        public int baseScore { get; init; }
        public int bonusScore { get; init; }

        /// <summary>1 for the best scorer.</summary>
        public int rank { get; internal set; }

        public int score => baseScore + bonusScore;
    }

    /// <summary>How often one performer's skills fired.</summary>
    public class SkillResultInfo
    {
        public int skillAppearNum;
        public int appealAppearNum;
    }

    /// <summary>What the live earned in one running event.</summary>
    public class UserEvent : IAnswerKeyTaker
    {
        [AnswerKey] public int event_id;
        [AnswerKey] public int event_point;
        [AnswerKey] public int add_event_point;

        public List<UserEventItemData> userEventItemDataList { get; } = [];

        public void AddUserEventItemData(UserEventItemData item) => userEventItemDataList.Add(item);

        public List<UserEventItemData> GetUserEventItemDataList() => userEventItemDataList;

        private static readonly AnswerKeyTable<UserEvent> s_taken = new()
        {
            { "event_item_list", (userEvent, value) => value.Export(userEvent.ImportItems) },
        };

        public AnswerKeyTable takenKeys => s_taken;

        private void ImportItems(CommandResult[] items) =>
            userEventItemDataList.AddRange(items.Select(AnswerKeys.Read<UserEventItemData>));

        public class UserEventItemData
        {
            [AnswerKey] public int item_id;
            [AnswerKey] public int add_num;
            [AnswerKey] public int event_sp_num;
        }
    }
}
