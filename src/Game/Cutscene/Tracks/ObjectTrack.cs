using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>One value that a track drives. It is passed over once its owner is destroyed.</summary>
public sealed record TrackTarget<T>(object Owner, int Index, Func<T> Read, Action<T>? Write = null);

/// <summary>
/// Fires keys on targets: it reads a target's value, hands it to the key and writes back what the key leaves. Each
/// track says only which values those are.
/// </summary>
public abstract class ObjectTrack<T, TEvent, TAction> : TimelineTrack
    where TEvent : TimelineEvent<T>
    where TAction : TimelineAction<T>
{
    private TEvent[] m_casheEvent = [];
    private TAction[] m_cacheAction = [];
    private TrackTarget<T>[] m_targets = [];

    /// <summary>For each timed key, the latest end among it and those before it: a step skips what is over.</summary>
    private float[] m_endsSoFar = [];

    /// <summary>Whether a running key also gets one late call a step.</summary>
    protected virtual bool callsLateUpdate => false;

    /// <summary>Whether timed keys may overlap, so that each step looks at all of them.</summary>
    protected virtual bool scansAllKeys => false;

    /// <summary>Whether a pause also reaches the keys that are not running.</summary>
    protected virtual bool pausesAllKeys => false;

    /// <summary>Whether the step fires this timed key; the others under the track are passed over.</summary>
    protected virtual bool Fires(TAction key) => true;

    public TEvent[] ActorEvents() => isCache ? m_casheEvent : GetAllInChildren<TEvent>();

    public TAction[] ActorActions() => isCache ? m_cacheAction : GetAllInChildren<TAction>();

    public override TimelineAction[] TimedKeys() => ActorActions();

    public override void Initialize()
    {
        base.Initialize();
        Refresh();
        foreach (TEvent key in m_casheEvent)
        {
            Array.ForEach(m_targets, target => key.Initialize(target.Read(), target.Index));
        }

        foreach (TAction key in m_cacheAction)
        {
            Array.ForEach(m_targets, target => key.Initialize(target.Read(), target.Index));
        }
    }

    public override void UpdateTrack(float time)
    {
        if (isIdle)
        {
            return;
        }

        if (!isCache)
        {
            Refresh();
        }

        m_previousFrame = m_elapsedTime * Fps;
        m_elapsedTime = time;
        m_elapsedFrame = time * Fps;

        // An instant key acts only on a step that reaches its frame, so the scan covers the frames stepped over.
        (float earliest, float latest) = SteppedFrames;
        for (int i = KeyOrder.FirstAtOrAfter(m_casheEvent, earliest); i < m_casheEvent.Length; i++)
        {
            TEvent key = m_casheEvent[i];
            if (key != null && Judge(key) is { } type)
            {
                KeyEventUpdate(key, type);
            }
            else if (key != null && IsPast(key, latest))
            {
                break;
            }
        }

        FireActions();
    }

    public override void Pause() => TellRunningKeys(KeyExecType.Pause);

    public override void Resume() => TellRunningKeys(KeyExecType.Resume);

    public override void SetDefaults(TimelineKey key) => SetDefaultsFrom(key, null);

    /// <summary>
    /// Fills a new key from the given values, one call each in their order, so that the last counts; without them,
    /// from the values of the track's own targets.
    /// </summary>
    public void SetDefaultsFrom(TimelineKey key, IEnumerable<T>? values)
    {
        Refresh();
        if (key is IMultiKey)
        {
            key.CreateMultiData();
        }

        foreach (T value in values ?? m_targets.Select(target => target.Read()))
        {
            (key as TEvent).OrNull()?.SetDefaults(value);
            (key as TAction).OrNull()?.SetDefaults(value);
        }
    }

    /// <summary>Targets that are handed to the keys themselves, with nothing to write back.</summary>
    protected static IEnumerable<TrackTarget<T>> Whole(IEnumerable<T?>? targets) => (targets ?? [])
        .Index()
        .Where(entry => IsAlive(entry.Item))
        .Select(entry => new TrackTarget<T>(entry.Item!, entry.Index, () => entry.Item!));

    protected static IEnumerable<TrackTarget<T>> Each<TOwner>(
        IEnumerable<TOwner>? owners, Func<TOwner, T> read, Action<TOwner, T> write)
        where TOwner : class => (owners ?? [])
        .Select((owner, index) => new TrackTarget<T>(owner, index, () => read(owner), value => write(owner, value)))
        .Where(target => IsAlive(target.Owner));

    /// <summary>The group's nodes or equipment groups, by this track's kind of target.</summary>
    protected IEnumerable<IStageEquip>? Equipment(Group group) => ActorType switch
    {
        ActorType.StageEquipGroupNode => group.ActorNodes,
        ActorType.StageEquipGroup or ActorType.StageEquipComponent => group.ActorGroups,
        _ => null,
    };

    protected abstract IEnumerable<TrackTarget<T>> FindTargets(Group group);

    /// <summary>Triggers the instant keys that lie exactly at a time, outside the track's own stepping.</summary>
    protected void TriggerEventsAt(float time, Func<TEvent, bool> which)
    {
        foreach (TEvent key in ActorEvents())
        {
            if (IsAlive(key) && which(key) && key.fireTime == time)
            {
                KeyEventUpdate(key, KeyExecType.Trigger);
            }
        }
    }

    protected override void Refresh()
    {
        Group? group = TrackGroup;
        m_casheEvent = GetAllInChildren<TEvent>();
        m_cacheAction = GetAllInChildren<TAction>();
        KeyOrder.Sort(m_casheEvent);
        KeyOrder.Sort(m_cacheAction);
        m_targets = group == null ? [] : [.. FindTargets(group)];
        m_endsSoFar = new float[m_cacheAction.Length];
        float end = float.NegativeInfinity;
        for (int i = 0; i < m_cacheAction.Length; i++)
        {
            end = m_endsSoFar[i] = m_cacheAction[i] == null ? end : MathF.Max(end, m_cacheAction[i].endFrame);
        }
    }

    /// <summary>Whether a key and all that follow it begin after the given frame.</summary>
    private static bool IsPast(TimelineKey key, float frame) => (int)key.frame > frame && frame >= 0f;

    /// <summary>The lowest and the highest frame of the current step, whichever way it went.</summary>
    private (float Earliest, float Latest) SteppedFrames =>
        (MathF.Min(m_previousFrame, m_elapsedFrame), MathF.Max(m_previousFrame, m_elapsedFrame));

    private void FireActions()
    {
        bool remembers = m_isActionCheck && !scansAllKeys;
        (float earliest, float latest) = SteppedFrames;
        int first = Math.Max(GetActionKeyIndex(m_cacheAction), FirstNotOver(earliest));
        for (int i = first; i < m_cacheAction.Length; i++)
        {
            TAction? candidate = m_cacheAction[i];
            if (candidate != null && IsPast(candidate, latest))
            {
                // Neither it nor any later key can begin, end or run back in this step.
                return;
            }

            TAction? key = candidate != null && Fires(candidate) ? candidate : null;
            KeyExecType? verdict = key == null ? null : Judge(key);
            if (verdict is { } type)
            {
                KeyActionUpdate(key!, type);
            }

            if (remembers && verdict is KeyExecType.Trigger or KeyExecType.UpdateTime)
            {
                m_actionIndex = i;
                return;
            }

            // Only a key still to come ends the scan: a long frame may have jumped over several.
            if (verdict == null && IsActionIndexCheck(i) && key != null && key.frame > m_elapsedFrame)
            {
                return;
            }
        }
    }

    /// <summary>The first timed key that, with those before it, has not all ended before the given frame.</summary>
    private int FirstNotOver(float frame)
    {
        int low = 0, high = m_endsSoFar.Length;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = m_endsSoFar[middle] < frame ? (middle + 1, high) : (low, middle);
        }

        return low;
    }

    private void KeyEventUpdate(TEvent key, KeyExecType type)
    {
        foreach (TrackTarget<T> target in m_targets)
        {
            if (IsAlive(target.Owner) && key.Accepts(type, target.Index))
            {
                T value = target.Read();
                if (type == KeyExecType.Trigger)
                {
                    key.Trigger(ref value, target.Index);
                }
                else
                {
                    key.Reverse(ref value, target.Index);
                }

                target.Write?.Invoke(value);
            }
        }
    }

    private void KeyActionUpdate(TAction key, KeyExecType type)
    {
        foreach (TrackTarget<T> target in m_targets)
        {
            if (IsAlive(target.Owner) && key.Accepts(type, target.Index))
            {
                T value = target.Read();
                key.Fire(type, ref value, target.Index, m_elapsedTime);
                target.Write?.Invoke(value);
            }
        }

        if (type == KeyExecType.UpdateTime && callsLateUpdate && !key.isEdit)
        {
            key.LateUpdateTime(m_elapsedTime - key.fireTime);
        }
    }

    private void TellRunningKeys(KeyExecType type)
    {
        foreach (TAction key in m_cacheAction)
        {
            if (!isIdle && key != null
                && (pausesAllKeys || (key.frame < m_elapsedFrame && m_elapsedFrame < key.endFrame)))
            {
                KeyActionUpdate(key, type);
            }
        }
    }
}

/// <summary>A track that drives positions, angles and scales.</summary>
public abstract class PoseTrack<TEvent, TAction> : ObjectTrack<TransformValue, TEvent, TAction>
    where TEvent : TimelineEvent<TransformValue>
    where TAction : TimelineAction<TransformValue>
{
    protected static IEnumerable<TrackTarget<TransformValue>> Poses(IEnumerable<IStageEquip>? equipment) => Each(
        equipment,
        equip => new TransformValue(equip.position, equip.rotation, equip.scale),
        (equip, pose) => (equip.position, equip.rotation, equip.scale) = (pose.position, pose.rotation, pose.scale));

    protected override IEnumerable<TrackTarget<TransformValue>> FindTargets(Group group) => Poses(Equipment(group));
}
