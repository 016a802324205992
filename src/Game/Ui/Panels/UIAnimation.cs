/*
 * Drives an animator through an open and a close state and polls in OnUpdate for the end of each.
 * Enabling starts the open state; a close request plays the close state, after which FinishClose
 * loads any requested scene, raises the event and normally deactivates the entity. Each phase puts
 * the object's name in a static list, and the name leaves it when the phase ends or the panel is
 * disabled.
 */
using Solvaren.Engine.Animation;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Plays a panel's open animation when it is enabled and its close animation on request. Screens wait on the lists of
/// running animations, which are keyed by object name.
/// </summary>
public class UIAnimation : Component
{
    /// <summary>
    /// These sets are shared by all panels, so two running panels with the same name count once,
    /// and the first to finish removes the entry for both.
    /// </summary>
    private static readonly HashSet<string> m_OpenAnimationList = [];
    private static readonly HashSet<string> m_CloseAnimationList = [];

    [Stored] internal Animator? m_Animator;
    [Stored] internal string m_openAnimetionName = "";
    [Stored] internal string m_closeAnimetionName = "";
    [Stored] internal StoredEvent m_OnFinishOpenAnimation = new();
    [Stored] internal StoredEvent m_OnFinishCloseAnimation = new();

    private string m_moveSceneName = "";
    private string m_gameObjectName = "";
    private bool m_open;
    private bool m_close;
    private bool m_notDisabe;

    /// <summary>Whether the open animation is still running.</summary>
    public bool isOpen => m_open;

    private string openState => m_openAnimetionName == "" ? "Open" : m_openAnimetionName;

    private string closeState => m_closeAnimetionName == "" ? "Close" : m_closeAnimetionName;

    public static void AddOpenAnimationList(string name) => m_OpenAnimationList.Add(name);

    public static void RemoveOpenAnimationList(string name) => m_OpenAnimationList.Remove(name);

    public static void AddCloseAnimationList(string name) => m_CloseAnimationList.Add(name);

    public static void RemoveCloseAnimationList(string name) => m_CloseAnimationList.Remove(name);

    public static int GetOpenAnimationListCount() => m_OpenAnimationList.Count;

    public static int GetCloseAnimationListCount() => m_CloseAnimationList.Count;

    /// <summary>Plays the close animation, then deactivates the panel.</summary>
    public void CloseAnimation() => MoveSceneAnimation("");

    /// <summary>
    /// The request holds for one close only, since FinishClose clears it.
    /// </summary>
    public void CloseAnimationNotDisable()
    {
        m_notDisabe = true;
        CloseAnimation();
    }

    /// <summary>Plays the close animation, then loads a scene.</summary>
    public void MoveSceneAnimation(string sceneName)
    {
        m_moveSceneName = sceneName;

        // A hidden panel cannot animate, so its name would stay in the running list.
        if (m_Animator != null && IsActiveAndEnabled)
        {
            m_close = true;
            m_Animator.Play(closeState);
            AddCloseAnimationList(m_gameObjectName);
        }
    }

    protected override void OnEnable()
    {
        // Kept so that the entry is removed under the name it was added with, even if the entity
        // is renamed meanwhile.
        m_gameObjectName = Entity.Name;
        if (m_Animator != null)
        {
            m_close = false;
            m_Animator.Play(openState, normalizedTime: 0);
            m_open = true;
            AddOpenAnimationList(m_gameObjectName);
        }
    }

    protected override void OnUpdate()
    {
        // A close takes precedence: while it runs the open branch is skipped, so a panel closed
        // halfway does not report that it finished opening.
        if (m_close && HasPlayed(closeState))
        {
            FinishClose();
        }
        else if (m_open && !m_close && HasPlayed(openState))
        {
            RemoveOpenAnimationList(m_gameObjectName);
            m_open = false;
            m_OnFinishOpenAnimation.Invoke();
        }
    }

    protected override void OnDisable()
    {
        // A disabled panel gets no more updates, so a phase cut short here would otherwise leave
        // its name listed and keep screens waiting.
        RemoveOpenAnimationList(m_gameObjectName);
        RemoveCloseAnimationList(m_gameObjectName);
    }

    /// <summary>
    /// The name is checked as well as the time, so that an open state already at its end does not
    /// pass for a finished close.
    /// </summary>
    private bool HasPlayed(string stateName) =>
        m_Animator != null && m_Animator.GetState(0) is { NormalizedTime: >= 1 } state && state.IsName(stateName);

    private void FinishClose()
    {
        // Removed before the scene load and the event, so that neither finds this name still
        // listed as closing.
        RemoveCloseAnimationList(m_gameObjectName);
        m_close = false;
        if (m_moveSceneName != "")
        {
            SceneManager.Load(m_moveSceneName);
            m_moveSceneName = "";
        }

        m_OnFinishCloseAnimation.Invoke();
        if (m_notDisabe)
        {
            m_notDisabe = false;
        }
        else
        {
            Entity.SetActive(false);
        }
    }
}
