namespace Solvaren.Game.Scenario;

/// <summary>
/// Names the place in a banner, or takes the banner away for a background without a place name. The picture itself
/// is the image of the id "background".
/// </summary>
public sealed class BgObject : BaseScenarioObject
{
    public override void Execute()
    {
        var controller = Controller!;
        while (PopComponent() is { } tag)
        {
            if (tag.GetText("name") is { } name)
            {
                controller.myWindowMain.SetBgNameOn(ReplaceFlag(controller.GetStatus(), name));
            }
            else if (controller.isActiveMenuUI)
            {
                controller.myWindowMain.SetBgNameOff(false);
            }
        }

        OnFinish();
    }
}
