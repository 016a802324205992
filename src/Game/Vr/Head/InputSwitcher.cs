namespace Solvaren.Game.Vr;

/// <summary>Keeps one group of components on at a time, as one way of taking input among others.</summary>
public sealed class InputSwitcher : Component
{
    [Stored] internal Group[] m_group = [];

    private int m_current = -1;

    /// <summary>The index of the group that is on; -1 before any.</summary>
    public int current => m_current;

    /// <summary>Turns to the first group of the id; an unknown id, or the group already on, changes nothing.</summary>
    public void Switch(int groupId)
    {
        int found = Array.FindIndex(m_group, group => group.groupId == groupId);
        if (found < 0 || found == m_current)
        {
            return;
        }

        if (m_current >= 0)
        {
            m_group[m_current].SetEnable(false);
        }

        m_current = found;
        m_group[found].SetEnable(true);
    }

    protected override void OnCreate()
    {
        if (m_group.Length > 0)
        {
            m_current = 0;
            m_group[0].SetEnable(true);
        }
    }

    /// <summary>One way of taking input: its id, a note for whoever builds the scene, and its components.</summary>
    public record struct Group(int groupId, string info, Component[] component)
    {
        public readonly void SetEnable(bool enabled)
        {
            foreach (Component each in component ?? [])
            {
                each.OrNull()?.Enabled = enabled;
            }
        }
    }
}
