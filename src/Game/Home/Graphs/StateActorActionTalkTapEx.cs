using Solvaren.Game.Data;
using Solvaren.Game.Net;
using CategoryType = Solvaren.Game.Master.HomeActorActionNormalMaster.CategoryType;

namespace Solvaren.Game.Home;

/// <summary>
/// Her answer to the player who taps her again and again while her menu is open: a reaction for the first taps, and
/// from the tenth on a verdict: a good-humoured one when she is in a good mood, else a sulk that costs her mood points.
/// </summary>
public sealed class StateActorActionTalkTapEx : StateActorActionTalk
{
    [Stored] private int m_tapCountMax = 10;
    [Stored] private int m_checkEmotionState = 8;
    [Stored] private int m_decEmotionPoint = 5;

    private StateActorActionTalkTapEx()
    {
    }

    public StateActorActionTalkTapEx(string nextState)
        : base(nextState, CategoryType.TapEx1)
    {
    }

    /// <summary>Counts the repeated tap; the count lives as long as her record in the room.</summary>
    public override int GetCategoryChangeExtra(int type)
    {
        if (charaData is not { } data)
        {
            return (int)CategoryType.TapEx1;
        }

        int count = ++data.countTapEx;
        if (count < m_tapCountMax)
        {
            return (int)CategoryType.TapEx1;
        }

        if (data.chara.actorData.emotionState >= m_checkEmotionState)
        {
            return (int)CategoryType.TapExOK1;
        }

        // Her mood is the player's record of her; the copy that she was built from follows it.
        ActorData copy = data.chara.actorData;
        if (Work.actorDataList.GetActorData(data.actorId) is { } owned && owned != copy)
        {
            owned.emotionPoint -= m_decEmotionPoint;
        }

        copy.emotionPoint -= m_decEmotionPoint;
        return (int)CategoryType.TapExNG1;
    }
}
