/*
 * Runs the page where a song, its difficulty and the stamina mode are chosen. OnCreate unpacks a
 * song that another screen asked for, OnStart fetches the list, and ShowUI places the list on the
 * wanted song. From then on each change of row goes through OnChangeIndex to SetSelectMusic, which
 * writes the song into the shared live data and redraws everything that depends on it. Next checks
 * the choice and opens the following page. The list wraps round, so a row number is turned into a
 * song only by getListData.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The song page: an endless list, and the highlighted song's jacket, difficulties and preview.</summary>
public sealed class UISelectMusic : SelectionPage
{
    private const float kPreviewDelay = 0.5f;

    // A screen that asks for a song passes its id plus this times the difficulty.
    private const int kDifficultyUnit = 10000;

    [Stored] internal Image m_jacket = null!;
    [Stored] internal UISelectMusicListItem m_selectedItem = null!;
    [Stored] internal SelectDifficulty m_difficultyMenu = null!;
    /// <summary>
    /// Its index is the view's first row, not the highlighted one, which lies m_rowsAbove further
    /// down.
    /// </summary>
    [Stored] internal ScrollRectAdjust m_scrollAdjust = null!;

    /// <summary>How many rows the view shows above the highlighted one.</summary>
    [Stored] internal int m_rowsAbove;
    [Stored] internal ComuGauge m_comuGauge = null!;
    [Stored] internal Entity m_2dOnlyFrame = null!;
    [Stored] internal Entity m_subMenu = null!;

    // Without and with a counter, as the server's settings ask.
    [Stored] internal Entity m_BtnMusicMission = null!;
    [Stored] internal Entity m_BtnMusicMissionAddNum = null!;
    [Stored] internal Entity m_areaTextMissionNum = null!;

    /// <summary>Shown once every sheet of the song is done.</summary>
    [Stored] internal Entity m_areaTextMissionClear = null!;
    [Stored] internal TextLabel m_MusicMissionAll = null!;
    [Stored] internal TextLabel m_MusicMissionClear = null!;
    [Stored] internal Entity m_downloadBadge = null!;
    [Stored] internal Entity m_btnDownload = null!;
    [Stored] internal Entity m_btnDecideMusic = null!;
    [Stored] internal Entity[] m_hideUIList = [];
    [Stored] internal MusicDataDownloader m_downloader = null!;
    [Stored] internal CommonPopupLoader m_staminaShortage = null!;

    /// <summary>The way to the event open now, which shows its small banner once that arrives.</summary>
    [Stored] internal Entity m_eventBtn = null!;
    [Stored] internal Image m_eventBanner = null!;

    // The song that is highlighted while the list has not been scrolled.
    private int m_indexDiff;
    /// <summary>
    /// Stays 0 until ShowEvent finds an open event, and ToEvent does nothing at 0.
    /// </summary>
    private int m_eventId;
    /// <summary>
    /// Unpacked from moveParam in OnCreate. An id of 0 means that no song was asked for, and a
    /// difficulty of 0 that the last one is kept.
    /// </summary>
    private int m_requestedMusicId;
    private int m_requestedDifficulty;

    /// <summary>The song in a row of the list, counted from the view's first row before any scrolling.</summary>
    public MusicData.Data getListData(int index)
    {
        // The second remainder is needed because % keeps the sign in C#. With 10 songs, 2 rows
        // above and m_indexDiff 0, row 0 gives -2, then 8, the third song from the end wrapped to
        // the top; row 2 gives 0. The list must not be empty, as the remainder by 0 throws.
        int count = Work.musicData.Count;
        return Work.musicData[((index - m_rowsAbove + m_indexDiff) % count + count) % count]!;
    }

    public void Refresh() => m_comuGauge.SetRatioFix(Work.userData.eventPoint, Work.userData.eventPointMax);

    /// <summary>
    /// With the view's first row at 3 and 2 rows above, row 5 is the highlighted one; getListData
    /// takes the 2 off again.
    /// </summary>
    public void OnChangeIndex() => SetSelectMusic(getListData(m_scrollAdjust.index + m_rowsAbove).musicId);

    /// <summary>
    /// The inverse of the sum in OnChangeIndex, as a relative move: to highlight row 6 with 2 rows
    /// above and the index at 3, the list moves by 1.
    /// </summary>
    public void ScrollTo(int row) => m_scrollAdjust.MoveBy(row - m_rowsAbove - m_scrollAdjust.index);

    public void SetSelectMusic(int musicId)
    {
        // Has to come first: selectMusicData, the backdrop and the difficulty menu all read the
        // song from the live data. The id must be that of a listed song.
        live.selectMusicId = musicId;
        MusicData.Data song = live.selectMusicData!;
        bool downloaded = song.isBundleDataDownload;
        MusicMaster.GetJacketSprite(song.masterId, this, m_jacket.ShowLoaded);
        m_2dOnlyFrame.SetActive(song.master is { is2DOnly: true });
        ShowBackdrop();
        m_selectedItem.SetMusicData(song);
        // A requested difficulty counts for the first song shown only; it is then set to 0, with
        // which the menu keeps the player's last choice where the song allows it.
        m_difficultyMenu.SetMusic(m_requestedDifficulty);
        m_requestedDifficulty = 0;
        // An open song shows either the way on or the download button, depending on its data. A
        // locked song shows neither, though the badge for missing data can still appear.
        m_subMenu.SetActive(downloaded && song.isOpenMusic);
        m_btnDecideMusic.SetActive(downloaded && song.isOpenMusic);
        m_btnDownload.SetActive(!downloaded && song.isOpenMusic);
        m_downloadBadge.SetActive(!downloaded);
        m_BtnMusicMission.SetActive(!Work.systemConfig.musicMission);
        m_BtnMusicMissionAddNum.SetActive(Work.systemConfig.musicMission);
        SetMusicMissionBadge(musicId);

        // Stops the last song's preview even when the new song is locked and plays none.
        SongPreview.Stop();
        if (song.isOpenMusic)
        {
            SongPreview.Play(musicId, kPreviewDelay, this);
        }
    }

    public void Next()
    {
        // The lock is tested before the cost. A music video and the training mode cost 0, while a
        // difficulty of 15 stamina costs 45 in mode 3.
        if (live.selectMusicData is not { isOpenMusic: true })
        {
            MessagePopup.Check(Lang.Fixed("楽曲が開放されていません"));
        }
        else if (Work.userData.stamina < SelectDifficulty.staminaCost)
        {
            m_staminaShortage.SetActive(true);
        }
        else
        {
            UISelectDeck.s_rhythmDeckIndex = Work.userDeck.selectDeckId;
            (live.isMusicVideoMode ? (Action)sequence.ToMV : sequence.ToGuestSelect)();
        }
    }

    /// <summary>
    /// SetSelectMusic runs again when the download ends, which looks at the data afresh, swaps the
    /// download button for the way on and starts the preview.
    /// </summary>
    public void DownloadMusicData() => m_downloader.DownloadMusicData(live.selectMusicId, SetSelectMusic);

    public void PopupStiminaRecover(CommonPopupLoader loader)
    {
        // The loader is switched on first, because the list is then taken from the object it has
        // added.
        loader.SetActive(true);
        loader.addObject!.Require<StaminaRecoveryList>().SetRecoverType(StaminaRecoveryList.RecoverType.LIVE);
    }

    /// <summary>Cycles through training (0), normal (1) and triple (3).</summary>
    public void ChangeMode()
    {
        live.consumeMode = NextConsumeMode(live.consumeMode);
        // Redraws cost and gauges for the new mode, and puts the mode back to 1 when the server's
        // settings have no modes.
        m_difficultyMenu.SetStamina();
    }

    /// <summary>The mode after a press: the next one, where 2 is triple and past triple comes training.</summary>
    public static int NextConsumeMode(int mode) => mode switch
    {
        0 => 1,
        1 or 2 => 3,
        _ => 0,
    };

    protected override void OnCreate()
    {
        // These parts stay hidden until ShowUI has songs to show. The parameter is then split:
        // 30012 gives difficulty 3 and song 12, and a plain 12 gives difficulty 0. It is cleared
        // so that the request is not taken twice.
        Array.ForEach(m_hideUIList, part => part.SetActive(false));
        (m_requestedDifficulty, m_requestedMusicId) = Math.DivRem(Work.homeData.moveParam, kDifficultyUnit);
        Work.homeData.moveParam = 0;
    }

    /// <summary>
    /// Paired with OnDisable, so a page that is switched off does not go on listening to the shared
    /// user data.
    /// </summary>
    protected override void OnEnable() => Work.userData.updateListener += Refresh;

    protected override void OnDisable() => Work.userData.updateListener -= Refresh;

    protected override void OnStart()
    {
        live.consumeMode = UniversalPrefs.GetInt(RhythmSelectMusicSeq.kConsumeKey, 1);
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_MUSIC_TOP);
        Refresh();
        ApiCommand.rhythm.GetMusicList(this, (result, error) =>
        {
            if (ErrorCheck.Check(result, error, () => SceneManager.HistoryBack()) == null)
            {
                // The import fills Work.musicData, which ShowUI reads at once.
                Work.Import(result);
                ShowUI();
            }
        });
    }

    private void ShowUI()
    {
        // With no songs the parts stay hidden, and the remainder in getListData is not reached
        // with a count of 0.
        if (Work.musicData.Count == 0)
        {
            return;
        }

        Array.ForEach(m_hideUIList, part => part.SetActive(true));
        ShowEvent();
        int wanted = m_requestedMusicId > 0
            ? m_requestedMusicId
            : UniversalPrefs.GetInt(RhythmSelectMusicSeq.kMusicIdKey);
        // A song that is not in the list falls back to the first. This is set before the list is
        // reset, since getListData counts from it.
        m_indexDiff = Math.Max(0, Work.musicData.FindIndex(wanted));
        OptimizeScrollContent list = m_scrollAdjust.infinityScroll;
        // A short list is given at least as many rows as the view creates; with 3 songs and 8 rows
        // the songs repeat, as getListData wraps.
        list.SetItemNum(Math.Max(Work.musicData.Count, list.instantateItemCount));
        list.ResetList();
        // Called by hand so that the first song is selected without any scrolling.
        OnChangeIndex();
    }

    /// <summary>Opens the top of the event open now.</summary>
    public void ToEvent()
    {
        if (m_eventId != 0)
        {
            // The same parameter carries a song to this page and an event to the next; the scene
            // that is loaded decides how it is read.
            Work.homeData.moveParam = m_eventId;
            SceneManager.Load(SceneNames.EventTop);
        }
    }

    private void ShowEvent()
    {
        var open = EventQZMaster.GetOpenEvent();
        m_eventBtn.SetActive(open != null);
        if (open == null)
        {
            return;
        }

        m_eventBanner.Entity.SetActive(false);
        m_eventId = open.eventId;
        EventQZMaster.GetEventMiniBanner(m_eventId, this, sprite =>
        {
            // The banner arrives later, so both it and the image that is to show it are tested
            // when it does.
            if (sprite != null && m_eventBanner != null)
            {
                m_eventBanner.Sprite = sprite;
                m_eventBanner.Entity.SetActive(true);
            }
        });
    }

    /// <summary>Counts the first sheet that is not finished, or marks them all done.</summary>
    private void SetMusicMissionBadge(int musicId)
    {
        MissionSheetRecord[] sheets = MissionSheetMaster.GetMusicMissionSeat(musicId);
        if (sheets.Length == 0)
        {
            return;
        }

        m_areaTextMissionNum.SetActive(true);
        m_areaTextMissionClear.SetActive(false);
        // Pages count from 1. With sheets at 5 of 5 and 2 of 4, the loop passes the first and
        // stops at the second, leaving 2 and 4 on the labels. A page without a sheet has 0
        // missions, counts as finished and is passed over.
        for (int page = 1; page <= sheets.Length; page++)
        {
            MissionRecord[] missions = MissionSheetMaster.GetMusicMissionSeat(musicId, page) is { } sheet
                ? MissionMaster.GetAllFromMissionSeatId(sheet.missionSheetId)
                : [];
            int achieved = missions.Count(mission => UIMusicMission.IsAchieved(mission.missionId));
            m_MusicMissionClear.Text = $"{achieved}";
            m_MusicMissionAll.Text = $"{missions.Length}";
            if (achieved < missions.Length)
            {
                return;
            }
        }

        // Reached only when no sheet had a mission left, so the counter gives way to the mark.
        m_areaTextMissionNum.SetActive(false);
        m_areaTextMissionClear.SetActive(true);
    }
}
