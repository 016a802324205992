using Solvaren.Game.Data;
using Solvaren.Game.Master;
using ModeVR = Solvaren.Game.Master.HomeActorActionNormalMaster.ModeVR;

namespace Solvaren.Game.Home;

// The draws of the idols' talks and free actions, which the lottery (HomeActionLottery) carries out.
public sealed partial class HomeActorManager
{
    /// <summary>What a talk list's key adds while the viewer is on, so that its list and history are apart.</summary>
    public const int kTalkKeyVR = 100000;

    private HomeActionLottery? m_lottery;

    private HomeActionLottery lottery => m_lottery ??= new HomeActionLottery(this);

    /// <summary>The number of picks that each history remembers.</summary>
    public int countActionHistoryMax
    {
        get => lottery.countActionHistoryMax;
        set => lottery.countActionHistoryMax = value;
    }

    /// <summary>
    /// The weight of an entry of a rate by the place of its last pick in the history: 0 the newest, -1 none. Without
    /// one, an entry weighs its rate.
    /// </summary>
    public Func<int, int, int>? getLotteryRateHandler
    {
        get => lottery.getLotteryRateHandler;
        set => lottery.getLotteryRateHandler = value;
    }

    /// <summary>
    /// The talks of an idol and category that fit her, the room, the viewer and the hour, and whose section the talk
    /// script has; built once a room. The key is the idol id and the category, and apart while the viewer is on.
    /// </summary>
    public Lot[] GetTalkList(ActorData actor, int category, out int key) => lottery.GetTalkList(actor, category, out key);

    /// <summary>
    /// Draws one of an idol's talks of a category, weighed by its rate and by how recently it was drawn from the same
    /// list, leaving out <paramref name="duplicateId"/> (none below 0), and remembers the pick. Null when none weighs.
    /// </summary>
    public HomeActorActionNormalMaster.Data? GetTalkData(ActorData actor, int category, int duplicateId) =>
        lottery.GetTalkData(actor, category, duplicateId);

    /// <summary>Whether the navigator's start-up talk is one in which she shows another outfit, and which.</summary>
    public bool GetTalkStartupDressingId(ActorData? actor, out int talkMasterId) =>
        lottery.GetTalkStartupDressingId(actor, out talkMasterId);

    /// <summary>
    /// Puts a pick at the head of its history, which keeps the newest <see cref="countActionHistoryMax"/> picks; no
    /// pick (0 or less) empties it when <paramref name="isInvalidReset"/>.
    /// </summary>
    public void SetChoiceHistory<TKey>(
        Dictionary<TKey, List<int>>? histories, TKey key, int masterId, bool isInvalidReset)
        where TKey : notnull => lottery.SetChoiceHistory(histories, key, masterId, isInvalidReset);

    /// <summary>
    /// Records what the idol chose to do (-1 for nothing): her next choice will not repeat it, nothing is left to
    /// resume, she may stay where she is again, a duet may be offered to her again, and the way out that she is
    /// going to is hers (or the one she was out by is free). The choice weighs less in her next draws; no choice
    /// empties that history when <paramref name="isInvalidReset"/>.
    /// </summary>
    public void SetChoiceFreeActionId(Data? data, int masterId, bool isInvalidReset = false)
    {
        if (data?.chara.OrNull() == null)
        {
            return;
        }

        (data.nextActionId, data.stopActionId, data.isDuetRest) = (masterId, -1, false);
        data.isForcedMovement = false;
        data.countAction++;
        if (data.isOutside && data.nextPositionId >= 0)
        {
            location?.SetOutsideActor(data.nextPositionId, data.actorId);
        }
        else
        {
            location?.RemoveActorOutside(data.actorId);
        }

        lottery.RecordFreeChoice(data.actorId, masterId, isInvalidReset);
    }

    /// <summary>
    /// The idol's free actions and duets, each once, in a random order in which one that weighs more, by rate and by
    /// how long ago she chose it, tends to come first. Null when nothing weighs.
    /// </summary>
    public HomeActorActionFreeMaster.Data[]? GetFreeList(ActorData actor) => lottery.GetFreeList(actor);

    /// <summary>The free action of an id, or a stand-in record for a duet's id.</summary>
    public static HomeActorActionFreeMaster.Data? GetFreeData(int id) => HomeActorDuet.IsDuetActionId(id)
        ? new HomeActorActionFreeMaster.Data { masterId = id, modeVR = ModeVR.None }
        : HomeActorActionFreeMaster.instance.Get(id);

    private void ClearLotteryLists() => lottery.ClearLotteryLists();

    /// <summary>One entry of a talk or free-action list: a master id, or a duet's, and its weight.</summary>
    public sealed class Lot(int id, int rate)
    {
        public int m_id = id;
        public int m_rate = rate;
    }
}
