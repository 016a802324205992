namespace Solvaren.Game.Scenario;

/// <summary>Ends a page. With "input" off, a story goes on without a touch.</summary>
public sealed class PComponent() : BaseScenarioComponent("p", TagType.System, "input=1")
{
    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetBool("input") ?? true)
        {
            status.isInputIgnore = false;
        }
        else
        {
            status.isInputWait = false;
        }

        status.isExcuteWait = false;
        status.isEndPhase = true;
    }
}

/// <summary>Lets the reader turn back from this page.</summary>
public sealed class P_backComponent() : BaseScenarioComponent("p_back", TagType.System, null)
{
    public override void UpdateStatus(ScenarioStatus status) => status.isBackPhase = true;
}

/// <summary>Holds the tags that follow until a trigger fires, without ending the page.</summary>
public sealed class P_triggerComponent() : BaseScenarioComponent("p_trigger", TagType.System, null)
{
    public override void UpdateStatus(ScenarioStatus status) =>
        status.isExcuteWait = status.isNextTriggerPhase = status.isEndPhase = true;
}

public sealed class TriggerComponent() : BaseScenarioComponent("trigger", TagType.Normal, "id delay")
{
    public override BaseScenarioObject CreateObject() => MakeObject<TriggerObject>();
}

public sealed class WaitComponent() : BaseScenarioComponent("wait", TagType.Ctrl, "id time")
{
    public override string GetOmissionParam() => "time";

    public override BaseScenarioObject CreateObject() => MakeObject<WaitObject>();
}

public sealed class Wait_motionComponent() : BaseScenarioComponent("wait_motion", TagType.System, "intro")
{
    public override void UpdateStatus(ScenarioStatus status)
    {
        status.isWaitMotion = true;
        status.isWaitMotionIntro = GetParam("intro");
    }
}

public sealed class Wait_voiceComponent() : BaseScenarioComponent("wait_voice", TagType.System, null)
{
    public override void UpdateStatus(ScenarioStatus status) => status.isWaitVoice = true;
}

/// <summary>Limits the time for a choice.</summary>
public sealed class TimerComponent() : BaseScenarioComponent("timer", TagType.Normal, "id target action time disp=1")
{
    public override string GetOmissionParam() => "target";

    public override BaseScenarioObject CreateObject() => MakeObject<TimerObject>();

    /// <summary>The timer object gets the tag itself.</summary>
    public override bool IsNoCopyForObject() => true;

    public override void UpdateStatus(ScenarioStatus status)
    {
        status.SetFlag(ScenarioStatus.kFlagQuizAnswer, "0");

        // A label is drawn from the targets, though the time running out goes on by the next page: the draw keeps
        // every later number of the story's seeded dice where the script's author found it.
        _ = GetParamSplit(GetText("target"));
    }
}
