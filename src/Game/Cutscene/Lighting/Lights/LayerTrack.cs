namespace Solvaren.Game.Cutscenes;

/// <summary>Chooses which layers the equipment's lights reach.</summary>
public sealed class LayerTrack : ObjectTrack<int, LayerEvent, LayerAction>
{
    protected override IEnumerable<TrackTarget<int>> FindTargets(Group group) =>
        Each(Equipment(group), equip => equip.cullingMask, (equip, mask) => equip.cullingMask = mask);
}

public sealed class SetLayerEvent : LayerEvent
{
    // Of its flags, IsStageActor0 stands for the extras, IsDefault flips the default layer alone whatever the others
    // say, and IsNothing is kept for the authoring tools and never read in play.

    /// <summary>A new key lights the five idols.</summary>
    public SetLayerEvent() =>
        (IsStageActor1, IsStageActor2, IsStageActor3, IsStageActor4, IsStageActor5) = (true, true, true, true, true);

    public override void SetDefaults(int value)
    {
        iconColor = Color.White;
        IsDefault = IsNothing = IsBackGround = IsStageActor0 = false;
        IsStageActor1 = IsStageActor2 = IsStageActor3 = IsStageActor4 = IsStageActor5 = true;
    }

    /// <summary>
    /// Clears the default layer, and lights the background, the extras and each idol as chosen. An edited key leaves the
    /// mask as it is.
    /// </summary>
    public override void Trigger(ref int mask, int index)
    {
        if (!Accepts(KitCutHelper.KeyExecType.Trigger, index))
        {
            return;
        }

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
