using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>Which stories a player may read, which wait for a choice, and what reading one pays.</summary>
internal static class Stories
{
    /// <summary>The story's own bits; the bits above them are the game's.</summary>
    public const int ReleaseInfoMask = 0x0FFFFFFF;

    /// <summary>The game's bit for a story that the player gave up because it would not start.</summary>
    public const int AbandonedBit = 0x10000000;

    /// <summary>How many stories a live offers at most.</summary>
    public const int MaxOffered = 3;

    /// <summary>How long after one story happened at home the next may.</summary>
    public static readonly TimeSpan HappeningInterval = TimeSpan.FromMinutes(30);

    /// <summary>The time of the next story at home while none waits to happen there.</summary>
    public static readonly DateTimeOffset NeverHappening = new(9999, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public enum Status
    {
        Locked = 0,
        Offered = 1,
        OfferedAgain = 2,
        Unread = 3,
        Read = 4,
    }

    public static Status StatusOf(this Career career, int scenarioId)
    {
        var player = career.Player;
        if (player.Stories.ContainsKey(scenarioId))
        {
            return Status.Read;
        }

        if (career.OpenRow(scenarioId) is not { } row)
        {
            return Status.Locked;
        }

        if (row.Happen == "" || player.HappenedStories.Contains(scenarioId))
        {
            return Status.Unread;
        }

        if (player.OfferedStories.Contains(scenarioId))
        {
            return player.TimesOffered.GetValueOrDefault(scenarioId) > 1 ? Status.OfferedAgain : Status.Offered;
        }

        return Status.Locked;
    }

    public static IEnumerable<StoryState> DescribeStories(this Career career) =>
        from row in career.Tables.Stories.Values
        let record = career.Player.Stories.GetValueOrDefault(row.ScenarioId)
        select new StoryState(
            row.ScenarioId,
            (int)career.StatusOf(row.ScenarioId),
            record?.ReleaseInfo ?? 0,
            record?.FirstRead ?? career.Player.LastLogin,
            record?.ReadCount ?? 0,
            row.Auto);

    /// <summary>Whether the story it follows has been read, so that it is open or waits to happen.</summary>
    public static bool OpensAfter(this Career career, int scenarioId) => career.OpenRow(scenarioId) != null;

    /// <summary>
    /// When a visit at home may next bring a story: once the interval has passed, if a story waits to happen there;
    /// never while none does, so that the home offers nothing that cannot happen.
    /// </summary>
    public static DateTimeOffset DescribeNextHappening(this Career career) =>
        WaitingToHappen(career, StoryRow.AtHome).Any() ? career.Player.NextHappening : NeverHappening;

    /// <summary>
    /// After a cleared live, offers up to three of the stories that a live makes happen, the live unit's own idols'
    /// first, unless an offer still waits for the player's choice.
    /// </summary>
    public static void OfferAfterLive(this Career career, IEnumerable<int> unitActorIds)
    {
        var player = career.Player;
        if (player.OfferedStories.Count > 0)
        {
            return;
        }

        var unit = unitActorIds.ToHashSet();
        var offered = WaitingToHappen(career, StoryRow.AfterLive)
            .OrderBy(row => unit.Contains(career.Tables.Scenarios[row.ScenarioId].ActorId) ? 0 : 1)
            .ThenBy(row => row.ScenarioId)
            .Take(MaxOffered);
        foreach (var row in offered)
        {
            player.OfferedStories.Add(row.ScenarioId);
            player.TimesOffered[row.ScenarioId] = player.TimesOffered.GetValueOrDefault(row.ScenarioId) + 1;
        }
    }

    /// <summary>The player chose one of the offered stories: it waits to be read, and the others are passed over.</summary>
    public static void Choose(this Career career, int scenarioId)
    {
        var player = career.Player;
        if (!player.OfferedStories.Contains(scenarioId))
        {
            throw ApiException.Refused("That story is not on offer.");
        }

        player.OfferedStories.Clear();
        player.HappenedStories.Add(scenarioId);
    }

    /// <summary>The tutorial's live brings the first talk with the idols, which plays by itself on the way home.</summary>
    public static void HappenAfterTutorialLive(this Career career) =>
        career.Player.HappenedStories.UnionWith(
            WaitingToHappen(career, StoryRow.AfterTutorialLive).Select(row => row.ScenarioId).ToList());

    /// <summary>A visit at home brings the first story that waits to happen there, once the interval has passed.</summary>
    /// <returns>Whether a story happened.</returns>
    public static bool HappenAtHome(this Career career)
    {
        var player = career.Player;
        if (career.Now < player.NextHappening)
        {
            return false;
        }

        if (WaitingToHappen(career, StoryRow.AtHome).FirstOrDefault() is not { } row)
        {
            return false;
        }

        player.HappenedStories.Add(row.ScenarioId);
        player.NextHappening = career.Now + HappeningInterval;
        return true;
    }

    /// <summary>
    /// Marks a story read and pays what its script granted, by position in the story's list or by a reward id that
    /// the list holds. The first reading brings the first reward; every other reward is paid once, however often the
    /// story is read. A story given up with the abandoned bit counts as read, so that it no longer starts by itself,
    /// but pays nothing and is not counted as a reading.
    /// </summary>
    /// <returns>What was paid now.</returns>
    public static List<Reward> Finish(
        this Career career, int scenarioId, int[] rewardPositions, int[] rewardIds, int releaseInfo)
    {
        var tables = career.Tables;
        var status = career.StatusOf(scenarioId);
        if (!tables.Scenarios.TryGetValue(scenarioId, out var story) || status is not (Status.Unread or Status.Read))
        {
            throw ApiException.Refused("That story is not open yet.");
        }

        int[] byId = [.. rewardIds.Select(id => Array.IndexOf(story.Rewards, id))];
        if (rewardPositions.Concat(byId).Any(position => position < 0 || position >= story.Rewards.Length))
        {
            throw ApiException.Refused("That story has no such reward.");
        }

        rewardPositions = [.. rewardPositions.Union(byId)];

        bool isAbandoned = (releaseInfo & AbandonedBit) != 0;
        if (isAbandoned && rewardPositions.Length > 0)
        {
            throw ApiException.Refused("A story that was given up pays nothing.");
        }

        var record = career.Player.Stories.GetValueOrDefault(scenarioId);
        bool isFirstReading = !isAbandoned && (record?.ReadCount ?? 0) == 0;
        List<int> paying = isFirstReading && story.FirstRewardId > 0 ? [story.FirstRewardId] : [];
        record ??= career.Player.Stories[scenarioId] = new StoryRecord(career.Now);
        career.Player.HappenedStories.Remove(scenarioId);
        record.ReleaseInfo = releaseInfo & (ReleaseInfoMask | AbandonedBit);
        if (isAbandoned)
        {
            return [];
        }

        record.ReadCount++;
        foreach (int position in rewardPositions.Where(record.PaidRewards.Add))
        {
            paying.Add(story.Rewards[position]);
        }

        List<Reward> paid = [.. paying.SelectMany(id => tables.Rewards.GetValueOrDefault(id)?.Reward ?? [])];
        paid.ForEach(career.Grant);
        return paid;
    }

    /// <summary>
    /// Checks a nickname that a story reports its idol to have chosen for the player: the story must be the idol's
    /// own, her nickname one of those that the story offers, and the idol the player's.
    /// </summary>
    /// <returns>The idol whose nickname the story changed, or null when it changed none.</returns>
    public static Idol? NicknamedIdol(this Career career, int scenarioId, int actorId, int nicknameId)
    {
        if (actorId == 0 && nicknameId == 0)
        {
            return null;
        }

        var offered = career.Tables.Stories.GetValueOrDefault(scenarioId)?.Nicknames ?? [];
        if (career.Tables.Scenarios.GetValueOrDefault(scenarioId)?.ActorId != actorId || !offered.Contains(nicknameId)
            || !career.Player.Idols.TryGetValue(actorId, out var idol))
        {
            throw ApiException.Refused("That story gives no such nickname.");
        }

        return idol;
    }

    /// <summary>The story's row when the story it follows has been read.</summary>
    private static StoryRow? OpenRow(this Career career, int scenarioId) =>
        career.Tables.Stories.GetValueOrDefault(scenarioId) is { } row
            && (row.After == 0 || career.Player.Stories.ContainsKey(row.After))
                ? row
                : null;

    /// <summary>The open stories of one kind of happening that are neither read, nor on offer, nor waiting.</summary>
    private static IEnumerable<StoryRow> WaitingToHappen(Career career, string happen) =>
        from row in career.Tables.Stories.Values
        where row.Happen == happen && career.StatusOf(row.ScenarioId) == Status.Locked
            && career.OpenRow(row.ScenarioId) != null && career.Tables.Scenarios.ContainsKey(row.ScenarioId)
        orderby row.ScenarioId
        select row;
}
