using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Game.Screens;

/// <summary>Puts the home tutorial's guide over its screen while the tutorial runs, and takes it away with it.</summary>
public sealed class TutorialManager : Component
{
    [Stored] internal Entity m_UITutorial = null!;
    [Stored] internal Transform m_UITutorialTransform = null!;

    private Entity? m_UITutorialObject;
    private string? m_objName;

    public void TutorialResetStep() => m_UITutorialObject.OrNull()?.Get<UITutorial>().OrNull()?.ResetStep();

    protected override void OnEnable()
    {
        if (Work.IsTutorialEnd())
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
