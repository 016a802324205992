namespace Solvaren.Game.Scenario;

/// <summary>A caption, such as the time and the place, that has its page to itself.</summary>
public sealed class TelopObject : BaseScenarioObject
{
    public override void Execute()
    {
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
    }

    public override void ExcuteEnd() => Controller.OrNull()?.myWindowMain.SetTelopOff();
}
