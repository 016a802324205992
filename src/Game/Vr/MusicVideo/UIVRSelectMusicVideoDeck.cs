/*
 * Runs the deck page from the moment it is enabled until a video starts or the user goes back.
 * OnEnable takes the selected deck from Work.userDeck, and Reset then draws the icons of one page,
 * refills the page selector and rebuilds the stage if the deck has changed. Choosing a deck or
 * turning a page leads back into Reset, so m_currentDeckNo and m_currentPageIndex must be set
 * before it is called. The members of a new stage are aimed at the viewer later, from
 * OnLateUpdate. Starting a video fades the view out, puts the home objects back and loads the
 * rhythm scene.
 */
using System.Globalization;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

/// <summary>
/// The deck page of a VR music video: the chosen deck's five idols stand before the viewer, the deck buttons change
/// them, and the start buttons play the video of the song chosen on the wall.
/// </summary>
public sealed class UIVRSelectMusicVideoDeck : Component
{
    public const string kSoundTap = "SE_SYS_TAP_S";
    public const string kBackButtonName = "BackButton";

    /// <summary>Buttons of page numbers in one group of the selector.</summary>
    private const int kPageGroupStep = 6;

    /// <summary>A deck's members: the stage waits for all of them before it turns them to the viewer.</summary>
    private const int kMemberCount = 5;

    [Stored] internal Entity? m_stageMembersLocatorPrefab;
    [Stored] internal Transform? m_pageSelectorParent;
    [Stored] internal Entity? m_pageSelectorPrefab;
    [Stored] internal Transform? m_deckIconParent;
    [Stored] internal UIVRDeckIcon? m_deckIconPrefab;
    /// <summary>
    /// Values below 1 count as 1 where pages are worked out, so the division there never meets
    /// zero.
    /// </summary>
    [Stored] internal int m_deckCountPerPage = 5;

    private readonly List<HomeCharaSimple> m_members = [];
    private Entity? m_stageMembersLocatorObj;
    private UIVRSelectMusicVideo? m_selectJacket;
    private UIVRPageSelector? m_pageSelector;
    private int m_currentPageIndex;
    /// <summary>
    /// Zero-based index into Work.userDeck; the number written on an icon is the deck's entryNo
    /// instead.
    /// </summary>
    private int m_currentDeckNo;
    /// <summary>
    /// The deck the stage was last built for; -1 matches no index, so the next Reset builds a
    /// stage.
    /// </summary>
    private int m_prevDeckNo = -1;
    /// <summary>
    /// Set by BuildStage and cleared once the members have their layer and look target, so that
    /// work is done once per stage.
    /// </summary>
    private bool m_isUpdateLookTarget;
    private Entity? m_backGroundObj;
    private Entity? m_prevBackGroundObj;
    private UIVRFootCanvas? m_canvas;
    private UIVRHome? m_uiVRHome;
    private UIVROverlayCanvas? m_overlayCanvas;

    /// <summary>The selection room's backdrop, handed over by the song list.</summary>
    public Entity? backGroundObj
    {
        set => m_backGroundObj = value;
    }

    public int currentDeckNo => m_currentDeckNo;

    public Entity? stage => m_stageMembersLocatorObj.OrNull();

    public UIVRPageSelector? pageSelector => m_pageSelector.OrNull();

    /// <summary>
    /// Hides every icon first, because LayOutDecks shows again only those the current page needs.
    /// The stage is rebuilt only when the deck differs from m_prevDeckNo, so turning a page leaves
    /// the idols standing.
    /// </summary>
    public void Reset()
    {
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorPrefab, m_pageSelectorParent.OrNull() ?? Transform);
        if (m_deckIconParent.OrNull() is { } parent)
        {
            for (int i = parent.ChildCount - 1; i >= 0; i--)
            {
                parent.GetChild(i).Entity.SetActive(false);
            }

            LayOutDecks(parent);
        }

        SetUpPageSelector();
        if (m_currentDeckNo != m_prevDeckNo && m_stageMembersLocatorPrefab != null)
        {
            BuildStage(m_stageMembersLocatorPrefab);
            m_prevDeckNo = m_currentDeckNo;
        }
    }

    /// <summary>
    /// Switching off this page's entity also brings OnDisable, which destroys the stage.
    /// </summary>
    public void Back()
    {
        m_selectJacket.OrNull()?.Entity.SetActive(true);
        Entity.SetActive(false);
        Transform.Parent.OrNull()?.Find(kBackButtonName).OrNull()?.Entity.SetActive(true);
    }

    /// <summary>
    /// Stops a start already under way, so a second press does not leave two fades and two scene
    /// loads running together.
    /// </summary>
    public void ToVRMusicVideo(int type)
    {
        StopAllRoutines();
        StartRoutine(yToVRMusicVideo(type));
    }

    /// <summary>
    /// The page index is not set here, so the page shown last time comes back, clamped to the decks
    /// there are now.
    /// </summary>
    protected override void OnEnable()
    {
        if (Transform.Parent.OrNull() is { } parent)
        {
            m_selectJacket = parent.GetInChildren<UIVRSelectMusicVideo>(includeInactive: true);
            parent.Find(kBackButtonName).OrNull()?.Entity.SetActive(false);
        }

        m_backGroundObj.OrNull()?.SetActive(true);
        if (World.FindFirst<HomeBackground>() is { } home)
        {
            m_prevBackGroundObj = home.Entity;
        }

        m_canvas = GetInParent<UIVRFootCanvas>();
        m_canvas.OrNull()?.SetRotate();
        m_uiVRHome = World.FindFirst<UIVRHome>() ?? m_canvas.OrNull()?.GetInChildren<UIVRHome>(includeInactive: true);
        m_overlayCanvas = World.FindFirst<UIVROverlayCanvas>();
        m_currentDeckNo = Work.userDeck.selectDeckId;
        UISelectDeck.s_rhythmDeckIndex = m_currentDeckNo;
        // OnDisable destroyed the stage, so it must be built again even when the same deck is
        // still selected.
        m_prevDeckNo = -1;
        Reset();
    }

    protected override void OnDisable()
    {
        m_stageMembersLocatorObj.OrNull()?.Destroy();
        m_stageMembersLocatorObj = null;
    }

    protected override void OnDestroy()
    {
        m_uiVRHome = null;
        m_overlayCanvas = null;
    }

    protected override void OnLateUpdate()
    {
        if (!m_isUpdateLookTarget || m_stageMembersLocatorObj == null)
        {
            return;
        }

        m_members.Clear();
        m_stageMembersLocatorObj.GetAllInChildren(m_members, includeInactive: true);
        // With too few members or no camera yet, the flag stays set and the next frame tries
        // again.
        if (m_members.Count < kMemberCount || VRHomeMain.GetInstance()?.rightCamera.OrNull() is not { } eyes)
        {
            return;
        }

        // They are seen on the stage's own layer, by the viewer's eyes and no other camera.
        foreach (HomeCharaSimple member in m_members)
        {
            member.SetLayer(m_stageMembersLocatorObj.Layer);
            member.SetLookObject(eyes, isUpdate: true, isImmediate: true, isSurely: true);
        }

        m_isUpdateLookTarget = false;
    }

    private void LayOutDecks(Transform parent)
    {
        int perPage = Math.Max(1, m_deckCountPerPage);
        int deckCount = Work.userDeck.Count;
        // Rounds up so that a part-filled last page counts: 12 decks at 5 a page give (12 + 4) / 5
        // = 3 pages.
        int pageCount = (deckCount + perPage - 1) / perPage;
        // Keeps the page in range if there are fewer decks than before. With no decks the inner
        // Max makes the upper bound 0 rather than -1, which Math.Clamp would reject as below its
        // minimum.
        m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, Math.Max(0, pageCount - 1));
        for (int i = m_currentPageIndex * perPage; i < deckCount && i < perPage * (m_currentPageIndex + 1); i++)
        {
            if (Work.userDeck.GetDeck(i) is not { } deck || m_deckIconPrefab == null)
            {
                continue;
            }

            // Deck i looks for child i + 1, so child 0 is never used as an icon here. With 6
            // children, deck 4 takes child 5, while deck 5 finds no child 6 and gets a new icon.
            UIVRDeckIcon icon = i + 1 < parent.ChildCount
                ? parent.GetChild(i + 1).Entity.Require<UIVRDeckIcon>()
                : m_deckIconPrefab.Entity.Instantiate().Require<UIVRDeckIcon>();
            icon.Transform.SetParent(parent, keepWorld: false);
            icon.deckIndex = i;
            icon.SetCategoryText(Lang.Fixed("デッキ"));
            icon.SetDeckNoText(deck.entryNo.ToString(CultureInfo.InvariantCulture));
            if (i == m_currentDeckNo)
            {
                icon.SetUsedVisible(true);
            }
            else
            {
                icon.SetUsedVisible(false);
                if (deck.canUseLive)
                {
                    var button = icon.TakeButton();
                    // A reused icon still carries the listener of an earlier layout, and one click
                    // would otherwise run both.
                    button.Clicked.RemoveAllListeners();
                    // The lambda needs its own copy: a for loop has a single i, which would hold
                    // its final value by the time of the click.
                    int chosen = i;
                    button.Clicked.AddListener(() => ChooseDeck(chosen));
                    icon.SetInteractive(true);
                }
                else
                {
                    icon.SetInteractive(false);
                }
            }

            icon.Entity.SetActive(true);
        }
    }

    /// <summary>
    /// Counts pages as LayOutDecks does, and runs after it so that the selector receives the
    /// clamped page index. The callback stores the new page before Reset lays it out.
    /// </summary>
    private void SetUpPageSelector()
    {
        int perPage = Math.Max(1, m_deckCountPerPage);
        int pageCount = (Work.userDeck.Count + perPage - 1) / perPage;
        m_pageSelector.OrNull()?.Refill(m_currentPageIndex, kPageGroupStep, pageCount, page =>
        {
            m_currentPageIndex = page;
            Reset();
        });
    }

    /// <summary>The members stand on the stage's marks, turned to where the menu lies, and then to the viewer.</summary>
    private void BuildStage(Entity template)
    {
        m_stageMembersLocatorObj.OrNull()?.DestroyNow();
        m_stageMembersLocatorObj = template.Instantiate();
        m_stageMembersLocatorObj.Transform.SetParent(VRHomeMain.GetInstance()?.Transform, keepWorld: false);
        m_stageMembersLocatorObj.SetActive(true);
        if (m_canvas.OrNull() is { } canvas)
        {
            Vector3 own = m_stageMembersLocatorObj.Transform.Euler;
            // Only the turn about the vertical axis comes from the canvas; the prefab's own tilt
            // in X and Z is kept.
            m_stageMembersLocatorObj.Transform.Euler = own with { Y = canvas.Transform.Euler.Y };
        }

        m_stageMembersLocatorObj.Get<UIBackStage>().OrNull()?.Reset();
        // The look is left to OnLateUpdate, which can wait over several frames for the members to
        // appear.
        m_isUpdateLookTarget = true;
    }

    /// <summary>
    /// The choice is written to the rhythm index, the user's deck data and this page alike, so that
    /// they agree. Reset then sees a deck other than m_prevDeckNo and rebuilds the stage.
    /// </summary>
    private void ChooseDeck(int index)
    {
        SoundManager.Play(kSoundTap);
        UISelectDeck.s_rhythmDeckIndex = index;
        Work.userDeck.selectDeckId = index;
        m_currentDeckNo = index;
        Reset();
    }

    /// <summary>
    /// The fade is waited for first, so the stage and backdrops are swapped behind a covered view.
    /// Without an overlay the swap happens at once.
    /// </summary>
    private IEnumerator yToVRMusicVideo(int type)
    {
        SoundManager.StopCategory(UIVRSelectMusicVideo.kPrvRhythmBgmCategoryName, 1f);
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, 0.5f);
        }

        m_stageMembersLocatorObj.OrNull()?.DestroyNow();
        // Cleared so that neither OnLateUpdate nor OnDisable works on the destroyed stage.
        m_stageMembersLocatorObj = null;
        m_uiVRHome.OrNull()?.Entity.SetActive(true);
        m_backGroundObj.OrNull()?.SetActive(false);
        m_prevBackGroundObj.OrNull()?.SetActive(true);
        m_prevBackGroundObj = null;
        // When VR is already being left, the home objects are still put back but no video is
        // loaded. Otherwise the mode and viewing type are stored before the load, for the next
        // scene to read.
        if (!VRManager.isExitVRStart)
        {
            RhythmGameData live = Work.rhythmGame;
            (live.isVRMode, live.isMusicVideoMode, live.VRType) = (VRManager.isVR, true, type);
            SceneManager.Load(SceneNames.VRRhythmMain);
        }
    }
}
