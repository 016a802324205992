using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>While its panel is open, the way back to the menu is that panel's close animation.</summary>
public class ToMenuDelegater : Component
{
    [Stored] internal UIAnimation m_CloseAnime = null!;

    protected override void OnEnable() => Work.homeData.toMenuDelegate = m_CloseAnime.CloseAnimation;

    protected override void OnDisable()
    {
        if (Work.homeData.toMenuDelegate == m_CloseAnime.CloseAnimation)
        {
            Work.homeData.toMenuDelegate = null;
        }
    }
}
