/*
 * Finds mission sheets by type, target and page in the rows that ServerMaster caches. Searches for
 * one sheet give the first match or null, the others an array that may be empty. Song sheets are
 * those of TYPE_MUSIC, whose targetId is matched against the caller's; the page lookup and the
 * count both build on that array.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

public sealed class MissionSheetMaster : ServerMaster<MissionSheetRecord>
{
    public static MissionSheetRecord? GetFromMissionType(int missionType) =>
        First(row => row.missionType == missionType);

    public static MissionSheetRecord? GetFromIdolMission(int targetId) =>
        First(row => row.missionType == CSDEF.MISSION.TYPE_IDOL && row.targetId == targetId);

    public static MissionSheetRecord[] GetNoMusicMissionSeat() =>
        All(row => row.missionType != CSDEF.MISSION.TYPE_MUSIC);

    public static MissionSheetRecord[] GetMusicMissionSeat(int targetId) =>
        All(row => row.missionType == CSDEF.MISSION.TYPE_MUSIC && row.targetId == targetId);

    /// <summary>
    /// The page is compared with the row's own page value and is not an index into the array, so
    /// gaps in the numbering do no harm.
    /// </summary>
    public static MissionSheetRecord? GetMusicMissionSeat(int targetId, int page) =>
        GetMusicMissionSeat(targetId).FirstOrDefault(row => row.page == page);

    public static int GetMusicMissionSeatCnt(int targetId) => GetMusicMissionSeat(targetId).Length;
}
