using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Puts a panel in a group. A panel that opens can hide the panels of other groups, and gives them back when it closes.
/// </summary>
public class UIControl : Component
{
    private const string kMainMenuName = "MainMenu";

    private static readonly List<UIControl> s_activeList = [];
    private static readonly List<UIControl> s_allHideList = [];

    [Stored] internal string m_groupName = "";
    [Stored] internal bool m_hideOther;
    [Stored] internal bool m_dontHidden;
    [Stored] internal bool m_force;
    [Stored] internal HideMode m_hideMode;
    [Stored] internal string m_backGroupName = "";
    [Stored] internal UIAnimation? m_UIAnimation;

    private readonly List<UIControl> m_hideList = [];
    private bool m_hasControl;
    private bool m_invalid;
    private bool m_internalCall;
    private bool m_isEnd;

    /// <summary>The panel that hid this one.</summary>
    private UIControl? m_sealer;

    /// <summary>Raised with the new value of <see cref="hasControl"/>.</summary>
    public event Action<bool>? changed;

    public enum HideMode
    {
        /// <summary>Hides the panels of other groups.</summary>
        HideOther,

        /// <summary>The same, but on closing gives back only the back group and destroys the rest.</summary>
        DestroyOther,

        /// <summary>Hides every panel that has a group, its own included.</summary>
        HideWithoutMe,
    }

    public static int InstanceCount => s_activeList.Count;

    public string groupName => m_groupName;

    /// <summary>Whether the panel keeps its group on top while it is active.</summary>
    public bool force => m_force;

    public bool hasControl => m_hasControl && !m_invalid;

    public static void Inspect(Action<UIControl> func) => Array.ForEach([.. s_activeList], func);

    public static string? GetTopGroup() => s_activeList.Count == 0
        ? null
        : s_activeList.FirstOrDefault(panel => panel.m_force, s_activeList[^1]).groupName;

    public static void UpdateControl()
    {
        var top = GetTopGroup();
        Inspect(panel => panel.SetControl(panel.groupName == top, panel.m_invalid));
    }

    public void SetInvalid(bool state) => SetControl(m_hasControl, state);

    public void SetGroup(string groupName)
    {
        var wasEnabled = Enabled;
        Enabled = false;
        m_groupName = groupName;
        Enabled = wasEnabled;
    }

    /// <summary>Brings a hidden panel back to the front; false if it was not hidden.</summary>
    public bool Boot()
    {
        if (m_sealer == null || !m_sealer.m_hideList.Remove(this))
        {
            return false;
        }

        Unseal();
        if (m_hideOther)
        {
            HideOther();
        }

        UpdateControl();
        return true;
    }

    /// <summary>
    /// Hides this panel under the first hidden panel of a group, to come back with what that one hid.
    /// </summary>
    public void AddTragetHideList(string targetGroup)
    {
        if (FindHidden(targetGroup) is { } sealer)
        {
            SetSealer(sealer);
        }
    }

    public void InspectHideList(Action<UIControl, int> func, int indent) =>
        LiveHidden().ForEach(panel => func(panel, indent));

    protected override void OnEnable()
    {
        m_isEnd = false;
        s_allHideList.Remove(this);
        s_activeList.Add(this);
        if (!m_internalCall && m_hideOther)
        {
            HideOther();
        }

        UpdateControl();
    }

    protected override void OnDisable()
    {
        s_activeList.Remove(this);
        if (!m_internalCall && m_hideList.Count > 0)
        {
            GiveBack();
        }

        UpdateControl();
    }

    protected override void OnDestroy()
    {
        s_allHideList.Remove(this);
        if (m_internalCall)
        {
            return;
        }

        foreach (var panel in TakeHidden())
        {
            if (m_sealer == null)
            {
                panel.Unseal();
            }
            else if (panel != m_sealer)
            {
                panel.m_sealer = m_sealer;
                m_sealer.m_hideList.Add(panel);
            }
        }

        UpdateControl();
        m_isEnd = true;
    }

    private static UIControl? FindHidden(string group) =>
        s_allHideList.Find(panel => panel != null && panel.groupName == group);

    private void SetControl(bool onTop, bool invalid)
    {
        var before = hasControl;
        m_hasControl = onTop;
        m_invalid = invalid;
        if (hasControl != before)
        {
            changed?.Invoke(hasControl);
        }
    }

    private void HideOther()
    {
        s_activeList.FindAll(Hides).ForEach(panel => panel.SetSealer(this));
        if (m_hideMode == HideMode.DestroyOther && FindHidden(m_backGroupName) is { } back)
        {
            back.SetSealer(this, addStaticList: false);
        }
    }

    private bool Hides(UIControl panel) =>
        panel != null && !panel.m_dontHidden && (m_hideMode == HideMode.HideWithoutMe
            ? panel != this && !string.IsNullOrEmpty(panel.groupName)
            : panel.groupName != groupName);

    private void GiveBack()
    {
        // While everything is closing at once, only the menu returns: the rest would flash up on its way out.
        if (Get<BackEventNotice>() is { IsCallNoticeAll: true } || SceneManager.isLoading)
        {
            foreach (var menu in LiveHidden().Where(panel => panel.Entity.Name == kMainMenuName))
            {
                m_hideList.Remove(menu);
                menu.Unseal();
            }

            return;
        }

        foreach (var panel in TakeHidden())
        {
            if (m_hideMode != HideMode.DestroyOther
                || panel.groupName == m_backGroupName
                || panel.Get<BackEventNotice>() is { IsSceneRoot: true })
            {
                panel.Unseal();
            }
            else
            {
                panel.m_internalCall = true;
                panel.Entity.Destroy();
            }
        }
    }

    private List<UIControl> LiveHidden() => m_hideList.FindAll(panel => panel != null);

    private List<UIControl> TakeHidden()
    {
        var hidden = LiveHidden();
        m_hideList.Clear();
        return hidden;
    }

    private void SetSealer(UIControl sealer, bool addStaticList = true)
    {
        m_sealer = sealer;
        SetActive(false);
        sealer.m_hideList.Add(this);
        if (addStaticList)
        {
            s_allHideList.Add(this);
        }
    }

    private void Unseal()
    {
        m_sealer = null;
        SetActive(true);
    }

    private void SetActive(bool active)
    {
        if (m_isEnd)
        {
            return;
        }

        m_internalCall = true;
        if (active || m_UIAnimation == null)
        {
            Entity.SetActive(active);
        }
        else
        {
            m_UIAnimation.CloseAnimation();
        }

        m_internalCall = false;
    }
}
