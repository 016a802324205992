namespace Solvaren.Game.Cutscenes;

/// <summary>Chooses which layers the equipment's lights reach.</summary>
public sealed class LayerTrack : ObjectTrack<int, LayerEvent, LayerAction>
{
    protected override IEnumerable<TrackTarget<int>> FindTargets(Group group) =>
        Each(Equipment(group), equip => equip.cullingMask, (equip, mask) => equip.cullingMask = mask);
}

public sealed class SetLayerEvent : LayerEvent
{
    [Stored] public bool IsDefault;
    [Stored] public bool IsBackGround;

    /// <summary>The extras.</summary>
    [Stored] public bool IsStageActor0;
    [Stored] public bool[] IsStageActor = [true, true, true, true, true];

    public override void Trigger(ref int mask, int index)
    {
        mask = StageLayers.Apply(mask, IsDefault, IsStageActor);
        if (!IsDefault)
        {
            mask = StageLayers.With(mask, StageLayers.kBackground, IsBackGround);
            mask = StageLayers.With(mask, StageLayers.kExtraActors, IsStageActor0);
        }
    }
}
