namespace Solvaren.Engine.Audio;

/// <summary>A tree of groups that sources are routed to, with named sets of their levels.</summary>
public sealed class AudioMixer : Asset
{
    [Stored] private List<AudioMixerGroup> m_groups = [];
    [Stored] private List<AudioSnapshot> m_snapshots = [];

    /// <param name="path">Names joined by "/"; a group's level also applies to those below it.</param>
    /// <param name="parameter">The name under which <see cref="SetParameter"/> reaches the level, if any.</param>
    public void AddGroup(string path, float decibels = 0f, string parameter = "")
    {
        m_groups.Add(new AudioMixerGroup { Path = path, Decibels = decibels, Parameter = parameter });
        LinkGroups();
    }

    /// <summary>Adds a set of levels. Groups that it does not name have the level they were added with.</summary>
    public void AddSnapshot(string name, params (string Path, float Decibels)[] levels)
    {
        m_snapshots.Add(new AudioSnapshot
        {
            Name = name,
            Paths = [.. levels.Select(level => level.Path)],
            Decibels = [.. levels.Select(level => level.Decibels)],
        });
    }

    /// <summary>The groups whose path contains the text, in the order they were added.</summary>
    public AudioMixerGroup[] FindGroups(string path) =>
        [.. m_groups.Where(group => group.Path.Contains(path, StringComparison.Ordinal))];

    /// <summary>Moves all levels to those of a snapshot, in real time. False when there is none of that name.</summary>
    public bool TransitionTo(string snapshotName, float seconds)
    {
        AudioSnapshot? snapshot = m_snapshots.Find(candidate => candidate.Name == snapshotName);
        if (snapshot == null)
        {
            Log.Missing("mixer snapshot", snapshotName);
            return false;
        }

        foreach (AudioMixerGroup group in m_groups)
        {
            int index = Array.IndexOf(snapshot.Paths, group.Path);
            group.MoveTo(
                index >= 0 && index < snapshot.Decibels.Length ? snapshot.Decibels[index] : group.Decibels, seconds);
        }

        return true;
    }

    /// <summary>Sets an exposed level, in decibels; snapshots then no longer move it.</summary>
    public bool SetParameter(string name, float decibels)
    {
        AudioMixerGroup? group = name.Length > 0 ? m_groups.Find(candidate => candidate.Parameter == name) : null;
        if (group == null)
        {
            Log.Missing("mixer parameter", name);
            return false;
        }

        group.Override = decibels;
        return true;
    }

    protected override void OnLoaded() => LinkGroups();

    private void LinkGroups()
    {
        foreach (AudioMixerGroup group in m_groups)
        {
            int slash = group.Path.LastIndexOf('/');
            group.Parent = slash < 0 ? null : m_groups.Find(parent => parent.Path == group.Path[..slash]);
        }
    }
}

internal sealed class AudioSnapshot
{
    [field: Stored]
    public string Name { get; set; } = "";

    [field: Stored]
    public string[] Paths { get; set; } = [];

    [field: Stored]
    public float[] Decibels { get; set; } = [];
}
