using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>Writes the tracks and keys of one group. The targets are how many records each of its keys gets.</summary>
internal sealed class Desk(Group group, int targets)
{
    public static Desk Open<TList, TGroup>(Cutscene show, int index = 0, int targets = 0, string name = "")
        where TList : GroupList, new()
        where TGroup : Group, new()
        {
        TList list = show.GetInChildren<TList>().OrNull() ?? Child<TList>(show);
        var group = Child<TGroup>(list);
        (group.ListNo, group.Index, group.ActorName) = (list.Transform.ChildCount, index, name);
        return new Desk(group, targets);
    }

    public Row Track<T>(KitCutHelper.ActorType kind = KitCutHelper.ActorType.StageEquipGroup, int? records = null)
        where T : TimelineTrack, new()
        {
        var track = Child<T>(group);
        (track.ListNo, track.ActorType) = (group.Transform.ChildCount, kind);
        return new Row(track, records ?? targets);
    }

    private static T Child<T>(Component parent)
        where T : Component, new() => new Entity(typeof(T).Name, parent.Transform).Add<T>();

    /// <summary>One track. Keys must be added in the order of time.</summary>
    internal sealed class Row(TimelineTrack track, int targets)
    {
        /// <summary>Adds a key that starts with the cue and, if it has a length, ends with it.</summary>
        public T Key<T>(Cue cue, Action<T>? configure = null)
            where T : TimelineKey, new() => Key(cue.Frame, cue.EndFrame, configure);

        public T Key<T>(float frame, float endFrame, Action<T>? configure = null)
            where T : TimelineKey, new()
            {
            var key = Child<T>(track);
            key.frame = frame;
            (key as TimelineAction).OrNull()?.endFrame = endFrame;
            configure?.Invoke(key);
            key.CreateMultiData(targets);
            return key;
        }
    }
}
