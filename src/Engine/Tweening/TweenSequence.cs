namespace Solvaren.Engine.Tweening;

/// <summary>Tweens, pauses and calls laid out on one time line, and killed or completed as one.</summary>
public sealed class TweenSequence : Tween
{
    private readonly List<(float Start, Tween Tween)> m_steps = [];
    private float m_lastStart;

    internal TweenSequence()
        : base(0f, Ease.Linear)
    {
    }

    /// <summary>Runs a tween after everything added so far.</summary>
    public TweenSequence Append(Tween tween)
    {
        m_lastStart = Duration;
        return Insert(m_lastStart, tween);
    }

    /// <summary>Runs a tween alongside the one appended last.</summary>
    public TweenSequence Join(Tween tween) => Insert(m_lastStart, tween);

    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        tween.IsNested = true;
        int index = m_steps.FindLastIndex(step => step.Start <= atSeconds) + 1;
        m_steps.Insert(index, (atSeconds, tween));
        Duration = MathF.Max(Duration, atSeconds + tween.TotalDuration);
        return this;
    }

    public TweenSequence AppendInterval(float seconds) => Append(new ProgressTween(seconds, Ease.Linear, null));

    public TweenSequence AppendCallback(Action callback) => Append(Tweens.Delay(0f, callback));

    internal override void Rewind()
    {
        base.Rewind();
        foreach (var step in m_steps)
        {
            step.Tween.Rewind();
        }
    }

    private protected override void Apply(float progress)
    {
        bool isDone = progress >= 1f;
        float time = isDone ? float.PositiveInfinity : progress * Duration;

        // A step's callback may kill the sequence; the steps after it must then not run.
        for (int i = 0; i < m_steps.Count && m_steps[i].Start <= time && (isDone || IsActive); i++)
        {
            m_steps[i].Tween.Seek(time - m_steps[i].Start);
        }
    }
}
