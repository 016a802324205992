/*
 * Holds one item row and tells whether the item is valid at a given time, from two dates that
 * OnRead parses out of their text columns.
 */
namespace Solvaren.Game.Master;

/// <summary>An item. Ids 1 to 4 are the currencies.</summary>
public sealed class ItemRecord : BaseRecord, IRecordLimitedTime
{
    public const int FormatVersion = 4;

    [Stored] internal int item_id;
    [Stored] public string name = "";
    [Stored] public int kind;
    [Stored] public int value;
    [Stored] public int rarity;
    [Stored] public string description = "";
    [Stored] public int icon_id;
    [Stored] internal string appear_date_time = "";
    [Stored] internal string limit_date_time = "";

    public override int Key => item_id;
    public int itemId => item_id;
    public int iconId => icon_id;

    public DateTime appearDateTime { get; private set; }
    public DateTime limitDateTime { get; private set; }

    /// <summary>
    /// Both ends are included, so the item is still valid at limitDateTime itself.
    /// </summary>
    public bool ValidateTime(DateTime time) => appearDateTime <= time && time <= limitDateTime;

    protected override void OnRead()
    {
        appearDateTime = ParseDate(appear_date_time);
        // When ParseDate yields the DateTime.MaxValue passed here, the upper check in ValidateTime
        // holds for every time.
        limitDateTime = ParseDate(limit_date_time, DateTime.MaxValue);
    }
}
