using Solvaren.Game.Core;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>Turns an idol's head and eyes to a tagged object, or to one of her own hands.</summary>
public sealed class StageActorLookAtTargetEyeAction : StageActorAction
{
    public const string kDefaultTarget = "LookAt_EyeCam";

    [Stored] public string lookAtTargetName = kDefaultTarget;
    [Stored] public LookMode lookMode;

    /// <summary>What the gaze is handed to at the key's end.</summary>
    [Stored] public string nextTargetName = "";

    private readonly Dictionary<int, Transform?> m_targets = [];
    private Transform? m_nextTarget;

    public enum LookMode
    {
        Default,
        RightArm,
        LeftArm,
    }

    public override void Initialize(IStageActorInterface idol, int index)
    {
        m_nextTarget = Find(nextTargetName);
        m_targets[index] = lookMode switch
        {
            LookMode.RightArm => idol.actor.FindChild<Transform>("chr_RightHand"),
            LookMode.LeftArm => idol.actor.FindChild<Transform>("chr_LeftHand"),
            _ => Find(lookAtTargetName == "" ? kDefaultTarget : lookAtTargetName),
        };
    }

    public override void Trigger(ref IStageActorInterface idol, int index) =>
        Look(idol, m_targets.GetValueOrDefault(index), 1f);

    public override void UpdateTime(ref IStageActorInterface idol, int index, float currentTime) =>
        Trigger(ref idol, index);

    public override void End(ref IStageActorInterface idol, int index) => Look(idol, m_nextTarget, 0f);

    public override void ReverseTrigger(ref IStageActorInterface idol, int index) => End(ref idol, index);

    public override void ReverseEnd(ref IStageActorInterface idol, int index) => Trigger(ref idol, index);

    private static Transform? Find(string name) => KitCutHelper.FindCutsceneObject(name).OrNull()?.Transform;

    private static void Look(IStageActorInterface idol, Transform? target, float weight)
    {
        ActorHeadLookController? look = idol.lookController;
        if (look != null)
        {
            (look.lookObj, look.weight, look.active) = (target.OrNull(), weight, true);
        }
    }
}
