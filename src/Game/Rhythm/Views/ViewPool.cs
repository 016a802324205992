namespace Solvaren.Game.Rhythm;

/// <summary>
/// Drawing objects made once from a template, of which the first few show this frame's records and the rest hide. A
/// record beyond the pool's size is not drawn. The first object is drawn in front.
/// </summary>
public abstract class ViewPool<TView, TInfo> : Component
    where TView : Component
{
    private readonly List<TView> m_pool = [];

    public IReadOnlyList<TView> pool => m_pool;

    /// <summary>A hidden object under the pool.</summary>
    protected abstract TView template { get; }

    protected abstract int size { get; }

    public void SetViewInfos(List<TInfo> infos)
    {
        for (int i = 0; i < m_pool.Count; i++)
        {
            if (i < infos.Count)
            {
                Show(m_pool[i], infos[i]);
            }
            else
            {
                Hide(m_pool[i]);
            }
        }
    }

    protected override void OnCreate()
    {
        for (int i = 0; i < size; i++)
        {
            TView view = template.Clone(Transform);
            view.Entity.SetActive(true);
            Hide(view);
            m_pool.Add(view);
        }

        // What is drawn last is in front.
        m_pool.Reverse();
    }

    protected abstract void Show(TView view, in TInfo info);

    protected abstract void Hide(TView view);
}
