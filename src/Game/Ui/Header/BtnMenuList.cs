/*
 * Opens and closes the balloons of the menu, and shows the achievements. m_mode names the one
 * balloon that counts as open, and the three popup methods pass through Toggle, which closes it on
 * a second tap or swaps it for another. Idol and Story share one balloon whose entries are rebuilt
 * at each opening, while Other has its own. The tutorial step limits which balloons respond.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The entries of the menu, three of which open a balloon of further entries.</summary>
public class BtnMenuList : Component
{
    private const int kTutorialDelayFrames = 5;

    [Stored] internal Entity? m_MLiveentry;
    [Stored] internal Entity m_filter = null!;

    /// <summary>The balloon that the idol and story entries share.</summary>
    [Stored] internal Entity m_PopupuIdolLoader = null!;
    [Stored] internal UICloseCommonPopup m_UICloseCommonPopup = null!;
    [Stored] internal UICommonPopup m_UIOtherCommonPopup = null!;
    [Stored] internal Transform m_AddObjParent = null!;
    [Stored] internal Entity m_PopupuIdol = null!;
    [Stored] internal Entity m_PopupuStory = null!;

    /// <summary>Where the shared balloon stands in the home.</summary>
    [Stored] internal Transform m_PopupuIdolParent = null!;

    /// <summary>Where it stands in every other scene.</summary>
    [Stored] internal Transform m_PopupuIdolParent2 = null!;
    [Stored] internal Entity m_PopupMenuOtherBalloon = null!;
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;

    /// <summary>
    /// The entries now in the shared balloon; SetAddPrefab destroys them before it puts in the next
    /// ones.
    /// </summary>
    private Entity? m_AddPrefab;
    private Mode m_mode;

    public enum Mode
    {
        None,
        Idol,
        Story,
        Other,
    }

    private static bool isHome => SceneManager.currentSceneName == SceneNames.HomeMain;

    private static bool isTutorialOver => Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_END;

    public void SetIdolPopup()
    {
        // Until the tutorial is over, a second tap must not close the idol balloon.
        if (m_mode == Mode.Idol && !isTutorialOver)
        {
            return;
        }

        // Read before Toggle changes m_mode. The mode is checked again afterwards because Toggle
        // may refuse to open a balloon that is still closing.
        var wasClosed = m_mode == Mode.None;
        Toggle(Mode.Idol);
        if (wasClosed && m_mode == Mode.Idol && Work.GetTutorialStep() == CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT)
        {
            StartRoutine(yPointAtDressing());
        }
    }

    public void SetStoryPopup()
    {
        if (isTutorialOver)
        {
            Toggle(Mode.Story);
        }
    }

    public void SetOtherPopup() => Toggle(Mode.Other);

    public void ClosePopup()
    {
        m_filter.SetActive(false);
        m_UICloseCommonPopup.ClosePopup();
        m_UIOtherCommonPopup.Close();
        m_mode = Mode.None;
    }

    public void OnAchievementsUI()
    {
        var games = PhoneServices.Games;
        // Without a games service this goes straight to OnSignIn(false), which shows the error; a
        // player already signed in goes straight to OnSignIn(true).
        if (games is { IsAuthenticated: false })
        {
            games.Authenticate(OnSignIn);
        }
        else
        {
            OnSignIn(games != null);
        }
    }

    protected override void OnEnable()
    {
        m_MLiveentry.SetShown(Work.userData.canSuperLive);
        m_UICloseCommonPopup.SetParent(m_PopupuIdolLoader);
    }

    /// <summary>
    /// Switches the shared balloon off at once, without ClosePopup. Left active with the mode at
    /// None, it would look to Toggle as if it were still closing, and the next tap would be
    /// ignored.
    /// </summary>
    protected override void OnDisable()
    {
        m_filter.SetActive(false);
        m_PopupuIdolLoader.SetActive(false);
        m_mode = Mode.None;
    }

    private static IEnumerator yPointAtDressing()
    {
        for (var frame = 0; frame < kTutorialDelayFrames; frame++)
        {
            yield return null;
        }

        Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.HomeToDressing_PressDressingMenu;
    }

    private void Toggle(Mode mode)
    {
        if (m_mode == mode)
        {
            ClosePopup();
            return;
        }

        var balloon = mode == Mode.Other ? m_PopupMenuOtherBalloon : m_PopupuIdolLoader;
        if (m_mode == Mode.None && balloon.ActiveSelf)
        {
            // It is still closing.
            return;
        }

        // ClosePopup resets m_mode to None, so the new mode is set after it. With Idol open, a tap
        // on Story goes from Idol through None to Story, and the shared balloon gets the story
        // entries.
        ClosePopup();
        m_mode = mode;
        m_filter.SetActive(isHome);
        if (mode != Mode.Other)
        {
            SetAddPrefab(mode == Mode.Idol ? m_PopupuIdol : m_PopupuStory);
        }

        // Starts its open animation again.
        balloon.SetActive(false);
        balloon.SetActive(true);
    }

    private void SetAddPrefab(Entity template)
    {
        m_AddPrefab.OrNull()?.Destroy();
        m_AddPrefab = template.InstantiateUnder(m_AddObjParent);
        // Set at each opening, since the balloon stands in a different place in the home.
        m_PopupuIdolLoader.Transform.SetParent(isHome ? m_PopupuIdolParent : m_PopupuIdolParent2, keepWorld: false);
    }

    private void OnSignIn(bool success)
    {
        // Signing in may finish late, so the answer is dropped unless the Other balloon is still
        // the open one.
        if (this == null || !m_PopupMenuOtherBalloon.ActiveSelf || m_mode != Mode.Other)
        {
            return;
        }

        if (success)
        {
            PhoneServices.Games?.ShowAchievements();
        }
        else
        {
            m_CommonPopupLoader.SetText(Lang.Get(Lang.Error.LoginFailedGooglePlayGames));
            m_CommonPopupLoader.SetActive(true);
        }
    }
}
