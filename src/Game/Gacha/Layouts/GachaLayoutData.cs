using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Gacha;

/// <summary>One page of the gacha screen: a banner with its draw buttons.</summary>
public class GachaLayoutData : IBaseDataListItem, IRecordKey, IRecordLimitedTime, IExportable
{
    /// <summary>The layout type in which the player picks an idol, and each idol has her own buttons.</summary>
    public const int kSelectLayout = 2;

    [AnswerKey] public int id;
    [AnswerKey] public int layout_type;

    /// <summary>How many draws a select layout allows in all; 0 for no limit.</summary>
    [AnswerKey] public int type_value;
    [AnswerKey] public int count;
    [AnswerKey] public DateTime start_time;
    [AnswerKey] public DateTime end_time;
    [AnswerKey] public int priority;

    /// <summary>The period text: empty shows the end time, "@" shows no limit.</summary>
    [AnswerKey] public string? description;

    [AnswerKey("button")] public GachaLayoutButtonList buttonList { get; } = new();

    public int Key => id;

    public bool ValidateTime(DateTime time) => start_time <= time && time < end_time;

    public void Import(CommandResult result) => AnswerKeys.Import(this, result);

    public Dictionary<string, object?> Export() =>
        AnswerKeys.Export(this, "id", "start_time", "end_time", "priority", "button", "description");
}

public class GachaLayoutList : ReplacedDataList<GachaLayoutData>;
