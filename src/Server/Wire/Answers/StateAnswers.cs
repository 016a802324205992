using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

// The player's own state as the game imports it, under the keys of its game state. Each property is one key, named
// in snake case on the wire, and goes out in the order written.

/// <summary>Everything that a live can change. Cards come before the decks and idols that refer to them.</summary>
internal record Progress(
    DateTimeOffset ServerTime,
    IEnumerable<ItemCount> UserItemList,
    IEnumerable<CardState> CardList,
    IEnumerable<IdolState> ActorList,
    IEnumerable<OwnedDress> UserDressList,
    IEnumerable<OwnedAccessory> UserAccessoryList,
    IEnumerable<Achievement> GameAchievementList,
    UserState User,
    IEnumerable<SongState> MusicList,
    IEnumerable<SongMission> MissionList);

/// <summary>The whole state, for the start and the home. What it adds goes after the progress.</summary>
internal sealed record WholeState : Progress
{
    public WholeState(Progress progress)
        : base(progress)
    {
    }

    [JsonPropertyOrder(1)] public required int TutorialStep { get; init; }
    [JsonPropertyOrder(1)] public required int EntireMasterVersion { get; init; }
    [JsonPropertyOrder(1)] public required string AssetBundleVersion { get; init; }
    [JsonPropertyOrder(1)] public required IEnumerable<HomeOutfit> UserCoordinateList { get; init; }
    [JsonPropertyOrder(1)] public required IEnumerable<DeckState> UserDeckList { get; init; }
    [JsonPropertyOrder(1)] public required HomeState Home { get; init; }
    [JsonPropertyOrder(1)] public required bool RhythmGameUnfinished { get; init; }
    [JsonPropertyOrder(1)] public required bool EventBattleUnfinished { get; init; }
    [JsonPropertyOrder(1)] public required IEnumerable<StoryState> ScenarioList { get; init; }
    [JsonPropertyOrder(1)] public required bool RozororuvUnfinished { get; init; }
    [JsonPropertyOrder(1)] public required RozororuvStanding RozororuvRanking { get; init; }
    [JsonPropertyOrder(1)] public required DateTimeOffset ScenarioEnableDate { get; init; }

    /// <summary>At start-up only: the login cards that the sign-in stamped, to be shown once.</summary>
    [JsonPropertyOrder(1)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IEnumerable<LoginScheduleState>? UserLoginReward { get; init; }
}

internal sealed record HomeState(
    IEnumerable<MarqueeState> MarqueeList,
    Badges BadgeCount,
    IEnumerable<BannerState> BannerList);

/// <summary>A message of the home's scrolling bar, as its table holds it; the table's file tells what each key means.</summary>
/// <param name="DispTime">Seconds that the message holds still; 0 for the game's own wait.</param>
/// <param name="DayOfWeek">The days on which it runs, bit 0 Sunday; 0 for every day.</param>
/// <param name="StartSpan">With <paramref name="EndSpan"/>, the hours of each day; equal for the whole day.</param>
internal sealed record MarqueeState(
    int MarqueeId, int DispTime, int Sort, string Message, DateTimeOffset StartTime, DateTimeOffset EndTime,
    int DayOfWeek, TimeSpan StartSpan, TimeSpan EndSpan);

/// <param name="DispPos">The carousel: 1 the one at the right, 2 the one at the bottom left.</param>
internal sealed record BannerState(
    int BannerId, int ImageId, int KindId, int BadgeId, int MoveId, int MoveParam, string Link, int DispPos, int Sort,
    DateTimeOffset StartTime, DateTimeOffset EndTime, string Description, int DayOfWeek, TimeSpan StartSpan,
    TimeSpan EndSpan);


/// <summary>What waits for the player: missions achieved and not yet taken, presents not yet claimed.</summary>
internal sealed record Badges(int Mission, int Present);

/// <summary>The home's badges alone, after something that changes what waits.</summary>
internal sealed record BadgesState(Badges BadgeCount);

/// <summary>The state after presents were claimed, with the badges that they leave.</summary>
internal sealed record ClaimedPresents : Progress
{
    public ClaimedPresents(Progress progress, Badges badges)
        : base(progress)
    {
        Home = new BadgesState(badges);
    }

    [JsonPropertyOrder(1)] public BadgesState Home { get; }
}

internal sealed record UserState(
    int UserId,
    string Name,
    string ProductionName,
    int Exp,
    int Stamina,
    DateTimeOffset StaminaUpdateTime,
    int StaminaRecoverCycle,
    int GradeId,
    int GradeLevel,
    int MaxEventPoint,
    int EventPoint,
    int MaxLivePoint,
    int LivePoint,
    int SubSlotNum,
    int NaviActorId,
    int CurLocationId,
    int FollowNum)
{
    /// <summary>The group exp gathered in the producer's grade, and what the grade asks for.</summary>
    [JsonPropertyOrder(1)] public required int GradeExp { get; init; }
    [JsonPropertyOrder(1)] public required int GradeExpNext { get; init; }
    [JsonPropertyOrder(1)] public required int TotalGradeExp { get; init; }
    [JsonPropertyOrder(1)] public required string Nickname { get; init; }
    [JsonPropertyOrder(1)] public required string ProductionNickname { get; init; }
    [JsonPropertyOrder(1)] public required string Comment { get; init; }
    [JsonPropertyOrder(1)] public required string RhythmComment { get; init; }

    /// <summary>The shot that the profile shows: its slot and idol, 0 and 0 before one is chosen.</summary>
    [JsonPropertyOrder(1)] public required ShotSetting RecommendShotSetting { get; init; }

    /// <summary>The achievement of the title that the player shows; 0 for none.</summary>
    [JsonPropertyOrder(1)] public required int SettingTitleId { get; init; }

    /// <summary>Told only with the lists of follows, which count the other players.</summary>
    [JsonPropertyOrder(2)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? FollowerNum { get; init; }

    [JsonPropertyOrder(2)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? BlockNum { get; init; }
}

internal sealed record ShotSetting(int ShotNo, int ActorId);

internal sealed record ItemCount(int ItemId, int Num);

internal sealed record CardState(
    int CardId,
    int CardTotalExp,
    int CardMaxLv,
    int LapNum,
    int LapMaxNum,
    int Vocal,
    int Dance,
    int Power,
    int Hp,
    DateTimeOffset Created,
    int SkillMaxLv,
    int SkillTriggerValue,
    int SkillProbability,
    int SkillActionTime,
    int SkillValue1,
    int SkillValue2,
    int SkillValue3,
    int LimitOverCount,
    int LimitOverMaxNum,
    int SkillTotalExp);

internal sealed record IdolState(
    int ActorId,
    int TrustExp,
    int TrustLvMax,
    int GradeId,
    int GradeLevel,
    int FanNum,
    int TotalFanNum,
    int Emotion,
    DateTimeOffset EmotionUpdateTime,
    int CenterCount,
    int RozororuvCenterCount,
    IEnumerable<AppealBoost> AppealBoostList)
{
    /// <summary>The fans that the idol's grade asks for; 0 at the top.</summary>
    [JsonPropertyOrder(1)] public required int FanNumNext { get; init; }

    [JsonPropertyOrder(1)] public required int GiftCount { get; init; }

    /// <summary>What she calls the player, among her nicknames.</summary>
    [JsonPropertyOrder(1)] public required int ActorNicknameId { get; init; }
}

internal sealed record AppealBoost(int AppealSkillId, DateTimeOffset TimeLimit, int RestCount, int ActorId);

internal sealed record OwnedDress(int DressId, DateTimeOffset Created);

internal sealed record OwnedAccessory(int AccessoryId, DateTimeOffset Created);

/// <param name="OpenFlag">2: seen, so that the game does not announce it.</param>
internal sealed record Achievement(int GameAchievementId, int OpenFlag);

// In these two, the dress must come before the accessories: only the latter make the game rebuild a model.
internal sealed record HomeOutfit(int ActorId, int DressId, int[] AccessoryIdList);

/// <summary>An idol's saved photo scenes.</summary>
internal sealed record ShotsAnswer(IEnumerable<ShotState> UserRecommendShotList);

internal sealed record ShotState(
    int ShotNo, int ActorId, int DressId, int[] AccessoryIdList, int ActorMotionId, int ActorFacialId,
    int BackPanelPaperId, int LookAt, string CameraSetting);

/// <summary>What every idol wears at home, after one of them changed.</summary>
internal sealed record HomeOutfitsState(IEnumerable<HomeOutfit> UserCoordinateList);

internal sealed record DeckState(
    int DeckNo, string DeckName, int LeaderPos, bool IsSelected, bool IsBattleSelected,
    IEnumerable<DeckMember> DeckList);

internal sealed record DeckMember(int Pos, int ActorId, int[] CardIdList, int DressId, int[] AccessoryIdList);

/// <param name="LockStatus">1 while the song is not open.</param>
internal sealed record SongState(
    int MusicId, int LockStatus, string MusicOpenTxt, int VocalRate, int DanceRate, int PowerRate,
    IEnumerable<SongRecordState> SettingList);

/// <summary>The player's best on one difficulty of a song. The technique's times are null until there is one.</summary>
internal record SongRecordState(
    int Type,
    bool OpenFlag,
    string OpenTxt,
    int PlayCnt,
    int BestTotalScore,
    int BestScoreRank,
    int BestCombo,
    int BestComboRank,
    int TechniquePoint,
    DateTimeOffset? TechniqueUpdateTime,
    DateTimeOffset? TechniqueExpirationTime,
    bool BeforeSkip);

/// <param name="Status">2 while open, 4 once received.</param>
/// <param name="AchieveDate">Null until it is achieved.</param>
internal sealed record SongMission(
    int MissionId, int MissionSheetId, int AchievePoint, int Status, DateTimeOffset? AchieveDate);
