namespace Solvaren.Game.Cutscenes;

/// <summary>The groups of one genre. It passes whatever the cutscene does on to them and their tracks.</summary>
public class GroupList : Component
{
    [Stored] public int ListNo;
    [Stored] public Color LineColor = Color.Blue;

    /// <summary>Whether the authoring view shows the list's groups; play does not read it.</summary>
    [Stored] public bool IsFoldout = true;

    private Group[]? m_groupCache;
    private bool m_isLowMode;

    public Cutscene? Cutscene => Transform.Parent.OrNull()?.GetInParent<Cutscene>();

    protected virtual bool isLowModeExec => true;

    /// <summary>A list switched off, as the show viewer does, leaves its equipment as it stands.</summary>
    private bool isRunning => Enabled && (isLowModeExec || !m_isLowMode);

    public Group[] GetGroups() => m_groupCache ?? GetGroups<Group>();

    public T[] GetGroups<T>()
        where T : Group => [.. GetAllInChildren<T>().OrderBy(group => group.ListNo)];

    public void Initialize() => Array.ForEach(GetGroups(), group => group.Initialize());

    public void UpdateGroupList(float time)
    {
        if (isRunning)
        {
            foreach (Group group in GetGroups())
            {
                group.UpdateGroup(time);
            }
        }
    }

    public void Pause()
    {
        if (isRunning)
        {
            ForEachTrack(track => track.Pause());
        }
    }

    public void Resume()
    {
        if (isRunning)
        {
            ForEachTrack(track => track.Resume());
        }
    }

    public void Stop() => ForEachTrack(track => track.Stop());

    public void Cache()
    {
        m_groupCache = GetGroups<Group>();
        Array.ForEach(m_groupCache, group => group.Cache());
    }

    public void CacheOff()
    {
        m_groupCache = null;
        Array.ForEach(GetGroups(), group => group.CacheOff());
    }

    public void SetShowActor(bool flg) => Array.ForEach(GetGroups(), group => group.ShowActor(flg));

    public void SetLowMode(bool flg)
    {
        m_isLowMode = flg;
        ForEachTrack(track => track.SetLowMode(flg));
    }

    public void Sort() => ForEachTrack(track => track.Sort());

    public void SetIsEdit(bool flg) => ForEachTrack(track => track.SetIsEdit(flg));

    public void ResetActionIndex(bool isCheck) => ForEachTrack(track => track.ResetActionIndex(isCheck));

    public void SetDuration(float duration) => ForEachTrack(track => track.SetDuration(duration));

    private void ForEachTrack(Action<TimelineTrack> action) =>
        Array.ForEach(GetGroups(), group => group.ForEachTrack(action));
}

/// <summary>A list whose groups stand still in low mode.</summary>
public abstract class FullModeGroupList : GroupList
{
    protected override bool isLowModeExec => false;
}
