using Solvaren.Engine.Tweening;

namespace Solvaren.Game.Idol;

/// <summary>
/// Lowers an idol's skeleton onto a seat and raises it again: her bone root goes to zero to sit, and back to where
/// it stood when it was assigned to stand.
/// </summary>
internal sealed class BoneRootMover
{
    private Tween? m_tweenBoneRoot;
    private Transform? m_transformBoneRoot;
    private Vector3 m_defaultBoneRoot;

    public Transform? transformBoneRoot
    {
        get => m_transformBoneRoot;
        set
        {
            m_transformBoneRoot = value;
            m_defaultBoneRoot = value.OrNull()?.LocalPosition ?? default;
        }
    }

    public void Stop() => m_tweenBoneRoot?.Kill();

    /// <param name="toSeat">Goes to the seat, else to the standing height.</param>
    /// <param name="delay">Seconds before the move; with no delay and no duration it is done at once.</param>
    /// <param name="duration">Seconds of the move.</param>
    public void Move(bool toSeat, float delay, float duration)
    {
        Stop();
        if (m_transformBoneRoot == null)
        {
            return;
        }

        Vector3 target = toSeat ? Vector3.Zero : m_defaultBoneRoot;
        if (delay <= 0f && duration <= 0f)
        {
            m_transformBoneRoot.LocalPosition = target;
            return;
        }

        m_tweenBoneRoot = m_transformBoneRoot.TweenLocalPosition(target, duration)
            .WithEase(Ease.Linear)
            .WithDelay(delay);
    }

    /// <summary>Moves as a part of a motion has it, at once for a part that starts at once.</summary>
    public void MoveFor(ActorMotionController.Data? part, bool immediate)
    {
        if (part is { isBoneRoot: true })
        {
            float share = immediate ? 0f : 1f;
            Move(part.isBoneRootPosZero, part.boneRootDelay * share, part.boneRootDuration * share);
        }
    }
}
