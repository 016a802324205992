namespace Solvaren.Game.Cutscenes;

/// <summary>Chooses which layers the equipment's lights reach.</summary>
public sealed class LayerTrack : ObjectTrack<int, LayerEvent, LayerAction>
{
    protected override IEnumerable<TrackTarget<int>> FindTargets(Group group) =>
        Each(Equipment(group), equip => equip.cullingMask, (equip, mask) => equip.cullingMask = mask);
}

public sealed class SetLayerEvent : LayerEvent
{
    [Stored] public bool IsBackGround;

    /// <summary>The extras.</summary>
    [Stored] public bool IsStageActor0;
    [Stored] public bool IsStageActor1 = true;
    [Stored] public bool IsStageActor2 = true;
    [Stored] public bool IsStageActor3 = true;
    [Stored] public bool IsStageActor4 = true;
    [Stored] public bool IsStageActor5 = true;

    /// <summary>Flips the default layer alone, whatever the other flags say.</summary>
    [Stored] public bool IsDefault;

    /// <summary>Kept for the authoring tools; play never reads it.</summary>
    [Stored] public bool IsNothing;

    public override void SetDefaults(int value)
    {
        iconColor = Color.White;
        IsDefault = IsNothing = IsBackGround = IsStageActor0 = false;
        IsStageActor1 = IsStageActor2 = IsStageActor3 = IsStageActor4 = IsStageActor5 = true;
    }

    /// <summary>Clears the default layer, and lights the background, the extras and each idol as chosen.</summary>
    public override void Trigger(ref int mask, int index)
    {
        if (IsDefault)
        {
            mask ^= 1;
            return;
        }

        mask = StageLayers.With(mask & ~1, StageLayers.kBackground, IsBackGround);
        mask = StageLayers.With(mask, StageLayers.kExtraActors, IsStageActor0);
        mask = StageLayers.With(mask, StageLayers.kFirstActor, IsStageActor1);
        mask = StageLayers.With(mask, StageLayers.kFirstActor + 1, IsStageActor2);
        mask = StageLayers.With(mask, StageLayers.kFirstActor + 2, IsStageActor3);
        mask = StageLayers.With(mask, StageLayers.kFirstActor + 3, IsStageActor4);
        mask = StageLayers.With(mask, StageLayers.kFirstActor + 4, IsStageActor5);
    }
}
