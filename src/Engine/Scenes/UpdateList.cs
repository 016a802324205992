namespace Solvaren.Engine.Scenes;

/// <summary>The members of a system that is stepped each frame. They may join and leave during a pass.</summary>
public sealed class UpdateList<T>
    where T : class
{
    private readonly List<T?> m_members = [];

    public void Add(T member) => m_members.Add(member);

    public void Remove(T member)
    {
        int index = m_members.IndexOf(member);
        if (index >= 0)
        {
            m_members[index] = null;
        }
    }

    /// <summary>Also visits those that join during the pass. One member's exception does not stop the rest.</summary>
    public void ForEach(Action<T> step)
    {
        for (int i = 0; i < m_members.Count; i++)
        {
            if (m_members[i] is not T member)
            {
                continue;
            }

            try
            {
                step(member);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, member);
            }
        }

        m_members.RemoveAll(static member => member is null);
    }
}
