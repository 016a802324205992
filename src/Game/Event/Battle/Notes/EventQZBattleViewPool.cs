using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// A pool of one side's drawing objects, each of which draws in its side's design. An object is shown by its alpha:
/// those given a view in a frame are opaque and placed, the rest are clear.
/// </summary>
public abstract class EventQZBattleViewPool<TView, TInfo> : ViewPool<TView, TInfo>
    where TView : Component, IEventQZBattleNoteView<TInfo>
{
    [Stored] internal bool m_isEnemySide;

    /// <summary>Passed on to every object, which takes the new design when it next changes its picture.</summary>
    public bool isEnemySide
    {
        get => m_isEnemySide;
        set
        {
            m_isEnemySide = value;
            foreach (TView view in pool)
            {
                view.isEnemySide = value;
            }
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        isEnemySide = m_isEnemySide;
    }

    protected sealed override void Show(TView view, in TInfo info)
    {
        view.SetAlpha(1f);
        view.SetViewInfo(info);
    }

    protected sealed override void Hide(TView view) => view.SetAlpha(0f);
}
