using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>
/// The next reward of an event's points: the event-point mission of the event's sheet with the lowest goal that the
/// player has not reached yet. Such a mission keeps its goal, in points, in its kind.
/// </summary>
public static class EventNextMission
{
    public const int kCategoryEventPoint = 5001;

    private const string kNoneColor = "#8C8FA6";

    public static MissionRecord? Find(int missionSheetId) =>
        Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_OPEN)
            .Select(mission => mission.master)
            .OfType<MissionRecord>()
            .Where(record => record.info_type >= 1 && record.missionSheetId == missionSheetId
                && record.category == kCategoryEventPoint)
            .OrderBy(record => record.kind)
            .FirstOrDefault();

    /// <summary>The points still to earn, or none, in grey, when every goal is reached.</summary>
    public static string PointText(MissionRecord? next, int eventPointTotal) => next != null
        ? Lang.Format(Lang.Unit.Point, next.kind - eventPointTotal)
        : $"<color={kNoneColor}>{Lang.Format(Lang.Unit.Point, Lang.Get(Lang.Unit.None))}</color>";

    public static string NameText(MissionRecord? next) => next?.name ?? Lang.Get(Lang.Unit.None);
}
