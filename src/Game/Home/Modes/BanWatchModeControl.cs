namespace Solvaren.Game.Home;

/// <summary>Keeps the home from turning to watching by itself while this object is shown.</summary>
public sealed class BanWatchModeControl : Component
{
    private string m_objName = "";

    protected override void OnEnable()
    {
        m_objName = Entity.Name;
        HomeWatchModeControler.AddBanWatchList(m_objName);
    }

    protected override void OnDisable()
    {
        if (m_objName != "")
        {
            HomeWatchModeControler.RemoveBanWatchList(m_objName);
        }
    }
}
