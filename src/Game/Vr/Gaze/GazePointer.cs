using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>
/// The reticle in the middle of the view: a dot at the depth of what the eyes rest on, between one and two metres,
/// kept the same size to the eye, with a ring that fills while the look lasts.
/// </summary>
public sealed class GazePointer : Component
{
    [Stored] internal Image m_pointerImage = null!;
    [Stored] internal Image m_circleImage = null!;
    [Stored] internal Image m_pointerAmount = null!;
    [Stored] internal float m_maxDistance = 2f;
    [Stored] internal float m_minDistance = 1f;
    [Stored] internal bool m_isChangeReticleSizeByDistance = true;

    private Entity? m_target;
    private float m_baseScale = 1f;
    private bool m_onlyOverTargets;

    /// <summary>The last thing to be chosen that a look began on.</summary>
    public Entity? target => m_target.OrNull();

    public float progress => m_pointerAmount.FillAmount;

    /// <summary>Whether the dot moves to the depth of what the eyes rest on; off inside the cat, so close to the floor.</summary>
    public bool isChangeReticleSizeByDistance
    {
        get => m_isChangeReticleSizeByDistance;
        set => m_isChangeReticleSizeByDistance = value;
    }

    /// <summary>Whether the dot shows only over things to choose, as while a music video plays.</summary>
    public bool onlyOverTargets
    {
        get => m_onlyOverTargets;
        set
        {
            m_onlyOverTargets = value;
            ShowInteractive(false);
        }
    }

    public void SetProgress(float value) => m_pointerAmount.FillAmount = value;

    public void OnGazeStart(Entity target, bool interactive)
    {
        if (interactive)
        {
            m_target = target;
        }

        ShowInteractive(interactive);
    }

    /// <param name="hit">Where the look meets the target, in the world.</param>
    public void OnGazeStay(Camera? camera, Entity target, Vector3 hit, bool interactive, float count, float threshold)
    {
        ShowInteractive(interactive);
        SetProgress(interactive && threshold > 0 ? count / threshold : 0);
        if (camera != null)
        {
            Place(Vector3.Distance(camera.Transform.Position, hit));
        }
    }

    public void OnGazeExit(Entity previous)
    {
        ShowInteractive(false);
        SetProgress(0);
        Place(m_maxDistance);
    }

    public void OnGazeTriggerStart() => SetProgress(1);

    public void OnGazeTriggerEnd() => SetProgress(0);

    protected override void OnCreate()
    {
        m_baseScale = Transform.LocalScale.X;
        SetProgress(0);
        ShowInteractive(false);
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

    private void ShowInteractive(bool interactive)
    {
        m_circleImage.Entity.SetActive(interactive);
        m_pointerImage.Entity.SetActive(interactive || !m_onlyOverTargets);
    }

    // Straight ahead, and as large to the eye at any depth.
    private void Place(float distance)
    {
        float depth = m_isChangeReticleSizeByDistance ? Math.Clamp(distance, m_minDistance, m_maxDistance) : m_maxDistance;
        Transform.LocalPosition = new Vector3(0, 0, depth);
        Transform.LocalScale = Vector3.One * (m_baseScale * depth / m_maxDistance);
    }
}
