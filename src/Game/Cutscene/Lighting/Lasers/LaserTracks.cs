using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Shapes a laser's fan by turning each beam; keys get the beam's index.</summary>
public sealed class LaserDeformationTrack : PoseTrack<TransformEvent, TransformAction>
{
    protected override bool isLowModeExec => false;

    protected override bool callsLateUpdate => true;

    protected override IEnumerable<TrackTarget<TransformValue>> FindTargets(Group group) =>
        this.AimsAtLaserGroup() ? Poses(group.ActorGroup?.nodeList) : [];
}

public sealed class LaserRotationTrack : PoseTrack<TransformEvent, TransformAction>
{
    protected override bool isLowModeExec => false;

    protected override IEnumerable<TrackTarget<TransformValue>> FindTargets(Group group) =>
        this.AimsAtLaserGroup() ? Poses(group.ActorGroups) : [];
}

/// <summary>Turns the pivot that a laser stands on.</summary>
public sealed class LaserParentRotationTrack : PoseTrack<TransformEvent, TransformAction>
{
    protected override bool isLowModeExec => false;

    protected override IEnumerable<TrackTarget<TransformValue>> FindTargets(Group group) => Each(
        this.AimsAtLaserGroup() ? group.ActorGroups?.OfType<StageLaserController.Group>() : null,
        laser => new TransformValue(laser.position, laser.parentRotation, laser.scale),
        (laser, pose) =>
            (laser.position, laser.parentRotation, laser.scale) = (pose.position, pose.rotation, pose.scale));
}

/// <summary>Laser keys always go by their records: a beam without one is left alone.</summary>
internal static class LaserKeys
{
    /// <summary>The laser tracks drive a laser group and its beams only when aimed at the group.</summary>
    public static bool AimsAtLaserGroup(this TimelineTrack track) => track.ActorType == ActorType.StageEquipGroup;

    public static bool HasBeam(this TimelineKey key, int index) =>
        !key.isEdit && KitCutHelper.GetMultiData(key.multiList, index) != null;

    public static bool Executes(this TimelineKey key, int index) =>
        !key.isEdit && KitCutHelper.IsExecMultiData(key.multiList, index);

    public static void CreateBeamData(this TimelineKey key) =>
        key.CreateMultiData((KitCutHelper.GetGroup(key.key) as LaserGroup).OrNull()?.ActorGroup?.nodeList?.Length ?? 0);
}

/// <summary>A key that turns the beams whose records execute.</summary>
public abstract class LaserBeamAction : TransformAction
{
    [Stored] public Easing easing = new();

    public override bool Accepts(KeyExecType type, int index) => this.Executes(index);

    /// <summary>A record for each beam, and straight moves; the angles stay.</summary>
    public override void SetDefaults(TransformValue value)
    {
        easing = Easing.Defaults();
        this.CreateBeamData();
    }

    protected MultiData Beam(int index) => KitCutHelper.GetMultiData(multiList, index)!;
}
