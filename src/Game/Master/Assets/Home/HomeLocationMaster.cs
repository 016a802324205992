
/*
 * Packs what a standing point allows into one bit field and translates between those bits and the
 * TypeEvent and TypeDuet enums. GetFlag and GetFlagDuet find a bit by shifting, so the enum
 * numbers and the layout of the constants have to change together. Info tests its stored flag
 * against the same constants, and its GetListEvent runs GetListTypeEvent through GetFlag to get
 * from bits back to enum values. Rows are keyed by groundId and a point is addressed by its place
 * in the row's array, so reordering that array changes what GetInfo returns.
 */
namespace Solvaren.Game.Master;

/// <summary>The standing points and interaction targets of each room.</summary>
public sealed class HomeLocationMaster : BaseScriptableMaster<HomeLocationMaster, HomeLocationMaster.Data>
{
    /// <summary>
    /// The navi positions fill 0 to 2 and LOCATOR_START closes the range, because IsPositionNavi
    /// accepts whatever lies below it.
    /// </summary>
    public const int LOCATOR_NAVI = 0;
    public const int LOCATOR_NAVI_LEFT = 1;
    public const int LOCATOR_NAVI_RIGHT = 2;
    public const int LOCATOR_START = 3;

    public const uint FLAG_ONLY_NAVI = 0x1;
    /// <summary>
    /// Bits 4 to 23 follow the order of EventIdle0 to EventSit9 without a gap, which GetFlag relies
    /// on when it shifts this constant.
    /// </summary>
    public const uint FLAG_EVENT_IDLE0 = 0x10;
    public const uint FLAG_EVENT_IDLE1 = 0x20;
    public const uint FLAG_EVENT_IDLE2 = 0x40;
    public const uint FLAG_EVENT_IDLE3 = 0x80;
    public const uint FLAG_EVENT_IDLE4 = 0x100;
    public const uint FLAG_EVENT_IDLE5 = 0x200;
    public const uint FLAG_EVENT_IDLE6 = 0x400;
    public const uint FLAG_EVENT_IDLE7 = 0x800;
    public const uint FLAG_EVENT_IDLE8 = 0x1000;
    public const uint FLAG_EVENT_IDLE9 = 0x2000;
    public const uint FLAG_EVENT_SIT0 = 0x4000;
    public const uint FLAG_EVENT_SIT1 = 0x8000;
    public const uint FLAG_EVENT_SIT2 = 0x10000;
    public const uint FLAG_EVENT_SIT3 = 0x20000;
    public const uint FLAG_EVENT_SIT4 = 0x40000;
    public const uint FLAG_EVENT_SIT5 = 0x80000;
    public const uint FLAG_EVENT_SIT6 = 0x100000;
    public const uint FLAG_EVENT_SIT7 = 0x200000;
    public const uint FLAG_EVENT_SIT8 = 0x400000;
    public const uint FLAG_EVENT_SIT9 = 0x800000;
    public const uint FLAG_NO_CALL = 0x1000000;
    public const uint FLAG_NG_NAVI = 0x2000000;
    public const uint FLAG_LOCK = 0x4000000;
    public const uint FLAG_CHAIR = 0x8000000;
    public const uint FLAG_OUTSIDE = 0x10000000;
    public const uint FLAG_OUTSIDE_EX = 0x20000000;
    public const uint FLAG_NO_MOVE = 0x40000000;

    /// <summary>
    /// These bits form a set of their own: 0x10 is FLAGDUET_FLOOR_E here but FLAG_EVENT_IDLE0
    /// above, so the two sets cannot share one value.
    /// </summary>
    public const uint FLAGDUET_FLOOR_A = 0x1;
    public const uint FLAGDUET_FLOOR_B = 0x2;
    public const uint FLAGDUET_FLOOR_C = 0x4;
    public const uint FLAGDUET_FLOOR_D = 0x8;
    public const uint FLAGDUET_FLOOR_E = 0x10;
    public const uint FLAGDUET_SIT_A = 0x1000;
    public const uint FLAGDUET_SIT_B = 0x2000;
    public const uint FLAGDUET_SIT_C = 0x4000;
    public const uint FLAGDUET_SIT_D = 0x8000;
    public const uint FLAGDUET_SIT_E = 0x10000;

    /// <summary>The ten sitting event kinds.</summary>
    internal const uint kSitMask = 0xFFC000;

    /// <summary>Every standing and sitting event kind, and both kinds of outside.</summary>
    private const uint kEventMask = 0x30FFFFF0;

    /// <summary>
    /// The order carries meaning: GetFlag shifts by the values 0 to 19, GetListTypeEvent takes
    /// everything up to Lock, and GetFlagCategory casts a plain number to this type.
    /// </summary>
    public enum TypeEvent
    {
        EventIdle0,
        EventIdle1,
        EventIdle2,
        EventIdle3,
        EventIdle4,
        EventIdle5,
        EventIdle6,
        EventIdle7,
        EventIdle8,
        EventIdle9,
        EventSit0,
        EventSit1,
        EventSit2,
        EventSit3,
        EventSit4,
        EventSit5,
        EventSit6,
        EventSit7,
        EventSit8,
        EventSit9,
        Outside,
        OutsideEx,
        Chair,
        Lock,
        OnlyNavi,
        NgNavi,
        NoCall,
        NoMove,
        /// <summary>
        /// Has no bit of its own, so GetFlag gives 0 for it and GetListTypeEvent leaves it out.
        /// </summary>
        CheckEventTarget = 100,
    }

    public enum TypeTarget
    {
        /// <summary>
        /// Cat takes the value 1, so Target1 is stored as 2 and Target20 as 21.
        /// </summary>
        None,
        Cat,
        Target1,
        Target2,
        Target3,
        Target4,
        Target5,
        Target6,
        Target7,
        Target8,
        Target9,
        Target10,
        Target11,
        Target12,
        Target13,
        Target14,
        Target15,
        Target16,
        Target17,
        Target18,
        Target19,
        Target20,
    }

    public enum TypeDuet
    {
        None,
        FloorA,
        FloorB,
        FloorC,
        FloorD,
        FloorE,
        /// <summary>
        /// The jump to 11 leaves 6 to 10 unused, and GetFlagDuet returns 0 for them.
        /// </summary>
        SitA = 11,
        SitB,
        SitC,
        SitD,
        SitE,
    }

    /// <summary>
    /// EventSit0 is 10, so 0x10 &lt;&lt; 10 gives 0x4000, its own constant. The kinds after
    /// EventSit9 are named one by one because their bits leave the enum's order: shifting by
    /// Outside, 20, would give FLAG_NO_CALL. An unknown type gives 0, which matches no point.
    /// </summary>
    public static uint GetFlag(TypeEvent type) => type switch
    {
        >= TypeEvent.EventIdle0 and <= TypeEvent.EventSit9 => FLAG_EVENT_IDLE0 << (int)type,
        TypeEvent.Outside => FLAG_OUTSIDE,
        TypeEvent.OutsideEx => FLAG_OUTSIDE_EX,
        TypeEvent.Chair => FLAG_CHAIR,
        TypeEvent.Lock => FLAG_LOCK,
        TypeEvent.OnlyNavi => FLAG_ONLY_NAVI,
        TypeEvent.NgNavi => FLAG_NG_NAVI,
        TypeEvent.NoCall => FLAG_NO_CALL,
        TypeEvent.NoMove => FLAG_NO_MOVE,
        _ => 0,
    };

    /// <summary>The points that suit an action's location category. One for outside takes both kinds.</summary>
    public static uint GetFlagCategory(int category) =>
        GetFlag((TypeEvent)category) | (category == (int)TypeEvent.Outside ? FLAG_OUTSIDE_EX : 0);

    /// <summary>
    /// Puts the two navi kinds first, then the values 0 to 23 in ascending order, then NoMove and
    /// NoCall. GetListEvent returns its results in this order.
    /// </summary>
    public static TypeEvent[] GetListTypeEvent() =>
    [
        TypeEvent.OnlyNavi,
        TypeEvent.NgNavi,
        .. Enum.GetValues<TypeEvent>().Where(type => type <= TypeEvent.Lock),
        TypeEvent.NoMove,
        TypeEvent.NoCall,
    ];

    /// <summary>
    /// Each group shifts from its own first member: SitC is 13, so 0x1000 &lt;&lt; 2 gives 0x4000.
    /// </summary>
    public static uint GetFlagDuet(TypeDuet type) => type switch
    {
        >= TypeDuet.FloorA and <= TypeDuet.FloorE => FLAGDUET_FLOOR_A << (type - TypeDuet.FloorA),
        >= TypeDuet.SitA and <= TypeDuet.SitE => FLAGDUET_SIT_A << (type - TypeDuet.SitA),
        _ => 0,
    };

    public static TypeDuet[] GetListTypeDuet() => [.. Enum.GetValues<TypeDuet>().Where(type => type != TypeDuet.None)];

    /// <summary>
    /// A point that has only bits such as FLAG_CHAIR, FLAG_LOCK or FLAG_NO_MOVE is not an event
    /// point, since the mask leaves them out.
    /// </summary>
    public static bool IsEvent(uint flag) => (flag & kEventMask) != 0;

    /// <summary>
    /// Any set bit counts, so the argument has to be a set of FLAGDUET bits and not an Info.flag.
    /// </summary>
    public static bool IsDuet(uint flag) => flag != 0;

    public static bool IsPositionNavi(int index) => index is >= LOCATOR_NAVI and < LOCATOR_START;

    /// <summary>
    /// Gives null for an unknown room and also for an index outside its points, negative ones
    /// included.
    /// </summary>
    public Info? GetInfo(int groundId, int index) => Get(groundId)?.point.ElementAtOrDefault(index);

    public Data[] GetListMixed(Data data) => Mix(data, row => row.groundId == data.groundId);

    /// <summary>A standing point.</summary>
    public sealed class Info
    {
        [Stored] public Vector3 position;
        [Stored] public Vector3 angle;
        /// <summary>
        /// A combination of the FLAG constants, not of the FLAGDUET ones.
        /// </summary>
        [Stored] public uint flag;
        [Stored] public int[] ngMovePointId = [];

        /// <summary>
        /// The class name is needed here, because a bare IsEvent would mean this method, which
        /// takes no argument.
        /// </summary>
        public bool IsEvent() => HomeLocationMaster.IsEvent(flag);

        public bool IsOutside() => Has(FLAG_OUTSIDE | FLAG_OUTSIDE_EX);

        public bool IsOutsideEx() => Has(FLAG_OUTSIDE_EX);

        public bool IsChair() => Has(FLAG_CHAIR);

        public bool IsLock() => Has(FLAG_LOCK);

        public bool IsNoCall() => Has(FLAG_NO_CALL);

        public bool IsNoMove() => Has(FLAG_NO_MOVE);

        /// <summary>
        /// A flag of 0x8000010 gives EventIdle0 and Chair; a flag of 0 gives an empty array.
        /// </summary>
        public TypeEvent[] GetListEvent() => [.. GetListTypeEvent().Where(type => Has(GetFlag(type)))];

        /// <summary>
        /// One shared bit is enough, which lets IsOutside ask for both kinds in one call.
        /// </summary>
        private bool Has(uint bits) => (flag & bits) != 0;
    }

    /// <summary>Something in the room that an idol can use.</summary>
    public sealed class InfoTarget
    {
        [Stored] public Vector3 position;
        [Stored] public Vector3 angle;
        [Stored] public TypeTarget type;

        /// <summary>Points that are taken while the target is in use.</summary>
        [Stored] public int[] followPointId = [];

        /// <summary>Points where nobody may sit meanwhile.</summary>
        [Stored] public int[] noSitPointId = [];

        /// <summary>Targets that are blocked meanwhile.</summary>
        [Stored] public int[] ngTargetId = [];
    }

    public sealed class Data : IRecordKey
    {
        [Stored] public int groundId;
        [Stored] public Info[] point = [];
        [Stored] public InfoTarget[] target = [];

        public int Key => groundId;
    }
}
