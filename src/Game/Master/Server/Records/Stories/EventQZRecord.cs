/*
 * Holds one event row and tells whether the event is shown and whether it is open. OnRead prepares
 * two windows: appearDate to disAppearDate for showing, startTime to endTime for opening. isAppear
 * and isOpen test them against Work.currentTime, while the Validate methods take the time from the
 * caller.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Master;

/// <summary>An event. It is shown, and within that open, for a window whose end is excluded.</summary>
public sealed class EventQZRecord : DatedRecord
{
    public const int FormatVersion = 3;

    [Stored] internal int event_id;
    [Stored] public int kind;
    [Stored] internal string event_name = "";
    [Stored] public string description = "";
    [Stored] internal string event_point_name = "";
    [Stored] internal int shop_item_id;
    [Stored] internal int gacha_item_id;
    [Stored] internal int mds_id;
    [Stored] internal int banner_id;
    [Stored] internal int mission_sheet_id;
    [Stored] internal int shop_group_id;
    [Stored] internal int gacha_layout_id;
    [Stored] internal int[] ranking_id_list = [];
    [Stored] internal int start_scenario_id;
    [Stored] internal int end_scenario_id;
    [Stored] internal string appear_date = "";
    [Stored] internal string disappear_date = "";
    [Stored] internal string start_time = "";
    [Stored] internal string end_time = "";

    public override int Key => event_id;
    public int eventId => event_id;
    public string eventName => event_name;
    public string eventPointName => event_point_name;
    public int shopItemId => shop_item_id;
    public int gachaItemId => gacha_item_id;
    public int mdsId => mds_id;
    public int bannerId => banner_id;
    public int missionSheetId => mission_sheet_id;
    public int shopGroupId => shop_group_id;
    public int gachaLayoutId => gacha_layout_id;
    public int[] rankingIdList => ranking_id_list;
    public int startScenarioId => start_scenario_id;
    public int endScenarioId => end_scenario_id;

    public DateTime disAppearDate { get; private set; }
    public DateTime startTime { get; private set; }
    public DateTime endTime { get; private set; }

    /// <summary>
    /// Evaluated at each read, so two reads can differ; where several answers must agree, take one
    /// time and pass it to the Validate methods.
    /// </summary>
    public bool isAppear => ValidateAppearTime(Work.currentTime);
    public bool isOpen => ValidateOpenTime(Work.currentTime);

    protected override string appearDateText => appear_date;

    /// <summary>
    /// Replaces the base check, which knows only the release date, so that callers of ValidateTime
    /// also lose the event at disAppearDate.
    /// </summary>
    public override bool ValidateTime(DateTime time) => ValidateAppearTime(time);

    /// <summary>
    /// A window from 10:00 to 12:00 passes at 10:00 and fails at 12:00, so an event that appears at
    /// 12:00 does not overlap it.
    /// </summary>
    public bool ValidateAppearTime(DateTime time) => appearDate <= time && time < disAppearDate;

    /// <summary>
    /// Tests the opening window alone; that it lies within the showing window rests on the data and
    /// is not checked here.
    /// </summary>
    public bool ValidateOpenTime(DateTime time) => startTime <= time && time < endTime;

    protected override void OnRead()
    {
        // The base parses appearDate, the start of the showing window.
        base.OnRead();
        disAppearDate = ParseDate(disappear_date);
        startTime = ParseDate(start_time);
        endTime = ParseDate(end_time);
    }
}
