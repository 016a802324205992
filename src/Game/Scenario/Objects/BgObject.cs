namespace Solvaren.Game.Scenario;

/// <summary>Names the place in a banner. The picture itself is the image of the id "background".</summary>
public sealed class BgObject : BaseScenarioObject
{
    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            if (tag.GetText("name") is { } name)
            {
                Controller!.myWindowMain.SetBgNameOn(ReplaceFlag(Controller.GetStatus(), name));
            }
        }

        OnFinish();
    }
}
