/*
 * Checks the content tables against each other: ids lead to rows, server keys are distinct,
 * experience curves have no gaps, and the cards cover what the game can ask of them. Rows gathers
 * the records of a type from the server and asset tables alike, and Links compares the ids in one
 * type with the keys of another. Links does not assert but adds to m_faults, so NoIdDangles must
 * end by checking that list, and one run reports all its dangling ids. The gesture test alone
 * works on rows made by hand.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Tables;

/// <summary>The tables must agree with each other, since the game passes over a dangling id in silence.</summary>
public sealed class TableAgreementTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> m_faults = [];

    [Fact]
    public void NoIdDangles()
    {
        Links<CardRecord, ActorRecord>(row => [row.actorId]);
        Links<CardRecord, SkillRecord>(row => [row.skillId]);
        Links<CardRecord, LeaderSkillRecord>(row => [row.leaderSkillId]);
        // The key is built from 1 and the card's rank, so this asks only that the rank has that
        // one row; the rest of the curve is checked in EveryLevelBeginsWhereTheLastEnds.
        Links<CardRecord, SkillLevelExpRecord>(row => [SkillLevelExpRecord.GetKey(1, row.skillRank)]);
        Links<SkillRecord, SkillEffectRecord>(row => [row.skillEffectId]);
        Links<LeaderSkillRecord, SkillEffectRecord>(row => [row.skillEffectId]);
        Links<AppealSkillRecord, SkillEffectRecord>(row => [row.skillEffectId]);
        Links<AppealSkillRecord, ActorRecord>(row => [row.actorId]);
        Links<ActorRecord, GiftGroupRecord>(row => [.. row.favoriteGiftGroups, .. row.hateGiftGroups]);
        // Dress ids are worked out from the actor's id: actor 3 needs dresses 103 and 203.
        Links<ActorRecord, DressRecord>(row => [100 + row.actorId, 200 + row.actorId]);
        Links<DressRecord, ActorRecord>(row => [row.actorId]);
        Links<AccessoryRecord, ActorRecord>(row => [row.actorId]);
        Links<GiftGroupRecord, ItemRecord>(row => row.itemIds);
        // The kind of a reward entry decides which table its id belongs to, so each kind is picked
        // out and checked against its own table.
        Links<RewardRecord, ItemRecord>(row => Granted(row, CSDEF.REWARD.REWARD_KIND_ITEM));
        Links<RewardRecord, CardRecord>(row => Granted(row, CSDEF.REWARD.REWARD_KIND_CARD));
        Links<RewardRecord, GameAchievementRecordcs>(row => Granted(row, CSDEF.REWARD.REWARD_KIND_GAME_ACHIEVEMENT));
        Links<MissionRecord, MissionSheetRecord>(row => [row.missionSheetId]);
        Links<MissionRecord, RewardRecord>(row => [row.rewardId]);
        // The target is a music id only on sheets of the music type; other sheets give no ids to
        // check.
        Links<MissionSheetRecord, MusicRecord>(row =>
            row.missionType == CSDEF.MISSION.TYPE_MUSIC ? [row.targetId] : []);
        Links<RozororuvLiveMusicRecord, MusicRecord>(row => [row.rozororuvId]);
        Links<UserLevelExpRecord, UserLevelStatusRecord>(row => [row.level]);
        Links<TrustLevelExpRecord, ActorLevelBonusMaster.Data>(row => [row.level]);
        Links<MusicRecord, MusicLevelScoreCoefficientMaster.Data>(row =>
            row.setting_list.Select(each => each.musicLevel));
        Links<ActorCoordinateMaster.Data, DressRecord>(row => ForEveryIdol([row.dressId]));
        Links<ActorCoordinateMaster.Data, AccessoryRecord>(row =>
            ForEveryIdol([.. row.defaultAccessoryId, .. row.accessoryId]));
        Links<TitleNameMaster.Data, GameAchievementRecordcs>(row => [row.achievementId]);
        Links<StudioRow, GameAchievementRecordcs>(row => [row.gameAchievementId]);
        Links<HomeGroundMaster.Data, GameAchievementRecordcs>(row => [row.achievementId]);
        Links<LoadingSerifMaster.Data, ActorRecord>(row => [row.actorIdFirst, row.actorIdSecond]);
        Links<ActorComposeMaster.Data, ActorAssetMaster.Data>(row => row.head.Select(head => head.assetId));
        Links<ActorMotionPersonMaster.Data, ActorMotionGroupMaster.Data>(row => [row.motionId]);
        Links<ActorMotionGroupMaster.Data, ActorMotionMaster.Data>(row => row.info.Select(step => step.motionId));
        Links<ActorFacialPersonMaster.Data, ActorFacialGroupMaster.Data>(row => [row.facialId]);
        Links<ActorFacialGroupMaster.Data, ActorFacialCustomMaster.Data>(row => row.info.Select(step => step.facialId));
        Links<ActorFacialCustomMaster.Data, ActorFacialMaster.Data>(row =>
            [row.baseEyeblow, row.baseEye, row.baseMouth]);
        Links<ActorActionNormalMaster.Data, ScenarioListMiniMaster.Data>(row => [row.miniScenarioId]);
        Links<ScenarioListMiniMaster.Data, ScenarioListMiniInformationMaster.Data>(row => [row.masterId]);

        Assert.Empty(m_faults);
    }

    /// <summary>
    /// Keys are compared within one table at a time, so two tables may use the same key.
    /// </summary>
    [Fact]
    public void NoServerRowHidesAnother() =>
        Assert.All(ServerTables.All.Values, rows => Assert.Distinct(rows.Select(row => row.Key)));

    [Fact]
    public void EveryLevelBeginsWhereTheLastEnds()
    {
        AssertUnbroken(Rows<UserLevelExpRecord>().Select(row => (row.expBase, row.expNext)));
        AssertUnbroken(Rows<CardLevelExpRecord>().Select(row => (row.expBase, row.expNext)));
        AssertUnbroken(Rows<TrustLevelExpRecord>().Select(row => (row.expBase, row.expNext)));
        // The curves of all ranks lie in one table and each begins again at 0, so they must be
        // split by rank before the check.
        Assert.All(
            Rows<SkillLevelExpRecord>().GroupBy(row => row.rank),
            curve => AssertUnbroken(curve.Select(row => (row.expBase, row.expNext))));
    }

    [Fact]
    public void TheCardsCoverEveryIdolRarityAndSkillAction()
    {
        CardRecord[] cards = Rows<CardRecord>();
        // Follows each card to its skill and on to the effect, so an action counts only if a card
        // can bring it into play, not merely because an effect row lists it.
        IEnumerable<int> actions =
            from card in cards
            join skill in Rows<SkillRecord>() on card.skillId equals skill.skillId
            join effect in Rows<SkillEffectRecord>() on skill.skillEffectId equals effect.skillEffectId
            from action in new[] { effect.skillAction1, effect.skillAction2, effect.skillAction3 }
            select action;

        Assert.All(CastMember.All, idol => Assert.True(cards.Count(card => card.actorId == idol.Id) >= 3));
        Assert.Equal([1, 2, 3, 4, 5], cards.Select(card => card.rarity).Distinct().Order());
        // KindMax itself is not an action: the values run from 0 to one below it. The comparison
        // is exact, so a value outside that range fails as well as a missing one.
        Assert.Equal(Enumerable.Range(0, (int)RhythmGameSkill.Action.KindMax), actions.Distinct().Order());
    }

    [Fact]
    public void TheGestureDictionaryAnswersAsTheSearchDoes()
    {
        // The answers below are positions in this array. The first row leaves actorId at 0 and
        // serves actors without rows of their own: actor 2 gets 1 and 2, while actor 9 gets 0.
        ActorMotionPersonMaster.Data[] rows =
        [
            new() { masterId = 1, motionId = 1 },
            new() { masterId = 1, actorId = 2, emotionalState = 3, motionId = 2, rate = 2 },
            new() { masterId = 1, actorId = 2, emotionalState = 7, motionId = 3 },
        ];
        var table = ActorMotionPersonMaster.Create(rows);
        var dictionary = ActorMotionPersonDictionaryMaster.Create(PersonIndexes.OfMotions(rows));

        // States 1 to 10 take in the two that have rows, 3 and 7, and those around them. The
        // dictionary may answer null where the search gives an empty list, so null is read as
        // empty.
        Assert.All(Enumerable.Range(1, 10), state =>
            Assert.Equal(table.Search(1, 2, state), dictionary.GetPersonIndices(1, 2, state) ?? []));
        Assert.Equal([1, 2], dictionary.GetPersonIndicesAll([1], 2));
        Assert.Equal([0], dictionary.GetPersonIndicesAll([1], 9));
    }

    private static T[] Rows<T>()
        where T : IRecordKey => [.. ServerTables.Rows<BaseRecord>().OfType<T>(), .. AssetTables.Rows<T>()];

    private static IEnumerable<int> Granted(RewardRecord pack, int kind) =>
        pack.reward.Where(entry => entry.kind == kind).Select(entry => entry.id);

    /// <summary>
    /// The stored number is a base to which an idol's id is added: 100 becomes 102 for idol 2, and
    /// each idol must have such a row. A 0 is dropped first, because after the addition it would no
    /// longer be seen as naming nothing.
    /// </summary>
    private static IEnumerable<int> ForEveryIdol(int[] numbers) =>
        numbers.Where(number => number != 0).SelectMany(number => CastMember.All.Select(idol => number + idol.Id));

    /// <summary>
    /// Compares each start with the end before it. Levels (0, 10), (10, 30), (30, 60) have the ends
    /// 10, 30, 60, which become 0, 10, 30 and match the starts. So the first level must start at 0,
    /// the rows must be in order, and the last end is left unchecked.
    /// </summary>
    private static void AssertUnbroken(IEnumerable<(int Start, int End)> levels) =>
        Assert.Equal(levels.Select(level => level.End).Prepend(0).SkipLast(1), levels.Select(level => level.Start));

    /// <summary>An id of 0 names nothing.</summary>
    private void Links<TFrom, TTo>(Func<TFrom, IEnumerable<int>> idsOf)
        where TFrom : IRecordKey
        where TTo : IRecordKey
    {
        // With 0 among the known keys, empty links pass. Except also drops repeats, so an id that
        // a row names twice is reported once.
        HashSet<int> known = [0, .. Rows<TTo>().Select(row => row.Key)];
        m_faults.AddRange(
            from row in Rows<TFrom>()
            from id in idsOf(row).Except(known)
            select $"{typeof(TFrom)} {row.Key} names {typeof(TTo)} {id}");
    }
}
