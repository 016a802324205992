using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Vr;

/// <summary>
/// The viewer's menu at their feet in the VR home. It opens while the look is on it, closes a moment after the look
/// has left it, and keeps one of its menus open at a time: moving to another room, changing the navigator, the
/// settings and the studio.
/// </summary>
public sealed class UIVRHome : Component, IRecvOnGazeEnterHandler, IRecvOnGazeExitHandler
{
    /// <summary>Frames that the look may be off the menu, passing from one part to the next, before it closes.</summary>
    public const int kGazeExitFrames = 15;

    [Stored] internal UIVRFootCanvas? m_parentCanvas;
    [Stored] internal CanvasGroup? m_canvasGroup;
    [Stored] internal Entity? m_menuButtonArea;
    [Stored] internal Entity? m_homeGroundMoveMenuAnchor;
    [Stored] internal Entity? m_naviMemberChangeMenuAnchor;
    [Stored] internal Entity? m_studioMenuAnchor;
    [Stored] internal Entity? m_settingMenuAnchor;
    [Stored] internal Entity? m_musicVideoMenuAnchor;

    private readonly List<Component> m_colliderList = [];
    private readonly List<Canvas> m_childCanvasList = [];
    private readonly List<CanvasGroup> m_childCanvasGroupList = [];
    private Routine? m_exitWait;
    private bool m_isLock;

    public UIVRFootCanvas? parentCanvas => m_parentCanvas.OrNull();

    /// <summary>The studio has the board: the look on it is the studio's, and this menu neither opens nor closes.</summary>
    public bool isStudioShown => m_studioMenuAnchor.OrNull()?.ActiveSelf ?? false;

    /// <summary>The parts of the menu that the look is on.</summary>
    public IReadOnlyList<Component> gazedParts => m_colliderList;

    public void OnRecvGazeEnter(Component part)
    {
        if (!Enabled || isStudioShown)
        {
            return;
        }

        StopExitWait();
        if (!m_colliderList.Contains(part))
        {
            if (m_colliderList.Count == 0)
            {
                OnGazeEnter();
            }

            m_colliderList.Add(part);
        }

        if (DropStale())
        {
            OnGazeExit();
        }
    }

    /// <summary>
    /// The part is forgotten at once; only the close waits, so that a look passing to the next part keeps the menu
    /// open, and a part left while the look came onto another cannot keep it open for ever.
    /// </summary>
    public void OnRecvGazeExit(Component part)
    {
        if (!Enabled || isStudioShown)
        {
            return;
        }

        m_colliderList.Remove(part);
        StopExitWait();
        if (DropStale())
        {
            m_exitWait = StartRoutine(yWaitGazeExit());
        }
    }

    public void OnGazeEnter()
    {
        if (m_parentCanvas.OrNull() is { } canvas)
        {
            canvas.SetRotateUnlessInSight();
            canvas.OpenMenu();
        }

        SetMenuButtonAreaActive(false);
    }

    public void OnGazeExit()
    {
        m_parentCanvas.OrNull()?.CloseMenu();
        HideAllWithoutMe();
        SetChildCanvasGroupInteractive(true);
        SetMenuButtonAreaActive(true);
    }

    /// <summary>Hides the menus beside this one, but not the opener.</summary>
    public void HideAllWithoutMe()
    {
        if (Transform.Parent.OrNull() is not { } parent)
        {
            return;
        }

        foreach (Transform sibling in parent.Children)
        {
            if (sibling != Transform && sibling.Entity != m_menuButtonArea && sibling.Entity.ActiveSelf)
            {
                sibling.Entity.SetActive(false);
            }
        }
    }

    public void SetMenuButtonAreaActive(bool value) => m_menuButtonArea.OrNull()?.SetActive(value);

    public void SetChildCanvasGroupInteractive(bool value)
    {
        foreach (CanvasGroup group in m_childCanvasGroupList)
        {
            if (group != null && group != m_canvasGroup)
            {
                (group.BlocksRaycasts, group.Interactable) = (value, value);
            }
        }
    }

    public void SetChildCanvasActive(bool value)
    {
        foreach (Canvas canvas in m_childCanvasList)
        {
            canvas.OrNull()?.Enabled = value;
        }
    }

    public void SetCanvasEnabled(bool value)
    {
        if (m_parentCanvas.OrNull() is { } canvas)
        {
            canvas.SetEnabled(value);
        }
        else
        {
            Log.Info("[UIVRHome] m_parentCanvas is null.");
        }
    }

    /// <summary>The rooms; an idol's talk that waits on an answer ends, and its answers go.</summary>
    public void OpenHomeGroundMoveMenu() => OpenChildOverTalk(m_homeGroundMoveMenuAnchor);

    /// <summary>The navigators; an idol's talk that waits on an answer ends, and its answers go.</summary>
    public void OpenNaviMemberChangeMenu() => OpenChildOverTalk(m_naviMemberChangeMenuAnchor);

    public void OpenSettingMenu() => OpenChild(m_settingMenuAnchor);

    /// <summary>
    /// The music video's screen takes the viewer away to its own room, its wall before the eyes wherever along the
    /// menu they chose it: this menu is put away until the screen closes and brings it back.
    /// </summary>
    public void OpenMusicVideoMenu()
    {
        m_parentCanvas.OrNull()?.SetRotate();
        HideAllWithoutMe();
        SetMenuButtonAreaActive(false);
        m_musicVideoMenuAnchor.OrNull()?.SetActive(true);
        Entity.SetActive(false);
    }

    /// <summary>The studio takes the whole foot canvas: this menu stays invisible until the studio gives it back.</summary>
    public void OpenStudioMenu()
    {
        HideAllWithoutMe();
        SetMenuVisible(false);
        StopExitWait();
        m_colliderList.Clear();
        m_studioMenuAnchor.OrNull()?.SetActive(true);
        SetChildCanvasGroupInteractive(true);
    }

    /// <summary>Shows the menu's own entries and lets the look reach them, or hides them from both.</summary>
    public void SetMenuVisible(bool value)
    {
        if (m_canvasGroup != null)
        {
            (m_canvasGroup.Alpha, m_canvasGroup.BlocksRaycasts, m_canvasGroup.Interactable) = (value ? 1 : 0, value, value);
        }
    }

    protected override void OnEnable()
    {
        m_parentCanvas = m_parentCanvas.OrNull() ?? GetInParent<UIVRFootCanvas>();
        m_colliderList.Clear();
        m_childCanvasList.Clear();
        m_childCanvasList.AddRange(GetAllInChildren<Canvas>(includeInactive: true));
        m_canvasGroup = m_canvasGroup.OrNull() ?? Get<CanvasGroup>();
        SetMenuVisible(true);

        m_childCanvasGroupList.Clear();
        m_childCanvasGroupList.AddRange(GetAllInChildren<CanvasGroup>(includeInactive: true));
        HideAllWithoutMe();
        SetMenuButtonAreaActive(true);
    }

    protected override void OnUpdate()
    {
        bool locked = Work.homeData.isHomeCharaActionLock;
        if (locked != m_isLock)
        {
            m_isLock = locked;
            m_parentCanvas.OrNull()?.SetEnabled(!locked);
        }
    }

    private void OpenChild(Entity? anchor)
    {
        HideAllWithoutMe();
        anchor.OrNull()?.SetActive(true);
        SetChildCanvasGroupInteractive(true);
    }

    private void OpenChildOverTalk(Entity? anchor)
    {
        OpenChild(anchor);
        VRHomeMain.GetInstance().OrNull()?.TalkNextBreak();
        VRManager.CloseUIHomeTalkButton();
    }

    private void StopExitWait()
    {
        StopRoutine(m_exitWait);
        m_exitWait = null;
    }

    /// <summary>Forgets parts that are gone, switched off or hidden.</summary>
    /// <returns>Whether the look is on no part now.</returns>
    private bool DropStale()
    {
        m_colliderList.RemoveAll(part => part == null || !part.IsActiveAndEnabled);
        return m_colliderList.Count == 0;
    }

    private IEnumerator yWaitGazeExit()
    {
        for (int frame = 0; frame < kGazeExitFrames; frame++)
        {
            yield return WaitFor.EndOfFrame;
        }

        if (DropStale())
        {
            OnGazeExit();
        }
    }
}
