namespace Solvaren.Server.Wire;

// The answers of the mission screen.

/// <summary>The missions that the screen lists; after a receive, those paid and those that it opened.</summary>
internal sealed record MissionListAnswer(IEnumerable<SongMission> MissionList);
