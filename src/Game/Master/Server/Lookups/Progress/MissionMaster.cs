/*
 * Finds missions by scanning the table that ServerMaster caches, so results keep the server's row
 * order: a search for one gives the first match or null, a search for many gives a new, possibly
 * empty array.
 */
namespace Solvaren.Game.Master;

public sealed class MissionMaster : ServerMaster<MissionRecord>
{
    public static MissionRecord? Get(int category, int kind) => GetAllFromCategory(category, kind).FirstOrDefault();

    public static MissionRecord[] GetAllFromCategory(int category) => All(row => row.category == category);

    public static MissionRecord[] GetAllFromCategory(int category, int kind) =>
        All(row => row.category == category && row.kind == kind);

    public static MissionRecord[] GetAllFromMissionSeatId(int missionSheetId) =>
        All(row => row.missionSheetId == missionSheetId);
}
