using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

/// <summary>One story as the player's list gives it.</summary>
/// <param name="Status">0 locked, 1 offered for a choice, 2 offered again, 3 unread, 4 read.</param>
/// <param name="ReleaseInfo">
/// The story's own bits of what the player has opened in it, and bit 28 when the player gave it up.
/// </param>
internal sealed record StoryState(
    int ScenarioId, int Status, int ReleaseInfo, DateTimeOffset ReleaseDate, int ReadCount, bool AutoFlag);

/// <summary>One thing paid, as the story's result shows it.</summary>
internal sealed record PaidReward(int Kind, int Id, int Num);

/// <summary>
/// A story's end: the state that it changed, the story list, what it paid now, whether this first reading opened
/// a story that follows it, when a story may happen at home now that this one is read, and the tutorial's step,
/// which the first talk moves on.
/// </summary>
internal sealed record FinishedStory : Progress
{
    public FinishedStory(
        Progress progress, IEnumerable<StoryState> stories, IEnumerable<PaidReward> paid, bool hasOpened,
        DateTimeOffset nextHappening, int tutorialStep)
        : base(progress)
    {
        ScenarioList = stories;
        RewardList = paid;
        LotteryAddFlag = hasOpened;
        ScenarioEnableDate = nextHappening;
        TutorialStep = tutorialStep;
    }

    [JsonPropertyOrder(1)] public IEnumerable<StoryState> ScenarioList { get; }
    [JsonPropertyOrder(1)] public IEnumerable<PaidReward> RewardList { get; }
    [JsonPropertyOrder(1)] public bool LotteryAddFlag { get; }
    [JsonPropertyOrder(1)] public DateTimeOffset ScenarioEnableDate { get; }
    [JsonPropertyOrder(1)] public int TutorialStep { get; }
}

/// <summary>The story list alone, after a choice among the offered stories.</summary>
internal sealed record StoriesState(IEnumerable<StoryState> ScenarioList);

/// <summary>The story list after a visit at home, and when the next visit may bring a story.</summary>
internal sealed record HappenedState(IEnumerable<StoryState> ScenarioList, DateTimeOffset ScenarioEnableDate);

/// <summary>A live's end as the game state takes it: no live is open, and the stories that the live offered.</summary>
internal sealed record ClosedLiveState(bool RhythmGameUnfinished, IEnumerable<StoryState> ScenarioList);
