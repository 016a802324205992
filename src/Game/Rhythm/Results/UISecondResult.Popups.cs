/*
 * Opens the popups of the level-up, the unlocks, the event items and the missions. Each
 * TryAnnounce method looks for something to tell, opens its loader and returns true, or returns
 * false so that GoResult passes on to the next step. An open popup holds its step until a callback
 * such as NextStep or EndEventPopup comes. Open and Praise share m_PS_Success: opening a popup
 * hides the effect, and Praise may then show it once more.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

// The popups that hold the screen until they are closed.
public sealed partial class UISecondResult
{
    [Stored] internal CommonPopupLoader m_LvUPPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_OpenScenarioPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_OpenLocationPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_OpenMusicPopupLoader = null!;
    [Stored] internal CommonPopupLoader m_EventPopupLoader = null!;

    /// <summary>Takes every other event item popup, so that one can close while the next opens.</summary>
    [Stored] internal CommonPopupLoader m_EventPopupLoader2 = null!;
    [Stored] internal CommonPopupLoader m_EventMissionPopupLoader = null!;
    [Stored] internal Entity m_PS_Success = null!;

    /// <summary>
    /// A struct that changes itself, so the field must not be readonly: Next would then work on a
    /// copy and give the first popup again and again.
    /// </summary>
    private EventPopupCursor m_eventPopups;

    /// <summary>
    /// Runs on each update of its steps. It waits until no opening animation is left, and the
    /// active effect then keeps the sound from playing again.
    /// </summary>
    private void Praise()
    {
        if (!m_PS_Success.ActiveSelf && UIAnimation.GetOpenAnimationListCount() == 0)
        {
            m_PS_Success.SetActive(true);
            SoundManager.Play("SE_SYS_COM_PRAISE_M");
        }
    }

    private void Open(CommonPopupLoader loader)
    {
        m_PS_Success.SetActive(false);
        loader.SetActive(true);
        loader.AddOderInlayer(1);
    }

    private T Open<T>(CommonPopupLoader loader)
        where T : Component
    {
        Open(loader);
        return loader.addObject!.Require<T>();
    }

    private void SetPLVUp()
    {
        SoundManager.Play("SE_RYTHM_RESULT_PLVUP");
        // This bar belongs to the level before, while ShowExp has just set the other bar within
        // the new level.
        m_Guage.SetShown(false);
        int staminaMaxBefore = UserLevelMaster.Get(beforeLevel)?.stamina ?? 0;
        int staminaMaxAfter = UserLevelMaster.Get(after.level)?.stamina ?? 0;
        Open<PopupPLvUp>(m_LvUPPopupLoader).SetParam(
            beforeLevel, after.level, before.stamina, staminaMaxBefore, after.stamina, staminaMaxAfter, 0, 0);
    }

    private bool TryAnnounceStories() => TryAnnounce(
        m_OpenScenarioPopupLoader,
        Lang.Get(Lang.Result.StoryOpen),
        [.. live.openScenarioSaveData.Select(story => story.master?.titleFull)]);

    private bool TryAnnounceLocations() => TryAnnounce(
        m_OpenLocationPopupLoader,
        Lang.Get(Lang.Result.LocationOpen),
        [.. (Work.homeData.new_location_id_list ?? []).Select(id => HomeGroundMaster.instance.Get(id)?.name)]);

    /// <summary>
    /// A name that its table lacks comes as null and is joined as an empty line, so it still counts
    /// as something to announce.
    /// </summary>
    private bool TryAnnounce(CommonPopupLoader loader, string heading, string?[] names)
    {
        if (names.Length == 0)
        {
            return false;
        }

        loader.SetText($"{heading}\n\n{string.Join('\n', names)}\n");
        Open(loader);
        return true;
    }

    private bool TryAnnounceSongs()
    {
        // A null or empty list, or a first entry with ID 0, means no new songs.
        if (Work.homeData.NewMusicList is not [{ music_id: not 0 }, ..] songs)
        {
            return false;
        }

        var list = Open<PopupSelect>(m_OpenMusicPopupLoader);
        foreach (HomeData.NewMusic song in songs.Where(song => song.music_id > 0))
        {
            foreach (int difficulty in song.difficulty_id_list.Where(id => id > 0))
            {
                list.AddMusicIcon(song.music_id, difficulty);
            }
        }

        return true;
    }

    /// <summary>
    /// Opens one popup a call. EndEventPopup enters the step again, which leads back here until the
    /// cursor is through, so live.userEvents must stay the same in between.
    /// </summary>
    private bool TryAnnounceEventItem()
    {
        int[] items = [.. live.userEvents.Select(running => running.userEventItemDataList.Count)];
        if (!m_eventPopups.Next(items, out int eventIndex, out int itemIndex, out bool isSecondLoader))
        {
            return false;
        }

        var item = live.userEvents[eventIndex].userEventItemDataList[itemIndex];
        Open<PopupEventPointReward>(isSecondLoader ? m_EventPopupLoader2 : m_EventPopupLoader)
            .SetParam(item.item_id, item.add_num, item.event_sp_num);
        return true;
    }

    /// <summary>
    /// Walks the item gains of the live's events. Its total counts each popup and each move to the next event, and
    /// its parity chooses the loader.
    /// </summary>
    public struct EventPopupCursor
    {
        private int m_eventCnt;
        private int m_eventItemCnt;
        private int m_eventTotalCnt;

        /// <returns>False once every event has been passed.</returns>
        public bool Next(IReadOnlyList<int> itemsPerEvent, out int eventIndex, out int itemIndex, out bool isSecondLoader)
        {
            // With counts 2, 0 and 1 the calls give items (0, 0), (0, 1) and (2, 0). The total is
            // 0, 1 and 4 there, as leaving event 0 and passing the empty event 1 add one each, so
            // the loaders are first, second, first; the fourth call returns false.
            for (; m_eventCnt < itemsPerEvent.Count; NextEvent())
            {
                if (m_eventItemCnt < itemsPerEvent[m_eventCnt])
                {
                    (eventIndex, itemIndex, isSecondLoader) = (m_eventCnt, m_eventItemCnt, m_eventTotalCnt % 2 == 1);
                    m_eventItemCnt++;
                    m_eventTotalCnt++;
                    if (m_eventItemCnt >= itemsPerEvent[m_eventCnt])
                    {
                        NextEvent();
                    }

                    return true;
                }
            }

            (eventIndex, itemIndex, isSecondLoader) = (-1, -1, false);
            return false;
        }

        private void NextEvent() => (m_eventCnt, m_eventTotalCnt, m_eventItemCnt) = (m_eventCnt + 1, m_eventTotalCnt + 1, 0);
    }

    private bool TryAnnounceMissions()
    {
        int[] ids = [.. live.playAchievementInfo.Select(info => info.missionId)];
        // A mission without a table row gives null, and null > 0 is false, so it is dropped like
        // one without a positive info_type.
        ids = Array.FindAll(ids, id => MissionMaster.Get(id)?.info_type > 0);
        if (ids.Length == 0)
        {
            return false;
        }

        Open<PopupMissionReceive>(m_EventMissionPopupLoader).SetParam(ids, received: true);
        return true;
    }
}
