namespace Solvaren.Game.Master;

/// <summary>A story.</summary>
public sealed class ScenarioRecord : BaseRecord
{
    public const int FormatVersion = 4;

    [Stored] internal int scenario_id;
    [Stored] internal string file_name = "";
    [Stored] internal int actor_id;
    [Stored] public string title = "";
    [Stored] internal string date_start = "";
    [Stored] internal string date_end = "";
    [Stored] public bool once;
    [Stored] internal int story_type;
    [Stored] internal int timing_type;
    [Stored] internal int order_no;
    [Stored] public int[] rewards = [];
    [Stored] internal int first_reward_id;
    [Stored] internal string open_txt = "";
    [Stored] internal string appear_date = "";

    public override int Key => scenario_id;
    public int scenarioId => scenario_id;
    public string fileName => file_name;
    public int actorId => actor_id;
    public int storyType => story_type;
    public int timingType => timing_type;
    public int orderNo => order_no;
    public int firstRewardId => first_reward_id;
    public string openTxt => open_txt;

    /// <summary>The part of the title before its line marker, such as the episode number.</summary>
    public string titleNo => markerIndex > 0 ? title[..markerIndex] : "";

    public string titleMsg => markerIndex > 0 ? title[(markerIndex + kLineMarker.Length)..] : title;

    /// <summary>The whole title on one line; the number runs into the name, so it carries any separator.</summary>
    public string titleFull => titleNo + titleMsg;

    private int markerIndex => title.IndexOf(kLineMarker, StringComparison.Ordinal);

    public DateTime appearDate { get; private set; }

    /// <summary>Whether the story has been released by the time.</summary>
    public bool LimitedTime(DateTime time) => appearDate <= time;

    protected override void OnRead() => appearDate = ParseDate(appear_date);
}
