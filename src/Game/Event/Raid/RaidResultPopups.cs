using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The popups that the raid's results bring, one after another: the growth an attack earned, each ended fes's reward
/// and its members, and last the missions that the results achieved, with a burst.
/// </summary>
/// <param name="raid">The scene, whose event top holds the popups' loaders and to whose top page the chain returns.</param>
internal sealed class RaidResultPopups(RaidController raid)
{
    /// <summary>Seconds, unscaled, from the missions' popup to its burst.</summary>
    private const float kMissionEffectDelay = 0.5f;

    private const string kWinSound = "SE_SYS_COM_PRAISE_M";

    private readonly Stack<RaidData.FesResult> m_stackResult = new();
    private List<MissionData.Data> m_listMission = [];
    private Tween? m_tween;

    private RaidTopController eventTop => raid.eventTop;

    /// <summary>The missions done before, so that only those the results achieve are told.</summary>
    public void RememberMissions() => m_listMission = Work.missionData.GetFromStatus(CSDEF.MISSION.STATUS_RECEIVE);

    public void Kill() => m_tween?.Kill();

    /// <summary>
    /// One ended fes shows the attack's growth, its reward and its members; more show their rewards, the last received
    /// first; none goes back to the top.
    /// </summary>
    public void ShowEnded(RaidData.FesResult[] results, RaidData.FesAttack? attack)
    {
        if (results.Length == 0)
        {
            raid.GoToTop();
        }
        else if (results.Length == 1)
        {
            var single = results[0];
            SetPopupRewardEntry(attack, () => SetPopupReward(single, () => ShowMembers(single.member_list, CheckMission)));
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
    }

    /// <summary>The member popup, which nothing follows when <paramref name="next"/> is null.</summary>
    public void ShowMembers(List<RaidData.FesMember>? members, Action? next)
    {
        if (Open<PopupRaidMember>(eventTop.GetCommonPopupLoaderMember()) is not { } popup)
        {
            next?.Invoke();
            return;
        }

        popup.SetParam(members?.ToArray());
        popup.onDisableHandler = next;
    }

    /// <summary>The growth points an attack earned, if any.</summary>
    public void SetPopupRewardEntry(RaidData.FesAttack? attack, Action next)
    {
        if (attack is not { add_growth_point: > 0 }
            || Open<PopupRaidRewardEntry>(eventTop.GetCommonPopupLoaderRewardEntry()) is not { } popup)
        {
            next();
            return;
        }

        popup.SetParam(attack);
        popup.onDisableHandler = next;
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

    private void SetPopupReward(RaidData.FesResult result, Action next)
    {
        if (result.isWin)
        {
            SoundManager.Play(kWinSound);
        }

        var loader = result.isWin ? eventTop.GetCommonPopupLoaderReward() : eventTop.GetCommonPopupLoaderRewardFailed();
        if (Open<PopupRaidReward>(loader) is not { } popup)
        {
            next();
            return;
        }

        popup.SetParam(result);
        popup.onDisableHandler = next;
    }

    /// <summary>Opens the loader's popup, logging as the scene does; null when either is missing.</summary>
    private T? Open<T>(CommonPopupLoader? loader)
        where T : PopupRaid
    {
        if (loader == null)
        {
            return null;
        }

        loader.SetActive(true);
        if (loader.addObject.OrNull()?.GetInChildren<T>() is not { } popup)
        {
            return null;
        }

        popup.isLog = raid.m_isLog;
        return popup;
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
        if (reached.Length == 0 || eventTop.GetCommonPopupLoaderMission() is not { } loader)
        {
            raid.GoToTop();
            return;
        }

        m_tween = Tweens.Delay(kMissionEffectDelay, () => raid.effect.OrNull()?.SetSuccess(), unscaled: true);
        loader.SetActive(true);
        loader.addObject.OrNull()?.GetInChildren<PopupMissionReceive>()?.SetParam(reached, true);
        loader.onClose.RemoveAllListeners();
        loader.onClose.AddListener(raid.GoToTop);
    }
}
