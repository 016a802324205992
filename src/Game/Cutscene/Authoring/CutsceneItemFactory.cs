using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Makes the items of a cutscene's tree: group lists, groups, tracks and keys, each on an object of its own. Keys take
/// their defaults from their track's targets, so bind the groups first if those matter. Each kind of key has its own
/// pair of operations, which say what the kind adds to the common way of making a key.
/// </summary>
public static partial class CutsceneItemFactory
{
    /// <summary>The frames of a new timed key that has the room.</summary>
    public const float kDefaultLength = 300f;

    private const float kDefaultVowelLength = 60f;

    /// <summary>
    /// The frames of a new sound key: one bar, at the tempo that held when the factory was first used. Before any
    /// tempo is known a bar has no length, and the key gets the usual room.
    /// </summary>
    public static float createDuration { get; set; } =
        GetBeatFrame() is var bar && float.IsFinite(bar) ? bar : kDefaultLength;

    /// <summary>Every loaded class that derives from the given one, module by module.</summary>
    public static Type[] GetAllTypes(Type ParentType) => LoadedTypes.DerivedFrom(ParentType);

    public static SoundLabelGroup CreateSoundLabelGroup(Cutscene cutscene, string label = "SoundLabel") =>
        Create<SoundLabelGroup>(cutscene, label);

    public static Cutscenes.SoundLabel CreateSoundLabel(
        SoundLabelGroup gr, float startFrame, float duration, Cutscenes.SoundLabel.Label type, string labelName)
    {
        var label = Create<Cutscenes.SoundLabel>(gr, Enum.IsDefined(type) ? type.ToString() : $"{(int)type}");
        (label.Frame, label.Duration) = (startFrame, duration);
        label.EndFrame = startFrame + duration;
        (label.LabelName, label.LabelType, label.LabelColor) = (labelName, type, Cutscenes.SoundLabel.SetColor(type));
        return label;
    }

    public static GroupList CreateGroupList(Cutscene cutscene, Type type, string label) =>
        (GroupList)Create(cutscene, Checked<GroupList>(type), label);

    public static T CreateGroupList<T>(Cutscene cutscene, string label = "")
        where T : GroupList => Create<T>(cutscene, label == "" ? typeof(T).Name : label);

    public static CameraGroupList CreateCameraGroupList(Cutscene cutscene, string label) =>
        Create<CameraGroupList>(cutscene, label);

    public static BookmarkGroupList CreateBookmarkGroupList(Bookmark bookmark, string label) =>
        Create<BookmarkGroupList>(bookmark, label);

    public static Group CreateBaseGroup(GroupList groupList, Type type, string label) =>
        (Group)Create(groupList, Checked<Group>(type), label);

    public static T CreateGroup<T>(GroupList groupList, string label = "")
        where T : Group => Create<T>(groupList, label == "" ? typeof(T).Name : label);

    /// <summary>A track of a class chosen at run time; without a length it takes its show's.</summary>
    /// <param name="duration">In seconds.</param>
    public static TimelineTrack CreateTimelineTrack(
        Group group, Type type, ActorType actorType, string label, float duration = 0f)
    {
        var track = (TimelineTrack)Create(group, Checked<TimelineTrack>(type), label);
        track.ActorType = actorType;
        track.SetDuration(duration == 0f && group.Cutscene.OrNull() is { } cutscene ? cutscene.Duration : duration);
        return track;
    }

    /// <summary>A track of a material's main colour. It gets no length of its own.</summary>
    public static MaterialColorTrack CreateMaterialColorTrack(Group group, ActorType actorType, string label = ColorLabel)
    {
        var track = Create<MaterialColorTrack>(group, label);
        (track.ActorType, track.ColorName) = (actorType, "_Color");
        return track;
    }

    public static T CreateTrack<T>(Group group, ActorType actorType, string label = "")
        where T : TimelineTrack
    {
        T track = Create<T>(group, label == "" ? typeof(T).Name.Replace("Track", "").Replace("Camera", "") : label);
        track.ActorType = actorType;
        track.SetDuration(group.Cutscene.OrNull()?.Duration ?? 0f);
        return track;
    }

    /// <summary>
    /// Makes a timed key of whatever kind its track holds. With <paramref name="isInitialize"/> it gets exactly that
    /// frame and length; otherwise it goes behind the keys that cover the frame, and ends before the next one.
    /// </summary>
    public static T CreateAction<T>(
        TimelineTrack track, string name, float firetime, bool isInitialize = false, float length = 0f)
        where T : TimelineAction => (T)CreateAction(track, typeof(T), name, firetime, isInitialize, length);

    /// <summary>A timed key of a class chosen at run time, as an editor chooses it.</summary>
    public static TimelineAction CreateAction(
        TimelineTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        track switch
        {
            SoundTrack sound when type.IsAssignableTo(typeof(SoundAction)) =>
                CreatSoundAction(sound, type, name, firetime, isInitialize, length),
            MonitorTrack screens when type.IsAssignableTo(typeof(MonitorAction)) =>
                CreateMonitorAction(screens, type, name, firetime, isInitialize, length),
            TransformTrack moves when type.IsAssignableTo(typeof(TransformAction)) =>
                CreateTransformAction(moves, type, name, firetime, isInitialize, length),
            LightTransformTrack fixtures when type.IsAssignableTo(typeof(LightTransformAction)) =>
                CreateLightTransformAction(fixtures, type, name, firetime, isInitialize, length),
            LightTrack lights when type.IsAssignableTo(typeof(LightAction)) =>
                CreateLightAction(lights, type, name, firetime, isInitialize, length),
            ColorTrack colors when type.IsAssignableTo(typeof(ColorAction)) =>
                CreateColorAction(colors, type, name, firetime, isInitialize, length),
            IntensityTrack dims when type.IsAssignableTo(typeof(IntensityAction)) =>
                CreateIntensityAction(dims, type, name, firetime, isInitialize, length),
            LayerTrack layers when type.IsAssignableTo(typeof(LayerAction)) =>
                CreateLayerAction(layers, type, name, firetime, isInitialize, length),
            _ => Timed(track, type, name, firetime, isInitialize, length),
        };

    /// <summary>Makes an instant key of whatever kind its track holds.</summary>
    public static T CreateEvent<T>(TimelineTrack track, string name, float firetime)
        where T : TimelineEvent => (T)CreateEvent(track, typeof(T), name, firetime);

    public static TimelineEvent CreateEvent(TimelineTrack track, Type type, string name, float firetime) => track switch
    {
        TransformTrack moves when type.IsAssignableTo(typeof(TransformEvent)) => CreateTransformEvent(moves, type, name, firetime),
        LightTransformTrack fixtures when type.IsAssignableTo(typeof(LightTransformEvent)) =>
            CreateLightTransformEvent(fixtures, type, name, firetime),
        LightTrack lights when type.IsAssignableTo(typeof(LightEvent)) => CreateLightEvent(lights, type, name, firetime),
        ColorTrack colors when type.IsAssignableTo(typeof(ColorEvent)) => CreateColorEvent(colors, type, name, firetime),
        IntensityTrack dims when type.IsAssignableTo(typeof(IntensityEvent)) => CreateIntensityEvent(dims, type, name, firetime),
        LayerTrack layers when type.IsAssignableTo(typeof(LayerEvent)) => CreateLayerEvent(layers, type, name, firetime),
        _ => Instant(track, type, name, firetime),
    };

    /// <summary>The common way of making a timed key; <paramref name="room"/> is its length when nothing is in the way.</summary>
    private static TimelineAction Timed(
        TimelineTrack track,
        Type type,
        string name,
        float firetime,
        bool isInitialize,
        float length,
        float room = kDefaultLength,
        bool placesAlways = false,
        bool defaultsWithoutGroup = false,
        Action<TimelineKey>? defaults = null)
    {
        var key = (TimelineAction)NewKey(track, Checked<TimelineAction>(type), name, firetime);
        key.endIconColor = Color.White;
        (float frame, float span) = isInitialize && !placesAlways
            ? (firetime, length)
            : KeyPlacement.Place(track.PlacementKeys(key), firetime, room);
        (key.frame, key.duration, key.lineColor) = (frame, span, track.LineColor);
        if (track.TrackGroup != null || defaultsWithoutGroup)
        {
            (defaults ?? track.SetDefaults)(key);
        }

        // A blink's own length gives way to its place.
        if (track is BlinkTrack)
        {
            key.duration = span;
        }

        // A gaze that began on frame 0 would be triggered again and again before the show starts.
        if (key.Entity.Get<StageActorLookAtTargetEyeAction>() is { frame: 0f } gaze)
        {
            (gaze.frame, gaze.duration) = (1f, gaze.duration - 1f);
        }

        return key;
    }

    /// <summary>The common way of making an instant key: no place, no length; several may share a frame.</summary>
    private static TimelineEvent Instant(
        TimelineTrack track,
        Type type,
        string name,
        float firetime,
        bool defaultsWithoutGroup = false,
        Action<TimelineKey>? defaults = null)
    {
        var key = (TimelineEvent)NewKey(track, Checked<TimelineEvent>(type), name, firetime);
        if (track.TrackGroup != null || defaultsWithoutGroup)
        {
            (defaults ?? track.SetDefaults)(key);
        }

        key.frame = firetime;
        return key;
    }

    private static TimelineKey NewKey(TimelineTrack track, Type type, string name, float firetime)
    {
        var key = (TimelineKey)Create(track, type, name);
        key.keyName = $"{name}:{Time.DeviceNow:yyyyMMddHHmmss}";
        (key.frame, key.iconColor) = (firetime, Color.White);
        return key;
    }

    private static T Create<T>(Component parent, string label)
        where T : Component => new Entity(label, parent.Transform).Add<T>();

    private static Component Create(Component parent, Type type, string label) =>
        new Entity(label, parent.Transform).Add(type);

    /// <summary>A class that is not of the kind asked for is the caller's mistake, caught before anything is made.</summary>
    private static Type Checked<T>(Type type) => type.IsAssignableTo(typeof(T)) && !type.IsAbstract
        ? type
        : throw new ArgumentException($"{type.Name} is not a {typeof(T).Name} that can be made.", nameof(type));
}
