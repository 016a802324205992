namespace Solvaren.Game.Scenario;

// These tags only declare their parameters: the player of the talk carries them out.

/// <summary>Walks a home idol up to the viewer, or back.</summary>
public sealed class ApproachComponent() : BaseScenarioComponent(
    "approach",
    TagType.Normal,
    "mode chara distance waitIn waitOut durationIn durationOut durationMotionIn durationMotionOut")
{
    public enum Mode
    {
        In,
        Out,
    }

    public override string GetOmissionParam() => "chara";
}

/// <summary>One choice.</summary>
public sealed class ButtonComponent() : BaseScenarioComponent(
    "button",
    TagType.Normal,
    "id target text point point_flag action max keep reuse=1 timelimit se_off color sid lock_lv lock_trust lock_story "
    + "lock_acc lock_acc_main lock_dress lock_dress_main lock_ga lock_ga_main lock_item lock_item_num lock_text")
{
    public override string GetOmissionParam() => "target";
}

/// <summary>In a talk, "look" chooses the speaker.</summary>
public sealed class CameraComponent() : BaseScenarioComponent(
    "camera",
    TagType.Normal,
    "id target pos x y z ax ay az dx dy dz dax day daz ry rd rh rdax rday rdaz size time fov shake look around")
{
    public override string GetOmissionParam() => "target";

    public override BaseScenarioObject CreateObject() => MakeObject<CameraObject>();
}

public sealed class FadeComponent() : BaseScenarioComponent("fade", TagType.Ctrl, "id fade out wait time")
{
    public override string GetOmissionParam() => "fade";

    public override BaseScenarioObject CreateObject() => MakeObject<FadeObject>();

    /// <summary>A fade ends its page, which goes on without a touch once the fade is done.</summary>
    public override BaseScenarioComponent[] GetSubComponent() => [MakeSub<PComponent>("input", "0")];
}

/// <summary>Sends a trigger to the home.</summary>
public sealed class HomeComponent() : BaseScenarioComponent("home", TagType.Normal, "trigger")
{
    public override string GetOmissionParam() => "trigger";
}

/// <summary>Asks the screen to keep the outfit that was tried on.</summary>
public sealed class SaveComponent() : BaseScenarioComponent("save", TagType.Normal, "");

public sealed class Save_cancelComponent() : BaseScenarioComponent("save_cancel", TagType.Normal, "");
