namespace Solvaren.Game.Scenario;

/// <summary>
/// A caption, such as the time and the place, that has its page to itself. The background panel steps aside while it
/// shows, and comes back at the end of its page.
/// </summary>
public sealed class TelopObject : BaseScenarioObject
{
    // Seconds for the background panel to fade out as a caption starts, and back in at the end of its page.
    private const float kPanelOut = 0.5f;
    private const float kPanelBack = 1f;

    private bool m_isDisp;

    public override void Execute()
    {
        m_isDisp = false;
        string? text = null;
        while (PopComponent() is { } tag)
        {
            text = tag.GetText("name") ?? text;
        }

        if (text == null)
        {
            OnFinish();
            return;
        }

        Controller!.myWindowMain.SetTelopOn(ReplaceFlag(Controller.GetStatus(), text), OnFinish, IsSkip);
        Controller.SetBackgourndEffect(false, kPanelOut);
        m_isDisp = true;
    }

    public override void ExcuteEnd()
    {
        if (m_isDisp && Controller.OrNull() is { } controller)
        {
            controller.myWindowMain.SetTelopOff();
            controller.SetBackgourndEffect(true, kPanelBack);
        }
    }
}
