using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// The commands of the raid, what each answer leads to, and the popups that a result brings.
public sealed partial class RaidController
{
    /// <summary>The longest page the server gives, which holds every follow a player may have.</summary>
    private const int kFollowPage = 100;

    private const int kGuestInterval = 300;
    private const float kMissionEffectDelay = 0.5f;

    /// <summary>Fetches the follow lists first when they are not known yet.</summary>
    public void GetEventRaidListFirst()
    {
        if (!GetFollowFollower(true))
        {
            GetEventRaidList();
        }
    }

    public void GetEventRaidList() => Send(ApiCommand.eventQZ.GetEventRaidList(this, raid.eventId, (result, error) =>
    {
        if (Answered(result, error, GoToHome))
        {
            (s_guestId, s_raidId) = (0, 0);
            Guarded(() => ChangeScene(RaidScene.FesList));
        }
    }));

    public void GoToRaidTop() => GetEventRaidListFirst();

    public void GoToTop()
    {
        if (isNeedEventTop)
        {
            isNeedEventTop = false;
            GoToEventTop();
        }
        else
        {
            GetEventRaidListFirst();
        }
    }

    public void GoToEventTop()
    {
        effect.OrNull()?.Clear();
        GetEventSceneStart();
    }

    /// <summary>Back to the top page, through the server when the top has been left since the last result.</summary>
    public void GetEventSceneStart()
    {
        if (m_sceneNow == RaidScene.Top)
        {
            m_eventTop.UpdateUI();
        }
        else if (!isOnceEscapeTop)
        {
            ChangeScene(RaidScene.Top);
            return;
        }

        Send(ApiCommand.eventQZ.GetEventRaidList(this, raid.eventId, (result, error) =>
        {
            if (Answered(result, error, GoToHome))
            {
                Guarded(() => ChangeScene(RaidScene.Top));
            }
        }));
    }

    public void CreateEventRaidData()
    {
        // A second press while the first is on its way would open two fes.
        if (!m_lock.isLocked)
        {
            Send(ApiCommand.eventQZ.CreateEventRaidData(this, raid.eventId, OnCreate));
        }
    }

    private void OnCreate(CommandResult? result, CommandError? error)
    {
        if (!Answered(result, error, GoToEventTop))
        {
            return;
        }

        raid.AddFesList(raid.GetFesData());
        if (pageFesDetail.OrNull() is { } detail)
        {
            detail.isCreate = true;
        }

        ChangeScene(RaidScene.FesDetail);
        m_eventTop.GetCommonPopupLoaderCreate().OrNull()?.SetActive(true);
        m_isUpdateFesList = true;
    }

    public void GetEventRaidDetail(ulong raidId) =>
        Send(ApiCommand.eventQZ.GetEventRaidDetail(this, raid.eventId, raidId, (result, error) =>
        {
            if (Answered(result, error, GoToRaidTop))
            {
                s_raidId = raid.GetFesData().raid_id;
                Guarded(() =>
                {
                    if (pageFesDetail.OrNull() is { } detail)
                    {
                        detail.isCreate = false;
                    }

                    ChangeScene(RaidScene.FesDetail);
                });
            }
        }));

    /// <summary>Lets the other producers join the player's own fes; the answer brings nothing to show.</summary>
    public void OpenEventRaid(ulong raidId)
    {
        if (raidId != 0)
        {
            Send(ApiCommand.eventQZ.OpenEventRaid(this, raid.eventId, raidId, (result, error) =>
                ErrorCheck.Check(result, error)));
        }
    }

    /// <summary>Attacks with the raid unit and the chosen guest, first making that unit the battle unit.</summary>
    public void AttackEventRaid(ulong raidId, int stamina)
    {
        if (m_master is { isOpen: false })
        {
            GoToHome();
            return;
        }

        // A second press while the first attack is on its way would spend the stamina twice.
        if (m_lock.isLocked)
        {
            return;
        }

        m_battle.OrNull()?.Close();
        int deckNo = raid.usedDeckNo;
        if (Work.userDeck.GetDeck(deckNo - 1) is { canUseLive: true } deck)
        {
            if (Work.userDeck.battleDeck.entryNo != deck.entryNo)
            {
                Send(ApiCommand.deck.SetSelectBattleDeck(
                    this, deck.entryNo, (result, error) => Answered(result, error, GoToHome)));
            }
        }
        else
        {
            deckNo = 1;
        }

        s_raidId = raidId;
        Send(ApiCommand.eventQZ.AttackEventRaid(this, raid.eventId, raidId, stamina, deckNo, s_guestId, OnAttack));
    }

    /// <summary>Receives the results of ended fes; ids of 0 are dropped, and none left sends nothing.</summary>
    public void ReceiveEventRaidResult(params ulong[] raidIds)
    {
        if (m_master is { isOpen: false })
        {
            GoToHome();
            return;
        }

        raid.ClearResultEnd();
        ulong[] ids = [.. raidIds.Where(id => id != 0)];
        if (ids.Length > 0 && !m_lock.isLocked)
        {
            Send(ApiCommand.eventQZ.ReceiveEventRaidResult(this, raid.eventId, ids, OnReceive));
        }
    }

    /// <summary>The guests for an attack, fetched again after an attack or five minutes.</summary>
    public void GetGuestList()
    {
        if (IsGuestListStale(Work.currentTime, raid.lastUpdateGuest))
        {
            raid.isSkipGuestList = false;
        }

        if (raid.isSkipGuestList && raid.guestList.Count > 0)
        {
            if (pageGuest.OrNull() is { countItem: 0 } guests)
            {
                guests.Refresh(raid.guestList);
            }

            ChangeScene(RaidScene.Guest);
            return;
        }

        pageGuest.OrNull()?.Clear();
        ChangeScene(RaidScene.Guest);
        Send(ApiCommand.eventQZ.GetGuestList(this, raid.eventId, (result, error) =>
        {
            if (ErrorCheck.Check(result, error) != null)
            {
                return;
            }

            Guarded(() =>
            {
                raid.guestList.Clear();
                raid.lastUpdateGuest = Work.currentTime;
                raid.guestList.Import(result!.GetChildren("guest_list"));
                Work.Import(result);
                raid.isSkipGuestList = true;
                if (pageGuest.OrNull() is { } guests)
                {
                    guests.Refresh(raid.guestList);
                    guests.Open();
                }
            });
        }));
    }

    /// <summary>Whether more than five minutes, counted in whole seconds, have passed since the guests were fetched.</summary>
    public static bool IsGuestListStale(DateTime now, DateTime fetched) =>
        (long)(now - fetched).TotalSeconds > kGuestInterval;

    /// <returns>Whether the lists are being fetched, so that their answers go on with the flow.</returns>
    public bool GetFollowFollower(bool isPageChange)
    {
        if (raid.isGetFriendList)
        {
            return false;
        }

        CommandRequest.Callback answer = isPageChange ? OnFollowsForPage : OnFollows;
        int me = Work.userData.userID;
        Send(ApiCommand.follow.GetFollowList(this, me, 0, kFollowPage, forceUpdate: false, answer));
        Send(ApiCommand.follow.GetFollowerList(this, me, 0, kFollowPage, forceUpdate: false, answer));
        return true;
    }

    /// <summary>The member popup, which nothing follows when <paramref name="next"/> is null.</summary>
    public void SetPopupMember(List<RaidData.FesMember>? members, Action? next)
    {
        var loader = m_eventTop.GetCommonPopupLoaderMember();
        if (loader == null)
        {
            next?.Invoke();
            return;
        }

        loader.SetActive(true);
        if (loader.addObject.OrNull()?.GetInChildren<PopupRaidMember>() is not { } popup)
        {
            next?.Invoke();
            return;
        }

        popup.isLog = m_isLog;
        popup.SetParam(members?.ToArray());
        popup.onDisableHandler = next;
    }

    private void OnFollowsForPage(CommandResult? result, CommandError? error)
    {
        if (!Answered(result, error, null))
        {
            return;
        }

        if (raid.isGetFriendList)
        {
            Guarded(() =>
            {
                if (isOnceEscapeTop)
                {
                    GetEventRaidList();
                }
                else
                {
                    ChangeScene(RaidScene.FesList);
                }
            });
        }

        raid.isGetFriendList = true;
    }

    private void OnFollows(CommandResult? result, CommandError? error)
    {
        if (Answered(result, error, null))
        {
            raid.isGetFriendList = true;
        }
    }

    private void OnAttack(CommandResult? result, CommandError? error)
    {
        if (!Answered(result, error, GoToRaidTop))
        {
            return;
        }

        raid.isSkipGuestList = false;
        m_isAttackAfter = true;
        Guarded(() =>
        {
            var attack = raid.GetResultAttack();
            if (pageBattle.OrNull() is { } battle)
            {
                attack.isRetry = m_isAttackRetry;
                battle.decideResultHandler = attack.isWin ? () => ReceiveEventRaidResult(s_raidId) : AfterLoss;
            }

            m_continue.OrNull()?.Close();
            ChangeScene(RaidScene.Battle);
        });
    }

    // The fes goes on: the player's part in it grows, and the encore panel follows the growth points.
    private void AfterLoss()
    {
        var fes = raid.GetFesData();
        var attack = raid.GetResultAttack();
        fes.tension = attack.after_tension;
        if (fes.member_list.Find(member => member.isOwner) is { } me)
        {
            me.cnt++;
            me.tension_total += attack.after_tension - attack.before_tension;
        }

        SetPopupRewardEntry(attack, () => continueUI.OrNull()?.Open());
    }

    private void OnReceive(CommandResult? result, CommandError? error)
    {
        if (!Answered(result, error, GoToRaidTop))
        {
            return;
        }

        m_eventTop.UpdateEventInfo();
        isOnceEscapeTop = false;
        Guarded(() =>
        {
            var results = raid.GetResultEnd();
            foreach (var ended in results)
            {
                isNeedEventTop |= ended.isOwner;
                raid.successCount += ended.isWin ? 1 : 0;
            }

            if (m_sceneNow is RaidScene.Top or RaidScene.FesList)
            {
                pageRoot.OrNull()?.Open();
            }

            if (results.Length == 0)
            {
                GoToTop();
            }
            else if (results.Length == 1)
            {
                var single = results[0];
                var attack = m_isAttackAfter ? raid.GetResultAttack() : null;
                m_isAttackAfter = false;
                SetPopupRewardEntry(attack, () =>
                    SetPopupReward(single, () => SetPopupMember(single.member_list, CheckMission)));
            }
            else
            {
                m_stackResult.Clear();
                foreach (var ended in results)
                {
                    m_stackResult.Push(ended);
                }

                SetPopupRewardAll();
            }
        });
    }

    private void SetPopupRewardAll()
    {
        if (m_stackResult.TryPop(out var next))
        {
            SetPopupReward(next, SetPopupRewardAll);
        }
        else
        {
            CheckMission();
        }
    }

    private void SetPopupRewardEntry(RaidData.FesAttack? attack, Action next)
    {
        if (attack is not { add_growth_point: > 0 } || m_eventTop.GetCommonPopupLoaderRewardEntry() is not { } loader)
        {
            next();
            return;
        }

        loader.SetActive(true);
        if (loader.addObject.OrNull()?.GetInChildren<PopupRaidRewardEntry>() is not { } popup)
        {
            next();
            return;
        }

        popup.isLog = m_isLog;
        popup.SetParam(attack);
        popup.onDisableHandler = next;
    }

    private void SetPopupReward(RaidData.FesResult result, Action next)
    {
        if (result.isWin)
        {
            SoundManager.Play("SE_SYS_COM_PRAISE_M");
        }

        var loader = result.isWin ? m_eventTop.GetCommonPopupLoaderReward() : m_eventTop.GetCommonPopupLoaderRewardFailed();
        if (loader == null)
        {
            next();
            return;
        }

        loader.SetActive(true);
        if (loader.addObject.OrNull()?.GetInChildren<PopupRaidReward>() is not { } popup)
        {
            next();
            return;
        }

        popup.isLog = m_isLog;
        popup.SetParam(result);
        popup.onDisableHandler = next;
    }

    // Missions that the results achieved are told, with a burst; then back to the list.
    private void CheckMission()
    {
        var current = Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE);
        int[] reached = m_listMission.Count == 0
            ? []
            :
            [
                .. current
                    .Where(mission => !m_listMission.Exists(known => known.mission_id == mission.mission_id))
                    .Where(mission => mission.master is { info_type: > 0 })
                    .Select(mission => mission.mission_id),
            ];
        m_listMission = current;
        m_tween?.Kill();
        if (reached.Length == 0 || m_eventTop.GetCommonPopupLoaderMission() is not { } loader)
        {
            GoToTop();
            return;
        }

        m_tween = Tweens.Delay(kMissionEffectDelay, () => effect.OrNull()?.SetSuccess(), unscaled: true);
        loader.SetActive(true);
        loader.addObject.OrNull()?.GetInChildren<PopupMissionReceive>()?.SetParam(reached, true);
        loader.onClose.RemoveAllListeners();
        loader.onClose.AddListener(GoToTop);
    }

    private void Send(ApiCommand command) => m_lock.Lock(command);

    /// <summary>Checks an answer and imports it; a refusal shows its popup, whose close runs <paramref name="onClose"/>.</summary>
    private static bool Answered(CommandResult? result, CommandError? error, Action? onClose)
    {
        if (ErrorCheck.Check(result, error, onClose) != null)
        {
            return false;
        }

        Work.Import(result);
        return true;
    }

    private static void Guarded(Action change)
    {
        try
        {
            change();
        }
        catch (Exception failure)
        {
            // Whatever broke a page change, the player goes home rather than being left on a dead page.
            GoToHomeException(failure);
        }
    }
}
