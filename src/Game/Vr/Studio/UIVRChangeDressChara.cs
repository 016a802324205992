/*
 * Shows a page of idol icons and swaps the studio's idol for the one tapped. Reset rebuilds the
 * page from the player's idol list and the studio's current idol, and runs on enabling, on a page
 * change and in the middle of a swap. A tap starts a routine that darkens the overlay, hands the
 * new id to the studio, rebuilds the icons and lightens the overlay again. While it runs, m_isFade
 * makes further taps do nothing but sound.
 */
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The studio's choice of idol: one icon for each of the player's idols, six to a page. Another idol chosen closes
/// the curtain, takes the place of the one in the studio, and opens it again.
/// </summary>
public sealed class UIVRChangeDressChara : Component
{
    public const string kSoundTap = "SE_SYS_TAP_S";
    public const int kPageGroupStep = 6;
    public const float kFadeSeconds = 0.4f;
    public const float kSwapWait = 0.3f;

    [Stored] internal Entity? m_pageSelectorTemplate;
    [Stored] internal Transform? m_pageSelectorParent;
    [Stored] internal int m_idolsPerPage = 6;
    [Stored] internal int m_currentPage;
    [Stored] internal Transform? m_iconParent;
    [Stored] internal ActorIcon? m_iconTemplate;

    /// <summary>
    /// Holds the icons made by the last Reset, which destroys them before it makes new ones.
    /// </summary>
    private readonly List<Entity> m_iconList = [];
    private UIVRPageSelector? m_pageSelector;
    private UIVRStudio? m_studio;
    private UIVROverlayCanvas? m_overlayCanvas;
    private bool m_isFade;
    private int m_currentActorId;
    private bool m_isShownOnce;

    public int currentActorId => m_currentActorId;

    public int currentPage => m_currentPage;

    public bool isFade => m_isFade;

    public IReadOnlyList<Entity> iconList => m_iconList;

    public UIVRStudio? GetUIVRStudio() => m_studio = m_studio.OrNull() ?? World.FindFirst<UIVRStudio>();

    public void Reset()
    {
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        if (GetUIVRStudio() is { } studio)
        {
            m_currentActorId = studio.currentActorId;
        }

        foreach (Entity icon in m_iconList)
        {
            icon.OrNull()?.Destroy();
        }

        m_iconList.Clear();
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorTemplate, m_pageSelectorParent.OrNull() ?? Transform);
        int count = Work.actorDataList.Count;
        // Rounds up, so 13 idols at six a page give (13 + 5) / 6 = 3 pages.
        int pages = (count + m_idolsPerPage - 1) / Math.Max(1, m_idolsPerPage);
        // The page outlives a rebuild, so it is brought back into range here in case the list has
        // shrunk; an empty list gives page 0.
        m_currentPage = Math.Clamp(m_currentPage, 0, Math.Max(0, pages - 1));
        int first = m_currentPage * m_idolsPerPage;
        for (int index = first; index < count && index < first + m_idolsPerPage; index++)
        {
            // An entry without a positive id still takes its place in the count, so its page shows
            // one icon fewer.
            if (Work.actorDataList[index] is { actorId: > 0 } idol && m_iconTemplate != null)
            {
                m_iconList.Add(UIVRChangeNaviChara.MakeIdolIcon(
                    m_iconTemplate, m_iconParent.OrNull() ?? Transform, idol.actorId, m_currentActorId, OnClickIcon));
            }
        }

        m_pageSelector.OrNull()?.Refill(m_currentPage, kPageGroupStep, pages, ChangePage);
        m_pageSelector.OrNull()?.Entity.SetActive(pages > 1);
    }

    /// <summary>
    /// Swaps at once, without the curtain; the studio rebuilds its idol from the id.
    /// </summary>
    public void ChangeChara(int actorId)
    {
        m_currentActorId = actorId;
        GetUIVRStudio()?.ChangeActor(actorId);
    }

    public void ChangePage(int index)
    {
        m_currentPage = index;
        Reset();
    }

    protected override void OnEnable()
    {
        if (!m_isShownOnce)
        {
            m_isShownOnce = true;
            if (GetUIVRStudio() is { } studio)
            {
                m_currentActorId = studio.currentActorId;
            }
        }

        Reset();
    }

    /// <summary>
    /// A swap cut short by hiding the menu would otherwise leave the flag set, and later taps would
    /// be ignored.
    /// </summary>
    protected override void OnDisable() => m_isFade = false;

    protected override void OnDestroy() => (m_studio, m_overlayCanvas) = (null, null);

    private void OnClickIcon(int actorId)
    {
        SoundManager.Play(kSoundTap);
        if (!m_isFade)
        {
            StartRoutine(yChangeCharaWithFade(actorId));
        }
    }

    private IEnumerator yChangeCharaWithFade(int actorId)
    {
        m_isFade = true;
        yield return yWaitFadeOut();
        // The studio must have the new id before Reset, which reads the current idol back from it
        // to build the icons.
        ChangeChara(actorId);
        Reset();
        yield return WaitFor.Seconds(kSwapWait);
        yield return yWaitFadeIn();
        m_isFade = false;
    }

    /// <summary>
    /// Without an overlay this ends at once, and the swap goes on uncovered.
    /// </summary>
    private IEnumerator yWaitFadeOut()
    {
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            overlay.Entity.SetActive(true);
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, kFadeSeconds);
        }
    }

    private IEnumerator yWaitFadeIn()
    {
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, kFadeSeconds);
            // Switched off only after the fade has reached 0, so the curtain does not vanish
            // abruptly.
            overlay.SetForegroundImageEnabled(false);
        }
    }
}
