/*
 * Ties the buttons and the open and close events of the raid pages to commands and scene changes;
 * the Wire methods only assign handlers, which run later on input. The handlers share state with
 * the command flow: isOnceEscapeTop tells whether the top page has been left since the last
 * result, s_guestId carries the chosen guest to the attack, and m_isAttackAfter and
 * m_isAttackRetry tell the answers what led to them.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

// What each page's buttons do.
public sealed partial class RaidController
{
    private void WireTop(UIRaidPageTop page)
    {
        page.decideCreateHandler = () =>
        {
            PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            CreateEventRaidData();
        };
        page.decideEntryHandler = () =>
        {
            PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            // Once the top has been left, the list is fetched anew. Otherwise the page changes at
            // once, unless the follow lists are still missing; then OnFollowsForPage changes it
            // when their answers are in.
            if (isOnceEscapeTop)
            {
                GetEventRaidListFirst();
            }
            else if (!GetFollowFollower(true))
            {
                ChangeScene(RaidScene.FesList);
            }
        };
        page.decideOpenHandler = OpenOwnFes;
        page.onOpenHandler = ChangeBgTop;
        page.onCloseHandler = () => isOnceEscapeTop = true;
    }

    private void WireFes(UIRaidPageFes page)
    {
        page.decideCloseHandler = () => ChangeScene(RaidScene.Top);
        page.decideFesHandler = (raidId, isEnded) =>
        {
            if (isEnded)
            {
                ReceiveEventRaidResult(raidId);
            }
            else
            {
                GetEventRaidDetail(raidId);
            }
        };
        page.decideUpdateHandler = GetEventRaidListFirst;
        page.decideLogHandler = () => ChangeScene(RaidScene.History);
        // With no ended fes the id list is empty, and ReceiveEventRaidResult then sends nothing.
        page.decideReciveAllHandler = () =>
            ReceiveEventRaidResult([.. raid.GetFesList().Where(fes => fes.isEnd).Select(fes => fes.raid_id)]);
        page.onOpenHandler = () =>
        {
            ChangeBg(false);
            isOnceEscapeTop = true;
            // A result received from the list must not count as following an attack, or OnReceive
            // would pass the last attack to the popups along with it.
            m_isAttackAfter = false;
        };
    }

    private void WireFesDetail(UIRaidPageFesDetail page)
    {
        page.decideCloseHandler = () =>
        {
            // Returning to the top leaves m_isUpdateFesList set, so the refetch still happens at
            // the next close that leads to the list.
            if (m_sceneOld == RaidScene.Top)
            {
                ChangeScene(RaidScene.Top);
                return;
            }

            if (m_isUpdateFesList)
            {
                GetEventRaidListFirst();
            }
            else
            {
                ChangeScene(RaidScene.FesList);
            }

            m_isUpdateFesList = false;
        };
        page.decideMemberHandler = () => SetPopupMember(raid.GetFesData().member_list, null);
        page.decideEntryHandler = () =>
        {
            // An ended fes can't be attacked, so the list is fetched again instead of the guests
            // being offered.
            if (raid.GetFesData().isEnd)
            {
                GetEventRaidListFirst();
            }
            else
            {
                GetGuestList();
            }
        };
        page.onOpenHandler = () =>
        {
            ChangeBg(true);
            isOnceEscapeTop = true;
        };
    }

    private void WireGuest(UIRaidPageGuest page)
    {
        page.decideCloseHandler = () => ChangeScene(RaidScene.FesDetail);
        page.decideGuestHandler = userId =>
        {
            s_guestId = userId;
            ChangeScene(RaidScene.Deck);
        };
    }

    private void WireDeck(UIRaidPageDeck page)
    {
        page.decideCloseHandler = () =>
        {
            // A guest page without rows is filled from the known guests first, so that going back
            // doesn't lead to an empty page.
            if (pageGuest.OrNull() is { countItem: 0 } guests)
            {
                guests.Refresh(raid.guestList);
            }

            ChangeScene(RaidScene.Guest);
        };
        page.decideAttackHandler = stamina =>
        {
            // Without this check AttackEventRaid would quietly attack with deck 1 in place of an
            // unusable one; here the press does nothing.
            if (Work.userDeck.GetDeck(raid.usedDeckIndex) is { canUseLive: true })
            {
                // Set before sending, because OnAttack copies the retry state into the result.
                m_isAttackRetry = false;
                AttackEventRaid(raid.GetFesData().raid_id, stamina);
            }
        };
        page.onOpenHandler = () => ChangeBg(true);
    }

    private void WireHistory(UIRaidPageHistory page)
    {
        page.decideCloseHandler = () => ChangeScene(RaidScene.FesList);
        page.decideMemberHandler = members => SetPopupMember(members, null);
        page.onOpenHandler = () => pageRoot.OrNull()?.HideStamina(true);
        page.onCloseHandler = () => pageRoot.OrNull()?.HideStamina(false);
    }

    private void WireContinue(UIRaidContinue panel)
    {
        panel.decideAttackHandler = stamina =>
        {
            // An encore chooses no guest or deck again: s_guestId and the used deck carry over,
            // and an unusable deck falls back to deck 1.
            m_isAttackRetry = true;
            PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonEncore);
            AttackEventRaid(raid.GetFesData().raid_id, stamina);
        };
        panel.decideTopHandler = () =>
        {
            var fes = raid.GetFesData();
            // The request to open goes out before the list is asked for.
            if (fes.isEnableOpen)
            {
                OpenEventRaid(fes.raid_id);
            }

            GetEventRaidListFirst();
        };
    }

    // The player's own fes: its result when it has ended, else its detail; without one, the list again.
    private void OpenOwnFes()
    {
        var list = raid.GetFesList();
        // An ended fes goes first, even if another of the player's own is running, so the next
        // branch only meets ones that haven't ended.
        if (Array.Find(list, fes => fes.isOwner && fes.isEnd) is { } ended)
        {
            ReceiveEventRaidResult(ended.raid_id);
        }
        else if (Array.Find(list, fes => fes.isOwner && fes.raid_id != 0) is { } own)
        {
            PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            // Passing false makes the answers only mark the lists as known, which leaves the page
            // change to the detail request alone.
            GetFollowFollower(false);
            GetEventRaidDetail(own.raid_id);
        }
        else
        {
            GetEventRaidListFirst();
        }
    }
}
