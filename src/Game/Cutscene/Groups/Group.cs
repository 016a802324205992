using Genre = Solvaren.Game.Cutscenes.TimelineTrackGenre;

namespace Solvaren.Game.Cutscenes;

/// <summary>Finds targets on the stage for the tracks below it. Each kind fills the targets that it knows.</summary>
[Group("Group", Genre.Entity)]
public class Group : Component
{
    [Stored] public int ListNo;

    /// <summary>The target's number in its controller, for the kinds that bind by number.</summary>
    [Stored] public int Index;

    /// <summary>The target's name: what some kinds search for, and what the others found.</summary>
    [Stored] public string ActorName = "";
    [Stored] public Color lineColor = Color.Blue;

    /// <summary>Whether the authoring view shows the group's tracks; play does not read it.</summary>
    [Stored] public bool IsFoldout = true;

    private TimelineTrack[]? m_track;

    public Cutscene? Cutscene => Transform.Parent.OrNull()?.GetInParent<Cutscene>();

    public GroupList? GroupList => GetInParent<GroupList>();

    public bool IsShowActor { get; private set; } = true;

    public Transform? Actor { get; set; }

    public IReadOnlyList<Transform>? Actors { get; set; }

    public IReadOnlyList<KitCutStageActor>? StageActors { get; set; }

    public IReadOnlyList<IStageEquipGroupNode>? ActorNodes { get; set; }

    public IReadOnlyList<IStageEquipGroup>? ActorGroups { get; set; }

    public StageEquipComponent? ActorComponent { get; set; }

    public KitCutStageActor? StageActor => StageActors is [var only] ? only : null;

    public IStageEquipGroupNode? ActorNode => ActorNodes is [var only] ? only : null;

    public IStageEquipGroup? ActorGroup => ActorGroups is [var only] ? only : null;

    public TimelineTrack[] GetTracks() => m_track ?? [.. GetAllInChildren<TimelineTrack>().OrderBy(t => t.ListNo)];

    public void Initialize()
    {
        Bind();
        InitializeTracks();
    }

    public virtual void UpdateGroup(float time)
    {
        foreach (TimelineTrack track in GetTracks())
        {
            track.UpdateTrack(time);
        }
    }

    public void Cache()
    {
        m_track = null;
        m_track = GetTracks();
        ForEachTrack(track => track.Cache());
    }

    public void CacheOff()
    {
        m_track = null;
        ForEachTrack(track => track.CacheOff());
    }

    public void LinkCheck() => ForEachTrack(track => track.LinkCheck());

    public void ForEachTrack(Action<TimelineTrack> action) => Array.ForEach(GetTracks(), action);

    /// <summary>Switches the bound objects, equipment and controller; idols are left alone.</summary>
    public virtual void ShowActor(bool flg)
    {
        IsShowActor = flg;
        Transform?[] shown = [.. Actors ?? [], Actors == null ? Actor : null];
        foreach (Transform? target in shown
            .Concat(ActorNodes?.Select(node => node.node) ?? [])
            .Concat(ActorGroups?.Select(group => group.root) ?? [])
            .Append(ActorComponent.OrNull()?.Transform))
        {
            target.OrNull()?.Entity.SetActive(flg);
        }
    }

    /// <summary>Gives another group this one's binding, except for idols.</summary>
    public Group CopyActor(Group group)
    {
        (group.Actor, group.Actors, group.ActorName) = (Actor, Actors, ActorName);
        (group.ActorNodes, group.ActorGroups, group.ActorComponent) = (ActorNodes, ActorGroups, ActorComponent);
        group.Initialize();
        return group;
    }

    /// <summary>The tracks of one kind on switched-on objects below the group, by their numbers.</summary>
    protected TTrack[] GetTracksOf<TTrack>()
        where TTrack : TimelineTrack => [.. GetAllInChildren<TTrack>().OrderBy(track => track.ListNo)];

    protected virtual void InitializeTracks() => ForEachTrack(track => track.Initialize());

    /// <summary>Searches the stage. What is not found stays as it was.</summary>
    protected virtual void Bind()
    {
    }

    /// <summary>Binds the equipment group at <see cref="Index"/> of the first controller that has one there.</summary>
    /// <returns>Whether one was found.</returns>
    protected bool BindByIndex(IEnumerable<StageEquipComponent> controllers)
    {
        foreach (StageEquipComponent controller in controllers)
        {
            if (controller.groupList.ElementAtOrDefault(Index) is { } group && group.root != null)
            {
                (ActorGroups, ActorName) = ([group], group.root.Name);
                return true;
            }
        }

        return false;
    }

    /// <summary>Binds every equipment group of a controller.</summary>
    protected void BindAll(StageEquipComponent? controller)
    {
        if (controller != null)
        {
            (ActorComponent, ActorGroups) = (controller, controller.groupList);
        }
    }
}

/// <summary>A group under which keys keep a record for each target.</summary>
public interface IMultiGroup;
