using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Covers or uncovers the whole stage with a named fade of the fade table, and holds the page until it is done. It
/// remembers whether the screen is covered, so that covering a covered screen only waits.
/// </summary>
public sealed class FadeObject : BaseScenarioObject
{
    /// <summary>The longest a fade takes while the story skips, in seconds.</summary>
    private const float kSkipTime = 0.3f;

    private FadeState m_state;
    private Routine? m_hold;

    public enum FadeState
    {
        None,
        FadeIn,
        FadeInEnd,
        FadeOut,
        FadeOutEnd,
    }

    public FadeState state => m_state;

    public override void Execute()
    {
        bool isWait = true;
        float hold = 0f;
        int count = 0;
        while (PopComponent() is { } tag)
        {
            string key = tag.GetText("fade") ?? "";
            bool isOut = tag.GetBool("out") ?? false;
            isWait = tag.GetBool("wait") ?? isWait;
            if (ScenarioFadeMaster.instance.Get(key) is not { } row)
            {
                int scenarioId = Work.playScenario.scenarioId;
                Work.playScenario.SetDebugError($"不明なフェードIDが指定されている。(scenarioId={scenarioId}, fade={key})");
                continue;
            }

            float time = tag.GetFloat("time") is float given and > 0f ? given : row.time;
            if (IsSkip())
            {
                time = MathF.Min(time, kSkipTime);
            }

            if (m_state == (isOut ? FadeState.FadeOutEnd : FadeState.FadeInEnd))
            {
                hold = time * 0.5f;
            }
            else if (Controller!.fadeCamera.OrNull() is { } fade)
            {
                fade.ChangeMaskTexture(Work.playScenario.GetResource<Texture>(row.texture, isLoadIfNeeded: true));
                fade.ChangeColor(row.color);
                fade.ChangeDepth(row.depth);
                if (isOut)
                {
                    m_state = FadeState.FadeOut;
                    fade.OnFadeOut(time, OnFinishFadeOut);
                }
                else
                {
                    m_state = FadeState.FadeIn;
                    fade.OnFadeIn(time, OnFinishFadeIn);
                }

                count++;
            }
        }

        if (count == 0 || !isWait)
        {
            StopRoutine(m_hold);
            m_hold = StartRoutine(Hold(hold));
        }
    }

    /// <summary>Uncovers the stage at once, for what comes after the story.</summary>
    public void SetFadeIn()
    {
        Controller.OrNull()?.fadeCamera.OrNull()?.OnFadeIn(0f, null);
        m_state = FadeState.FadeIn;
    }

    public void SetFadeOut()
    {
        Controller.OrNull()?.fadeCamera.OrNull()?.OnFadeOut(0f, null);
        m_state = FadeState.FadeOut;
    }

    public bool IsFadeOut() => m_state is FadeState.FadeOut or FadeState.FadeOutEnd;

    public void OnFinishFadeIn()
    {
        m_state = FadeState.FadeInEnd;
        OnFinish();
    }

    public void OnFinishFadeOut()
    {
        m_state = FadeState.FadeOutEnd;
        OnFinish();
    }

    /// <summary>The scene is being torn down: a fade still running ends at once.</summary>
    protected override void OnDisable() => Controller.OrNull()?.fadeCamera.OrNull()?.OnFinish();

    private IEnumerator Hold(float seconds)
    {
        yield return seconds > 0f ? WaitFor.Seconds(seconds) : null;
        OnFinish();
    }
}
