/*
 * Holds one mission row, tied to its sheet by mission_sheet_id. OnRead turns the stored texts into
 * their usable form, so startTime, endTime and the line breaks of description are ready only after
 * it has run.
 */
namespace Solvaren.Game.Master;

/// <summary>A mission on a mission sheet.</summary>
public sealed class MissionRecord : BaseRecord, IRecordLimitedTime
{
    public const int FormatVersion = 5;

    [Stored] internal int mission_id;
    [Stored] internal int mission_sheet_id;
    [Stored] internal int order_no;
    [Stored] public int category;
    [Stored] public int kind;
    [Stored] public int info_type;
    [Stored] internal int clear_point;
    [Stored] internal int reward_id;
    [Stored] internal string start_time = "";
    [Stored] internal string end_time = "";
    [Stored] public string link = "";
    [Stored] public string name = "";
    [Stored] public string description = "";
    [Stored] internal int move_id;
    [Stored] internal string achievement_id = "";
    [Stored] public int priority;

    public override int Key => mission_id;
    public int missionId => mission_id;
    public int missionSheetId => mission_sheet_id;
    public int orderNo => order_no;
    public int clearPoint => clear_point;
    public int rewardId => reward_id;
    public int moveId => move_id;
    public string achievementId => achievement_id;

    public DateTime startTime { get; private set; }
    public DateTime endTime { get; private set; }

    /// <summary>
    /// Compares the start alone, which is included; endTime takes no part in the answer.
    /// </summary>
    public bool ValidateTime(DateTime time) => startTime <= time;

    protected override void OnRead()
    {
        // Overwrites the stored field itself. The name is left alone and keeps any marker it
        // holds.
        description = description.Replace(kLineMarker, "\n");
        startTime = ParseDate(start_time);
        // The latest possible date is passed as the second argument, for ParseDate to use when it
        // has no end date to give.
        endTime = ParseDate(end_time, DateTime.MaxValue);
    }
}
