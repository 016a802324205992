/*
 * Lists a player's presents and pays them out through Career. Whether a present still waits is
 * worked out from its received time and its limit whenever it is asked, so taking one needs no
 * more than a grant and a received time. List filters, sorts and pages the waiting presents and
 * returns the received ones beside them. Receive moves presents from the first of these lists to
 * the second.
 */
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Presents;

/// <summary>
/// A player's present box. A present is paid once, when it is taken; one that would push an item over what can be
/// held stays in the box. One that has run out is no longer offered.
/// </summary>
internal sealed class PresentBox(Career career)
{
    /// <summary>What the box is said to hold at most.</summary>
    public const int Capacity = 1000;

    private const int JewelId = 1;
    private const int FreeJewelId = 4;
    private const int LessonPointsId = 2;

    /// <summary>The kinds of present that the box can show alone.</summary>
    public enum Filter
    {
        All,
        Jewels,
        Cards,
        LessonPoints,
        Items,
        Other,
    }

    public enum Sort
    {
        Newest,
        Oldest,
        LatestLimit,
        EarliestLimit,
    }

    /// <summary>
    /// A present without a limit compares as false against the clock, and the negation keeps it;
    /// written as Limit &gt; Now, the test would drop it. A limit equal to the current time has
    /// already run out. The query is lazy and looks at the presents afresh at each use.
    /// </summary>
    private IEnumerable<Present> Waiting =>
        career.Player.Presents.Where(present => present.Received == null && !(present.Limit <= career.Now));

    public int WaitingCount => Waiting.Count();

    public PresentListAnswer List(int offset, int limit, Filter filter, Sort sort)
    {
        // Made into an array before paging, since its full length is returned too: 25 matches with
        // offset 20 and limit 10 give 5 presents and a count of 25.
        Present[] shown = [.. Order(Waiting.Where(present => Passes(present, filter)), sort)];
        // The received presents share the offset and limit, but neither the filter nor the sort.
        var received = career.Player.Presents.Where(present => present.Received != null)
            .OrderByDescending(present => present.Received)
            .Skip(offset)
            .Take(limit);
        return new PresentListAnswer(
            [.. shown.Skip(offset).Take(limit).Select(Describe)],
            [.. received.Select(Describe)],
            PresentMax: Capacity,
            FilterPresentMax: shown.Length);
    }

    /// <summary>Pays each waiting present named; one named twice, taken already or unknown pays nothing.</summary>
    public PresentsTaken Receive(IEnumerable<long> serials)
    {
        var taken = new List<Present>();
        foreach (long serial in serials.Distinct())
        {
            var present = Waiting.FirstOrDefault(each => each.Serial == serial);
            // Only items are tested for room. One that does not fit is passed over unmarked, so it
            // can be taken later while its limit lasts, and the loop goes on to the next.
            if (present == null || (present.Reward.Kind == RewardKind.Item && !career.Fits(present.Reward.Id, present.Reward.Num)))
            {
                continue;
            }

            career.Grant(present.Reward);
            present.Received = career.Now;
            taken.Add(present);
        }

        PresentState[] Of(params RewardKind[] kinds) =>
            [.. taken.Where(present => kinds.Contains(present.Reward.Kind)).Select(Describe)];
        RewardKind[] own = [RewardKind.Card, RewardKind.Dress, RewardKind.Accessory];
        return new PresentsTaken(
            Of(RewardKind.Card),
            Of(RewardKind.Dress),
            Of(RewardKind.Accessory),
            [.. taken.Where(present => !own.Contains(present.Reward.Kind)).Select(Describe)]);
    }

    private static bool Passes(Present present, Filter filter)
    {
        var reward = present.Reward;
        bool isItem = reward.Kind == RewardKind.Item;
        // The "or" joins the two ids inside the pattern, so the item kind is required for both.
        bool isJewel = isItem && reward.Id is JewelId or FreeJewelId;
        bool isLesson = isItem && reward.Id == LessonPointsId;
        return filter switch
        {
            Filter.Jewels => isJewel,
            Filter.Cards => reward.Kind == RewardKind.Card,
            Filter.LessonPoints => isLesson,
            Filter.Items => isItem && !isJewel && !isLesson,
            Filter.Other => !isItem && reward.Kind != RewardKind.Card,
            _ => true,
        };
    }

    private static IEnumerable<Present> Order(IEnumerable<Present> presents, Sort sort) => sort switch
    {
        Sort.Oldest => presents.OrderBy(present => present.Serial),
        Sort.LatestLimit => presents.OrderByDescending(LimitOf).ThenByDescending(present => present.Serial),
        Sort.EarliestLimit => presents.OrderBy(LimitOf).ThenByDescending(present => present.Serial),
        _ => presents.OrderByDescending(present => present.Serial),
    };

    /// <summary>
    /// No limit counts as the furthest one, so such presents come first under LatestLimit and last
    /// under EarliestLimit.
    /// </summary>
    private static DateTimeOffset LimitOf(Present present) => present.Limit ?? DateTimeOffset.MaxValue;

    private static PresentState Describe(Present present) => new(
        present.Serial,
        SenderId: 0,
        (int)present.Reward.Kind,
        present.Reward.Id,
        present.Reward.Num,
        present.Body,
        LimitDateTime: present.Limit ?? PresentState.NoLimit,
        OpenDateTime: present.Received,
        present.Created);
}
