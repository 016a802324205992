/*
 * Offers either a home button or a back button, depending on the last entry of the back scene list
 * in Work.homeData. OnEnable reads that entry and translates it to a scene name, where an empty
 * name means home; Touch then loads that scene or triggers the scene loader. Touch also sets a
 * command block, which OnEnable and OnDisable clear.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Leads home, or back to the screen that this one was entered from.</summary>
public class BtnHome : Component
{
    [Stored] internal Entity m_homeButton = null!;
    [Stored] internal Entity m_backButton = null!;
    [Stored] internal SceneLoader m_SceneLoader = null!;

    private bool m_isFromCharaMenuMove;
    private HomeData.BackScene m_backSceneId;
    private string m_backScene = "";
    private touchDel? m_touchDel;

    public delegate void touchDel();

    /// <summary>Empty while the button leads home.</summary>
    public string backScene => m_backScene;

    public Entity activeButton => m_homeButton.ActiveSelf ? m_homeButton : m_backButton;

    /// <summary>
    /// The two steps form one pattern, so the sub-step condition applies to both of them.
    /// </summary>
    private static bool isTutorialWaiting =>
        Work.GetTutorialStep() is CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT or CSDEF.TUTORIAL.TUTORIAL_STEP_GET_DRESSED
        && Work.homeData.TutorialSubStep == HomeData.TUTORIAL_SUB_STEP.Dressing_PressNext;

    public bool isFromCharaMenuMove() => m_isFromCharaMenuMove;

    public void SetDelegate(touchDel? del) => m_touchDel = del;

    public void Touch()
    {
        if (LoadingIcon.isLoading)
        {
            return;
        }

        var home = Work.homeData;
        if (m_backScene != SceneManager.currentSceneName)
        {
            ButtonEx.AddBlockList(Entity.Name);
            home.SetCommandBlockTime();
        }

        // The delegate runs ahead of the tutorial check, so it is told of the touch even when the
        // tutorial holds the player here.
        m_touchDel?.Invoke();
        home.isToCharaMenuMove |= m_isFromCharaMenuMove;
        if (isTutorialWaiting)
        {
            return;
        }

        if (m_backScene == "")
        {
            m_SceneLoader.Trigger();
            return;
        }

        // The entry is removed only once the move goes ahead; a touch stopped by the tutorial
        // leaves it in the list.
        home.RemoveBackScene(m_backSceneId);
        if (m_backScene == SceneNames.EventTop)
        {
            home.moveParam = home.moveFromEventQZId;
        }

        SceneManager.Load(m_backScene);
        m_backScene = "";
    }

    protected override void OnEnable()
    {
        var home = Work.homeData;
        home.ClearCommandBlockTime();
        // With an empty list, the two buttons and m_backScene stay as they are.
        if (home.backSceneList.Count == 0)
        {
            return;
        }

        m_backSceneId = home.backSceneList[^1];
        m_backScene = SceneOf(m_backSceneId);
        // Once set, the flag stays set through later enables, and Touch passes it on to the home
        // data.
        m_isFromCharaMenuMove |= m_backScene == SceneNames.HomeMain;
        m_homeButton.SetActive(m_backScene == "");
        m_backButton.SetActive(m_backScene != "");
    }

    protected override void OnDisable()
    {
        Work.homeData.ClearCommandBlockTime();
        ButtonEx.ClearBlockList();
    }

    /// <summary>
    /// The two ranges depend on the order of the enum: a value inserted between their bounds leads
    /// to the same scene as its neighbours. An entry without a case gives the empty name, and so
    /// the home button.
    /// </summary>
    private static string SceneOf(HomeData.BackScene entry) => entry switch
    {
        HomeData.BackScene.GiftToPresent => SceneNames.Gift,
        HomeData.BackScene.DressToPRShot => SceneNames.DressingRoom,
        HomeData.BackScene.DeckToDress => SceneNames.Deck,
        HomeData.BackScene.MissionToPresent => SceneNames.Mission,
        HomeData.BackScene.ProfileToPRShot => SceneNames.PlayerProfile,
        >= HomeData.BackScene.CharaMenuToMission and <= HomeData.BackScene.CharaMenuToPRShot => SceneNames.HomeMain,
        HomeData.BackScene.MemberInfoToPRShot => SceneNames.IdolList,
        >= HomeData.BackScene.EventToMission and <= HomeData.BackScene.EventToStory => SceneNames.EventTop,
        _ => "",
    };
}
