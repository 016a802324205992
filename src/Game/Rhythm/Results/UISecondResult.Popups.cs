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
    [Stored] internal CommonPopupLoader m_EventMissionPopupLoader = null!;
    [Stored] internal Entity m_PS_Success = null!;

    private readonly Queue<RhythmGameData.UserEvent.UserEventItemData> m_eventItems = [];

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

    private void QueueEventItems() =>
        live.userEvents.ForEach(running => running.userEventItemDataList.ForEach(m_eventItems.Enqueue));

    private bool TryAnnounceEventItem()
    {
        if (!m_eventItems.TryDequeue(out var item))
        {
            return false;
        }

        Open<PopupEventPointReward>(m_EventPopupLoader).SetParam(item.item_id, item.add_num, item.event_sp_num);
        return true;
    }

    private bool TryAnnounceMissions()
    {
        int[] ids = [.. live.playAchievementInfo.Select(info => info.missionId)];
        ids = Array.FindAll(ids, id => MissionMaster.Get(id)?.info_type > 0);
        if (ids.Length == 0)
        {
            return false;
        }

        Open<PopupMissionReceive>(m_EventMissionPopupLoader).SetParam(ids, received: true);
        return true;
    }
}
