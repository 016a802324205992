namespace Solvaren.Game.Home;

/// <summary>
/// Gives the idol the focus, her menu following her, or gives it back to the idol who had it; and, when asked,
/// turns the home's camera to her first.
/// </summary>
public sealed class StateActorSetFocus : BaseStateActor
{
    [Stored] private bool m_isFocus;
    [Stored] private bool m_isCharaMenu;

    private StateActorSetFocus()
    {
    }

    public StateActorSetFocus(bool isFocus, bool isCharaMenu) => (m_isFocus, m_isCharaMenu) = (isFocus, isCharaMenu);

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol == null || manager is not { } home)
        {
            return;
        }

        if (m_isFocus)
        {
            home.ChangeFocusCamera(idol);
        }

        home.ChangeFocusChara(idol, m_isCharaMenu);
    }
}
