using Solvaren.Content.Songs;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Content.Shows;

/// <summary>A song's cutscene while it is written: its groups, and keys placed on the song's beats.</summary>
internal sealed class Show
{
    public Show(SongSheet song)
    {
        Song = song;
        Cutscene = new Entity($"ls_cut_{song.Id:D4}").Add<Cutscene>();
        Cutscene.Duration = (float)song.Seconds;
        Cutscene.Bpm = song.Tempos[0].Bpm;
        Cutscene.Beat = SongSheet.BeatsPerBar;
        Cutscene.Version = CurrentVersion;
    }

    public SongSheet Song { get; }

    public Cutscene Cutscene { get; }

    /// <summary>The beat on which the audio ends.</summary>
    public double LastBeat => Song.ToBeat(Song.Seconds);

    public static T Track<T>(Group group)
        where T : TimelineTrack => CutsceneItemFactory.CreateTrack<T>(group, ActorType.Entity);

    /// <summary>Whole frames, so that keys which touch do so exactly.</summary>
    public static float FrameAt(double seconds) => MathF.Round((float)seconds * Fps);

    /// <summary>A new group. Lists play in the order in which they were first asked for.</summary>
    public TGroup Group<TList, TGroup>(string actor = "")
        where TList : GroupList
        where TGroup : Group
    {
        TList list = Cutscene.GetInChildren<TList>() ?? CutsceneItemFactory.CreateGroupList<TList>(Cutscene);

        // Not named after its actor, or a search by name could find the group instead.
        var group = CutsceneItemFactory.CreateGroup<TGroup>(list);
        group.ActorName = actor;
        return group;
    }

    public T Key<T>(TimelineTrack track, double fromBeat, double toBeat)
        where T : TimelineAction
    {
        float start = FrameAt(Song.ToSeconds(fromBeat));
        float length = FrameAt(Song.ToSeconds(toBeat)) - start;
        return CutsceneItemFactory.CreateAction<T>(track, typeof(T).Name, start, isInitialize: true, length);
    }

    /// <summary>Does what play relies on and never does itself.</summary>
    public void Finish()
    {
        Cutscene.Sort();
        Array.ForEach(Cutscene.GetAllInChildren<Group>(), group => group.LinkCheck());

        // The factory stamps each key with the time of day, and a build must give the same bytes each time.
        Array.ForEach(Cutscene.GetAllInChildren<TimelineKey>(), key => key.keyName = "");
    }
}
