using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A track on screens, panels or glow sticks. It runs in low mode too.</summary>
public abstract class SurfaceTrack<TGroup, TEvent, TAction> : ObjectTrack<MaterialGroup, TEvent, TAction>
    where TGroup : MaterialGroup
    where TEvent : TimelineEvent<MaterialGroup>
    where TAction : TimelineAction<MaterialGroup>
{
    protected override IEnumerable<TrackTarget<MaterialGroup>> FindTargets(Group group) =>
        Whole(group.ActorGroups?.Select(target => target as TGroup));
}

public sealed class MonitorTrack : SurfaceTrack<StageMonitorController.Group, MonitorEvent, MonitorAction>
{
    protected override bool callsLateUpdate => true;
}

public sealed class MonitorChangeTrack
    : SurfaceTrack<StageMonitorController.Group, MonitorChangeEvent, MonitorChangeAction>;

public sealed class IlluminationTrack
    : SurfaceTrack<StageIlluminationController.Group, IlluminationEvent, IlluminationAction>;

public sealed class IlluminationChangeTrack
    : SurfaceTrack<StageIlluminationController.Group, ChangeEvent, ChangeAction>;

public sealed class ChemicalLightTrack
    : SurfaceTrack<StageChemicalLightController.Group, ChemicalLightEvent, ChemicalLightAction>;

public sealed class ChemicalLightChangeTrack
    : SurfaceTrack<StageChemicalLightController.Group, ChangeEvent, ChangeAction>;

/// <summary>The properties of the screen, panel and glow-stick shaders.</summary>
internal static class SurfaceIds
{
    public static readonly int Fps = ShaderId.Of("_FPS");
    public static readonly int Offset = ShaderId.Of("_Offset");
    public static readonly int PlayTime = ShaderId.Of("_PlayTime");
    public static readonly int StepX = ShaderId.Of("_StepX");
    public static readonly int StepY = ShaderId.Of("_StepY");
    public static readonly int TileX = ShaderId.Of("_TileX");
    public static readonly int Pattern = ShaderId.Of("_Pattern");
    public static readonly int AnimeScale = ShaderId.Of("_AnimeScale");
    public static readonly int TimeScale = ShaderId.Of("_TimeScale");
}
