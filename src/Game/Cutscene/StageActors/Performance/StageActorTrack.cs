namespace Solvaren.Game.Cutscenes;

/// <summary>A track whose keys act on each idol of its group, in low mode too.</summary>
public abstract class StageActorTrack : ObjectTrack<IStageActorInterface, StageActorEvent, StageActorAction>
{
    /// <summary>Idols are the targets of a track that aims at the group's own object; any other aim drives nothing.</summary>
    protected override IEnumerable<TrackTarget<IStageActorInterface>> FindTargets(Group group) =>
        ActorType == KitCutHelper.ActorType.Entity ? Whole(group.StageActors) : [];
}

public sealed class BlinkTrack : StageActorTrack;

/// <summary>Fires only its blush keys, each step with its late call, also in low mode.</summary>
public sealed class CheekTrack : StageActorTrack
{
    protected override bool callsLateUpdate => true;

    protected override bool Fires(StageActorAction key) => key is StageActorCheekAction;

    /// <summary>A new blush key takes its shape also where no idol stands to be handed to it.</summary>
    public override void SetDefaults(TimelineKey key)
    {
        base.SetDefaults(key);
        if (key is StageActorCheekAction { DivisionList.Count: 0 } blush)
        {
            blush.SetDefaultShape();
        }
    }
}

public sealed class MotionTrack : StageActorTrack;

public sealed class IKTrack : StageActorTrack
{
    /// <summary>
    /// Tells one look-at key, or all of them, to hand the gaze to the following key's target at its end.
    /// </summary>
    public void NextTargetSettings(bool isNextSet, StageActorLookAtTargetEyeAction? myAction)
    {
        var keys = GetAllInChildren<StageActorLookAtTargetEyeAction>();
        for (int i = 0; i < keys.Length; i++)
        {
            if (myAction == null || myAction == keys[i])
            {
                keys[i].nextTargetName = isNextSet && i + 1 < keys.Length ? keys[i + 1].lookAtTargetName : "";
            }
        }

        // The keys find their new next targets.
        Initialize();
    }
}
