using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

// What the tutorial's commands change, each with the step that they moved the tutorial to.

/// <summary>The producer's names and the opening story read, with the step of the idol choice that follows.</summary>
internal sealed record NamedState : Progress
{
    public NamedState(Progress progress, IEnumerable<StoryState> stories, int tutorialStep)
        : base(progress)
    {
        ScenarioList = stories;
        TutorialStep = tutorialStep;
    }

    [JsonPropertyOrder(1)] public IEnumerable<StoryState> ScenarioList { get; }
    [JsonPropertyOrder(1)] public int TutorialStep { get; }
}

/// <summary>The unit of the first two idols, with the step of the live that follows.</summary>
internal sealed record ChosenUnitState(IEnumerable<DeckState> UserDeckList, int TutorialStep);

/// <summary>The state after the first mission reward or the first presents were taken.</summary>
internal sealed record TutorialProgress : Progress
{
    public TutorialProgress(Progress progress, int tutorialStep, Badges? badges = null)
        : base(progress)
    {
        TutorialStep = tutorialStep;
        Home = badges is null ? null : new BadgesState(badges);
    }

    [JsonPropertyOrder(1)] public int TutorialStep { get; }

    /// <summary>After presents only: the badges that they leave.</summary>
    [JsonPropertyOrder(1)]
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public BadgesState? Home { get; }
}

/// <summary>The idols' home outfits after the first dressing.</summary>
internal sealed record DressedState(IEnumerable<HomeOutfit> UserCoordinateList, int TutorialStep);
