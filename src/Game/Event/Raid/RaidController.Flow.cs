using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

// The commands of the raid and what each answer leads to.
public sealed partial class RaidController
{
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
        isUpdateFesList = true;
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

        m_shelf.madeBattle.OrNull()?.Close();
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

    /// <inheritdoc cref="RaidGuestList.Show"/>
    public void GetGuestList() => m_guests.Show();

    /// <returns>Whether the lists are being fetched, so that their answers go on with the flow.</returns>
    public bool GetFollowFollower(bool isPageChange)
    {
        if (raid.isGetFriendList)
        {
            return false;
        }

        Array.ForEach(FollowLists(this, isPageChange ? OnFollowsForPage : OnFollows), Send);
        return true;
    }

    /// <summary>The player's follow and follower lists, each asked for whole: a limit of 0 is no limit.</summary>
    internal static ApiCommand[] FollowLists(EngineObject? owner, CommandRequest.Callback? answer)
    {
        int me = Work.userData.userID;
        return
        [
            ApiCommand.follow.GetFollowList(owner, me, 0, 0, forceUpdate: false, answer),
            ApiCommand.follow.GetFollowerList(owner, me, 0, 0, forceUpdate: false, answer),
        ];
    }

    /// <inheritdoc cref="RaidResultPopups.ShowMembers"/>
    public void SetPopupMember(List<RaidData.FesMember>? members, Action? next) => m_popups.ShowMembers(members, next);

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
                attack.isRetry = isAttackRetry;
                battle.decideResultHandler = attack.isWin ? () => ReceiveEventRaidResult(s_raidId) : AfterLoss;
            }

            m_shelf.madeContinue.OrNull()?.Close();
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

        m_popups.SetPopupRewardEntry(attack, () => continueUI.OrNull()?.Open());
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

            var attack = results.Length == 1 && m_isAttackAfter ? raid.GetResultAttack() : null;
            if (results.Length == 1)
            {
                m_isAttackAfter = false;
            }

            m_popups.ShowEnded(results, attack);
        });
    }

    /// <summary>Sends through the scene's lock, so that the pages ignore input till the answer is in.</summary>
    internal void Send(ApiCommand command) => m_lock.Lock(command);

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

    internal static void Guarded(Action change)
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
