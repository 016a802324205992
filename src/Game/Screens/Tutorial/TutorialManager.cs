using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>
/// Puts the home tutorial's guide over its screen while the tutorial's home part runs, and takes it away with it.
/// The home part begins after the first live: a producer who reaches the home before, having read the opening
/// without giving a name, is not led to the missions before choosing any idol.
/// </summary>
public sealed class TutorialManager : Component
{
    [Stored] internal Entity m_UITutorial = null!;
    [Stored] internal Transform m_UITutorialTransform = null!;

    /// <summary>Where the guide's cards of help stand on this screen, clear of the faces that it shows; else the middle.</summary>
    [Stored] internal RectTransform? m_helpPlace;

    private Entity? m_UITutorialObject;
    private string? m_objName;

    public void TutorialResetStep() => m_UITutorialObject.OrNull()?.Get<UITutorial>().OrNull()?.ResetStep();

    protected override void OnEnable()
    {
        if (Work.IsTutorialEnd() || Work.GetTutorialStep() < CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_RHYTHM)
        {
            return;
        }

        Work.homeData.TutorialDelegate = TutorialResetStep;
        if (HomeWatchModeControler.GetBanWatchListCount() == 0)
        {
            m_objName = Entity.Name;
            HomeWatchModeControler.AddBanWatchList(m_objName);
        }

        if (m_UITutorialObject == null)
        {
            m_UITutorialObject = m_UITutorial.Clone(m_UITutorialTransform);
            m_UITutorialObject.Get<UITutorial>().OrNull()?.StandCardsIn(m_helpPlace);
            m_UITutorialObject.SetActive(true);
        }
    }

    protected override void OnDisable()
    {
        if (Work.homeData.TutorialDelegate == TutorialResetStep)
        {
            Work.homeData.TutorialDelegate = null;
        }

        if (m_objName != null)
        {
            HomeWatchModeControler.RemoveBanWatchList(m_objName);
            m_objName = null;
        }

        m_UITutorialObject.OrNull()?.Destroy();
        m_UITutorialObject = null;
    }
}
