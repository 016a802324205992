using Solvaren.Engine.Animation;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>An idol on the stage, as the performance keys see her.</summary>
public interface IStageActorInterface
{
    Entity actor { get; }

    KitCutAnimatorInfo? animationInfo { get; }

    ActorFacialController? lipsyncController { get; }

    ActorFacialControllerEx? facialControllerEx { get; }

    KitCutFacialController? kitcutFacialController { get; }

    ActorHeadLookController? lookController { get; }
}

public sealed class KitCutStageActor : Component, IStageActorInterface
{
    public Entity actor => Entity;

    public KitCutAnimatorInfo? animationInfo { get; set; }

    public ActorFacialController? lipsyncController { get; set; }

    public ActorFacialControllerEx? facialControllerEx { get; set; }

    public KitCutFacialController? kitcutFacialController { get; set; }

    public ActorHeadLookController? lookController { get; set; }
}

/// <summary>An idol's animator and her dance clip.</summary>
public sealed class KitCutAnimatorInfo(Animator source)
{
    public Animator source { get; } = source;

    public AnimationClip[] clipList { get; } = source.Controller == null ? [] : [.. source.Controller.Clips];

    public int playClip { get; set; }

    /// <summary>How many frames this idol dances behind the song.</summary>
    public float randomStartFrame { get; set; }

    public bool isEmpty => source == null || source.Controller == null;

    /// <summary>Whether the idol dances on the stage now; never for an idol without motions.</summary>
    public bool activeInHierarchy => !isEmpty && source.Entity.ActiveInHierarchy;

    public AnimationClip? currentClip => playClip >= 0 && playClip < clipList.Length ? clipList[playClip] : null;

    public float length => currentClip.OrNull()?.Length ?? 0f;

    /// <summary>Places a state at a share of its length.</summary>
    public void Update(string stateName, float syncTime) => source.Play(stateName, 0, syncTime);
}
