namespace Solvaren.Server.Players;

/// <summary>
/// The stages of the tutorial, of which only this server moves a player on. The game sends its help flags in the low
/// six decimal digits of the same number, so a stage is always a whole million.
/// </summary>
internal static class TutorialStages
{
    /// <summary>The opening story, in which the producer gives a name.</summary>
    public const int Start = 1_000_000;

    /// <summary>Choosing the first two idols.</summary>
    public const int NameEntry = 10_000_000;

    /// <summary>The tutorial's live.</summary>
    public const int ActorSelect = 20_000_000;

    /// <summary>The live has been played; the first talk with the idols follows it.</summary>
    public const int FirstRhythm = 30_000_000;

    /// <summary>The first talk has been read; the home leads to the missions.</summary>
    public const int FirstCommunity = 40_000_000;

    /// <summary>The first mission reward has been received; the home leads to the presents.</summary>
    public const int FirstMission = 50_000_000;

    /// <summary>The first presents have been received; the home leads to the dressing room.</summary>
    public const int FirstPresent = 60_000_000;

    /// <summary>An idol has been dressed for the home.</summary>
    public const int GetDressed = 70_000_000;

    public const int End = 90_000_000;

    /// <summary>The help flags fit below a stage.</summary>
    public const int Range = 1_000_000;

    public static bool IsStage(int step) => step is >= Start and <= End && step % Range == 0;
}
