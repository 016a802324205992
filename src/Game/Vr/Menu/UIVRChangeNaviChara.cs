/*
 * Shows the player's idols one page at a time and carries a click on one through to a changed
 * navigator. Enabling the menu or changing page goes through Reset, which destroys the old icons,
 * builds new ones and looks up the overlay and home menu that the fade later uses. A click starts
 * yChangeCharaWithFade, which sends the request and then waits by polling. OnGetNaviActor never
 * calls that routine back: it either imports the answer into Work or sets m_isError, and the
 * routine watches both.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The VR menu that changes the navigator: the player's idols in a grid, the navigator marked and not to be chosen.
/// Choosing another closes the curtain, asks the server, and opens again once she leads the home.
/// </summary>
public sealed class UIVRChangeNaviChara : Component
{
    public const string kSoundTap = "SE_SYS_TAP_S";

    private const float kFadeOutTime = 0.4f;
    private const float kFadeInTime = 0.5f;
    private const float kRebuiltWait = 0.3f;
    private const int kPageGroupStep = 6;

    [Stored] internal ActorIcon? m_actorIconPrefab;
    [Stored] internal Transform? m_actorIconParent;
    [Stored] internal int m_actorCountPerPage = 6;
    [Stored] internal Entity? m_pageSelectorTemplate;
    [Stored] internal Transform? m_pageSelectorParent;

    private readonly List<Entity> m_actorIconList = [];
    private UIVRPageSelector? m_pageSelector;
    private int m_currentPageIndex;
    private UIVROverlayCanvas? m_overlayCanvas;
    /// <summary>
    /// Set from the start of a change until the view has opened again; clicks made meanwhile start
    /// no second change.
    /// </summary>
    private bool m_isFade;
    private bool m_isError;
    private UIVRHome? m_uiVRHome;
    private int m_actorId;

    public IReadOnlyList<Entity> actorIconList => m_actorIconList;

    /// <summary>
    /// Rounds up, so a part-filled last page counts: 13 idols at 6 a page give 18 / 6 = 3, and no
    /// idols give 0. The Math.Max keeps a page size of 0 from dividing by zero.
    /// </summary>
    public int pageCount => (IdolCount() + m_actorCountPerPage - 1) / Math.Max(1, m_actorCountPerPage);

    public bool isFade => m_isFade;

    /// <summary>Builds the page of icons again.</summary>
    public void Reset()
    {
        m_uiVRHome = m_uiVRHome.OrNull() ?? World.FindFirst<UIVRHome>();
        m_overlayCanvas = m_overlayCanvas.OrNull() ?? World.FindFirst<UIVROverlayCanvas>();
        foreach (Entity icon in m_actorIconList)
        {
            icon.OrNull()?.Destroy();
        }

        m_actorIconList.Clear();
        m_pageSelector = UIVRPageSelector.Create(m_pageSelector, m_pageSelectorTemplate, m_pageSelectorParent.OrNull() ?? Transform);
        int pages = pageCount;
        // The list may have shrunk, or ChangePage may have passed any index, so it is brought into
        // range here; with no pages it becomes 0.
        m_currentPageIndex = Math.Clamp(m_currentPageIndex, 0, Math.Max(0, pages - 1));
        int first = m_currentPageIndex * m_actorCountPerPage;
        for (int index = first; index < first + m_actorCountPerPage && index < IdolCount(); index++)
        {
            // A skipped entry still uses up its place, so the page shows fewer icons rather than
            // borrowing from the next one.
            if (Work.actorDataList[index] is not { actorId: > 0 } idol || m_actorIconPrefab == null)
            {
                continue;
            }

            m_actorIconList.Add(Icon(m_actorIconPrefab, idol.actorId));
        }

        m_pageSelector.OrNull()?.Refill(m_currentPageIndex, kPageGroupStep, pages, ChangePage);
    }

    public void ChangePage(int index)
    {
        m_currentPageIndex = index;
        Reset();
    }

    /// <summary>Asks the server to make the idol the navigator, holding VR open until it answers.</summary>
    public void ChangeChara(int actorId)
    {
        m_actorId = actorId;
        // Cleared before sending, since an error left from an earlier request would end the
        // routine's wait at once.
        m_isError = false;
        VRManager.Send(ApiCommand.user.SetNaviActor(this, actorId, OnGetNaviActor));
    }

    public void OnGetNaviActor(CommandResult? result, CommandError? error)
    {
        // Copied so that a resend asks for this idol even if the field changes before the popup is
        // closed. The resend's answer goes to VRManager's own OnGetNaviActor, not here.
        int actorId = m_actorId;
        if (VRManager.Failed(result, error, () => VRManager.instance.OrNull()?.ResendNaviActor(actorId)))
        {
            // Failed has already dealt with the popup and with leaving VR; the flag only releases
            // the waiting routine.
            m_isError = true;
            return;
        }

        Work.Import(result);
    }

    protected override void OnEnable() => Reset();

    private static int IdolCount() => Work.actorDataList.Count;

    private Entity Icon(ActorIcon template, int actorId) =>
        MakeIdolIcon(template, m_actorIconParent.OrNull() ?? Transform, actorId, Work.homeData.naviActorId, OnClickIcon);

    /// <summary>
    /// One idol's icon of a VR idol grid: the current idol marked and taking no look, any other chosen by a look.
    /// </summary>
    public static Entity MakeIdolIcon(ActorIcon template, Transform parent, int actorId, int currentId, Action<int> onClick)
    {
        ActorIcon icon = template.Entity.Instantiate().Require<ActorIcon>();
        icon.Transform.SetParent(parent, keepWorld: false);
        icon.SetActorId(actorId);
        bool isCurrent = actorId == currentId;
        icon.SetSelectedVisible(isCurrent);
        if (icon.Get<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = !isCurrent;
        }

        if (!isCurrent)
        {
            PointerTrigger trigger = icon.GetInChildren<PointerTrigger>() ?? icon.Entity.Add<PointerTrigger>();
            // Clears click handlers already on the trigger, so that one click calls onClick once.
            trigger.RemoveAll(PointerEventKind.Click);
            trigger.Add(PointerEventKind.Click, () => onClick(actorId));
        }

        icon.Entity.SetActive(true);
        return icon.Entity;
    }

    private void OnClickIcon(int actorId)
    {
        Log.Info($"actorId:{actorId}, isFade:{m_isFade}");
        SoundManager.Play(kSoundTap);
        if (!m_isFade)
        {
            StartRoutine(yChangeCharaWithFade(actorId));
        }
    }

    private IEnumerator yChangeCharaWithFade(int actorId)
    {
        VRHomeMain.GetInstance().OrNull()?.TalkNextBreak();
        m_isFade = true;
        if (m_overlayCanvas.OrNull() is { } overlay)
        {
            overlay.Entity.SetActive(true);
            yield return overlay.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 0, 1, kFadeOutTime);
        }

        // Done only after the curtain has closed, so the viewer does not see the menu vanish.
        SetMenuUsable(false);
        if (!VRManager.isExitVRStart)
        {
            ChangeChara(actorId);
        }

        // Ends when the imported home data names the new idol, or when the request has failed.
        while (Work.homeData.naviActorId != actorId && !m_isError)
        {
            yield return null;
        }

        if (m_isError)
        {
            VRManager.ExitVR();
            yield break;
        }

        // Icons read the current navigator as they are built, so the mark moves only with a
        // rebuild after the import.
        Reset();
        yield return WaitFor.Seconds(kRebuiltWait);
        if (m_overlayCanvas.OrNull() is { } curtain)
        {
            yield return curtain.ySetForegroundImageCrossFadeAlpha(VRManager.fadeColor, 1, 0, kFadeInTime);
            curtain.SetForegroundImageEnabled(false);
        }

        SetMenuUsable(true);
        m_isFade = false;
    }

    private void SetMenuUsable(bool value)
    {
        if (m_uiVRHome.OrNull() is { } home)
        {
            home.Enabled = value;
            home.SetChildCanvasGroupInteractive(value);
            home.SetCanvasEnabled(value);
        }
    }
}
