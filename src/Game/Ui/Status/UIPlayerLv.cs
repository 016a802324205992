using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The player's level and experience bar, kept up to date while it is shown.</summary>
public class UIPlayerLv : Component
{
    [Stored] internal TextLabel m_playerLv = null!;
    [Stored] internal InstantBarGauge m_expGauge = null!;

    public void Refresh()
    {
        var user = Work.userData;
        m_playerLv.Text = $"{user.level}";
        m_expGauge.SetRatioFix(user.exp, user.expNeed);
    }

    protected override void OnEnable()
    {
        Refresh();
        Work.userData.updateListener += Refresh;
    }

    protected override void OnDisable() => Work.userData.updateListener -= Refresh;
}
