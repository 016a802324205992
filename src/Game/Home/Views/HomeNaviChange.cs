using Solvaren.Engine.Tweening;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// A change of navigator as the room takes it, with no model built again: what was said and pending is let go, the one
/// before her stays in the room as one of its idols when it is hers, and one of its idols who is chosen becomes the
/// navigator where she stands, leaving a duet she was paired for. The watching panel's buttons, among them the one that
/// chooses another navigator, wait a moment for her.
/// </summary>
/// <param name="room">What the view does for an idol of the room shown.</param>
internal sealed class HomeNaviChange(HomeActorManager manager, HomeNaviChange.IRoom room)
{
    /// <summary>Seconds for which the watching panel's buttons wait for a navigator chosen from the room.</summary>
    private const float kWatchButtonWaitSeconds = 3f;

    private Tween? m_watchButtonWait;

    /// <summary>What the view does for an idol of the room shown.</summary>
    public interface IRoom
    {
        /// <summary>Whether the idol lives in the room shown and has a model.</summary>
        bool IsDeployedHere(int actorId);

        /// <summary>An idol of the home is now one of the room's: her tap area and the room's outfit for her.</summary>
        void JoinRoom(HomeChara chara);

        /// <summary>She leaves the room's outfit for her own; whether she started changing back.</summary>
        bool LeaveFixedDress(HomeChara chara);

        /// <summary>The idol's tap area of the room's idols goes.</summary>
        void RemoveTapSupport(HomeChara chara);

        /// <summary>The watching panel's buttons answer, or wait; null when the home has no such panel.</summary>
        HomeWatchModeControler? modes { get; }
    }

    /// <summary>
    /// What was said and pending is let go as the navigator changes: her words over the room, the room's talk with its
    /// voice, and every idol's remark on a new outfit.
    /// </summary>
    public void LetGo()
    {
        Work.homeData.NaviSpeechReset();
        manager.scenarioTalk.OrNull()?.Reset(true);
        manager.ClearDressReactionAll();
    }

    /// <summary>
    /// The navigator before the new one becomes one of the room's idols, drawn to a free place of it, when the room is
    /// hers; with no place free she leaves it.
    /// </summary>
    /// <returns>Whether the room took her model, to keep it or to let it go; false leaves it to the navigator.</returns>
    public bool HandOver(HomeChara chara)
    {
        if (!room.IsDeployedHere(chara.actorData.actorId) || manager.location == null)
        {
            return false;
        }

        if (!manager.ChangeActor(chara, isHide: false, isNavi: false, isMove: true, isTeleport: false))
        {
            if (manager.GetActorData(chara) is { } record)
            {
                manager.RemoveActor(record);
            }

            return true;
        }

        room.JoinRoom(chara);
        return true;
    }

    /// <summary>
    /// One of the room's idols who is chosen becomes the navigator where she stands, out of the room's outfit for her
    /// (put on the navigator's spot at once if she changes back); a duet she is paired for ends, and her partner goes
    /// back to her day.
    /// </summary>
    /// <returns>Her model; null when she is none of the room's idols.</returns>
    public HomeChara? TakeFromRoom(int actorId)
    {
        if (manager.GetActorData(actorId) is not { } data || data.chara.OrNull() is not { } chara)
        {
            return null;
        }

        EndDuetOf(actorId);
        bool isTeleport = room.LeaveFixedDress(chara);
        manager.ChangeActor(chara, isHide: false, isNavi: true, isMove: false, isTeleport);
        room.RemoveTapSupport(chara);
        WaitWithWatchButtons(room.modes);
        return chara;
    }

    private void EndDuetOf(int actorId)
    {
        if (manager.actorDuet.duetInfo is not { } duet || (duet.actorMain != actorId && duet.actorSide != actorId))
        {
            return;
        }

        HomeActorManager.Data? partner = manager.GetActorData(duet.actorMain == actorId ? duet.actorSide : duet.actorMain);
        manager.actorDuet.SetDuetEnd();
        partner?.chara.OrNull()?.Get<HomeActorLink>().OrNull()?.OnCancel();
    }

    private void WaitWithWatchButtons(HomeWatchModeControler? modes)
    {
        if (modes == null)
        {
            return;
        }

        modes.SetWatchButtonInteractable(false);
        m_watchButtonWait?.Kill();
        // Let go also while the watching panel is put away, or it would come back held for good.
        m_watchButtonWait = Tweens.Delay(kWatchButtonWaitSeconds, () => modes.OrNull()?.SetWatchButtonInteractable(true));
    }

    public void Release() => m_watchButtonWait?.Kill();
}
