using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

public sealed partial class PopupTutorialDescription
{
    /// <summary>The server knows that the player has seen the group's topic, perhaps on another device.</summary>
    public static bool IsOpenFlag(CSDEF.LOCAL.TUTORIAL_GROUPID group) => HelpFlags.IsSet(group);
}
