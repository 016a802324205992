namespace Solvaren.Game.Master;

/// <summary>
/// What an idol may do by herself. A category is a kind of standing point, or 100 plus a kind of target.
/// </summary>
public sealed class HomeActorActionFreeMaster
    : BaseScriptableMaster<HomeActorActionFreeMaster, HomeActorActionFreeMaster.Data>
{
    public enum TypeArrow
    {
        None,
        Location,
        Target,
        Camera,
        LocationLook,
        TargetLook,
    }

    public static bool IsLocationFlag(int category, uint flag) =>
        (flag & HomeLocationMaster.GetFlagCategory(category)) != 0;

    public static bool IsLocationSit(int category) => IsLocationFlag(category, HomeLocationMaster.kSitMask);

    public static HomeLocationMaster.TypeTarget GetTypeTarget(int category)
    {
        var type = (HomeLocationMaster.TypeTarget)(category - (int)HomeLocationMaster.TypeEvent.CheckEventTarget);
        return Enum.IsDefined(type) ? type : HomeLocationMaster.TypeTarget.None;
    }

    public Data[] GetCategoryList(int actorId, int groundId, int trust, int emotion, int gradeRank, int liveMeter) =>
        FindAll(row => row.Matches(actorId, groundId, trust, emotion, gradeRank, liveMeter));

    public sealed class Data : HomeActionRow
    {
        /// <summary>Which way she turns.</summary>
        [Stored] public TypeArrow typeArrow;
    }
}
