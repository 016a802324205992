/*
 * Connects the raid pages' buttons and their opening and closing to the scene's commands.
 * RaidPageShelf runs the matching Wire method once for a newly made page or panel; that only
 * stores handlers, which act later when the page calls them. A press either switches page through
 * ChangeScene or calls a command of the scene with an id taken from the page or the raid data. The
 * handlers read the raid data when pressed, not when wired, and leave flags on the scene that
 * later presses depend on.
 */
using Solvaren.Game.Net;
using RaidScene = Solvaren.Game.Events.RaidController.RaidScene;

namespace Solvaren.Game.Events;

/// <summary>What each of the raid's pages does when its buttons are pressed, and as it opens and closes.</summary>
internal sealed class RaidPageButtons(RaidController room)
{
    private static RaidData raid => Work.raidData;

    public void WireTop(UIRaidPageTop page)
    {
        page.decideCreateHandler = () =>
        {
            room.PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            room.CreateEventRaidData();
        };
        page.decideEntryHandler = () =>
        {
            room.PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            // Once the top page has been left, the list is requested anew. Before that,
            // GetFollowFollower decides: only when it returns false does this handler open the
            // list page itself.
            if (room.isOnceEscapeTop)
            {
                room.GetEventRaidListFirst();
            }
            else if (!room.GetFollowFollower(true))
            {
                room.ChangeScene(RaidScene.FesList);
            }
        };
        page.decideOpenHandler = OpenOwnFes;
        page.onOpenHandler = room.ChangeBgTop;
        page.onCloseHandler = () => room.isOnceEscapeTop = true;
    }

    public void WireFes(UIRaidPageFes page)
    {
        page.decideCloseHandler = () => room.ChangeScene(RaidScene.Top);
        page.decideFesHandler = (raidId, isEnded) =>
        {
            if (isEnded)
            {
                room.ReceiveEventRaidResult(raidId);
            }
            else
            {
                room.GetEventRaidDetail(raidId);
            }
        };
        page.decideUpdateHandler = room.GetEventRaidListFirst;
        page.decideLogHandler = () => room.ChangeScene(RaidScene.History);
        // The ids are gathered at the press and running fes are left out: with 11 and 13 ended and
        // 12 running, the call gets 11 and 13.
        page.decideReciveAllHandler = () =>
            room.ReceiveEventRaidResult([.. raid.GetFesList().Where(fes => fes.isEnd).Select(fes => fes.raid_id)]);
        page.onOpenHandler = () =>
        {
            room.ChangeBg(false);
            room.isOnceEscapeTop = true;
            room.m_isAttackAfter = false;
        };
    }

    public void WireFesDetail(UIRaidPageFesDetail page)
    {
        page.decideCloseHandler = () =>
        {
            // sceneOld is just the last page, not the whole path. Top to detail closes back to the
            // top, but Top, detail, guest, detail has the guest page as sceneOld and closes to the
            // list.
            if (room.sceneOld == RaidScene.Top)
            {
                room.ChangeScene(RaidScene.Top);
                return;
            }

            if (room.isUpdateFesList)
            {
                room.GetEventRaidListFirst();
            }
            else
            {
                room.ChangeScene(RaidScene.FesList);
            }

            // Cleared after the choice above, so one mark causes one fetch. The return to the top
            // skips this, and the mark then waits for a later close.
            room.isUpdateFesList = false;
        };
        page.decideMemberHandler = () => room.SetPopupMember(raid.GetFesData().member_list, null);
        page.decideEntryHandler = () =>
        {
            // A fes can end while its detail is on screen, so this is checked at the press, before
            // a guest is chosen.
            if (raid.GetFesData().isEnd)
            {
                room.GetEventRaidListFirst();
            }
            else
            {
                room.GetGuestList();
            }
        };
        page.onOpenHandler = () =>
        {
            room.ChangeBg(true);
            room.isOnceEscapeTop = true;
        };
    }

    public void WireGuest(UIRaidPageGuest page)
    {
        page.decideCloseHandler = () => room.ChangeScene(RaidScene.FesDetail);
        page.decideGuestHandler = userId =>
        {
            RaidController.s_guestId = userId;
            room.ChangeScene(RaidScene.Deck);
        };
    }

    public void WireDeck(UIRaidPageDeck page)
    {
        page.decideCloseHandler = () =>
        {
            // The scene can start on the deck page, and then pageGuest is first made here, with no
            // items. It is filled from the kept guests before it is shown; a page that has items
            // is left alone.
            if (room.pageGuest.OrNull() is { countItem: 0 } guests)
            {
                guests.Refresh(raid.guestList);
            }

            room.ChangeScene(RaidScene.Guest);
        };
        page.decideAttackHandler = stamina =>
        {
            // With no deck at the index, or one that can't be used live, the press does nothing.
            if (Work.userDeck.GetDeck(raid.usedDeckIndex) is { canUseLive: true })
            {
                // Set before the attack is sent, because an earlier encore leaves it true.
                room.isAttackRetry = false;
                room.AttackEventRaid(raid.GetFesData().raid_id, stamina);
            }
        };
        page.onOpenHandler = () => room.ChangeBg(true);
    }

    public void WireHistory(UIRaidPageHistory page)
    {
        page.decideCloseHandler = () => room.ChangeScene(RaidScene.FesList);
        page.decideMemberHandler = members => room.SetPopupMember(members, null);
        // ChangeScene sets the stamina display before it opens the target page and hides it only
        // for the guest page, so this page hides it on opening and restores it on closing.
        page.onOpenHandler = () => room.pageRoot.OrNull()?.HideStamina(true);
        page.onCloseHandler = () => room.pageRoot.OrNull()?.HideStamina(false);
    }

    public void WireContinue(UIRaidContinue panel)
    {
        panel.decideAttackHandler = stamina =>
        {
            room.isAttackRetry = true;
            room.PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonEncore);
            room.AttackEventRaid(raid.GetFesData().raid_id, stamina);
        };
        panel.decideTopHandler = () =>
        {
            var fes = raid.GetFesData();
            if (fes.isEnableOpen)
            {
                room.OpenEventRaid(fes.raid_id);
            }

            // Requested whether or not the fes was opened just above.
            room.GetEventRaidListFirst();
        };
    }

    // The player's own fes: its result when it has ended, else its detail; without one, the list again.
    private void OpenOwnFes()
    {
        var list = raid.GetFesList();
        // Ended fes are looked for first: a player owning ended fes 7 and running fes 9 gets the
        // result of 7, and 9 only once no ended one is listed.
        if (Array.Find(list, fes => fes.isOwner && fes.isEnd) is { } ended)
        {
            room.ReceiveEventRaidResult(ended.raid_id);
        }
        else if (Array.Find(list, fes => fes.isOwner && fes.raid_id != 0) is { } own)
        {
            room.PlayVoice(RaidVoiceLabelData.PlayPhase.ButtonReady);
            room.GetFollowFollower(false);
            room.GetEventRaidDetail(own.raid_id);
        }
        else
        {
            room.GetEventRaidListFirst();
        }
    }
}
