/*
 * Passes each tag's idol, result and timings to the lesson window, which gets OnFinish as its
 * callback and so decides when the story goes on; a touch skips the window's play and the end of
 * the step stops it.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>Plays a lesson's judgement, of the story's idol unless a tag names another, and goes on after it.</summary>
public sealed class LessonObject : BaseScenarioObject
{
    public override void Execute()
    {
        UITalkComuLesson? window = Controller!.myWindowLesson.OrNull();
        bool isStarted = false;
        while (PopComponent() is { } tag)
        {
            if (window == null)
            {
                continue;
            }

            // An idol missing from the table, or a story without info, gives the id -1.
            int actorId = tag.GetText("chara") is { } chara
                ? ScenarioActorMaster.instance.Get(chara)?.actorId ?? -1
                : Work.playScenario.scenarioInfo?.actorId ?? -1;
            int written = tag.GetInt("result") ?? 0;
            // Only 1 and 2 are taken over as written; a missing result, 0 or 3 counts as failed.
            var result = written is 1 or 2 ? (UITalkComuLesson.Resut)written : UITalkComuLesson.Resut.Failed;
            window.fadeCamera = Controller.fadeCamera;
            if (IsSkip())
            {
                window.SetLessonFast(actorId, result, OnFinish);
            }
            else
            {
                window.SetLesson(
                    actorId,
                    result,
                    OnFinish,
                    tag.GetFloat("time_move") ?? window.defaultDurationMoveIn,
                    tag.GetFloat("time_stay") ?? window.defaultDurationStay,
                    tag.GetFloat("time_ret") ?? window.defaultDurationJudge,
                    tag.GetFloat("time_leave") ?? window.defaultDurationMoveOut,
                    false);
            }

            isStarted = true;
        }

        // Without a window or a tag nothing would ever call OnFinish, and the story would stand
        // still.
        if (!isStarted)
        {
            OnFinish();
        }
    }

    public override void OnTouch() => Controller.OrNull()?.myWindowLesson.OrNull()?.Skip();

    public override void ExcuteEnd() => Controller.OrNull()?.myWindowLesson.OrNull()?.Stop();
}
