using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Master;

// How skills soften judgements. Each level reaches one judgement further down.
public static partial class RhythmGameSkill
{
    public enum RaiseJudge
    {
        Non,
        GreatMore,
        GoodMore,
        BadMore,
    }

    public enum DecreaseJudge
    {
        Non,
        GreatLess,
        GoodLess,
        BadLess,
    }

    public enum RaiseComboSafe
    {
        Non,
        GoodMore,
        BadMore,
    }

    /// <summary>The family of an action, which chooses its colour and its icon.</summary>
    public enum ActionSubType
    {
        Life,
        BaseUp,
        Judge,
        ScoreUp,
    }

    public static Judge GetCorrectionJudge(Judge judge, RaiseJudge raiseJudge, DecreaseJudge decreaseJudge)
    {
        // A raise level hides a decrease level; a level that is neither 1, 2 nor 3 corrects nothing.
        int level = raiseJudge is >= RaiseJudge.GreatMore and <= RaiseJudge.BadMore ? (int)raiseJudge
            : decreaseJudge is >= DecreaseJudge.GreatLess and <= DecreaseJudge.BadLess ? (int)decreaseJudge
            : 0;
        return judge > Judge.Perfect && (int)judge <= level ? Judge.Perfect : judge;
    }

    public static ActionSubType SubTypeOf(Action action) => action switch
    {
        Action.InstanceLife or Action.Life or Action.LifeGuard or Action.NoGuard or Action.LifeDecrease =>
            ActionSubType.Life,
        Action.Judge or Action.ComboSafe or Action.JudgeWeak => ActionSubType.Judge,
        >= Action.VocalUp => ActionSubType.BaseUp,
        _ => ActionSubType.ScoreUp,
    };

    /// <summary>Whether the action lasts for a time, as opposed to acting once.</summary>
    public static bool IsLasting(Action action) =>
        action is > Action.InstanceLife and < Action.KindMax and not (Action.InstanceScore or Action.LifeDecrease);
}
