using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>A pool of one side's drawing objects, each of which draws in its side's design.</summary>
public abstract class EventQZBattleViewPool<TView, TInfo> : ViewPool<TView, TInfo>
    where TView : Component
{
    [Stored] internal bool m_isEnemySide;

    public bool isEnemySide
    {
        get => m_isEnemySide;
        set
        {
            m_isEnemySide = value;
            foreach (TView view in pool)
            {
                SetSide(view, value);
            }
        }
    }

    protected abstract void SetSide(TView view, bool isEnemySide);

    protected override void OnCreate()
    {
        base.OnCreate();
        isEnemySide = m_isEnemySide;
    }
}
