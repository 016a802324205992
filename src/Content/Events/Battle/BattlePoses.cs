using Solvaren.Game.Events;

namespace Solvaren.Content.Events;

/// <summary>Where the battle unit stands back stage after a battle, and how each idol poses: two of each outcome.</summary>
internal static class BattlePoses
{
    private const float Gap = 0.66f;

    // The camera of the studio, above the idols' waists, so that their feet stand low on the page and the rank's
    // word over them clears their heads.
    private static readonly Vector3 s_camera = new(0, 1.2f, 6);
    private static readonly Vector3 s_cameraTurn = new(0, 180, 0);

    public static EventQZBattleResultPoseSettings Settings()
    {
        var settings = new EventQZBattleResultPoseSettings { Name = "EventQZBattleResultPoseSettings" };
        settings.list =
        [
            // A win: the centre steps forward in a V, each striking a pose of her own.
            Pose(isWin: true, [1, 2, 3, 4, 5], depth: place => -0.25f * Math.Abs(place - 2), turn: 12),
            Pose(isWin: true, [4, 1, 5, 2, 3], depth: place => 0.1f * (place % 2), turn: 6),

            // A loss: a loose row a step back, turned a little aside.
            Pose(isWin: false, [6, 7, 8, 9, 10], depth: place => -0.3f - 0.05f * (place % 2), turn: -8),
            Pose(isWin: false, [8, 6, 10, 7, 9], depth: place => -0.2f * Math.Abs(place - 2), turn: 18),
        ];
        return settings;
    }

    /// <param name="turn">How far, in degrees, the outer idols turn towards the middle.</param>
    private static EventQZBattleResultPoseSettings.Data Pose(bool isWin, int[] poses, Func<int, float> depth, float turn) =>
        new()
        {
            isWin = isWin,
            actionIdList = poses,
            actorPosition = [.. Enumerable.Range(0, poses.Length).Select(place => new Vector3((2 - place) * Gap, 0, depth(place)))],
            actorRotation = [.. Enumerable.Range(0, poses.Length).Select(place => new Vector3(0, (place - 2) * turn, 0))],
            cameraPosition = s_camera,
            cameraRotation = s_cameraTurn,
        };
}
