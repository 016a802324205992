namespace Solvaren.Server.Tables;

// The tables that only the server reads. Their files in the content say what each column means.

internal sealed record RulesRow(
    int StaminaRecoverCycle, int MaxEventPoint, int MaxLivePoint, int NormalPlayBonus, int SubSlotNum,
    int TrustLvMax, int[] CardLvMax, int GuestGachaPoints, int TechniqueDays, int[] CardLimitOverMax,
    int CardLimitOverLevels, int LessonSkillItemMax);

internal sealed record StarterRow(
    string Name, string ProductionName, int NaviActorId, int LocationId, int MaxCardRarity, int StageDressSeries,
    int HomeDressSeries, Reward[] Gifts, StarterPresent[]? Presents = null, int[]? TutorialActors = null);

/// <summary>A present that waits in a new account's box.</summary>
/// <param name="Days">How long it keeps; 0 for ever.</param>
internal sealed record StarterPresent(RewardKind Kind, int Id, int Num, string Body, int Days);

internal sealed record StarterDeckRow(string Name, int[] Actors);

internal sealed record SongRow(int MusicId, int VocalRate, int DanceRate, int PowerRate, int UnlockLevel);

internal sealed record DifficultyRow(
    int Type, string Name, int Requires, int Exp, int CardExp, int TrustExp, int Fans, int LessonPoints);

internal sealed record SeededPlayerRow(
    int UserId, string Name, string ProductionName, string Comment, int Level, int[] Actors, int CardRarity,
    int CardLevel, int Difficulty, int ScorePercent, bool FollowsBack);

/// <summary>What the server must know of one chart to check a live on it.</summary>
/// <param name="Notes">The judged parts, which is the longest combo: a long note counts twice.</param>
/// <param name="ComboRanks">The combo at which each combo rank above D begins.</param>
/// <param name="ScoreCoefficient">The multiplier of the chart's level.</param>
/// <param name="FinishTime">The end of the live, in seconds of song.</param>
/// <param name="NoteList">Each note in chart order, as the game loads it.</param>
internal sealed record ChartRow(
    int MusicId,
    int Difficulty,
    int Notes,
    int[] ComboRanks,
    float ScoreCoefficient,
    float FinishTime = 0,
    NoteRow[]? NoteList = null);

/// <summary>One note: its lane, its head's look and time, and a long note's tail's (-1 and 0 without one).</summary>
internal sealed record NoteRow(int Lane, int HeadType, float HeadTime, int TailType, float TailTime);

/// <summary>The tuning of the play scene that decides ranks and bounds the score.</summary>
/// <param name="ScoreJudges">Each score rank's threshold, as a multiple of the difficulty's point border.</param>
/// <param name="LevelBonusMax">The greatest multiplier that an idol's level gives her parameters.</param>
/// <param name="HpDamage">For each difficulty from Easy: a Bad tap, a Missed tap, a Bad flick, a Missed flick.</param>
/// <param name="JudgeCoefficients">The score factor of each judgement, from Perfect.</param>
/// <param name="ComboSteps">The combo factors by ascending share of the chart's notes.</param>
/// <param name="LevelBonuses">The idol's level bonus by her level, in hundredths of a per cent.</param>
internal sealed record LiveRulesRow(
    float[] ScoreJudges,
    float JudgeCoefficientMax,
    float ComboCoefficientMax,
    float LevelBonusMax,
    int[][]? HpDamage = null,
    float[]? JudgeCoefficients = null,
    ComboStepRow[]? ComboSteps = null,
    LevelBonusRow[]? LevelBonuses = null,
    MoodShiftRow[]? Moods = null,
    EmotionStateRow[]? EmotionStates = null);

/// <summary>How a mood up to the threshold shifts a drawn judgement: each shift a step and its weight.</summary>
internal sealed record MoodShiftRow(int Threshold, int[][] Shifts);

/// <summary>An idol's mood at one emotion, by trust level from 1.</summary>
internal sealed record EmotionStateRow(int Emotion, int[] Trust);

internal sealed record ComboStepRow(float Percent, float Coefficient);

internal sealed record LevelBonusRow(int Level, float Coefficient);

/// <summary>The Rozororuv live as the game plays it, so that the server works a live out alike.</summary>
/// <param name="FinishTime">The end of its chart, in seconds of song.</param>
/// <param name="NoteList">Each note in chart order, as the game loads it.</param>
/// <param name="EvaluationNum">The fan steps that fill the stage at 100 % tension.</param>
/// <param name="Conditions">The weights of the judgements by mood, by rising threshold.</param>
/// <param name="JudgeCoefficients">What each judgement is worth, from Perfect.</param>
internal sealed record RozororuvRulesRow(
    int MusicId,
    float FinishTime,
    RozororuvNoteRow[] NoteList,
    int EvaluationNum,
    JudgeWeightsRow[] Conditions,
    float[] JudgeCoefficients);

/// <param name="Time">When the note is due, in the game's own single-precision seconds.</param>
/// <param name="IsChange">The note swaps the idol of its lane.</param>
internal sealed record RozororuvNoteRow(int Lane, float Time, bool IsLong, bool IsChange);

/// <param name="JudgeWeight">From Perfect to Miss.</param>
internal sealed record JudgeWeightsRow(int Threshold, int[] JudgeWeight);

/// <param name="After">The story that must have been read before this one opens; 0 for none.</param>
/// <param name="Happen">
/// What makes the story happen once it is open: "live" offers it for a choice after a cleared live, "home" lets a
/// visit at home bring it, "tutorial" the tutorial's live; empty when it is simply there to be read.
/// </param>
/// <param name="Nicknames">The nicknames for the player among which the story lets its own idol choose.</param>
internal sealed record StoryRow(int ScenarioId, int After, bool Auto, string Happen = "", int[]? Nicknames = null)
{
    public const string AfterLive = "live";
    public const string AtHome = "home";
    public const string AfterTutorialLive = "tutorial";
}

/// <summary>An event that the server runs week after week.</summary>
/// <param name="LivePoints">What a live that took stamina pays, before its score.</param>
/// <param name="ScorePerPoint">The score that earns one point more.</param>
/// <param name="Pace">The points of a week for a seeded producer of level 1.</param>
internal sealed record EventRow(
    int EventId, int LivePoints, int ScorePerPoint, int Pace, EventRankingRow[] Rankings);

internal sealed record EventRankingRow(int RankingId, RankBand[] Bands);

/// <summary>The ranks from <paramref name="RankTop"/> to <paramref name="RankBottom"/>, both included.</summary>
internal sealed record RankBand(int RankTop, int RankBottom, int RewardId);

/// <summary>A login stamp card; its file tells the kinds.</summary>
/// <param name="RewardIdList">One row of ms_reward for each day of the card.</param>
/// <param name="NextLoginScheduleId">The card that a finished one gives way to; 0 for none.</param>
internal sealed record LoginBonusRow(
    int LoginScheduleId, int Type, string Name, string Description, int[] RewardIdList, int AnimationId, int Priority,
    int NextLoginScheduleId, int NoChara, DateTimeOffset StartTime, DateTimeOffset EndTime)
{
    /// <summary>Stamped on each day of play for good, its card starting again after the last day.</summary>
    public const int Daily = 1;

    /// <summary>Stamped on the first days of play, once each, and then over.</summary>
    public const int Once = 2;
}

/// <summary>A group of offers in the item exchange.</summary>
/// <param name="ImageId">The banner of an event's group; 0 for a group that is always there.</param>
internal sealed record ShopGroupRow(
    int ShopGroupId, string Name, int ImageId, int Sort, DateTimeOffset StartTime, DateTimeOffset EndTime);

/// <summary>One offer of the item exchange: what one exchange gives, for how many of which item.</summary>
/// <param name="LimitNum">How many times a player may take it; 0 for no limit.</param>
internal sealed record ShopRow(
    int ShopId, int ShopGroupId, string Name, string Description, int Price, int PaymentItemId, int LimitNum, int Sort,
    Reward[] ItemList, DateTimeOffset StartTime, DateTimeOffset EndTime);

/// <summary>A campaign banner of the home; its file tells what the numbers mean.</summary>
/// <param name="Link">For a banner that opens a page: an address, or a path on this server's web site.</param>
/// <param name="DayOfWeek">The days on which it is shown, bit 0 Sunday; every day unless a row says otherwise.</param>
/// <param name="StartSpan">With <paramref name="EndSpan"/>, the hours of each day; equal, as by default, for all day.</param>
internal sealed record BannerRow(
    int BannerId, int ImageId, int KindId, int BadgeId, int MoveId, int MoveParam, string Link, int DispPos, int Sort,
    DateTimeOffset StartTime, DateTimeOffset EndTime, string Description, int DayOfWeek = 0,
    TimeSpan StartSpan = default, TimeSpan EndSpan = default);

/// <summary>How a battle event is run; its table's file says what each column means.</summary>
internal sealed record BattleRulesRow(
    int EventId,
    int MinLevel,
    int MaxBattleStamina,
    int BattleStaminaRecoverCycle,
    BattleSongRow[] Songs,
    int[] RankMargins,
    int[] PointRates,
    int ScorePerPoint,
    ParameterBoost RevengeBoost,
    int BonusAfterWins,
    int BonusRate,
    int TrainingPointPerHour = 0,
    int TrainingPointMax = 0);

internal sealed record BattleSongRow(int MusicId, int Difficulty, int SystemTechniquePoint, int EventPoint);

internal sealed record ParameterBoost(int Vocal, int Dance, int Power);

/// <summary>How a raid event is run; its table's file says what each column means.</summary>
internal sealed record RaidRulesRow(
    int EventId,
    int MaxRaidStamina,
    int RaidStaminaRecoverCycle,
    int FesMinutes,
    int SpawnMinutes,
    int AttackMinutes,
    int AttackPercentMin,
    int AttackPercentMax,
    int CriticalPercent,
    int GrowthPoints,
    int TensionPerPoint,
    int MemberBonus,
    int PromoterBonus,
    int FriendBonus,
    int FinishBonus,
    RaidFesRow[] Fes,
    int[]? BonusActorIds = null,
    int BonusPercent = 0,
    bool OwnerFirstFreeOnly = false,
    bool AllFriendBonus = false)
{
    /// <summary>Whether a card of this idol carries the event's special bonus.</summary>
    public bool IsBonusActor(int actorId) => BonusActorIds?.Contains(actorId) == true;
}

/// <param name="FesName">Follows the owner's name.</param>
/// <param name="VocalRate">Whole multipliers: a card's vocal counts 1 + this many times.</param>
internal sealed record RaidFesRow(
    int FesId,
    string FesName,
    int FesLevel,
    int PlaceId,
    int MusicId,
    int MaxTension,
    int VocalRate,
    int DanceRate,
    int PowerRate);
