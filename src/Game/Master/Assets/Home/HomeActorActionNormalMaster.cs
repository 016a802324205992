/*
 * Picks the home actions of one category that fit an idol's present state, leaving the range tests
 * to the shared row type.
 */
namespace Solvaren.Game.Master;

/// <summary>The talks and reactions that an idol may start in the home.</summary>
public sealed class HomeActorActionNormalMaster
    : BaseScriptableMaster<HomeActorActionNormalMaster, HomeActorActionNormalMaster.Data>
{
    /// <summary>
    /// Rows store the category as a plain number, so a member inserted before AfterBattleLose (12)
    /// would shift the later ones away from their rows.
    /// </summary>
    public enum CategoryType
    {
        Normal,
        Appeal,
        First,
        Startup,
        AfterSuper,
        AfterGameInDeck,
        AfterGame,
        TalkWait,
        StartupDressing,
        AfterBattleWinInDeck,
        AfterBattleWin,
        AfterBattleLoseInDeck,
        AfterBattleLose,
        TapEx1 = 90,
        TapExOK1,
        TapExNG1,
        TapEx2,
        TapExOK2,
        TapExNG2,
        AfterDressing = 10000,
    }

    public enum ModeVR
    {
        None,
        VR,
        NoVR,
        Cat,
    }

    public enum Conditions
    {
        None,
        ChairOnly,
    }

    /// <summary>
    /// Covers 90 to 95, which relies on the six TapEx members staying consecutive.
    /// </summary>
    public static bool IsTapEx(int category) =>
        (CategoryType)category is >= CategoryType.TapEx1 and <= CategoryType.TapExNG2;

    /// <summary>
    /// Hours, dates, VR mode, conditions and rate are not tested here, so a returned row may still
    /// be out of its hours.
    /// </summary>
    public Data[] GetCategoryList(
        int actorId, int category, int groundId, int trust, int emotionalState, int gradeRank, int liveMeter) =>
        FindAll(row =>
            row.category == category && row.Matches(actorId, groundId, trust, emotionalState, gradeRank, liveMeter));

    public sealed class Data : HomeActionRow
    {
        /// <summary>The partner's label in the mini scenario.</summary>
        [Stored] public string labelSide = "";
    }
}
