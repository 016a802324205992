using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>The name plate of the message box: an idol's name, a name as written, or none.</summary>
public sealed class NameObject : BaseScenarioObject
{
    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            SetName(Controller!, tag);
        }

        OnFinish();
    }

    /// <summary>"off" leaves only the words; a name as written, or an idol of the story by her key, shows a plate.</summary>
    private static void SetName(ScenarioController controller, BaseScenarioComponent tag)
    {
        UITalkComuWindowMain window = controller.myWindowMain;
        string? chara = tag.GetText("chara");
        if (chara is null or NameComponent.NAME_TEXTONLY)
        {
            window.SetWindowName(null, chara != null);
        }
        else if (tag.GetText("name") is { } name)
        {
            window.SetWindowName(name, false);
        }
        else if (ScenarioActorMaster.instance.Get(chara) is { } row)
        {
            window.SetWindowName(row.actorId, false, controller.isDispEmotionState);
        }
        else
        {
            window.SetWindowName(null, false);
        }
    }
}
