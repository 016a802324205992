using Solvaren.Game.Core;
using Solvaren.Game.Net;
using static Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Data;

/// <summary>
/// The server remembers one-time help by topic: several groups of pages share one flag bit. The home's entry and the
/// help popup both ask it.
/// </summary>
public static class HelpFlags
{
    /// <summary>The server knows that the player has seen the group's topic, perhaps on another device.</summary>
    public static bool IsSet(CSDEF.LOCAL.TUTORIAL_GROUPID group) => Work.IsTutorialFlag(BitOf(group));

    public static int BitOf(CSDEF.LOCAL.TUTORIAL_GROUPID group) => group switch
    {
        L_SELECT_MUSIC_TOP or L_SELECT_GUEST or L_SELECT_DECK or L_FIRST_RESULT or L_ANNNOUNCE_MOVE =>
            CSDEF.TUTORIAL.TUTORIAL_FLAG_RHYTHM,
        L_NOTICE_ROZORORUV or L_ROZORORUV_TOP or L_ROZORORUV_SELECT_CENTER or L_ROZORORUV_GAME
            or L_ROZORORUV_RESULT_IDOL => CSDEF.TUTORIAL.TUTORIAL_FLAG_ROZORORUV,
        L_SELECT_DECK_OMAKASE => CSDEF.TUTORIAL.TUTORIAL_FLAG_AUTO_PLAY,
        L_GACHA => CSDEF.TUTORIAL.TUTORIAL_FLAG_GACHA,
        L_DECK or L_DECK_CARD => CSDEF.TUTORIAL.TUTORIAL_FLAG_DECK,
        L_GIFT => CSDEF.TUTORIAL.TUTORIAL_FLAG_GIFT,
        L_CARD_LESSON or L_SKILL_LESSON or L_MULTI_LESSON or L_MAX_UP => CSDEF.TUTORIAL.TUTORIAL_FLAG_LESSON,
        L_PRSHOT => CSDEF.TUTORIAL.TUTORIAL_FLAG_PR_SHOT,
        L_HOME => CSDEF.TUTORIAL.TUTORIAL_FLAG_HOME,
        L_SHOP => CSDEF.TUTORIAL.TUTORIAL_FLAG_ITEM_EXCHANGE,
        _ => CSDEF.TUTORIAL.TUTORIAL_FLAG_NONE,
    };
}
