using Solvaren.Game.Cutscenes;

namespace Solvaren.Content.Stage;

/// <summary>Writes the tracks and keys of one group. The targets are how many records each of its keys gets.</summary>
internal sealed class Desk(Group group, int targets)
{
    public static Desk Open<TList, TGroup>(Cutscene show, int index = 0, int targets = 0, string name = "")
        where TList : GroupList, new()
        where TGroup : Group, new()
    {
        TList list = show.GetInChildren<TList>().OrNull() ?? CutsceneItemFactory.CreateGroupList<TList>(show);
        var group = CutsceneItemFactory.CreateGroup<TGroup>(list);
        (group.ListNo, group.Index, group.ActorName) = (list.Transform.ChildCount, index, name);
        return new Desk(group, targets);
    }

    public Row Track<T>(KitCutHelper.ActorType kind = KitCutHelper.ActorType.StageEquipGroup, int? records = null)
        where T : TimelineTrack, new()
    {
        var track = CutsceneItemFactory.CreateTrack<T>(group, kind);
        track.ListNo = group.Transform.ChildCount;
        return new Row(track, records ?? targets);
    }

    /// <summary>One track. Keys must be added in the order of time.</summary>
    internal sealed class Row(TimelineTrack track, int targets)
    {
        /// <summary>Adds a key that starts with the cue and, if it has a length, ends with it.</summary>
        public T Key<T>(Cue cue, Action<T>? configure = null)
            where T : TimelineKey, new() => Key(cue.Frame, cue.EndFrame, configure);

        public T Key<T>(float frame, float endFrame, Action<T>? configure = null)
            where T : TimelineKey, new()
        {
            var key = new Entity(typeof(T).Name, track.Transform).Add<T>();
            key.frame = frame;
            (key as TimelineAction).OrNull()?.endFrame = endFrame;
            configure?.Invoke(key);
            key.CreateMultiData(targets);
            return key;
        }
    }
}
