namespace Solvaren.Game.Scenario;

/// <summary>
/// Hides or shows every idol of the story's stage at once: for each of its tags in turn, each idol that stood there when
/// it began. It finishes at once; the idols fade on their own.
/// </summary>
public sealed class Model_allObject : BaseScenarioObject
{
    public override void Execute()
    {
        ModelObject[] models = Controller!.GetCharaObjectAll();
        while (PopComponent() is { } tag)
        {
            bool hide = tag.GetParam("hide");
            float time = tag.GetFloat("time") ?? 0f;
            foreach (ModelObject model in models)
            {
                model.SetHide(hide, time);
            }
        }

        OnFinish();
    }
}
