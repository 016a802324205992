using Solvaren.Game.Net;
using Solvaren.Game.Sound;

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
    public const string SE_TAP = "SE_SYS_TAP_S";

    /// <summary>What pressing the button does, which the tag stores when it is reached.</summary>
    public Action? m_actionCallback;

    public enum TypeAction
    {
        None,
        QuizHit,
        QuizMiss,
    }

    public override string GetOmissionParam() => "target";

    public override BaseScenarioObject CreateObject() => MakeObject<ButtonObject>();

    public override BaseScenarioComponent Copy() => Copy<ButtonComponent>();

    /// <summary>The button object runs the action that this very tag stored.</summary>
    public override bool IsNoCopyForObject() => true;

    public override bool IsDispWindow() => true;

    /// <summary>The page waits for the choice, not for a touch. The label is drawn now, and jumped to on a press.</summary>
    public override void UpdateStatus(ScenarioStatus status)
    {
        status.isInputWait = false;
        status.isDispButton = true;
        int point = GetInt("point") ?? 0;
        string? flag = GetWritten("point_flag");
        bool isSilent = GetParam("se_off");
        string? label = GetParamSplit(GetText("target"));
        m_actionCallback = () =>
        {
            if (!string.IsNullOrEmpty(flag))
            {
                status.CalcFlagAdd(flag, point);
                status.SetFlag(ScenarioStatus.kFlagQuizAnswer, point < 1 ? "0" : $"{Work.playScenario.timeCount}");
            }

            if (!string.IsNullOrEmpty(label))
            {
                status.SetLabelIndexComponent(label);
            }

            status.isStop = true;
            if (!isSilent)
            {
                SoundManager.Play(SE_TAP);
            }
        };
    }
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
