/*
 * Holds one page of missions, to which MissionRecord rows belong through their mission_sheet_id,
 * with its dates parsed by OnRead.
 */
namespace Solvaren.Game.Master;

/// <summary>A page of missions, often about one idol or song (its target).</summary>
public sealed class MissionSheetRecord : BaseRecord, IRecordLimitedTime
{
    public const int FormatVersion = 2;

    [Stored] internal int mission_sheet_id;
    [Stored] internal int target_id;
    [Stored] internal int mission_type;
    [Stored] public int page;
    [Stored] internal string start_time = "";
    [Stored] internal string end_time = "";
    [Stored] public string description = "";

    public override int Key => mission_sheet_id;
    public int missionSheetId => mission_sheet_id;
    public int targetId => target_id;
    public int missionType => mission_type;

    public DateTime startTime { get; private set; }
    public DateTime endTime { get; private set; }

    /// <summary>
    /// Compares the start alone, so endTime does not affect the answer. Before OnRead has run,
    /// startTime is DateTime.MinValue and any time passes.
    /// </summary>
    public bool ValidateTime(DateTime time) => startTime <= time;

    protected override void OnRead()
    {
        startTime = ParseDate(start_time);
        endTime = ParseDate(end_time);
    }
}
