using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The reticle in the middle of the view: a dot and a ring at the depth of what the eyes rest on, between one and two
/// metres, kept the same size to the eye, with a fill that grows while the look rests on a thing to choose. It shows
/// over the things to choose, hides over the idols of a stage, and plays its animations as a look starts, is pressed
/// and ends.
/// </summary>
public sealed class GazePointer : Component, ICardboardGazePointerEx
{
    /// <summary>Beyond this many metres the reticle stands at its farthest, whatever that is.</summary>
    private const float kFarBound = 2f;

    /// <summary>Half the reticle's span, 1.5 degrees, as a tangent, doubled: its outer radius at one metre.</summary>
    private const float kOuterRadius = 0.052371845f;

    /// <summary>The layers of the idols on a stage, which the reticle never covers.</summary>
    private const int kFirstStageActorLayer = 19;
    private const int kLastStageActorLayer = 24;

    private static readonly int s_enterTriggerId = Animator.Hash("Enter");
    private static readonly int s_exitTriggerId = Animator.Hash("Exit");
    private static readonly int s_gazeTriggerId = Animator.Hash("Trigger");
    private static readonly int s_gazeBoolId = Animator.Hash("Gaze");

    [Stored] internal Image m_pointerImage = null!;
    [Stored] internal Image m_circleImage = null!;
    [Stored] internal Image m_pointerAmount = null!;
    [Stored] internal float m_maxDistance = 2f;
    [Stored] internal float m_minDistance = 1f;
    [Stored] internal bool m_isChangeReticleSizeByDistance = true;
    [Stored] internal bool m_isShowPointerOnlyInteractiveTarget;

    private Entity? m_target;
    private Animator? m_animator;
    private Transform m_transform = null!;
    private float m_baseScale = 1f;

    /// <summary>The last thing to be chosen that a look began on; kept when the look leaves.</summary>
    public Entity? target => m_target.OrNull();

    public float progress => m_pointerAmount.FillAmount;

    /// <summary>Whether the reticle is seen now.</summary>
    public bool isShown => m_pointerImage.RenderAlpha > 0;

    /// <summary>Whether the dot moves to the depth of what the eyes rest on; off inside the cat, so close to the floor.</summary>
    public bool isChangeReticleSizeByDistance
    {
        get => m_isChangeReticleSizeByDistance;
        set => m_isChangeReticleSizeByDistance = value;
    }

    /// <summary>Whether the reticle shows only over things to choose, as while a music video plays.</summary>
    public bool isShowPointerOnlyInteractiveTarget
    {
        get => m_isShowPointerOnlyInteractiveTarget;
        set => m_isShowPointerOnlyInteractiveTarget = value;
    }

    /// <summary>Whether the object takes the reticle over it: anything off the default layer.</summary>
    public static bool IsPointerTarget(Entity? target) => target != null && target.Layer != Layers.Default;

    /// <summary>Whether the object is one of a stage's idols.</summary>
    public static bool IsStageActor(Entity? target) =>
        target != null && target.Layer is >= kFirstStageActorLayer and <= kLastStageActorLayer;

    public void SetProgress(float rate) => m_pointerAmount.OrNull()?.FillAmount = Math.Clamp(rate, 0, 1);

    /// <summary>Shows or hides the ring, the dot and the fill; they stay where they are.</summary>
    public void SetPointerActive(bool active)
    {
        float alpha = active ? 1 : 0;
        m_circleImage.OrNull()?.RenderAlpha = alpha;
        m_pointerImage.OrNull()?.RenderAlpha = alpha;
        m_pointerAmount.OrNull()?.RenderAlpha = alpha;
    }

    public void OnGazeEnabled() => SetProgress(0);

    public void OnGazeDisabled() => SetProgress(0);

    public void OnGazeStart(Camera? camera, Entity target, Vector3 intersection, bool isInteractive)
    {
        SetProgress(0);
        float distance = m_isChangeReticleSizeByDistance
            ? Vector3.Distance(m_transform.Position, target.Transform.Position)
            : m_maxDistance;
        Place(MathF.Max(distance - 0.01f, m_minDistance));
        SetPointerActive(IsShownOver(target, isInteractive));
        if (!isInteractive)
        {
            return;
        }

        if (IsPointerTarget(target) && ContainParam(s_enterTriggerId))
        {
            m_animator!.SetTrigger(s_enterTriggerId);
        }

        m_target = target;
    }

    public void OnGazeStay(
        Camera? camera,
        Entity target,
        Vector3 intersection,
        bool isInteractive,
        float gazeCountTime,
        float gazeTholdTime)
    {
        PlaceAtHit(camera, intersection);
        SetPointerActive(IsShownOver(target, isInteractive));
        if (isInteractive)
        {
            SetProgress(gazeCountTime / gazeTholdTime);
            SetGaze(true);
        }
    }

    /// <summary>
    /// The stay of a look cast from the head rather than the event system: it turns the reticle to the eyes and
    /// leaves the fill as it is.
    /// </summary>
    public void OnGazeStay(Camera camera, Entity target, Vector3 intersection, bool isInteractive)
    {
        float distance = m_isChangeReticleSizeByDistance
            ? Vector3.Distance(m_transform.Position, intersection)
            : m_maxDistance;
        Place(distance < kFarBound ? MathF.Max(distance - 0.01f, m_minDistance) : m_maxDistance);
        m_transform.LookAt(camera.Transform.Position, Vector3.UnitY);
        bool pointerTarget = IsPointerTarget(target), stageActor = IsStageActor(target);
        bool shown = isInteractive
            ? pointerTarget && !stageActor
            : !stageActor && (pointerTarget || !m_isShowPointerOnlyInteractiveTarget);
        SetPointerActive(shown);
        if (isInteractive)
        {
            SetGaze(true);
        }
    }

    public void OnGazeExit(Camera? camera, Entity target)
    {
        SetProgress(0);
        Place(m_maxDistance);
        if (IsPointerTarget(target) && target == m_target.OrNull() && ContainParam(s_exitTriggerId))
        {
            m_animator!.SetTrigger(s_exitTriggerId);
        }

        SetGaze(false);
        SetPointerActive(!m_isShowPointerOnlyInteractiveTarget);
    }

    public void OnGazeTriggerStart(Camera? camera)
    {
        if (IsPointerTarget(m_target.OrNull()) && ContainParam(s_gazeTriggerId))
        {
            m_animator!.SetTrigger(s_gazeTriggerId);
        }
    }

    public void OnGazeTriggerEnd(Camera? camera) => SetGaze(false);

    public void GetPointerRadius(out float innerRadius, out float outerRadius) =>
        (innerRadius, outerRadius) = (0, kOuterRadius);

    protected override void OnCreate()
    {
        m_animator = Get<Animator>();
        m_transform = Transform;
        m_baseScale = Transform.LocalScale.X;
        SetProgress(0);
        Place(m_maxDistance);
    }

    protected override void OnEnable()
    {
        if (World.FindFirst<GazeInputModuleEx>() is { } module)
        {
            module.cardboardPointer = this;
        }
    }

    protected override void OnDisable()
    {
        if (World.FindFirst<GazeInputModuleEx>() is { } module && module.cardboardPointer == this)
        {
            module.cardboardPointer = null;
        }
    }

    /// <summary>Over a thing to choose, the reticle shows unless an idol of the stage is under it.</summary>
    private bool IsShownOver(Entity target, bool interactive)
    {
        if (IsPointerTarget(target))
        {
            return !IsStageActor(target);
        }

        return !interactive && !IsStageActor(target) && !m_isShowPointerOnlyInteractiveTarget;
    }

    private bool ContainParam(int nameHash) => m_animator.OrNull()?.HasParameter(nameHash) ?? false;

    private void SetGaze(bool value)
    {
        if (ContainParam(s_gazeBoolId))
        {
            m_animator!.SetBool(s_gazeBoolId, value);
        }
    }

    private void PlaceAtHit(Camera? camera, Vector3 intersection)
    {
        float distance = m_isChangeReticleSizeByDistance && camera != null
            ? Vector3.Distance(camera.Transform.Position, intersection)
            : m_maxDistance;
        Place(distance < kFarBound ? MathF.Max(distance - 0.01f, m_minDistance) : m_maxDistance);
    }

    // Straight ahead of the eyes, and as large to the eye at any depth.
    private void Place(float depth)
    {
        m_transform.LocalPosition = new Vector3(0, 0, depth);
        m_transform.LocalScale = Vector3.One * (m_baseScale * depth / m_maxDistance);
    }
}
