/*
 * Translates the stored mode into the home's own and compares it with the current one; it needs
 * neither the idol nor her link.
 */
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>Tests the home's mode, as it reads: in VR the menus' own mode reads as watching.</summary>
public sealed class StateActorIsMode : StateActorCondition
{
    [Stored] private Mode m_mode;

    private StateActorIsMode()
    {
    }

    public StateActorIsMode(string nextState, Mode mode, bool boolValue = false)
        : base(nextState, boolValue) => m_mode = mode;

    public enum Mode
    {
        Normal,
        Watch,
        Menu,
        Extra,
    }

    protected override bool? Test()
    {
        HomeMode? mode = m_mode switch
        {
            Mode.Normal => HomeMode.Normal,
            Mode.Watch => HomeMode.Watch,
            Mode.Menu => HomeMode.CharaMenu,
            Mode.Extra => HomeMode.Extra,
            _ => null,
        };
        // A stored number outside the enum, such as 4, maps to null and gives no answer, so the
        // graph stays even when false is expected.
        return mode == null ? null : Work.homeData.homeMode == mode;
    }
}
