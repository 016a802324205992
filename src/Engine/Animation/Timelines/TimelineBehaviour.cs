namespace Solvaren.Engine.Animation;

/// <summary>Acts for one clip during one run of a timeline.</summary>
public abstract class TimelineBehaviour
{
    public virtual void OnGraphStart()
    {
    }

    public virtual void OnGraphStop()
    {
    }

    /// <summary>Play has entered the clip, or gone on inside it after a pause.</summary>
    public virtual void OnBehaviourPlay()
    {
    }

    /// <summary>Play has left the clip, or was paused or stopped inside it.</summary>
    public virtual void OnBehaviourPause()
    {
    }

    /// <summary>Called at every evaluation inside the clip, with the seconds since its start and its length.</summary>
    public virtual void PrepareFrame(double time, double duration)
    {
    }
}
