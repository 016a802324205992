using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Sets a number of a material and puts the old one back: the key's own, or a target's record's. A material without the
/// property is left alone.
/// </summary>
internal struct FloatSwap
{
    private float m_previous;

    /// <summary>
    /// Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    /// </summary>
    public void Set(TimelineKey key, int index, MaterialGroup group, int id, MultiData? record, float value)
    {
        if (key.Accepts(KeyExecType.Trigger, index) && IGroupRecord.Bind(group, record)?.With(id) is { } material)
        {
            // A target with a record keeps its old value there, so the key's own is the last target's without one.
            if (record != null)
            {
                record.prevFloatValue = material.GetFloat(id);
            }
            else
            {
                m_previous = material.GetFloat(id);
            }

            material.SetFloat(id, record?.floatValue ?? value);
        }
    }

    public readonly void Restore(TimelineKey key, int index, MaterialGroup group, int id, MultiData? record)
    {
        if (key.Accepts(KeyExecType.Reverse, index))
        {
            IGroupRecord.Target(group, record)?.With(id).OrNull()?.SetFloat(id, record?.prevFloatValue ?? m_previous);
        }
    }
}

/// <summary>
/// Runs a shader's clock from a start frame, and holds it through a pause and after the key. A target's record binds
/// its group when the key starts; a record that never started leaves its group still.
/// </summary>
internal struct ShaderClock
{
    private float m_playTime;

    /// <summary>
    /// What a clock key does at one of its calls. Called by itself, not through its track, the key still leaves alone
    /// what the track would not hand it.
    /// </summary>
    public void Fire(TimelineKey key, int index, KeyExecType type, MaterialGroup group, MultiData? record,
        float triggerFrame, float currentTime = 0f)
    {
        if (!key.Accepts(type, index))
        {
            return;
        }

        switch (type)
        {
            case KeyExecType.Trigger:
                Start(group, record, triggerFrame);
                break;
            case KeyExecType.UpdateTime:
                Run(group, record, triggerFrame, currentTime);
                break;
            case KeyExecType.Pause:
                Read(group, record);
                break;
            case KeyExecType.End or KeyExecType.Resume:
                Hold(group, record);
                break;
        }
    }

    public void Start(MaterialGroup group, MultiData? record, float triggerFrame)
    {
        IGroupRecord.Bind(group, record);
        Run(group, record, triggerFrame, 0f);
    }

    public void Run(MaterialGroup group, MultiData? record, float triggerFrame, float currentTime)
    {
        if (IGroupRecord.Target(group, record) is { } target)
        {
            Keep(record, (record?.floatValue ?? triggerFrame) / KitCutHelper.Fps + currentTime);
            Hold(target, record);
        }
    }

    public void Read(MaterialGroup group, MultiData? record)
    {
        if (IGroupRecord.Target(group, record)?.With(SurfaceIds.PlayTime) is { } material)
        {
            Keep(record, material.GetFloat(SurfaceIds.PlayTime));
        }
    }

    public readonly void Hold(MaterialGroup group, MultiData? record) =>
        IGroupRecord.Target(group, record)?.With(SurfaceIds.PlayTime)
            .OrNull()?.SetFloat(SurfaceIds.PlayTime, record?.prevFloatValue ?? m_playTime);

    private void Keep(MultiData? record, float playTime)
    {
        m_playTime = playTime;
        record?.prevFloatValue = playTime;
    }
}
