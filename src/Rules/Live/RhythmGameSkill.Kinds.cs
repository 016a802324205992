namespace Solvaren.Game.Master;

// The vocabulary in which the master tables describe a skill.
public static partial class RhythmGameSkill
{
    /// <summary>When a skill may fire. First is once at the start of a live; Result is not handled in play.</summary>
    public enum Trigger
    {
        NoteNum,
        PerfectNum,
        Combo,
        Time,
        Result,
        First,
    }

    /// <summary>What a skill does. A, C and V are appeal (vocal), charm (dance) and voltage (power).</summary>
    public enum Action
    {
        Non,
        InstanceLife,
        Life,
        LifeGuard,
        ScorePlus,
        ScoreBonus,
        ComboBonus,
        Judge,
        ComboSafe,
        InstanceScore,
        ScoreBonus_A,
        ScoreBonus_C,
        ScoreBonus_V,
        ScoreBonus_AC,
        ScoreBonus_CV,
        ScoreBonus_AV,
        NoGuard,
        LifeDecrease,
        JudgeWeak,
        KindMax,
        VocalUp = 50,
        DanceUp,
        PowerUp,
        VocalDanceUp,
        VocalPowerUp,
        DanncePowerUp,
        AllUp,
        ResultEventPointUp = 100,
        ResultItemUp,
        ResultExpUp,
        ResultFunUp,
        ResultMedalUp,
    }
}
