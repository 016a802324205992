/*
 * Connects cutscene groups to the scene objects that they drive, from a camera or a fade to the
 * ambient light. Bind is the common step: an override looks its target up by stored name or by
 * component type and leaves it in Actor, Actors or ActorGroups. The camera, light, object and fade
 * groups keep a target once they have it, while MultiGroup searches afresh at each bind.
 */
using Solvaren.Engine.Rendering;
using Genre = Solvaren.Game.Cutscenes.TimelineTrackGenre;

namespace Solvaren.Game.Cutscenes;

/// <summary>Binds a camera, switched on or not, among the children of "Cameras".</summary>
[Group("CameraGroup", Genre.Camera, Genre.Transform, Genre.Entity)]
public sealed class CameraGroup : Group
{
    public Camera? GroupCamera { get; private set; }

    public bool IsCameraActive { get; set; }

    public CameraActiveTrack[] GetCameraActiveTracks() => GetTracksOf<CameraActiveTrack>();

    public CameraDepthTrack[] GetCameraDepthTracks() => GetTracksOf<CameraDepthTrack>();

    public override void UpdateGroup(float time)
    {
        // Cleared before the base update, so that a value from the last pass does not linger;
        // clearing it afterwards would wipe what this pass sets.
        IsCameraActive = false;
        base.UpdateGroup(time);
    }

    protected override void Bind()
    {
        // A camera already bound is kept, so a later change of ActorName does not rebind the group
        // by itself.
        if (GroupCamera == null && ActorName != "")
        {
            // Only direct children of "Cameras" are looked at, and the first with a matching name
            // wins. Without a match both GroupCamera and Actor end as null.
            GroupCamera = KitCutHelper.FindCutsceneObject("Cameras").OrNull()?.Transform.Children
                .Select(child => child.Get<Camera>())
                .FirstOrDefault(camera => camera != null && camera.Name == ActorName);
            Actor = GroupCamera.OrNull()?.Transform;
        }
    }
}

/// <summary>Binds any object of the scene by its name.</summary>
[Group("Light", Genre.Entity, Genre.Light)]
public sealed class LightGroup : Group
{
    /// <summary>
    /// This search ignores the cutscene tag, unlike ObjectGroup's, so the first entity of that name
    /// in the whole scene is taken.
    /// </summary>
    protected override void Bind() => Actor = Actor.OrNull() ?? (ActorName == ""
        ? null
        : KitCutHelper.FindAllInScene().FirstOrDefault(found => found.Name == ActorName).OrNull()?.Transform);
}

/// <summary>Binds a tagged object by its name.</summary>
[Group("ObjectGroup", Genre.Effect, Genre.Entity, Genre.Transform)]
public sealed class ObjectGroup : Group
{
    protected override void Bind() => Actor = Actor.OrNull()
        ?? (ActorName == "" ? null : KitCutHelper.FindCutsceneObject(ActorName).OrNull()?.Transform);
}

[Group("MultiGroup", Genre.Entity, Genre.Transform, Genre.Effect)]
public sealed class MultiGroup : Group
{
    [Stored] public List<string> ActorsName = [];

    /// <summary>
    /// The result follows the order of the world's entities, not of ActorsName. Inactive objects
    /// are left out, and two active objects sharing a listed name are both bound.
    /// </summary>
    protected override void Bind() => Actors =
        [.. World.Entities.Where(o => o.ActiveInHierarchy && ActorsName.Contains(o.Name)).Select(o => o.Transform)];
}

[Group("Fade", Genre.Entity, Genre.Color, Genre.Fade)]
public sealed class FadeGroup : Group
{
    public UIColorFade? FadeActor { get; private set; }

    protected override void Bind()
    {
        FadeActor = FadeActor.OrNull()
            ?? (ActorName == "" ? null : Array.Find(World.FindAll<UIColorFade>(), fade => fade.Name == ActorName));
        // Rebuilt from FadeActor at each bind, so the two agree; no fade gives null, not an empty
        // list.
        ActorGroups = FadeActor == null ? null : [FadeActor];
    }
}

/// <summary>Binds the ambient light.</summary>
[Group("Environment", Genre.Color, Genre.Intensity)]
public sealed class EnvironmentGroup : Group
{
    /// <summary>
    /// When no environment is found, the earlier binding stays.
    /// </summary>
    protected override void Bind() =>
        ActorGroups = World.FindFirst<SceneEnvironment>() is { } found ? [found] : ActorGroups;
}

/// <summary>Binds nothing: effect keys name their own emitters.</summary>
[Group("Effect", Genre.Entity, Genre.Effect, Genre.EffectTransform)]
public sealed class EffectGroup : Group;

/// <summary>Binds nothing. Only its sound tracks are set up; other tracks under it stay as they are.</summary>
[Group("SoundGroup", Genre.Sound, Genre.Entity)]
public sealed class SoundGroup : Group
{
    public SoundTrack[] GetSoundTracks() => GetTracksOf<SoundTrack>();

    /// <summary>
    /// Replaces the base set-up without calling it, which is what limits it to sound tracks.
    /// </summary>
    protected override void InitializeTracks() => Array.ForEach(GetSoundTracks(), track => track.Initialize());
}
