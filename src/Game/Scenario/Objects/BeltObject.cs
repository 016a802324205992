/*
 * Drains the queued tags in one call, giving the bars a style before starting each show or hide,
 * and finishes without waiting for either.
 */
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>The letterbox bars, for a scene that the reader only watches. The page does not wait for them.</summary>
public sealed class BeltObject : BaseScenarioObject
{
    private const float kDefaultTime = 1f;

    public override void Execute()
    {
        while (PopComponent() is { } tag)
        {
            if (Controller.OrNull()?.myWindowBelt.OrNull() is not { } belt)
            {
                // The tag is dropped but the loop goes on, so the queue still empties and OnFinish
                // is reached.
                continue;
            }

            bool isHide = tag.GetParam("hide");
            float time = tag.GetFloat("time") ?? kDefaultTime;
            int mode = tag.GetInt("mode") ?? 0;
            if (tag.GetInt("type") is int type)
            {
                belt.Set(BeltComponent.GetStoryType(type), mode);
            }
            else if (!belt.isSetting)
            {
                // Only bars not yet set take the story's own type, so a style from an earlier tag
                // stays.
                belt.Set(Work.playScenario.scenarioInfo?.storyType ?? 0, mode);
            }

            if (isHide)
            {
                belt.Hide(time);
            }
            else
            {
                belt.Show(time);
            }
        }

        OnFinish();
    }
}
