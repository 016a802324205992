using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>A key with a length.</summary>
public abstract class TimelineAction : TimelineKey
{
    [Stored] public float duration;
    [Stored] public Color endIconColor = Color.White;
    [Stored] public Color lineColor = Color.Blue;
    [Stored] public ColorType colorType;

    /// <summary>For the keys that consult it: the end state is not applied.</summary>
    [Stored] public bool isNotEndExec;

    public float durationTime { get => duration / KitCutHelper.Fps; set => duration = value * KitCutHelper.Fps; }

    public float endFrame { get => frame + duration; set => duration = value - frame; }

    public float endTime { get => fireTime + durationTime; set => duration = value * KitCutHelper.Fps - frame; }

    /// <summary>On the tracks that call it: once a step, after every target was updated.</summary>
    public virtual void LateUpdateTime(float currentTime)
    {
    }

    protected float Progress(float currentTime) => KitCutHelper.GetRate(currentTime, duration);
}

/// <summary>
/// A timed key. Each call gets the value of one target and that target's index, and changes the target by changing the
/// value.
/// </summary>
public abstract class TimelineAction<T> : TimelineAction
{
    /// <summary>Fills a new key from its target.</summary>
    public virtual void SetDefaults(T value)
    {
    }

    public virtual void Initialize(T value, int index)
    {
    }

    public virtual void Trigger(ref T value, int index)
    {
    }

    /// <summary>A step inside the key, at so many seconds from its start.</summary>
    public virtual void UpdateTime(ref T value, int index, float currentTime)
    {
    }

    public virtual void End(ref T value, int index)
    {
    }

    public virtual void Pause(ref T value, int index)
    {
    }

    public virtual void Resume(ref T value, int index)
    {
    }

    /// <summary>The time left the key backwards, through its start.</summary>
    public virtual void ReverseTrigger(ref T value, int index)
    {
    }

    /// <summary>The time entered the key backwards, through its end.</summary>
    public virtual void ReverseEnd(ref T value, int index)
    {
    }

    public void Fire(KeyExecType type, ref T value, int index, float time)
    {
        switch (type)
        {
            case KeyExecType.Trigger:
                Trigger(ref value, index);
                break;
            case KeyExecType.UpdateTime:
                UpdateTime(ref value, index, time - fireTime);
                break;
            case KeyExecType.End:
                End(ref value, index);
                break;
            case KeyExecType.Pause:
                Pause(ref value, index);
                break;
            case KeyExecType.Resume:
                Resume(ref value, index);
                break;
            case KeyExecType.ReverseTrigger:
                ReverseTrigger(ref value, index);
                break;
            case KeyExecType.ReverseEnd:
                ReverseEnd(ref value, index);
                break;
        }
    }
}
