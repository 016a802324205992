using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>How long a step of a motion group or of a face group lasts.</summary>
internal static class GroupStepTiming
{
    /// <summary>The longest wait for a voice or a motion, in seconds.</summary>
    private const float kLimitWait = 3600f;

    /// <param name="extra">Seconds added to the step's least time.</param>
    public static IEnumerator yWait(
        GroupStep step, ActorLipSync? voice, ActorMotionController? motion, float extra = 0f)
    {
        float start = Time.Now;
        while (step.waitForVoice && voice != null && voice.isRunningLipSync && Time.Now - start < kLimitWait)
        {
            yield return null;
        }

        if (step.wait > 0f)
        {
            yield return WaitFor.Seconds(step.wait);
        }
        else if (motion == null)
        {
            yield return null;
        }

        while (step.wait <= 0f && motion != null && motion.isRunningMotion && Time.Now - start < kLimitWait)
        {
            yield return null;
        }

        float remaining = MathF.Max(0f, step.timeMin + extra - (Time.Now - start)) + MathF.Max(0f, step.timeBlank);
        if (remaining > 0f)
        {
            yield return WaitFor.Seconds(remaining);
        }
    }
}
