using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>A row of keys under a group, and the window of frames that the current step covers.</summary>
public abstract class TimelineTrack : Component
{
    [Stored] public int ListNo;
    [Stored] public ActorType ActorType;
    [Stored] public Color LineColor = Color.Blue;

    /// <summary>Under a group of several targets: which of them the keys act on.</summary>
    [Stored] public List<bool> MultiActorTypeList = [];

    protected float m_elapsedTime;
    protected float m_previousFrame;
    protected float m_elapsedFrame;
    protected float m_durationFrame;

    /// <summary>The timed key that ran last, from which the next scan starts while the check is on.</summary>
    protected int m_actionIndex = NotSelectNo;
    protected bool m_isActionCheck;

    public Group? TrackGroup => Transform.Parent.OrNull()?.Get<Group>();

    public Cutscene? Cutscene => TrackGroup.OrNull()?.Cutscene;

    public bool isCache { get; private set; }

    public bool isLowMode { get; private set; }

    protected virtual bool isLowModeExec => true;

    protected bool isIdle => isLowMode && !isLowModeExec;

    public TimelineAction[] GetTimelineAction() => GetAllInChildren<TimelineAction>();

    public TimelineEvent[] GetTimelineEvent() => GetAllInChildren<TimelineEvent>();

    /// <summary>The track's timed keys of its own kind: the cached ones while it caches, else all that are active.</summary>
    public virtual TimelineAction[] TimedKeys() => GetTimelineAction();

    /// <summary>The timed keys among which a new key of this track is placed, the new key included unless cached.</summary>
    public virtual TimelineAction[] PlacementKeys(TimelineAction key) => TimedKeys();

    public virtual void Initialize()
    {
        m_elapsedTime = m_previousFrame = m_elapsedFrame = 0f;
        isLowMode = false;
        ResetActionIndex(false);
    }

    public abstract void UpdateTrack(float time);

    public abstract void Pause();

    public abstract void Resume();

    /// <summary>Fills a key that was just made under this track from the track's targets.</summary>
    public abstract void SetDefaults(TimelineKey key);

    public void Stop()
    {
        m_elapsedTime = 0f;
        Pause();
    }

    /// <summary>Looks the keys and targets up once, so that steps search nothing.</summary>
    public void Cache()
    {
        Refresh();
        isCache = true;
    }

    public void CacheOff() => isCache = false;

    public void ReCache() => Refresh();

    public virtual void SetLowMode(bool flg)
    {
        isLowMode = flg;
        Array.ForEach(GetAllInChildren<TimelineKey>(), key => key.isLowMode = flg);
    }

    public void SetIsEdit(bool flg) => Array.ForEach(GetAllInChildren<TimelineKey>(), key => key.isEdit = flg);

    public void SetDuration(float duration) => m_durationFrame = duration * Fps;

    public virtual void ResetActionIndex(bool isCheck) => (m_actionIndex, m_isActionCheck) = (NotSelectNo, isCheck);

    /// <summary>
    /// Puts the instant keys first, then the timed ones, each by whole frames. Play relies on this order.
    /// </summary>
    public void Sort()
    {
        IEnumerable<TimelineKey> keys = GetAllInChildren<TimelineKey>()
            .OrderBy(key => (key is TimelineAction, key is GoAction, (int)key.frame));
        foreach (TimelineKey key in keys)
        {
            key.Transform.SetAsLastSibling();
        }
    }

    /// <summary>Joins keys that touch, on the tracks where that matters. Play uses the stored result.</summary>
    public virtual void LinkCheck()
    {
    }

    /// <summary>
    /// Rebuilds the keys' records from <see cref="MultiActorTypeList"/>; whether each key uses its records stays as it
    /// was.
    /// </summary>
    public virtual void UpdateSetting()
    {
        if (TrackGroup is IMultiGroup)
        {
            foreach (TimelineKey key in GetAllInChildren<TimelineKey>())
            {
                bool isMulti = key.isMulti;
                ApplyTargets(key, MultiActorTypeList);
                key.isMulti = isMulti;
            }
        }
    }

    protected static void ApplyTargets(TimelineKey key, List<bool> targets)
    {
        if (key is IMultiKey)
        {
            key.CreateMultiData(targets.Count);
            key.multiList.ForEach(record => record.exec = targets[record.index]);
        }
    }

    protected abstract void Refresh();

    /// <summary>What the current step means for an instant key.</summary>
    protected KeyExecType? Judge(TimelineEvent key)
    {
        (float previous, float now, float frame) = (m_previousFrame, m_elapsedFrame, key.frame);
        if ((previous < frame && frame <= now) || (frame == 0f && previous <= 0f && now >= 0f) || frame == now)
        {
            return KeyExecType.Trigger;
        }

        return now < frame && frame <= previous ? KeyExecType.Reverse : null;
    }

    /// <summary>What the current step means for a timed key. A key that a step jumps over gets only its end.</summary>
    protected KeyExecType? Judge(TimelineAction key)
    {
        (float previous, float now, float start, float end) =
            (m_previousFrame, m_elapsedFrame, key.frame, key.endFrame);
        return true switch
        {
            _ when (start <= now && now < end && (previous < start || previous <= 0f)) || start == now =>
                KeyExecType.Trigger,
            _ when (previous <= end && end <= now) || end == now => KeyExecType.End,
            _ when now < start && start <= previous && previous < end => KeyExecType.ReverseTrigger,
            _ when now <= start || now > end => null,
            _ when previous > end || previous >= m_durationFrame => KeyExecType.ReverseEnd,
            _ => KeyExecType.UpdateTime,
        };
    }

    protected int GetActionKeyIndex(TimelineAction[] keys) => GetActionKeyIndex(keys, ref m_actionIndex);

    /// <summary>Where a pass starts: at the remembered key while it still runs, else at the first.</summary>
    protected int GetActionKeyIndex(TimelineAction[] keys, ref int remembered)
    {
        if (!m_isActionCheck || remembered == NotSelectNo || remembered >= keys.Length)
        {
            return 0;
        }

        TimelineAction key = keys[remembered];
        bool wentBack = key == null || WentBack(key.frame, key.endFrame);
        remembered = wentBack ? NotSelectNo : remembered;
        return wentBack ? 0 : remembered;
    }

    /// <summary>
    /// Whether time has left the remembered key backwards: to before it, exactly onto its start from inside it, or
    /// into it (its end included) from after it or from the end of the cutscene.
    /// </summary>
    private bool WentBack(float start, float end)
    {
        (float now, float previous) = (m_elapsedFrame, m_previousFrame);
        bool cameFromAfter = previous > end || previous >= m_durationFrame;
        return now < start
            || (now == start && start <= previous && previous < end)
            || (cameFromAfter && start < now && now <= end);
    }

    protected bool IsActionIndexCheck(int index) => IsActionIndexCheck(index, m_actionIndex);

    /// <summary>Whether a silent key lies so far past the remembered one that no later key can be running.</summary>
    protected bool IsActionIndexCheck(int index, int remembered) =>
        m_isActionCheck && remembered != NotSelectNo && remembered + 1 < index;
}
