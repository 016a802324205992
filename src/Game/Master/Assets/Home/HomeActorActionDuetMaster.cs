namespace Solvaren.Game.Master;

/// <summary>What two idols may do together in the home.</summary>
public sealed class HomeActorActionDuetMaster
    : BaseScriptableMaster<HomeActorActionDuetMaster, HomeActorActionDuetMaster.Data>
{
    public const int MAX_TARGET_ACTOR = 10;

    public static bool IsLocationFlag(int category, uint flag) =>
        HomeActorActionFreeMaster.IsLocationFlag(category, flag);

    public Data[] GetCategoryList(int groundId) => FindAll(row => row.groundId < 1 || row.groundId == groundId);

    public Data[] GetListCategory(int category) => FindAll(row => row.category == category);

    public sealed class Data : MasterRow
    {
        [Stored] public string name = "";
        [Stored] public int category;
        [Stored] public int duetMasterId;
        [Stored] public int groundId;
        [Stored] public string dateStart = "";
        [Stored] public string dateEnd = "";
        [Stored] public int hourStart;
        [Stored] public int hourEnd;

        /// <summary>The idols allowed at the main and the side position. A negative entry allows all.</summary>
        [Stored] public int[] target1 = new int[MAX_TARGET_ACTOR];
        [Stored] public int[] target2 = new int[MAX_TARGET_ACTOR];

        [Stored] public int miniScenarioId;
        [Stored] public int endLoopCount;
        [Stored] public bool firstTimeOnly;
        [Stored] public int rate;

        /// <summary>Those of the idols who may take a position: 0 main, 1 side.</summary>
        public int[] GetPossibleActorList(int position, IEnumerable<int> actorIds)
        {
            int[] allowed = position == 0 ? target1 : target2;
            return allowed.Any(id => id < 0) ? [.. actorIds] : [.. actorIds.Where(id => allowed.Contains(id))];
        }

        public int GetPossibleActor(int position, IEnumerable<int> actorIds) =>
            GetPossibleActorList(position, actorIds) is { Length: > 0 } ids ? ids[Rand.Range(0, ids.Length)] : 0;

        public int GetPossibleActor1(IEnumerable<int> actorIds) => GetPossibleActor(0, actorIds);

        public int GetPossibleActor2(IEnumerable<int> actorIds) => GetPossibleActor(1, actorIds);

        /// <summary>Both positions have a candidate, and at least one of them has a choice.</summary>
        public bool IsPossible(IReadOnlyCollection<int> actorIds) =>
            GetPossibleActorList(0, actorIds).Length * GetPossibleActorList(1, actorIds).Length > 1;
    }
}
