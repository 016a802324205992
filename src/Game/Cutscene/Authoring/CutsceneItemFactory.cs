using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Makes the items of a cutscene's tree: group lists, groups, tracks and keys, each on an object of its own. Keys take
/// their defaults from their track's targets, so bind the groups first if those matter.
/// </summary>
public static class CutsceneItemFactory
{
    /// <summary>The frames of a new timed key that has the room.</summary>
    public const float kDefaultLength = 300f;

    private const float kDefaultVowelLength = 60f;

    /// <summary>
    /// The frames of a new sound key: one bar, at the tempo that held when the factory was first used.
    /// </summary>
    public static float createDuration { get; set; } =
        GetBeatFrame() is var bar && float.IsFinite(bar) ? bar : kDefaultLength;

    public static Type[] GetAllTypes(Type parentType) =>
        [.. typeof(Cutscene).Assembly.GetTypes().Where(type => type.IsSubclassOf(parentType))];

    public static SoundLabelGroup CreateSoundLabelGroup(Cutscene cutscene, string label = "SoundLabel") =>
        Create<SoundLabelGroup>(cutscene, label);

    public static SoundLabel CreateSoundLabel(
        SoundLabelGroup gr, float startFrame, float duration, SoundLabel.Label type, string labelName)
    {
        var label = Create<SoundLabel>(gr, type.ToString());
        (label.Frame, label.Duration, label.LabelName) = (startFrame, duration, labelName);
        (label.LabelType, label.LabelColor) = (type, SoundLabel.SetColor(type));
        return label;
    }

    public static T CreateGroupList<T>(Cutscene cutscene, string label = "")
        where T : GroupList => Create<T>(cutscene, label == "" ? typeof(T).Name : label);

    public static BookmarkGroupList CreateBookmarkGroupList(Bookmark bookmark, string label) =>
        Create<BookmarkGroupList>(bookmark, label);

    public static T CreateGroup<T>(GroupList groupList, string label = "")
        where T : Group => Create<T>(groupList, label == "" ? typeof(T).Name : label);

    public static T CreateTrack<T>(Group group, ActorType actorType, string label = "")
        where T : TimelineTrack
    {
        T track = Create<T>(group, label == "" ? typeof(T).Name.Replace("Track", "").Replace("Camera", "") : label);
        track.ActorType = actorType;
        track.SetDuration(group.Cutscene.OrNull()?.Duration ?? 0f);
        return track;
    }

    /// <summary>
    /// Makes a timed key. With <paramref name="isInitialize"/> it gets exactly that frame and length; otherwise it
    /// goes behind the keys that cover the frame, and ends before the next one.
    /// </summary>
    public static T CreateAction<T>(
        TimelineTrack track, string name, float firetime, bool isInitialize = false, float length = 0f)
        where T : TimelineAction
    {
        float room = typeof(T).IsAssignableTo(typeof(SoundAction)) ? createDuration : kDefaultLength;
        return CreateAction<T>(track, name, isInitialize ? (firetime, length) : Place<T>(track, firetime, room));
    }

    /// <summary>Vowels never overlap, so this key is placed even when its frame and length are given.</summary>
    public static StageActorLipSyncAction CreateLipSyncAction(
        LipSyncTrack track, string name, float firetime, bool isInitialize, float length, int index, float weight)
    {
        float room = !isInitialize ? kDefaultLength : length == 0f ? kDefaultVowelLength : length;
        var key = CreateAction<StageActorLipSyncAction>(track, name, Place<TimelineAction>(track, firetime, room));
        key.SetLipSyncId(index);
        key.startWeight = weight;
        return key;
    }

    public static T CreateEvent<T>(TimelineTrack track, string name, float firetime)
        where T : TimelineEvent
    {
        T key = CreateKey<T>(track, name, firetime);
        track.SetDefaults(key);
        return key;
    }

    private static T Create<T>(Component parent, string label)
        where T : Component => new Entity(label, parent.Transform).Add<T>();

    private static T CreateKey<T>(TimelineTrack track, string name, float frame)
        where T : TimelineKey
    {
        T key = Create<T>(track, name);
        (key.keyName, key.frame) = ($"{name}:{Time.DeviceNow:yyyyMMddHHmmss}", frame);
        return key;
    }

    private static T CreateAction<T>(TimelineTrack track, string name, (float Frame, float Length) place)
        where T : TimelineAction
    {
        T key = CreateKey<T>(track, name, place.Frame);
        (key.duration, key.lineColor) = (place.Length, track.LineColor);
        track.SetDefaults(key);
        if (track is BlinkTrack)
        {
            key.duration = place.Length;
        }

        // A gaze that began on frame 0 would be triggered again and again before the show starts.
        if (key is StageActorLookAtTargetEyeAction { frame: 0f })
        {
            (key.frame, key.duration) = (1f, key.duration - 1f);
        }

        return key;
    }

    /// <summary>
    /// Keys that take the object itself run in a pass of their own, and make room only for each other.
    /// </summary>
    private static (float Frame, float Length) Place<T>(TimelineTrack track, float frame, float room)
    {
        bool isGo = typeof(T).IsAssignableTo(typeof(GoAction));
        foreach (TimelineAction key in track.GetTimelineAction()
            .Where(k => k is GoAction == isGo).OrderBy(k => k.frame))
        {
            if (frame >= key.frame)
            {
                frame = MathF.Max(frame, key.endFrame);
            }
            else if (frame + room >= key.frame)
            {
                return (frame, key.frame - frame);
            }
        }

        return (frame, room);
    }
}
