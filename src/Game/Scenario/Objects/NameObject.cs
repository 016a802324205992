using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>The name plate of the message box: an idol's name, a name as written, or none.</summary>
public sealed class NameObject : BaseScenarioObject
{
    public static string? GetName(BaseScenarioComponent tag)
    {
        if (tag.GetText("name") is { } name)
        {
            return name;
        }

        string? chara = tag.GetText("chara");
        if (chara is null or NameComponent.NAME_TEXTONLY)
        {
            return null;
        }

        int actorId = int.TryParse(chara, out int id) ? id : ScenarioActorMaster.instance.Get(chara)?.actorId ?? 0;
        return ActorMaster.Get(actorId)?.firstName ?? chara;
    }

    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            Controller!.myWindowMain.SetWindowName(GetName(tag), tag.GetText("chara") == NameComponent.NAME_TEXTONLY);
        }

        OnFinish();
    }
}
