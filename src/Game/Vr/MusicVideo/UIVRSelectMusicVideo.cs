/*
 * Lays out one page of songs as jackets and leads from a jacket to the deck page. OnEnable swaps
 * the home's background for the room's own and calls ResetUI with the songs already known; the
 * first update then asks the server, and OnGetMusicList imports the answer and calls ResetUI
 * again. ResetUI reuses the jackets under the list's parent, binds them in LayOut and refills the
 * page selector, whose handler sets the page and calls ResetUI once more. A jacket's handlers run
 * Choose, and its popup's button runs ToDeck. Back returns the home to view.
 */
using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR music-video song list: a wall of jackets by page in a room of its own. A look at a jacket plays the song's
/// preview and opens its popup, whose button goes on to the choice of the deck.
/// </summary>
public sealed class UIVRSelectMusicVideo : Component
{
    /// <summary>
    /// The song's id fills both places with at least four digits: id 12 gives
    /// Rhythm/notedata_0012/prv_mus_0012.
    /// </summary>
    public const string kPrvMusClipPath = "Rhythm/notedata_{0:D4}/prv_mus_{0:D4}";
    public const string kPrvRhythmBgmCategoryName = "PRV_RHYTHM_BGM";
    public const string kInfoPopupName = "MvInfoPopUp";

    /// <summary>Buttons of page numbers in one group of the selector.</summary>
    private const int kPageGroupStep = 5;

    [Stored] internal Entity? m_musicJacketBase;
    [Stored] internal Transform? m_musicJacketListParent;
    [Stored] internal Transform? m_pageSelectorParent;
    [Stored] internal Entity? m_pageSelectorPrefab;
    [Stored] internal int m_jacketCountPerPage = 10;
    [Stored] internal Entity? m_backGroundPrefab;

    private readonly List<VRMusicJacket> m_musicJacketList = [];
    private UIVRPageSelector? m_pageSelector;
    private int m_currentPageIndex;
    private Entity? m_backGroundObj;
    /// <summary>
    /// The home's background that OnEnable switched off; Back and OnDestroy switch it on again.
    /// </summary>
    private Entity? m_prevBackGroundObj;
    private UIVRSelectMusicVideoDeck? m_selectDeck;
    private VRModeEntry? m_vrModeEntry;
    /// <summary>
    /// 0 while no song is chosen; otherwise OnEnable plays this song's preview again, as on a
    /// return from the deck page.
    /// </summary>
    private int m_currentMusicMasterId;
    /// <summary>
    /// Set in the first update, signed in or not, and never cleared, so one copy of the list makes
    /// this request at most once.
    /// </summary>
    private bool m_isRequested;

    public IReadOnlyList<VRMusicJacket> musicJacketList => m_musicJacketList;

    public int currentPageIndex => m_currentPageIndex;

    public UIVRPageSelector? pageSelector => m_pageSelector.OrNull();

    public int currentMusicMasterId => m_currentMusicMasterId;

    /// <summary>The songs that the wall shows: open, in the tables, and not only for the flat screen; in their order.</summary>
    public static List<MusicData.Data> Songs()
    {
        var songs = new List<MusicData.Data>();
        foreach (MusicData.Data song in Work.musicData)
        {
            if (song.isOpenMusic && song.master is { is2DOnly: false })
            {
                songs.Add(song);
            }
        }

        return songs;
    }

    public void ResetUI()
    {
        m_musicJacketList.Clear();
        if (m_musicJacketListParent.OrNull() is { } parent)
        {
            // The children are hidden, not destroyed, so that Jacket can take them again.
            for (int i = parent.ChildCount - 1; i >= 0; i--)
            {
                parent.GetChild(i).Entity.SetActive(false);
            }
        }

        List<MusicData.Data> songs = Songs();
        if (m_musicJacketBase == null || m_musicJacketListParent == null)
        {
            return;
        }

        int perPage = Math.Max(1, m_jacketCountPerPage);
        // Rounds up: 23 songs at 10 a page give (23 + 9) / 10 = 3 pages, and page index 2 shows
        // songs 20 to 22.
        int pageCount = (songs.Count + perPage - 1) / perPage;
        m_musicJacketBase.SetActive(true);
        // The inner Max keeps the upper bound at 0 for an empty list, since Clamp throws when the
        // upper bound is below the lower.
        m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, Math.Max(0, pageCount - 1));
        int first = m_currentPageIndex * perPage;
        // i counts through the whole list and k within the page; with 10 a page, the jackets with
        // k from 5 to 9 hang their popup down.
        for (int i = first, k = 0; i < songs.Count && i < perPage * (m_currentPageIndex + 1); i++, k++)
        {
            LayOut(Jacket(m_musicJacketListParent, m_musicJacketBase, i), songs[i], k >= perPage / 2);
        }

        m_musicJacketBase.SetActive(false);
        SetUpPageSelector(pageCount);
    }

    public void SetBGM(int id)
    {
        Work.rhythmGame.selectMusicId = id;
        string label = MusicMaster.GetMusicLabel(id, true);
        SoundManager.LoadAudioData(label, string.Format(CultureInfo.InvariantCulture, kPrvMusClipPath, id));
        SoundManager.Push(label, kPrvRhythmBgmCategoryName);
        m_currentMusicMasterId = id;
    }

    public void OnGetMusicList(CommandResult? result, CommandError? error)
    {
        // A null result without an error still lays out the wall, from the songs already in Work.
        if (error == null)
        {
            if (result != null)
            {
                Work.Import(result);
            }

            ResetUI();
            return;
        }

        // For the other codes a popup has been shown, and the wall stays as it is.
        if (MusicListFailed(error, () => VRManager.instance.OrNull()?.ResendMusicList()))
        {
            ResetUI();
        }
    }

    /// <summary>
    /// Shows a failed song list as the Part's reactions say: a time-out offers to ask again and keeps VR; sign-in
    /// and maintenance go to the title, and so does any other failure, each leaving VR.
    /// </summary>
    /// <returns>Whether the answer counts as one to lay out: the code of success.</returns>
    public static bool MusicListFailed(CommandError error, Action resend)
    {
        switch (error.ResultCode)
        {
            case HXResultCodes.SERVICE_UNAVAILABLE:
                MaintenancePopup.Create(new CommandResult(error.GetResult()), _ => CommandManager.RestartSignedOut());
                VRManager.ExitVR();
                return false;
            case HXResultCodes.UNAUTHORIZED:
                ShowError(error, CommandManager.RestartSignedOut);
                VRManager.ExitVR();
                return false;
            case HXResultCodes.TIMEOUT:
                ShowError(error, resend);
                return false;
            case HXResultCodes.OK:
                return true;
            default:
                ShowError(error, () => SceneManager.Load(SceneNames.AppTitle));
                VRManager.ExitVR();
                return false;
        }
    }

    /// <summary>The preparation screen closes: the home comes back, with its idols, and the preview fades.</summary>
    public void Back()
    {
        SoundManager.StopCategory(kPrvRhythmBgmCategoryName, 1f);
        m_backGroundObj.OrNull()?.SetActive(false);
        m_prevBackGroundObj.OrNull()?.SetActive(true);
        m_vrModeEntry.OrNull()?.SetVRCharaActive(true, false);
        // With the choice cleared, the next OnEnable starts no preview.
        m_currentMusicMasterId = 0;
    }

    protected override void OnEnable()
    {
        m_selectDeck = FindDeck();
        // Made once, then only switched on and off. It hangs on the player's root and not under
        // the list, so OnDestroy has to remove it itself.
        if (m_backGroundObj == null && m_backGroundPrefab != null)
        {
            m_backGroundObj = m_backGroundPrefab.Instantiate();
            m_backGroundObj.Transform.SetParent(VRHomeMain.GetInstance()?.playerRoot, keepWorld: false);
        }

        m_backGroundObj.OrNull()?.SetActive(true);
        // When the search finds none, the background remembered before is kept for Back.
        if (World.FindFirst<HomeBackground>() is { } home)
        {
            m_prevBackGroundObj = home.Entity;
            home.Entity.SetActive(false);
        }

        m_vrModeEntry = m_vrModeEntry.OrNull() ?? World.FindFirst<VRModeEntry>();
        m_vrModeEntry.OrNull()?.SetVRCharaActive(false, true);
        ResetUI();
        if (m_currentMusicMasterId != 0)
        {
            SetBGM(m_currentMusicMasterId);
        }
    }

    protected override void OnUpdate()
    {
        if (m_isRequested)
        {
            return;
        }

        m_isRequested = true;
        m_selectDeck = FindDeck();
        if (Work.isAuth)
        {
            VRManager.Send(ApiCommand.rhythm.GetMusicList(this, OnGetMusicList));
        }
    }

    protected override void OnDestroy()
    {
        SoundManager.StopCategory(kPrvRhythmBgmCategoryName, 1f);
        m_backGroundObj.OrNull()?.Destroy();
        m_prevBackGroundObj.OrNull()?.SetActive(true);
        m_prevBackGroundObj = null;
        m_vrModeEntry = null;
    }

    private static void ShowError(CommandError error, Action onClose) =>
        ErrorPopup.Create(Lang.Format(Lang.Error.NetErrorCode, error.ErrorCode), error.ErrorMessage, onClose);

    /// <summary>Child i + 1 serves list position i; a new copy of the template is added when it is missing.</summary>
    private static VRMusicJacket Jacket(Transform parent, Entity template, int position)
    {
        // With the template and ten jackets there are 11 children: position 9 takes child 10, and
        // position 10 gets a new copy.
        Entity jacket = position + 1 < parent.ChildCount ? parent.GetChild(position + 1).Entity : template.Instantiate();
        jacket.Transform.SetParent(parent, keepWorld: false);
        return jacket.Require<VRMusicJacket>();
    }

    /// <summary>
    /// Searches under the list's parent, hidden objects included, since the deck page can be
    /// inactive while the list is on show.
    /// </summary>
    private UIVRSelectMusicVideoDeck? FindDeck() =>
        Transform.Parent.OrNull()?.GetInChildren<UIVRSelectMusicVideoDeck>(includeInactive: true);

    private void LayOut(VRMusicJacket jacket, MusicData.Data song, bool hangsDown)
    {
        jacket.SetData(song);
        PointerTrigger trigger = jacket.Get<PointerTrigger>() ?? jacket.Entity.Add<PointerTrigger>();
        // The jacket may have served another song, and its old handlers would still choose that
        // song's id.
        trigger.RemoveAll(PointerEventKind.Enter);
        trigger.RemoveAll(PointerEventKind.Exit);
        trigger.RemoveAll(PointerEventKind.Click);
        Button? button = null;
        if (jacket.Transform.Find(kInfoPopupName) is { } popup)
        {
            popup.GetInChildren<TextLabel>(includeInactive: true).OrNull()?.Text = song.name;
            button = popup.GetInChildren<Button>(includeInactive: true);
            // Cleared for the same reason: each layout would otherwise add one more call of ToDeck
            // to a click.
            button.OrNull()?.Clicked.RemoveAllListeners();
            // Only a popup that can open is turned; the first two conditions are those under which
            // the handlers are bound below.
            if (song.mv is { openFlag: true } && song.isBundleDataDownload && hangsDown)
            {
                HangDown((RectTransform)popup);
            }
        }

        // Three cases: an open video that is downloaded gets handlers, an open one not yet
        // downloaded gets none, and a song without an open video gets the lock.
        if (song.mv is { openFlag: true })
        {
            if (song.isBundleDataDownload)
            {
                int id = song.masterId;
                trigger.Add(PointerEventKind.Enter, () => Choose(jacket, id));
                trigger.Add(PointerEventKind.Click, () => Choose(jacket, id));
                // Looking away closes the popup, but the preview plays on.
                trigger.Add(PointerEventKind.Exit, jacket.HidePopup);
                button.OrNull()?.Clicked.AddListener(ToDeck);
            }
        }
        else
        {
            jacket.SetLock(true);
        }

        m_musicJacketList.Add(jacket);
        jacket.Entity.SetActive(true);
    }

    /// <summary>Once: a popup hung below its jacket stays so, for the list reuses its jackets by position.</summary>
    private static void HangDown(RectTransform popup)
    {
        if (popup.AnchorMin.Y == 0 && popup.Pivot.Y == 1)
        {
            return;
        }

        // Anchor 0 is the jacket's lower edge and pivot 1 the popup's own top, so the popup hangs
        // from that edge.
        popup.AnchorMin = popup.AnchorMin with { Y = 0 };
        popup.AnchorMax = popup.AnchorMax with { Y = 0 };
        popup.Pivot = popup.Pivot with { Y = 1 };
        foreach (Transform child in popup.Children)
        {
            // Parts raised above their anchor are mirrored: one at Y 40 goes to -40, now measured
            // from the popup's top edge. Parts at 0 or below stay.
            if (child is RectTransform part && part.AnchoredPosition.Y > 0)
            {
                part.AnchoredPosition = part.AnchoredPosition with { Y = -part.AnchoredPosition.Y };
                part.AnchorMin = part.AnchorMin with { Y = 1 };
                part.AnchorMax = part.AnchorMax with { Y = 1 };
                part.Pivot = part.Pivot with { Y = 1 };
            }
        }
    }

    private void Choose(VRMusicJacket jacket, int id)
    {
        jacket.ShowPopup();
        SetBGM(id);
        // The others are closed here as well, so that one popup is open at a time even if no Exit
        // event came for the last one.
        foreach (VRMusicJacket other in m_musicJacketList)
        {
            if (other != jacket)
            {
                other.HidePopup();
            }
        }
    }

    private void ToDeck()
    {
        if (m_selectDeck.OrNull() is { } deck)
        {
            // Handed over before the deck page is activated, so that the page has the room's
            // background from the start.
            deck.backGroundObj = m_backGroundObj;
            deck.Entity.SetActive(true);
        }

        Entity.SetActive(false);
    }

    private void SetUpPageSelector(int pageCount)
    {
        // Made on the first layout that has a prefab; it hangs under the list itself when no
        // parent is set.
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorPrefab, m_pageSelectorParent.OrNull() ?? Transform);
        // Refill raises no page event, so the handler's ResetUI, which comes back here, does not
        // loop.
        m_pageSelector.OrNull()?.Refill(m_currentPageIndex, kPageGroupStep, pageCount, page =>
        {
            m_currentPageIndex = page;
            ResetUI();
        });
    }
}
