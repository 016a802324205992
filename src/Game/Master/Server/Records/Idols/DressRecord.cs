/*
 * Holds one dress row keyed by dress_id and exposes its columns read-only, with the release check
 * inherited from DatedRecord.
 */
namespace Solvaren.Game.Master;

/// <summary>A dress of one idol.</summary>
public sealed class DressRecord : DatedRecord
{
    public const int FormatVersion = 7;

    [Stored] internal int dress_id;
    [Stored] internal int series_id;
    [Stored] public string name = "";
    [Stored] public string description = "";
    [Stored] internal int costume_type;
    [Stored] internal int actor_id;
    [Stored] internal int multi_type;
    [Stored] internal int asset_id;
    [Stored] internal int wear_action_id;
    [Stored] internal int gacha_action_id;
    [Stored] internal int icon_id;
    [Stored] internal string appear_date = "";

    public override int Key => dress_id;
    public int dressId => dress_id;
    public int seriesId => series_id;
    /// <summary>
    /// The same column that AccessoryRecord exposes as costumeType.
    /// </summary>
    public int type => costume_type;
    public int actorId => actor_id;
    public int assetId => asset_id;
    public int wearActionId => wear_action_id;
    public int gachaActionId => gacha_action_id;
    public int iconId => icon_id;

    /// <summary>
    /// DatedRecord.OnRead parses this into appearDate, which the inherited ValidateTime compares
    /// with the given time; the release moment itself counts as valid.
    /// </summary>
    protected override string appearDateText => appear_date;
}
