namespace Solvaren.Game.Sound;

/// <summary>The linear ramp behind every timed change. It runs on real time.</summary>
public sealed class AudioParamUpdater
{
    private float target = 1f;
    private float current = 1f;
    private float unit;
    private double prevTime;

    public bool active { get; set; }

    /// <param name="moveTime">0 takes one second; a negative time lands at the next step.</param>
    /// <param name="isLow">Whether a lower target that was set before holds.</param>
    public void SetParam(float start, float target, float moveTime, bool isLow = false)
    {
        if (start == target || isLow && this.target < target)
        {
            return;
        }

        active = true;
        current = start;
        this.target = target;
        unit = moveTime == 0f ? target - start : (target - start) / moveTime;
        prevTime = Time.RealExact;
    }

    public float Update()
    {
        if (active)
        {
            double now = Time.RealExact;
            current += unit * (float)(now - prevTime);
            prevTime = now;
            if (unit > 0f ? current >= target : current <= target)
            {
                Hold(target);
            }
        }

        return current;
    }

    /// <summary>Steps an active ramp into the value it drives; false, with the value untouched, when at rest.</summary>
    public bool TryStep(ref float value)
    {
        if (!active)
        {
            return false;
        }

        value = Update();
        return true;
    }

    /// <summary>Restarts the clock, so that the time spent waiting for the sound does not count.</summary>
    public void UpdateStart() => prevTime = Time.RealExact;

    /// <summary>Stops the ramp at a value.</summary>
    public void Hold(float value)
    {
        current = target = value;
        unit = 0f;
        active = false;
    }

    public void Clear() => Hold(0f);
}
