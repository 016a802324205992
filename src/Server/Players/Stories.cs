using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>Which stories a player may read, and what reading one pays.</summary>
internal static class Stories
{
    /// <summary>The story's own bits; the bits above them are the game's.</summary>
    public const int ReleaseInfoMask = 0x0FFFFFFF;

    public enum Status
    {
        Locked = 0,
        Unread = 3,
        Read = 4,
    }

    public static Status StatusOf(this Career career, int scenarioId)
    {
        var stories = career.Player.Stories;
        if (stories.ContainsKey(scenarioId))
        {
            return Status.Read;
        }

        return career.Tables.Stories.GetValueOrDefault(scenarioId) is { } row
            && (row.After == 0 || stories.ContainsKey(row.After))
                ? Status.Unread
                : Status.Locked;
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

    /// <summary>
    /// Marks a story read and pays what its script granted. The first reading brings the first reward; every other
    /// reward is paid once, however often the story is read.
    /// </summary>
    /// <returns>What was paid now.</returns>
    public static List<Reward> Finish(this Career career, int scenarioId, int[] rewardPositions, int releaseInfo)
    {
        var tables = career.Tables;
        if (!tables.Scenarios.TryGetValue(scenarioId, out var story) || career.StatusOf(scenarioId) == Status.Locked)
        {
            throw ApiException.Refused("That story is not open yet.");
        }

        if (rewardPositions.Any(position => position < 0 || position >= story.Rewards.Length))
        {
            throw ApiException.Refused("That story has no such reward.");
        }

        var record = career.Player.Stories.GetValueOrDefault(scenarioId);
        List<int> rewardIds = record == null && story.FirstRewardId > 0 ? [story.FirstRewardId] : [];
        record ??= career.Player.Stories[scenarioId] = new StoryRecord(career.Now);
        record.ReadCount++;
        record.ReleaseInfo = releaseInfo & ReleaseInfoMask;
        foreach (int position in rewardPositions.Where(record.PaidRewards.Add))
        {
            rewardIds.Add(story.Rewards[position]);
        }

        List<Reward> paid = [.. rewardIds.SelectMany(id => tables.Rewards.GetValueOrDefault(id)?.Reward ?? [])];
        paid.ForEach(career.Grant);
        return paid;
    }
}
