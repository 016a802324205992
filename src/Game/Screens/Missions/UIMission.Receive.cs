/*
 * Collects every waiting reward of the selected sheet in one request and merges the answer into
 * both the screen's list and the shared mission data. GoAllGetButton sends the ids found by
 * Receivable, and OnReceiveReward sorts the answered missions into received and newly opened ones.
 * The reward popup comes first; NewMissionPopup then shows the opened missions or rebuilds the
 * list. When the request fails, FetchAgain loads the list anew.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// Taking the rewards of the achieved missions of the shown sheet, and the two popups that follow.
public sealed partial class UIMission
{
    public void GoAllGetButton()
    {
        // A request or error that still holds the lock makes this call do nothing, so the same
        // rewards are not asked for twice.
        if (m_lock.isLocked)
        {
            return;
        }

        if (!Work.isAuth)
        {
            Reset();
            return;
        }

        int[] ids = [.. Receivable().Select(entry => entry.mission_id)];
        // The tutorial has its own command, but both answers arrive in OnReceiveReward.
        m_lock += InTutorial
            ? ApiCommand.tutorial.ReceiveTutorialReward(this, ids, OnReceiveReward)
            : ApiCommand.mission.ReceiveReward(this, ids, OnReceiveReward);
    }

    /// <summary>After the rewards: the missions just opened, or the list again when there are none.</summary>
    public void NewMissionPopup()
    {
        if (m_PopupNewMisisonIdList.Count == 0)
        {
            Reset();
            return;
        }

        m_newMissionPopupLoader.SetActive(true);
        m_newMissionPopupLoader.addObject.OrNull()?.Get<PopupMissionNew>().OrNull()
            ?.SetParam([.. m_PopupNewMisisonIdList]);
        // The popup was given a copy, so clearing does not empty it. The next call then finds no
        // ids and goes to Reset.
        m_PopupNewMisisonIdList.Clear();
    }

    private void OnReceiveReward(CommandResult? result, CommandError? error)
    {
        m_lock += ErrorCheck.Check(result, error, FetchAgain);
        if (m_lock.isLocked || result == null)
        {
            return;
        }

        // Holds this answer alone, while ReadMissions merges the same entries into the screen's
        // full list; the loop below must see only what has just changed.
        var answered = new MissionAchieveDataList();
        CommandResult[] entries = ReadMissions(m_missionDataList, result);
        answered.Import(entries);

        m_PopupNewMisisonIdList.Clear();
        foreach (MissionData.Data entry in answered)
        {
            if (entry.IsReceived)
            {
                m_recieveMissionDataList.Add(entry);
            }
            else if (entry.status == CSDEF.MISSION.STATUS_OPEN && !m_NewMisisonIdList.Contains(entry.mission_id))
            {
                m_PopupNewMisisonIdList.Add(entry.mission_id);
                m_NewMisisonIdList.Add(entry.mission_id);
            }
        }

        Work.Import(result);
        foreach (MissionData.Data received in m_recieveMissionDataList)
        {
            // UpdateTabs counts the idol tab from the shared data, so the received status is
            // copied there too. Missions without a shared entry are skipped.
            if (Work.missionData.Get(received.mission_id) is { } global)
            {
                global.status = received.status;
                global.achieve_date = received.achieve_date;
            }
        }

        m_rewardPopupLoader.SetActive(true);
        m_rewardPopupLoader.addObject.OrNull()?.Get<PopupMissionReceive>().OrNull()
            ?.SetParam([.. m_recieveMissionDataList.Select(entry => entry.mission_id)], received: true);
        if (m_recieveMissionDataList.Count == 0)
        {
            Reset();
            return;
        }

        // OnUpdate waits for this effect before it starts the success effect. The received list
        // can be cleared because the popup got an array of ids.
        m_rewardEffect.SetActive(true);
        m_recieveMissionDataList.Clear();
    }

    /// <summary>
    /// The fetched list ends in Reset, where m_isReceive is still true after an automatic attempt,
    /// so a failed request is not repeated in a loop.
    /// </summary>
    private void FetchAgain()
    {
        if (InTutorial)
        {
            home.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.Mission_WaitPopup;
        }

        m_lock += ApiCommand.mission.GetUserMissionList(this, OnGetUserMissionList);
    }

    /// <summary>The achieved missions of the shown sheet whose rewards are waiting.</summary>
    private IEnumerable<MissionData.Data> Receivable()
    {
        // For an idol the sheet is looked up from m_actorId; without one it is 0. The query is
        // lazy and reads the list anew each time it is enumerated.
        if (IsIdolSheet(m_missionSeetType))
        {
            int idolSheet = MissionSheetMaster.GetFromIdolMission(m_actorId)?.missionSheetId ?? 0;
            return m_missionDataList.Where(entry =>
                entry.IsUnReceived && entry.mission_sheet_id == idolSheet && entry.master != null);
        }

        return m_missionDataList.Where(entry => entry.IsUnReceived && entry.mission_sheet_id == m_missionSeetId);
    }
}
