/*
 * Gives each kind of track a pair of typed creators, one for keys with a length and one for
 * instant keys. Each creator runs the requested class through Checked with the kind's base class,
 * hands it to Timed or Instant, and casts the result back to that base. Transform, colour,
 * intensity, layer and light creators also pass a callback through which the track sets the new
 * key's starting values from its group's targets; the other kinds pass none. Lip-sync and
 * picture-sheet keys receive further data after Timed has returned them. The callbacks read
 * TrackGroup without a null test, so put the track under its group first.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>Keys of transforms, stage equipment, the idols' performance, lights and textured equipment.</summary>
public static partial class CutsceneItemFactory
{
    /// <summary>The key starts from the pose of the first of its group's targets that is there (<see cref="KeyTargets.Poses"/>).</summary>
    public static TransformAction CreateTransformAction(
        TransformTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (TransformAction)Timed(track, Checked<TransformAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Poses(track.TrackGroup!)));

    /// <summary>
    /// The poses are looked up inside the callback, so they are read when it runs and not when this
    /// method is called. An instant key has no length to pass, only its frame.
    /// </summary>
    public static TransformEvent CreateTransformEvent(TransformTrack track, Type type, string name, float firetime) =>
        (TransformEvent)Instant(track, Checked<TransformEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Poses(track.TrackGroup!)));

    /// <summary>The key starts from the colour of each of its group's equipment (<see cref="KeyTargets.Colors"/>).</summary>
    public static ColorAction CreateColorAction(
        ColorTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ColorAction)Timed(track, Checked<ColorAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Colors(track.TrackGroup!)));

    /// <summary>
    /// Reads the same colours through the same SetDefaultsFrom call as the timed creator. Change
    /// the source in both, or timed and instant keys on one track will start from different
    /// colours.
    /// </summary>
    public static ColorEvent CreateColorEvent(ColorTrack track, Type type, string name, float firetime) =>
        (ColorEvent)Instant(track, Checked<ColorEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Colors(track.TrackGroup!)));

    /// <summary>The key starts from the intensity of each of its group's nodes, or else of its equipment groups.</summary>
    public static IntensityAction CreateIntensityAction(
        IntensityTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (IntensityAction)Timed(track, Checked<IntensityAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, Intensities(track)));

    /// <summary>
    /// Shares Intensities with the timed creator, so both kinds of key take their start from one
    /// rule.
    /// </summary>
    public static IntensityEvent CreateIntensityEvent(IntensityTrack track, Type type, string name, float firetime) =>
        (IntensityEvent)Instant(track, Checked<IntensityEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, Intensities(track)));

    /// <summary>The key starts from the layers of each of its group's nodes, or else of its equipment groups.</summary>
    public static LayerAction CreateLayerAction(
        LayerTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (LayerAction)Timed(track, Checked<LayerAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, Layers(track)));

    /// <summary>
    /// Shares Layers with the timed creator, so a change to how masks are gathered there reaches
    /// timed and instant keys alike.
    /// </summary>
    public static LayerEvent CreateLayerEvent(LayerTrack track, Type type, string name, float firetime) =>
        (LayerEvent)Instant(track, Checked<LayerEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, Layers(track)));

    /// <summary>
    /// A null from Equipment becomes an empty sequence, so SetDefaultsFrom gets no values rather
    /// than null. Select is lazy: each intensity is read as the track walks the sequence, so two
    /// targets at 0.5 and 1 arrive as 0.5, then 1.
    /// </summary>
    private static IEnumerable<float> Intensities(IntensityTrack track) =>
        KeyTargets.Equipment(track.TrackGroup!)?.Select(equip => equip.intensity) ?? [];

    /// <summary>
    /// Follows the same null rule as Intensities, but hands over each target's culling mask as a
    /// whole int; masks of several targets are not merged here.
    /// </summary>
    private static IEnumerable<int> Layers(LayerTrack track) =>
        KeyTargets.Equipment(track.TrackGroup!)?.Select(equip => equip.cullingMask) ?? [];

    /// <summary>
    /// The check names StageActorAction, the base that motion, lip-sync, blink, eye and cheek
    /// creators use too. The cast therefore does not tell these kinds apart; the track parameter
    /// does. No callback is passed, so nothing is read from the group here.
    /// </summary>
    public static StageActorAction CreateFacialAction(
        FacialTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (StageActorAction)Timed(track, Checked<StageActorAction>(type), name, firetime, isInitialize, length);

    public static StageActorEvent CreateFacialEvent(FacialTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    /// <summary>
    /// Has the same base class and arguments as the facial creator; only the track type differs, so
    /// the caller must pair a motion class with a motion track.
    /// </summary>
    public static StageActorAction CreateMotionAction(
        MotionTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (StageActorAction)Timed(track, Checked<StageActorAction>(type), name, firetime, isInitialize, length);

    public static StageActorEvent CreateMotionEvent(MotionTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    /// <summary>Vowels never overlap, so this key is placed even when its frame and length are given.</summary>
    /// <param name="index">The mouth shape.</param>
    public static StageActorAction CreateLipSyncAction(
        LipSyncTrack track,
        Type type,
        string name,
        float firetime,
        bool isInitialize,
        float length,
        int index,
        float weight)
    {
        // The room asked for the vowel. Without isInitialize it is kDefaultLength, even if a
        // length was passed; with it, a length of 12 asks for 12, and a length of 0 falls back to
        // kDefaultVowelLength.
        float room = !isInitialize ? kDefaultLength : length == 0f ? kDefaultVowelLength : length;
        // The given length is still passed on unchanged beside the room, so a 0 reaches Timed as 0
        // and only the room carries the fallback.
        var key = (StageActorAction)Timed(
            track, Checked<StageActorAction>(type), name, firetime, isInitialize, length, room, placesAlways: true);
        // Any other StageActorAction class is allowed, but then index and weight go unused and the
        // key is returned as Timed made it.
        if (key is StageActorLipSyncAction vowel)
        {
            // Set after Timed returns, so the caller's shape and weight replace whatever the key
            // held until then.
            vowel.SetLipSyncId(index);
            vowel.startWeight = weight;
        }

        return key;
    }

    /// <summary>
    /// Takes no mouth shape or weight, unlike the timed creator; a caller that needs them must set
    /// them on the returned key.
    /// </summary>
    public static StageActorEvent CreateLipSyncEvent(LipSyncTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    /// <summary>Its length is its place, whatever length its defaults give it.</summary>
    public static StageActorAction CreateBlinkAction(
        BlinkTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (StageActorAction)Timed(track, Checked<StageActorAction>(type), name, firetime, isInitialize, length);

    public static StageActorEvent CreateBlinkEvent(BlinkTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    /// <summary>An eye look-at key never begins on frame 0; it ends where it would have.</summary>
    public static StageActorAction CreateIKAction(
        IKTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (StageActorAction)Timed(track, Checked<StageActorAction>(type), name, firetime, isInitialize, length);

    public static StageActorEvent CreateIKEvent(IKTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    public static StageActorAction CreateCheekAction(
        CheekTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (StageActorAction)Timed(track, Checked<StageActorAction>(type), name, firetime, isInitialize, length);

    /// <summary>
    /// Like the other instant performance keys, it is checked only against StageActorEvent and
    /// passes no defaults callback.
    /// </summary>
    public static StageActorEvent CreateCheekEvent(CheekTrack track, Type type, string name, float firetime) =>
        (StageActorEvent)Instant(track, Checked<StageActorEvent>(type), name, firetime);

    /// <summary>The key starts from the group's own light, or else from each of its lights in turn.</summary>
    public static LightAction CreateLightAction(
        LightTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (LightAction)Timed(track, Checked<LightAction>(type), name, firetime, isInitialize, length,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Lights(track.TrackGroup!)));

    /// <summary>
    /// Walks the same lights as the timed creator, so keep the two callbacks alike when the choice
    /// of lights changes.
    /// </summary>
    public static LightEvent CreateLightEvent(LightTrack track, Type type, string name, float firetime) =>
        (LightEvent)Instant(track, Checked<LightEvent>(type), name, firetime,
            defaults: key => track.SetDefaultsFrom(key, KeyTargets.Lights(track.TrackGroup!)));

    /// <summary>A picture-sheet key takes its screens' pictures from the start, where the show has loaded them.</summary>
    public static MonitorAction CreateMonitorAction(
        MonitorTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f)
    {
        var key = (MonitorAction)Timed(track, Checked<MonitorAction>(type), name, firetime, isInitialize, length);
        // All the conditions must hold: a picture-sheet key, on a track whose group is a
        // TexturedGroup, with both its loader and its actor groups present. The pattern also fails
        // on a null group, so a key made before the show has loaded is still returned, only
        // without its controller.
        if (key is MonitorTextureLoopAnimationAction sheets
            && track.TrackGroup is TexturedGroup { assetLoader: not null, ActorGroups: not null } screens)
        {
            sheets.SetController(screens);
        }

        return key;
    }

    /// <summary>
    /// Does no picture set-up; only the timed creator hands a key its screens.
    /// </summary>
    public static MonitorEvent CreateMonitorEvent(MonitorTrack track, Type type, string name, float firetime) =>
        (MonitorEvent)Instant(track, Checked<MonitorEvent>(type), name, firetime);

    /// <summary>
    /// MonitorChangeAction is checked and cast on its own, apart from MonitorAction, so a class for
    /// this track must derive from it.
    /// </summary>
    public static MonitorChangeAction CreateMonitorChangeAction(
        MonitorChangeTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (MonitorChangeAction)Timed(track, Checked<MonitorChangeAction>(type), name, firetime, isInitialize, length);

    public static MonitorChangeEvent CreateMonitorChangeEvent(MonitorChangeTrack track, Type type, string name, float firetime) =>
        (MonitorChangeEvent)Instant(track, Checked<MonitorChangeEvent>(type), name, firetime);

    public static ChemicalLightAction CreateChemicalLightAction(
        ChemicalLightTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ChemicalLightAction)Timed(track, Checked<ChemicalLightAction>(type), name, firetime, isInitialize, length);

    public static ChemicalLightEvent CreateChemicalLightEvent(ChemicalLightTrack track, Type type, string name, float firetime) =>
        (ChemicalLightEvent)Instant(track, Checked<ChemicalLightEvent>(type), name, firetime);

    /// <summary>
    /// ChangeAction is also the base that the illumination change creator checks against, so a
    /// class passing here would pass there too. The track parameter is what keeps the two kinds
    /// apart.
    /// </summary>
    public static ChangeAction CreateChemicalLightChangeAction(
        ChemicalLightChangeTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ChangeAction)Timed(track, Checked<ChangeAction>(type), name, firetime, isInitialize, length);

    public static ChangeEvent CreateChemicalLightChangeEvent(ChemicalLightChangeTrack track, Type type, string name, float firetime) =>
        (ChangeEvent)Instant(track, Checked<ChangeEvent>(type), name, firetime);

    public static IlluminationAction CreateIlluminationAction(
        IlluminationTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (IlluminationAction)Timed(track, Checked<IlluminationAction>(type), name, firetime, isInitialize, length);

    public static IlluminationEvent CreateIlluminationEvent(IlluminationTrack track, Type type, string name, float firetime) =>
        (IlluminationEvent)Instant(track, Checked<IlluminationEvent>(type), name, firetime);

    public static ChangeAction CreateIlluminationChangeAction(
        IlluminationChangeTrack track, Type type, string name, float firetime, bool isInitialize = false, float length = 0f) =>
        (ChangeAction)Timed(track, Checked<ChangeAction>(type), name, firetime, isInitialize, length);

    /// <summary>
    /// Shares ChangeEvent with the chemical light change creator, as the timed pair shares
    /// ChangeAction; a change to either base affects both kinds of track.
    /// </summary>
    public static ChangeEvent CreateIlluminationChangeEvent(IlluminationChangeTrack track, Type type, string name, float firetime) =>
        (ChangeEvent)Instant(track, Checked<ChangeEvent>(type), name, firetime);
}
