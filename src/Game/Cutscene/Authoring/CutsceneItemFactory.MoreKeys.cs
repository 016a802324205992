/*
 * Makes timed and instant keys for tracks of particular kinds, by handing the work to Timed and
 * Instant. Each method first runs the requested class through Checked, so a wrong or abstract
 * class throws before an entity exists, and then casts the finished key to its own kind. The
 * methods differ in the optional arguments they add: a delegate that picks other starting values,
 * a flag that applies defaults on a track without a group, or another length. CreateAction and
 * CreateEvent reach some of these methods by the track's type; callers can also use them directly.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Keys of material colours, cameras, effects, spotlights, lasers, objects, sound and aims.</summary>
public static partial class CutsceneItemFactory
{
    /// <summary>
    /// The length counts only with isInitialize; otherwise KeyPlacement decides both frame and
    /// length. With placement keys at 0 lasting 300 and at 450, a request for frame 100 moves to
    /// 300 and gets 150 frames, since the usual 300 would run past 450. Timed applies the track's
    /// defaults after setting these values.
    /// </summary>
    public static ColorAction CreateColorAction(
        MaterialColorTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ColorAction)Timed(track, Checked<ColorAction>(type), name, firetime, isInitialize, length);

    /// <summary>
    /// Nothing moves this key out of the way of others. Instant writes the frame both before and
    /// after the defaults, so defaults can read it but cannot change where the key ends up.
    /// </summary>
    public static ColorEvent CreateColorEvent(MaterialColorTrack track, Type type, string name, float firetime) =>
        (ColorEvent)Instant(track, Checked<ColorEvent>(type), name, firetime);

    /// <summary>
    /// A camera key starts from the camera on its group's own object, or else from the camera on each of the group's
    /// objects in turn; on a track of another kind, from that track's targets.
    /// </summary>
    private static void CameraDefaults(TimelineTrack track, TimelineKey key)
    {
        // The null-forgiving mark on TrackGroup holds because Timed and Instant call this delegate
        // only when the track has a group, unless defaultsWithoutGroup is set. No camera method
        // sets that flag; one that did would pass null to KeyTargets.Cameras, which reads the
        // group at once.
        if (track is CameraKeyTrack cameras)
        {
            // Objects without a camera are skipped, so the sequence can be empty. It is also lazy:
            // the objects are looked up when SetDefaultsFrom enumerates it.
            cameras.SetDefaultsFrom(key, KeyTargets.Cameras(track.TrackGroup!));
        }
        else
        {
            // Needed because CreateCameraEvent accepts any TimelineTrack, including one that has
            // no SetDefaultsFrom for cameras.
            track.SetDefaults(key);
        }
    }

    /// <summary>The key starts from the pose of its group's equipment (<see cref="KeyTargets.EquipmentPoses"/>).</summary>
    public static LightTransformAction CreateLightTransformAction(
        LightTransformTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (LightTransformAction)Timed(track, Checked<LightTransformAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.EquipmentPoses(track.TrackGroup!)));

    /// <summary>
    /// Takes the same source as the timed key, so both kinds start from the same pose. Nodes win
    /// over equipment groups, and those over the controller; a group with none of them gives an
    /// empty sequence, not null.
    /// </summary>
    public static LightTransformEvent CreateLightTransformEvent(LightTransformTrack track, Type type, string name, float firetime) =>
        (LightTransformEvent)Instant(track, Checked<LightTransformEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.EquipmentPoses(track.TrackGroup!)));

    /// <summary>
    /// CreateAction has no case that names camera tracks, so its fallback calls Timed without this
    /// delegate. Call this method directly to be sure that the key starts from the group's cameras.
    /// </summary>
    public static CameraAction CreateCameraAction(
        CameraTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (CameraAction)Timed(track, Checked<CameraAction>(type), name, firetime, isInitialize, length,
            defaults: key => CameraDefaults(track, key));

    /// <summary>A camera's instant key goes on any track.</summary>
    public static CameraEvent CreateCameraEvent(TimelineTrack track, Type type, string name, float firetime) =>
        (CameraEvent)Instant(track, Checked<CameraEvent>(type), name, firetime,
            defaults: key => CameraDefaults(track, key));

    /// <summary>
    /// The parameter type ties the method to its track, but Checked proves only that the class is a
    /// CameraAction. A class meant for the depth or layer track passes here too, so the caller must
    /// choose the one that fits.
    /// </summary>
    public static CameraAction CreateCameraActiveAction(
        CameraActiveTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (CameraAction)Timed(track, Checked<CameraAction>(type), name, firetime, isInitialize, length,
            defaults: key => CameraDefaults(track, key));

    /// <summary>
    /// The class must derive from CameraEvent; a timed CameraAction class is refused with an
    /// ArgumentException before anything is added to the track.
    /// </summary>
    public static CameraEvent CreateCameraActiveEvent(CameraActiveTrack track, Type type, string name, float firetime) =>
        (CameraEvent)Instant(track, Checked<CameraEvent>(type), name, firetime,
            defaults: key => CameraDefaults(track, key));

    public static CameraAction CreateCameraLayerAction(
        CameraLayerTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (CameraAction)Timed(track, Checked<CameraAction>(type), name, firetime, isInitialize, length,
            defaults: key => CameraDefaults(track, key));

    /// <summary>
    /// On a track without a group the key is still made and put on its frame, but CameraDefaults is
    /// not run, so it keeps the values its class starts with.
    /// </summary>
    public static CameraEvent CreateCameraLayerEvent(CameraLayerTrack track, Type type, string name, float firetime) =>
        (CameraEvent)Instant(track, Checked<CameraEvent>(type), name, firetime,
            defaults: key => CameraDefaults(track, key));

    /// <summary>
    /// With isInitialize and no length given, the key gets a duration of 0 before its defaults run,
    /// not the usual 300 frames; a caller restoring a key should pass both values.
    /// </summary>
    public static CameraAction CreateCameraDepthAction(
        CameraDepthTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (CameraAction)Timed(track, Checked<CameraAction>(type), name, firetime, isInitialize, length,
            defaults: key => CameraDefaults(track, key));

    public static CameraEvent CreateCameraDepthEvent(CameraDepthTrack track, Type type, string name, float firetime) =>
        (CameraEvent)Instant(track, Checked<CameraEvent>(type), name, firetime,
            defaults: key => CameraDefaults(track, key));

    /// <summary>
    /// Passes no delegate, so the starting values come from track.SetDefaults, and only if the
    /// track has a group.
    /// </summary>
    public static EffectAction CreateEffectAction(
        EffectTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (EffectAction)Timed(track, Checked<EffectAction>(type), name, firetime, isInitialize, length);

    public static EffectEvent CreateEffectEvent(EffectTrack track, Type type, string name, float firetime) =>
        (EffectEvent)Instant(track, Checked<EffectEvent>(type), name, firetime);

    /// <summary>Its defaults need no target, so it gets them on a track without a group too.</summary>
    public static EffectTransformAction CreateEffectTransformAction(
        EffectTransformTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (EffectTransformAction)Timed(track, Checked<EffectTransformAction>(type), name, firetime, isInitialize, length, defaultsWithoutGroup: true);

    /// <summary>
    /// The flag must agree with the timed method above, or the two kinds would start differently on
    /// a track without a group. It also means that the track's SetDefaults has to work when
    /// TrackGroup is null.
    /// </summary>
    public static EffectTransformEvent CreateEffectTransformEvent(EffectTransformTrack track, Type type, string name, float firetime) =>
        (EffectTransformEvent)Instant(track, Checked<EffectTransformEvent>(type), name, firetime, defaultsWithoutGroup: true);

    /// <summary>
    /// Without isInitialize a free stretch gives 300 frames. The gap to a later key may be shorter:
    /// asked for at 100 with the next key at 250, it lasts 150.
    /// </summary>
    public static SpotlightAction CreateSpotlightAction(
        SpotlightTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (SpotlightAction)Timed(track, Checked<SpotlightAction>(type), name, firetime, isInitialize, length);

    public static SpotlightEvent CreateSpotlightEvent(SpotlightTrack track, Type type, string name, float firetime) =>
        (SpotlightEvent)Instant(track, Checked<SpotlightEvent>(type), name, firetime);

    /// <summary>
    /// Rotation, parent rotation and deformation of a laser share TransformAction and
    /// TransformEvent as key kinds. The track tells them apart, not the class check, so a class
    /// accepted by one of these methods is accepted by the others.
    /// </summary>
    public static TransformAction CreateLaserRotationAction(
        LaserRotationTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (TransformAction)Timed(track, Checked<TransformAction>(type), name, firetime, isInitialize, length);

    public static TransformEvent CreateLaserRotationEvent(LaserRotationTrack track, Type type, string name, float firetime) =>
        (TransformEvent)Instant(track, Checked<TransformEvent>(type), name, firetime);

    public static TransformAction CreateLaserParentRotationAction(
        LaserParentRotationTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (TransformAction)Timed(track, Checked<TransformAction>(type), name, firetime, isInitialize, length);

    public static TransformEvent CreateLaserParentRotationEvent(LaserParentRotationTrack track, Type type, string name, float firetime) =>
        (TransformEvent)Instant(track, Checked<TransformEvent>(type), name, firetime);

    /// <summary>
    /// Shares ColorAction with the material colour method. The starting colour is left to this
    /// track's own SetDefaults, as no delegate is passed.
    /// </summary>
    public static ColorAction CreateLaserColorAction(
        LaserColorTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ColorAction)Timed(track, Checked<ColorAction>(type), name, firetime, isInitialize, length);

    public static ColorEvent CreateLaserColorEvent(LaserColorTrack track, Type type, string name, float firetime) =>
        (ColorEvent)Instant(track, Checked<ColorEvent>(type), name, firetime);

    /// <summary>
    /// Unlike a light transform key, this one is given no equipment poses; what it starts from is
    /// decided by the track's SetDefaults.
    /// </summary>
    public static TransformAction CreateLaserDeformationAction(
        LaserDeformationTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (TransformAction)Timed(track, Checked<TransformAction>(type), name, firetime, isInitialize, length);

    public static TransformEvent CreateLaserDeformationEvent(LaserDeformationTrack track, Type type, string name, float firetime) =>
        (TransformEvent)Instant(track, Checked<TransformEvent>(type), name, firetime);

    public static EntityAction CreateEntityAction(
        EntityTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (EntityAction)Timed(track, Checked<EntityAction>(type), name, firetime, isInitialize, length);

    /// <summary>
    /// The name becomes the entity's name and, joined to the device time in whole seconds, the
    /// keyName. Two keys made with one name in the same second therefore share a keyName, so don't
    /// use it as a unique identifier.
    /// </summary>
    public static EntityEvent CreateEntityEvent(EntityTrack track, Type type, string name, float firetime) =>
        (EntityEvent)Instant(track, Checked<EntityEvent>(type), name, firetime);

    /// <summary>
    /// A sound key lasts one bar, or until the next sound key; its defaults need no target. Sound has no instant key.
    /// </summary>
    public static SoundAction CreatSoundAction(
        SoundTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (SoundAction)Timed(
            track, Checked<SoundAction>(type), name, firetime, isInitialize, length, createDuration, defaultsWithoutGroup: true);

    /// <summary>Placed among the track's keys that take the object, apart from those that move it.</summary>
    public static GoAction CreateGoAction(
        TransformTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (GoAction)Timed(track, Checked<GoAction>(type), name, firetime, isInitialize, length);

    /// <summary>An instant key that takes the object; the transform track fires none of them.</summary>
    public static GoEvent CreateGoEvent(TransformTrack track, Type type, string name, float firetime) =>
        (GoEvent)Instant(track, Checked<GoEvent>(type), name, firetime);
}
