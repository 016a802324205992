/*
 * Offers the event's songs and keeps the choice in Work.eventBattleData, where the later pages
 * read it. OnStart uses the list already held, after TakeOverTechnique has brought it up to date,
 * or requests it; both ways lead to ShowUI, which fills the jackets and selects the first. A
 * jacket's onSelected calls SetSelectMusic, which stores song and difficulty and starts the
 * preview. Next then either downloads the chosen song or moves on to the deck page.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>The first page of the battle selection: one of the event's songs, heard and fetched if need be.</summary>
public sealed class UIEventQZBattleSelectMusic : Component
{
    private const float kPreviewDelay = 0.5f;

    [Stored] internal UIEventQZBattleSelectMusicJacket[] m_jacketList = [];
    [Stored] internal BtnLabelChanger m_difficultyIcon = null!;
    [Stored] internal TextLabel m_musicName = null!;

    /// <summary>Its first caption goes on, its second downloads the song.</summary>
    [Stored] internal BtnLabelChanger m_btnNext = null!;
    [Stored] internal MusicDataDownloader m_musicDownloader = null!;
    [Stored] internal Entity[] m_hideUI = [];

    private LockObject m_lock = null!;
    /// <summary>
    /// Slot of the last accepted choice, from which Next takes the difficulty's settings.
    /// </summary>
    private int m_index;

    private static EventQZBattleData battle => Work.eventBattleData;

    protected override void OnCreate()
    {
        m_lock = new LockObject(this);
        // Kept hidden until ShowUI has songs to put in them.
        Array.ForEach(m_hideUI, part => part.SetShown(false));
    }

    protected override void OnStart()
    {
        // A master id of 0 marks an empty slot, so the first slot tells whether a list is held.
        if (battle.battleMusicDataList[0].masterId != 0)
        {
            // Must come before ShowUI, because the jackets turn the technique values into text
            // when they are filled.
            TakeOverTechnique();
            ShowUI();
            return;
        }

        m_lock.Lock(ApiCommand.eventBattle.GetEventBattleMusicList(this, UIEventQZSeq.s_eventId, OnGetMusicList));
    }

    protected override void OnDestroy() => SongPreview.End();

    public void ShowUI()
    {
        Array.ForEach(m_hideUI, part => part.SetShown(true));
        var slots = battle.battleMusicDataList;
        for (int i = 0; i < m_jacketList.Length && i < slots.Length; i++)
        {
            m_jacketList[i].SetMusic(slots[i]);
            // Assigned rather than added, so filling the jackets again leaves one callback on
            // each.
            m_jacketList[i].onSelected = SetSelectMusic;
        }

        SetSelectMusic(0);
    }

    public void SetSelectMusic(int index)
    {
        var slots = battle.battleMusicDataList;
        // An index out of range or an empty slot leaves the earlier choice and its preview
        // untouched.
        if (index < 0 || index >= slots.Length || slots[index].masterId == 0)
        {
            return;
        }

        m_index = index;
        var slot = slots[index];
        battle.selectMusicId = slot.masterId;
        battle.selectDifficulty = slot.difficulty;
        BattleSongView.ShowDifficulty(m_difficultyIcon, slot.difficulty);
        m_musicName.Text = slot.master?.name ?? "";
        SetBGM();
        m_btnNext.SetIndex(MusicMaster.IsBundleDataDownload(slot.masterId) ? 0 : 1);
        for (int i = 0; i < m_jacketList.Length; i++)
        {
            m_jacketList[i].SetSelected(i == index);
        }
    }

    public void SetBGM()
    {
        SongPreview.Stop();
        SongPreview.Play(battle.selectMusicId, kPreviewDelay, this);
    }

    public void Next()
    {
        if (!MusicMaster.IsBundleDataDownload(battle.selectMusicId))
        {
            m_musicDownloader.DownloadMusicData(battle.selectMusicId, OnDownloadMusicData);
            return;
        }

        // A slot without difficulty settings keeps the player on this page.
        if (battle.battleMusicDataList[m_index].difficultyData is { } setting)
        {
            // Stored before the move, since the rival page shows this value as the player's
            // technique.
            battle.playerTechniquePoint = setting.eventTechPoint;
            EventQZBattleSelectSeq.current.OrNull()?.ToDeckSelect();
        }
    }

    public void OnDownloadMusicData(int musicId)
    {
        Array.ForEach(m_jacketList, jacket => jacket.UpdateDownloadBadge());
        // Asks again whether the data is there, so the button offers the download for as long as
        // it is missing.
        m_btnNext.SetIndex(MusicMaster.IsBundleDataDownload(musicId) ? 0 : 1);
        SetBGM();
    }

    /// <summary>Opens the options of lives in the loader's popup; its first button saves them.</summary>
    public void PopupMusicOption(CommonPopupLoader loader) => IOptionPopup.Open(loader, IOptionPopup.kMusicOptionPath);

    /// <summary>Opens the song in the ordinary selection, at the battle's difficulty.</summary>
    public void ToRhythmSelectMusic()
    {
        // Packs both into one number: song 123 at difficulty 4 gives 40123. The two stay separable
        // only while song ids are below 10000.
        Work.homeData.moveParam = battle.selectMusicId + battle.selectDifficulty * 10000;
        SceneManager.Load(SceneNames.RhythmSelectMusic);
    }

    private void OnGetMusicList(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        battle.Import(result!);
        ShowUI();
    }

    // Lives played since the list was fetched may have raised the player's technique on a song.
    private static void TakeOverTechnique()
    {
        foreach (var slot in battle.battleMusicDataList)
        {
            // Slots without settings, songs without a record of the player's at that difficulty,
            // and equal values are skipped.
            if (slot.difficultyData is { } setting
                && Work.musicData.GetData(slot.masterId)?[slot.difficulty] is { } own
                && own.techniquePoint != setting.techniquePoint)
            {
                setting.Import(new CommandResult(own.Export()));
            }
        }
    }
}
