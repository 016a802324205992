using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A stamina that the server stored at one moment and that recovers by itself from then on.</summary>
public sealed class StaminaGauge
{
    /// <summary>The points at <see cref="updateTime"/>.</summary>
    public int stored { get; set; }

    /// <summary>Where recovery stops. Items can lift the points above it.</summary>
    public int max { get; set; }

    /// <summary>Seconds for one point; 0 means no recovery.</summary>
    public int recoverCycle { get; set; } = 300;

    public DateTime updateTime
    {
        get;
        set
        {
            field = value;
            fullRecover = DateTime.MinValue;
        }
    } = Time.DeviceNow;

    public DateTime fullRecover { get; private set; }

    public int recoverSecond
    {
        get
        {
            double remaining = (fullRecover - Work.currentTime).TotalSeconds;
            return remaining <= 0 || recoverCycle == 0 ? 0 : (int)MathF.Floor((float)remaining) % recoverCycle;
        }
    }

    public DateTime nextRecover => Work.currentTime.AddSeconds(recoverSecond);

    /// <summary>Reads the four keys that are built on one name, such as "raid_stamina".</summary>
    public void Import(CommandResult result, string name)
    {
        stored = result.GetInt(name, stored);
        max = result.GetInt($"max_{name}", max);
        recoverCycle = result.GetInt($"{name}_recover_cycle", recoverCycle);
        if (result.TryGetDateTime($"{name}_update_time", out var time))
        {
            updateTime = time;
        }

        Settle();
    }

    /// <summary>Works out the time of full recovery, if an import brought a new update time.</summary>
    public void Settle()
    {
        if (fullRecover != DateTime.MinValue)
        {
            return;
        }

        // An unreadable update time is the minimum date, from which no seconds can be taken.
        Int128 ticks = updateTime.Ticks + ((Int128)max - stored) * recoverCycle * TimeSpan.TicksPerSecond;
        fullRecover = new DateTime((long)Int128.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
    }

    public int GetCurrent(int limit)
    {
        if (recoverCycle == 0)
        {
            return stored;
        }

        int gain = 0;
        if (stored < max)
        {
            double elapsed = (Work.currentTime - updateTime).TotalMilliseconds;
            double span = (fullRecover - updateTime).TotalMilliseconds;
            gain = (int)MathF.Floor(Math.Clamp((float)(elapsed / span), 0f, 1f) * (max - stored));
        }

        return Math.Min(stored + gain, limit);
    }
}
