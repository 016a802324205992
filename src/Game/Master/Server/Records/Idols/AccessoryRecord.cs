/*
 * Describes one accessory and answers whether two accessories can be worn together. The ten place
 * columns become flags and a bit mask in the nested PositionInfo, which is built on first use of
 * positionInfo, and Conflict compares the masks of both records. The release date comes from
 * DatedRecord, which reads its text through appearDateText.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

/// <summary>An accessory of one idol, and the places on her body that it takes.</summary>
public sealed class AccessoryRecord : DatedRecord
{
    public const int FormatVersion = 7;

    [Stored] internal int accessory_id;
    [Stored] internal int series_id;
    [Stored] public string name = "";
    [Stored] public string description = "";
    [Stored] internal int costume_type;
    [Stored] internal int actor_id;
    [Stored] internal int multi_type;
    [Stored] internal int cheek;
    [Stored] internal int head_front_l;
    [Stored] internal int head_front_r;
    [Stored] internal int head_back_l;
    [Stored] internal int head_back_r;
    [Stored] internal int face;
    [Stored] internal int neck;
    [Stored] internal int back;
    [Stored] internal int hip;
    [Stored] internal int hand;
    [Stored] internal int asset_id;
    [Stored] internal int wear_action_id;
    [Stored] internal int icon_id;
    [Stored] internal string appear_date = "";

    private PositionInfo? m_positionInfo;

    public override int Key => accessory_id;
    public int accessoryId => accessory_id;
    public int seriesId => series_id;
    public int costumeType => costume_type;
    public int actorId => actor_id;
    public int assetId => asset_id;
    public int wearActionId => wear_action_id;
    public int iconId => icon_id;

    /// <summary>
    /// Built from the columns as they stand at the first read and then shared, so a later change to
    /// a column does not reach it.
    /// </summary>
    public PositionInfo positionInfo => m_positionInfo ??= new PositionInfo(this);

    protected override string appearDateText => appear_date;

    /// <summary>Whether the two take a common place, and so cannot be worn together.</summary>
    public bool Conflict(AccessoryRecord other) => positionInfo.Conflict(other.positionInfo);

    /// <summary>
    /// The flags and bitField are each computed from the record at construction; setting a flag
    /// afterwards leaves bitField, and with it Conflict, as it was.
    /// </summary>
    public sealed class PositionInfo(AccessoryRecord record)
    {
        public bool cheek { get; set; } = record.cheek != 0;
        public bool head_front_l { get; set; } = record.head_front_l != 0;
        public bool head_front_r { get; set; } = record.head_front_r != 0;
        public bool head_back_l { get; set; } = record.head_back_l != 0;
        public bool head_back_r { get; set; } = record.head_back_r != 0;
        public bool face { get; set; } = record.face != 0;
        public bool neck { get; set; } = record.neck != 0;
        public bool back { get; set; } = record.back != 0;
        public bool hip { get; set; } = record.hip != 0;
        public bool hand { get; set; } = record.hand != 0;

        /// <summary>The places as bits 0 to 9, in the order above.</summary>
        public int bitField { get; set; } = Pack(
            record.cheek, record.head_front_l, record.head_front_r, record.head_back_l, record.head_back_r,
            record.face, record.neck, record.back, record.hip, record.hand);

        public BitFlag positionFlags => new() { flags = bitField };

        public bool head => head_front_l || head_front_r || head_back_l || head_back_r;
        public bool body => back || hip || hand || neck;
        public bool faces => face || cheek;

        /// <summary>
        /// Cheek and neck give 1 + 64 = 65, neck alone gives 64, and 65 &amp; 64 is not 0, so the
        /// two conflict. A mask of 0 conflicts with nothing.
        /// </summary>
        public bool Conflict(PositionInfo other) => (bitField & other.bitField) != 0;

        /// <summary>
        /// The index of an argument is its bit, so the argument order in the call fixes the layout.
        /// Any nonzero column counts as used, and as each bit occurs once, the sum equals their OR.
        /// </summary>
        private static int Pack(params int[] places) => places.Select((used, bit) => used != 0 ? 1 << bit : 0).Sum();
    }
}
