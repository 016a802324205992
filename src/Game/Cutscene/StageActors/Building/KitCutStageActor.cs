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

    /// <summary>A destroyed idol lets go of her motions and controllers.</summary>
    protected override void OnDestroy()
    {
        animationInfo?.Destroy();
        (animationInfo, lipsyncController, facialControllerEx) = (null, null, null);
        (kitcutFacialController, lookController) = (null, null);
    }
}

/// <summary>An idol's animator and her dance clip.</summary>
public sealed class KitCutAnimatorInfo(Animator source)
{
    private bool m_isDestroyed;

    public Animator source { get; } = source;

    public AnimationClip[] clipList { get; private set; } =
        source.Controller == null ? [] : [.. source.Controller.Clips];

    public string[] clipName { get; private set; } =
        source.Controller == null ? [] : [.. source.Controller.Clips.Select(clip => clip.Name)];

    public int playClip { get; set; }

    /// <summary>Whether the motion follows the cutscene's time.</summary>
    public bool syncPlay { get; set; } = true;

    public bool loopPlay { get; set; }

    /// <summary>A play position in seconds, kept for the owner.</summary>
    public float playTime { get; set; }

    /// <summary>How many frames this idol dances behind the song.</summary>
    public float randomStartFrame { get; set; }

    /// <summary>Without a state machine, or once destroyed, the wrapper has no motion to play.</summary>
    public bool isEmpty => m_isDestroyed || source == null || source.Controller == null;

    /// <summary>Whether the idol dances on the stage now; never for an idol without motions.</summary>
    public bool activeInHierarchy => !isEmpty && source.Entity.ActiveInHierarchy;

    public AnimationClip? currentClip => playClip >= 0 && playClip < clipList.Length ? clipList[playClip] : null;

    public float length => currentClip.OrNull()?.Length ?? 0f;

    /// <summary>Places a state at a share of its length.</summary>
    public void Update(string stateName, float syncTime) => source.Play(stateName, 0, syncTime);

    /// <summary>Lets go of the animator and the clips.</summary>
    public void Destroy() => (m_isDestroyed, clipList, clipName) = (true, [], []);
}
