using System.Text.Json.Serialization;
using Solvaren.Server.Tables;

namespace Solvaren.Server.Wire;

// The answers of the battle event: its gauge, its offers, a battle as it is readied, resumed and closed.

/// <param name="BattleStaminaUpdateTime">When the stamina stood at <paramref name="BattleStamina"/>.</param>
/// <param name="BattleStaminaRecoverCycle">In seconds a point.</param>
internal sealed record BattleGauge(
    int BattleStamina, int MaxBattleStamina, int BattleStaminaRecoverCycle, DateTimeOffset BattleStaminaUpdateTime);

/// <param name="BattleResultRank">1 to 3 a win, 4 to 6 a loss, 0 a battle given up.</param>
/// <param name="PointRate">What the rank multiplies the base points by.</param>
internal sealed record BattleResultView(int BattleResultRank, int BasePoint, float PointRate, int ScoreBonus);

/// <summary>The battle event's gauge and boosts, with the outcome of the last battle.</summary>
/// <param name="BattleWin">The battles won this week.</param>
internal record BattleDataView(
    BattleGauge UserBattleData,
    bool IsRevengeBoost,
    BattleResultView EventBattleResult,
    ParameterBoost RevengeBoostParam,
    int BattleWin);

/// <summary>The player's points in the battle event.</summary>
internal sealed record BattlePoints(int EventId, int EventPointTotal, int AddEventPoint);

/// <summary>What the home and a finished battle tell: the points and the gauge.</summary>
internal sealed record BattlePointsAnswer(IEnumerable<BattlePoints> UserEventData, BattleDataView EventBattleData);

/// <summary>A battle played to its end: the points and the gauge, with the fans that it brought the unit.</summary>
internal sealed record FinishedBattle : Progress
{
    public FinishedBattle(Progress progress, IEnumerable<BattlePoints> userEventData, BattleDataView eventBattleData)
        : base(progress)
    {
        UserEventData = userEventData;
        EventBattleData = eventBattleData;
    }

    [JsonPropertyOrder(1)] public IEnumerable<BattlePoints> UserEventData { get; }

    [JsonPropertyOrder(1)] public BattleDataView EventBattleData { get; }
}

/// <summary>The player's points and places in the battle event, and the places of an ended week, told once.</summary>
/// <param name="EventPoint">The points that the top shows: those of the whole event, as in any event.</param>
internal sealed record BattleEventUser(
    int EventId,
    int EventPoint,
    int EventPointTotal,
    int AddEventPoint,
    IEnumerable<EventStandingView> RankingData,
    IEnumerable<EventPayoutView> RankingReward);

/// <summary>What the top adds: the points that the battle unit earned by training while the player was away.</summary>
internal sealed record BattleTopDataView : BattleDataView
{
    public BattleTopDataView(BattleDataView data, int autoEventPoint)
        : base(data)
    {
        AutoEventPoint = autoEventPoint;
    }

    [JsonPropertyOrder(1)] public int AutoEventPoint { get; }
}

internal sealed record BattleTopAnswer(IEnumerable<BattleEventUser> UserEventData, BattleTopDataView EventBattleData);

/// <summary>A song of the battle, at its one difficulty, with the player's record on it.</summary>
internal sealed record BattleSong(
    int MusicId,
    int LockStatus,
    string MusicOpenTxt,
    int VocalRate,
    int DanceRate,
    int PowerRate,
    IEnumerable<BattleSongSetting> SettingList);

internal sealed record BattleSongSetting : SongRecordState
{
    public BattleSongSetting(SongRecordState record, int systemTechniquePoint, int eventPoint)
        : base(record)
    {
        SystemTechniquePoint = systemTechniquePoint;
        EventPoint = eventPoint;
    }

    /// <summary>The event's floor for the player's technique.</summary>
    [JsonPropertyOrder(1)] public int SystemTechniquePoint { get; }
    [JsonPropertyOrder(1)] public int EventPoint { get; }
}

internal sealed record BattleSongsAnswer(IEnumerable<BattleSong> EventBattleMusicList);

/// <summary>A rival on offer: what is seen of any player, and her deck's strength on the battle's songs.</summary>
internal sealed record RivalView : PlayerView
{
    public RivalView(PlayerView player)
        : base(player)
    {
    }

    [JsonPropertyOrder(1)] public required int EventBattleDeckVocal { get; init; }
    [JsonPropertyOrder(1)] public required int EventBattleDeckDance { get; init; }
    [JsonPropertyOrder(1)] public required int EventBattleDeckPower { get; init; }

    /// <summary>2: whoever brings more technique is the stronger.</summary>
    [JsonPropertyOrder(1)] public required int StrongFlag { get; init; }

    /// <summary>From 1 to 100.</summary>
    [JsonPropertyOrder(1)] public required int TechniquePoint { get; init; }
    [JsonPropertyOrder(1)] public required int DressId { get; init; }
    [JsonPropertyOrder(1)] public required int[] AccessoryIdList { get; init; }
    [JsonPropertyOrder(1)] public required int EventPoint { get; init; }
    [JsonPropertyOrder(1)] public required bool IsPointBonus { get; init; }
    [JsonPropertyOrder(1)] public required int DeckNo { get; init; }

    /// <summary>3 above the player, 1 below.</summary>
    [JsonPropertyOrder(1)] public required int RivalRank { get; init; }
}

internal sealed record RivalsAnswer(IEnumerable<RivalView> BattleList);

internal sealed record RivalDeck(int DeckNo, string DeckName, int LeaderPos, IEnumerable<RivalDeckMember> DeckList);

/// <param name="TrustExp">The idol's trust, which sets her level.</param>
internal sealed record RivalDeckMember(
    int Pos, int ActorId, int[] CardIdList, int DressId, int[] AccessoryIdList, int TrustExp, int Emotion);

/// <param name="AppealSkillId">The appeal boosts that the battle uses up; the battle deck's idols have none.</param>
/// <param name="BattleSeed">What the game draws both sides' judgements and skills from, as the server will.</param>
/// <param name="LaneMoods">The lanes' moods that both sides' judgements are drawn with, as they stood at the ready.</param>
internal sealed record ReadyBattleData(BattleGauge UserBattleData, int[] AppealSkillId, int BattleSeed, int[] LaneMoods);

/// <summary>A readied battle: the gauge, and the rival's deck and cards, cards first.</summary>
internal sealed record ReadyBattleAnswer(
    ReadyBattleData EventBattleData, IEnumerable<CardState> RivalCardList, RivalDeck RivalUserDeckList);

internal sealed record BattleStaminaView(BattleGauge UserBattleData);

internal sealed record BattleStaminaAnswer(BattleStaminaView EventBattleData);

internal sealed record BattleUnfinishedState(bool EventBattleUnfinished);

/// <summary>An interrupted battle as it was readied, so that the game can play it again.</summary>
/// <param name="RhythmConsume">3 for an SP battle.</param>
/// <param name="BattleSeed">The seed that the battle was readied with, so that it is decided alike again.</param>
/// <param name="RevengeBoostParam">The revenge bonus that both units play with, as when it was readied.</param>
/// <param name="LaneMoods">The lanes' moods at the ready, which the battle is decided with however they changed since.</param>
internal sealed record UnfinishedBattle(
    int TechniquePoint,
    int MusicId,
    int Difficulty,
    int RivalUserId,
    int RhythmConsume,
    int BattleSeed,
    ParameterBoost RevengeBoostParam,
    int[] LaneMoods);

/// <summary>Everything that a resumed battle needs, since a restarted game has lost its lists.</summary>
internal sealed record UnfinishedBattleAnswer(
    UnfinishedBattle EventBattleData,
    IEnumerable<BattleSong> EventBattleMusicList,
    IEnumerable<RivalView> BattleList,
    IEnumerable<CardState> RivalCardList,
    RivalDeck RivalUserDeckList);
