namespace Solvaren.Server.Wire;

// The answers of the raid event: the player's stamina, the fes, an attack and the results of ended fes. They come
// under "raid_data" in the game state, which the game imports once; the event top's points come as a result.

/// <summary>The player's raid stamina and counts, with the server's clock, by which the game times each fes.</summary>
/// <param name="RaidStaminaRecoverCycle">In seconds a point.</param>
/// <param name="IsFinish">The ended fes whose results wait to be received.</param>
internal sealed record RaidUserView(
    int PromoteCnt,
    DateTimeOffset LastPromoteTime,
    int RaidStamina,
    int MaxRaidStamina,
    DateTimeOffset RaidStaminaUpdateTime,
    int RaidStaminaRecoverCycle,
    int ClearFesCount,
    int IsFinish,
    DateTimeOffset ServerTime);

/// <param name="Cnt">Attacks made.</param>
/// <param name="Finish">1 for the producer whose attack filled the gauge.</param>
internal sealed record FesMemberView(
    int UserId,
    ulong RaidId,
    int LeaderCardId,
    string Name,
    int Level,
    int TensionTotal,
    int Cnt,
    int Finish,
    int Deleted,
    DateTimeOffset LastUpdate);

/// <param name="PlaceId">0 to 2, one of the three stage looks.</param>
/// <param name="MyTension">What the player has added.</param>
/// <param name="IsOpen">Its owner has opened it to the other producers.</param>
/// <param name="VocalRate">Whole multipliers: a card's vocal counts 1 + this many times.</param>
/// <param name="RaidStatus">1 once it has ended.</param>
internal sealed record FesView(
    ulong RaidId,
    int FesId,
    int PlaceId,
    string FesName,
    int PromoterId,
    string PromoterName,
    string PromoterProductionName,
    int MusicId,
    int FesLevel,
    int Tension,
    int MaxTension,
    int MyTension,
    DateTimeOffset LimitTime,
    bool IsOpen,
    int PlayerNum,
    IEnumerable<FesMemberView> MemberList,
    int VocalRate,
    int DanceRate,
    int PowerRate,
    int RaidStatus);

internal sealed record FesListView(IEnumerable<FesView> MyFesData, IEnumerable<FesView> FreeFesData);

/// <summary>An ended fes as the player received it, with what it paid.</summary>
/// <param name="EventPoint">The player's points after it.</param>
/// <param name="AddEventPoint">What it paid, bonuses included.</param>
/// <param name="MemberCountBonus">Part of the first row of points.</param>
internal sealed record FesResultView(
    int PromoterId,
    string PromoterName,
    int MusicId,
    int FesLevel,
    string FesName,
    int PlaceId,
    int Tension,
    int MaxTension,
    int EventPoint,
    int EventPointTotal,
    int AddEventPoint,
    int FinishBonus,
    int FriendBonus,
    int PromoterBonus,
    int EventSpBonus,
    int MemberCountBonus,
    IEnumerable<FesMemberView> MemberList);

/// <param name="EffectType">0 a hit, 1 a critical; 10 and 11 the same once the gauge is in its final phase.</param>
internal sealed record AttackHitView(int AddTension, int EffectType);

/// <param name="Pos">0 to 4 the unit's slots, 5 the guest's leader card.</param>
internal sealed record AttackCardView(int CardId, int Pos, IEnumerable<AttackHitView> AttackResult);

/// <param name="UserDeck">Six cards, the leader's first; their hits add up to the gain.</param>
internal sealed record AttackView(
    IEnumerable<AttackCardView> UserDeck, int BeforeTension, int AfterTension, int MaxTension, int AddGrowthPoint);

internal sealed record RaidMyPageData(RaidUserView UserRaidData);

internal sealed record RaidListData(RaidUserView UserRaidData, FesListView UserFesData);

internal sealed record RaidDetailData(RaidUserView UserRaidData, FesView EventRaidData);

internal sealed record RaidAttackData(RaidUserView UserRaidData, FesView EventRaidData, AttackView UserEventRaidData);

internal sealed record RaidResultData(
    RaidUserView UserRaidData, IEnumerable<FesResultView> EventRaidResult, FesListView UserFesData);

/// <param name="RaidData">One of the records above.</param>
internal sealed record RaidState(object RaidData);

/// <summary>The raid's top and its results tell the event's missions too, whose goals are the event's points.</summary>
internal sealed record RaidTopState(object RaidData, IEnumerable<SongMission> MissionList);

/// <summary>An attack also gives lesson points.</summary>
internal sealed record RaidItemState(object RaidData, IEnumerable<ItemCount> UserItemList);
