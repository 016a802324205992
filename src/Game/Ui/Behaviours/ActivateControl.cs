namespace Solvaren.Game.Ui;

/// <summary>
/// Puts its object in a group of which only the head is active; when the head goes, the next one shows.
/// </summary>
public class ActivateControl : Component
{
    private static readonly Dictionary<string, List<ActivateControl>> s_map = [];

    [Stored] internal string m_groupName = "";
    [Stored] internal In m_inType;

    /// <summary>Whether the object is destroyed, rather than kept waiting, when another has its place.</summary>
    [Stored] internal bool m_destroy;

    /// <summary>How an object joins its group.</summary>
    public enum In
    {
        Last,
        First,
        Single,
    }

    public static void Inspect(Action<ActivateControl> func) =>
        s_map.Values.SelectMany(members => members).ToList().ForEach(func);

    protected override void OnCreate()
    {
        if (!s_map.TryGetValue(m_groupName, out var members))
        {
            s_map[m_groupName] = members = [];
        }

        if (m_inType == In.First && members.Count > 0)
        {
            members[0].StepAside();
            members.Insert(0, this);
        }
        else if (m_inType == In.Single && members.Count > 0 && m_destroy)
        {
            Entity.Destroy();
        }
        else
        {
            members.Add(this);
        }

        Entity.SetActive(members[0] == this);
    }

    protected override void OnDestroy()
    {
        if (!s_map.TryGetValue(m_groupName, out var members))
        {
            return;
        }

        members.Remove(this);
        if (members.Count > 0)
        {
            members[0].SetShown(true);
        }
        else
        {
            s_map.Remove(m_groupName);
        }
    }

    private void StepAside()
    {
        if (m_destroy)
        {
            Entity.Destroy();
        }
        else
        {
            Entity.SetActive(false);
        }
    }
}
