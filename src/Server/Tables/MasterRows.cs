namespace Solvaren.Server.Tables;

// The columns of the master tables that the rules need. The game is sent the tables whole.

/// <param name="TotalExp">The total at which the next level begins.</param>
internal sealed record LevelRow(int Level, int CardLv, int TrustLv, int NextExp, int TotalExp)
{
    /// <summary>Each of the three curves has its own name for the level column.</summary>
    public int Number => Level + CardLv + TrustLv;
}

internal sealed record UserStatusRow(int Level, int MaxStamina);

/// <param name="NormaExp">What it takes to pass this grade: group exp for the group, fans for an idol.</param>
internal sealed record GradeRow(int GradeId, int GradeLv, int Kind, int NormaExp = 0)
{
    public const int GroupKind = 0;
    public const int IdolKind = 1;
}

/// <param name="Favorite">The gift groups that she is glad of.</param>
/// <param name="Hate">The gift groups that she would rather not have.</param>
internal sealed record ActorRow(int ActorId, string Name = "", int[]? Favorite = null, int[]? Hate = null);

/// <summary>Gift items that idols like or dislike together.</summary>
internal sealed record GiftGroupRow(int GiftGroupId, int[] Items)
{
    /// <summary>Keepsakes, given once to an idol who has come far with the producer.</summary>
    public const int SpecialGroup = 5;
}

/// <summary>A stage of a song as a Rozororuv live.</summary>
internal sealed record RozororuvStageRow(int RozororuvMusicId, int StageId, int Capacity, int MaxScore, int GroupExp);

internal sealed record CardRow(
    int CardId, int ActorId, int Rarity, int Skill,
    int VocalMin, int DanceMin, int PowerMin, int HpMin,
    int VocalMax, int DanceMax, int PowerMax, int HpMax, int SkillRank = 0, int SeriesId = 0,
    string Name = "", int LeaderSkill = 0);

internal sealed record LeaderSkillRow(int LeaderSkillId, int SkillEffectId);

internal sealed record SkillLevelRow(int SkillLv, int SkillRank, int NextExp, int TotalExp);

internal sealed record SkillRow(int SkillId, int SkillEffectId);

/// <param name="Action1">What the first effect does: a value of the game's skill actions.</param>
/// <param name="ValueMax1">The first effect's value at the skill's top level.</param>
internal sealed record SkillEffectRow(
    int SkillEffectId, int MaxLv, int TriggerValueMin, int ProbabilityMin, int ActionTimeMin,
    int ValueMin1, int ValueMin2, int ValueMin3,
    int Action1 = 0, int Action2 = 0, int Action3 = 0, int ValueMax1 = 0, int ValueMax2 = 0, int ValueMax3 = 0,
    int TriggerType = 0)
{
    /// <summary>The effects that are set, as (action, top value).</summary>
    public IEnumerable<(int Action, int Value)> Effects =>
        new[] { (Action1, ValueMax1), (Action2, ValueMax2), (Action3, ValueMax3) }.Where(effect => effect.Item1 != 0);
}

internal sealed record AppealSkillRow(
    int AppealSkillId, int ActorId, int InstanceTime, int InstanceCnt, int SkillEffectId = 0);

internal sealed record DressRow(int DressId, int ActorId, int SeriesId);

internal sealed record AccessoryRow(int AccessoryId, int ActorId);

internal sealed record ItemRow(int ItemId, int Kind, int Value, int Rarity = 0)
{
    public const int SkillLessonKind = 1;
    public const int LimitOverKind = 6;
    public const int ReinforceKind = 7;

    public const int LessonPoints = 2;
    public const int GachaPoints = 3;

    public const int CurrencyKind = 0;
    public const int EventItemKind = 24;
    public const int StaminaShareKind = 5;
    public const int StaminaPointsKind = 22;
    public const int BattleStaminaKind = 20;
    public const int GiftKind = 3;
    public const int RaidStaminaKind = 21;
}

internal sealed record MusicRow(int MusicId, MusicSetting[] SettingList);

internal sealed record MusicSetting(int Type, int Stamina, int EventGauge, int RozororuvGauge, int PointBorder)
{
    public const int MusicVideoType = 99;
}

/// <param name="TargetId">The song of a song sheet, the idol of an idol sheet, and for a producer sheet the sheet whose
/// every reward must be taken first (0 for none).</param>
internal sealed record MissionSheetRow(int MissionSheetId, int MissionType, int TargetId, int Page)
{
    public const int ProducerType = 1;
    public const int IdolType = 2;
    public const int BeginnerType = 3;

    /// <summary>The missions of an event, which open while it runs.</summary>
    public const int LimitedType = 5;
    public const int SongType = 9;
}

/// <param name="Kind">For a song mission, the difficulty that it must be done on, 0 for any; for an event's point
/// mission, the points of its goal.</param>
internal sealed record MissionRow(
    int MissionId, int MissionSheetId, MissionCategory Category, int Kind, int ClearPoint, int RewardId);

internal enum MissionCategory
{
    LivesCleared = 1,
    ProducerLevel = 2,
    SongsCleared = 3,
    BestCombo = 4,
    BestScore = 5,
    ProductionGrade = 6,
    LivesAsCentre = 7,
    Fans = 8,
    ScoreRank = 9001,
    Combo = 9002,
    Plays = 9003,
    Score = 9004,
    EventPoints = 5001,
}

internal sealed record RewardRow(int RewardId, Reward[] Reward);

/// <summary>Something that a player obtains once and keeps: a title, or a pose, face or background of the studio.</summary>
internal sealed record AchievementRow(int GameAchievementId, int Kind)
{
    /// <summary>A room of the home, which opens by it.</summary>
    public const int LocationKind = 5;
    public const int TitleKind = 7;
}

/// <param name="Rewards">Reward ids by the position that a script grants.</param>
internal sealed record ScenarioRow(int ScenarioId, int StoryType, int[] Rewards, int FirstRewardId, int ActorId);

internal sealed record Reward(RewardKind Kind, int Id, int Num);

internal enum RewardKind
{
    Item = 1,
    AppealSkill = 2,
    Trust = 3,
    Achievement = 4,
    Title = 7,
    Card = 10,
    Dress = 11,
    Accessory = 12,
}

/// <summary>What the server reads of an event's row; its dates are the server's own.</summary>
/// <param name="MissionSheetId">The sheet of the event's point missions, or 0.</param>
internal sealed record EventMasterRow(int EventId, int Kind, string EventName, int[] RankingIdList, int MissionSheetId)
{
    public const int RaidKind = 2;
    public const int BattleKind = 3;

    public bool PaysLives => Kind is not (RaidKind or BattleKind);
}
