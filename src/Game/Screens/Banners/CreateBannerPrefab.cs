using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>Makes the home's carousel of one corner afresh each time the home shows.</summary>
public sealed class CreateBannerPrefab : Component
{
    [Stored] internal UIBanner m_UIBanner = null!;
    [Stored] internal RectTransform m_locator = null!;
    [Stored] internal UIBanner.Position m_Position = UIBanner.Position.LeftBottom;

    private UIBanner? m_instance;

    public UIBanner? instance => m_instance;

    protected override void OnEnable()
    {
        m_instance.OrNull()?.Entity.Destroy();
        m_instance = null;
        if (!Work.IsTutorialEnd())
        {
            return;
        }

        m_instance = m_UIBanner.Entity.InstantiateUnder(m_locator).Require<UIBanner>();
        m_instance.Entity.SetActive(true);
        m_instance.SetParam(m_Position);
    }
}
