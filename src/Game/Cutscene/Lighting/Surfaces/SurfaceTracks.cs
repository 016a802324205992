using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A track on screens, panels or glow sticks, aimed at their groups. It runs in low mode too.</summary>
public abstract class SurfaceTrack<TGroup, TEvent, TAction> : ObjectTrack<MaterialGroup, TEvent, TAction>
    where TGroup : MaterialGroup
    where TEvent : TimelineEvent<MaterialGroup>
    where TAction : TimelineAction<MaterialGroup>
{
    protected override IEnumerable<TrackTarget<MaterialGroup>> FindTargets(Group group) =>
        Whole(ActorType == KitCutHelper.ActorType.StageEquipGroup
            ? group.ActorGroups?.Select(target => target as TGroup)
            : null);
}

public sealed class MonitorTrack : SurfaceTrack<StageMonitorController.Group, MonitorEvent, MonitorAction>
{
    protected override bool callsLateUpdate => true;
}

/// <summary>A track of picture changes, which a caller may also apply at one exact time.</summary>
public abstract class SurfaceChangeTrack<TGroup, TEvent, TAction, TPictureKey> : SurfaceTrack<TGroup, TEvent, TAction>
    where TGroup : MaterialGroup
    where TEvent : TimelineEvent<MaterialGroup>
    where TAction : TimelineAction<MaterialGroup>
{
    /// <summary>Shows the pictures of the change keys placed exactly at the time.</summary>
    public void UpdateChange(float time) => TriggerEventsAt(time, key => key is TPictureKey);
}

public sealed class MonitorChangeTrack : SurfaceChangeTrack<
    StageMonitorController.Group, MonitorChangeEvent, MonitorChangeAction, ChangeMonitorTextureEvent>;

public sealed class IlluminationTrack
    : SurfaceTrack<StageIlluminationController.Group, IlluminationEvent, IlluminationAction>;

public sealed class IlluminationChangeTrack
    : SurfaceChangeTrack<StageIlluminationController.Group, ChangeEvent, ChangeAction, ChangeTextureEvent>;

public sealed class ChemicalLightTrack
    : SurfaceTrack<StageChemicalLightController.Group, ChemicalLightEvent, ChemicalLightAction>;

public sealed class ChemicalLightChangeTrack
    : SurfaceChangeTrack<StageChemicalLightController.Group, ChangeEvent, ChangeAction, ChangeTextureEvent>;

/// <summary>The properties of the screen, panel and glow-stick shaders.</summary>
internal static class SurfaceIds
{
    public static readonly int Fps = ShaderId.Of("_FPS");
    public static readonly int Offset = ShaderId.Of("_Offset");
    public static readonly int PlayTime = ShaderId.Of(PlayTimeIlluminationAction.PropertyName);
    public static readonly int StepX = ShaderId.Of("_StepX");
    public static readonly int StepY = ShaderId.Of("_StepY");
    public static readonly int TileX = ShaderId.Of("_TileX");
    public static readonly int Pattern = ShaderId.Of("_Pattern");
    public static readonly int AnimeScale = ShaderId.Of("_AnimeScale");
    public static readonly int TimeScale = ShaderId.Of("_TimeScale");
}
