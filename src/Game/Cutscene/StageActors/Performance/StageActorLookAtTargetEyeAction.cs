using Solvaren.Game.Core;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Turns an idol's head and eyes to a tagged object, or to one of her own hands, and at its end hands the gaze on to
/// the next key's target. Each idol keeps the target found for her, so that a hand is always her own.
/// </summary>
public sealed class StageActorLookAtTargetEyeAction : StageActorAction
{
    public const string kDefaultTarget = "LookAt_EyeCam";

    [Stored] public Transform? lookAtTarget;
    [Stored] public string lookAtTargetName = kDefaultTarget;
    [Stored] public LookMode lookMode;

    /// <summary>What the gaze is handed to at the key's end.</summary>
    [Stored] public Transform? nextTarget;
    [Stored] public string nextTargetName = "";

    private readonly Dictionary<int, Transform?> m_targets = [];

    public enum LookMode
    {
        Default,
        RightArm,
        LeftArm,
    }

    public override void SetDefaults(IStageActorInterface idol)
    {
        lookMode = LookMode.Default;
        SetDefaultTarget();
    }

    /// <summary>The camera's eye marker; of several, the last one found.</summary>
    public void SetDefaultTarget()
    {
        foreach (Entity marker in KitCutHelper.FindCutsceneObjects())
        {
            if (marker.Name == kDefaultTarget)
            {
                (lookAtTarget, lookAtTargetName) = (marker.Transform, kDefaultTarget);
            }
        }
    }

    /// <summary>Finds the target and the next one among the show's objects. What is not found stays as it was.</summary>
    public void SetLookAtTarget(LookMode mode, Entity? idolObject, Entity[]? objects)
    {
        if (idolObject == null)
        {
            return;
        }

        if (mode != LookMode.Default)
        {
            string hand = mode == LookMode.RightArm ? "chr_RightHand" : "chr_LeftHand";
            if (idolObject.FindChild<Transform>(hand) is { } found)
            {
                (lookAtTarget, lookAtTargetName) = (found, "");
            }
        }
        else if (objects != null && lookAtTargetName != "")
        {
            lookAtTarget = Named(objects, lookAtTargetName) ?? lookAtTarget;
        }
        else
        {
            SetDefaultTarget();
        }

        nextTarget = objects != null && nextTargetName != "" ? Named(objects, nextTargetName) ?? nextTarget : null;
    }

    public override void Initialize(IStageActorInterface idol, int index)
    {
        SetLookAtTarget(lookMode, idol.actor, KitCutHelper.FindCutsceneObjects());
        m_targets[index] = lookAtTarget;
    }

    // Edited, or handed no idol, each step leaves the gaze as it is.
    public override void Trigger(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.Trigger, index))
        {
            Look(idol, m_targets.GetValueOrDefault(index), 1f);
        }
    }

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.UpdateTime, index))
        {
            Look(idol, m_targets.GetValueOrDefault(index), 1f);
        }
    }

    public override void End(ref IStageActorInterface idol, int index)
    {
        if (Acts(idol, KitCutHelper.KeyExecType.End, index))
        {
            Look(idol, nextTarget, 0f);
        }
    }

    public override void ReverseTrigger(ref IStageActorInterface idol, int index) => End(ref idol, index);

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private static Transform? Named(Entity[] objects, string name) =>
        Array.Find(objects, each => each != null && each.Name == name).OrNull()?.Transform;

    private static void Look(IStageActorInterface idol, Transform? target, float weight)
    {
        ActorHeadLookController? look = idol.lookController;
        if (look != null)
        {
            (look.lookObj, look.weight, look.active) = (target.OrNull(), weight, true);
        }
    }
}
