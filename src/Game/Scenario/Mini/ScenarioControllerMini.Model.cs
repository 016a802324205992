namespace Solvaren.Game.Scenario;

// The "model" tag: an idol's motion, face, symbol, look, outfit and visibility (`TalkModelTag`).
public sealed partial class ScenarioControllerMini
{
    private TalkModelTag modelTag => field ??= new TalkModelTag(this);

    /// <summary>The block that is playing, which a delayed action also marks.</summary>
    internal TalkBlock block => m_block;

    private void ExcuteModel(BaseScenarioComponent tag)
    {
        if (GetActor(tag.GetText("chara")) is { } actor)
        {
            modelTag.Excute(tag, actor);
        }
    }

    private void CancelDelayedActions() => modelTag.CancelDelayedActions();
}
