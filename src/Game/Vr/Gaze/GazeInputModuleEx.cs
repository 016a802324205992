using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Vr;

/// <summary>
/// The game's input module. Touches and clicks work as ever; in VR the middle of the view is a pointer too, which
/// presses what it rests on for long enough and clicks it a moment later, again and again while the look stays.
/// </summary>
public sealed class GazeInputModuleEx : InputModuleEx, ICardboardHandler
{
    /// <summary>What is tagged so is looked at without being chosen.</summary>
    public const string kNotGazeTargetTag = "NotGazeTarget";

    private static readonly Action<IGazePointerClickHandler, PointerData> s_gazePointerClick =
        (handler, data) => handler.OnGazePointerClick(data);

    [Stored] internal bool m_vrModeOnly;
    [Stored] internal float m_gazeTholdTime = 1.3f;
    [Stored] internal float m_clickTime = 0.1f;

    private PointerData? m_gaze;
    private float m_gazeCountTime;
    private bool m_gazeTrigger;
    private bool m_isActive;

    /// <summary>Whether the gaze chooses; on in VR.</summary>
    public bool gazeInputEnabled { get; set; }

    /// <summary>Whether touches and clicks are taken too.</summary>
    public bool touchInputEnabled { get; set; } = true;

    public float gazeTholdTime => m_gazeTholdTime;

    /// <summary>The reticle of the view, which registers itself.</summary>
    public GazePointer? cardboardPointer { get; set; }

    /// <summary>What the eyes rest on now.</summary>
    public Entity? gazedObject => m_gaze is { Hit.Camera: not null } gaze ? gaze.Hit.Entity : null;

    public float gazeCountTime => m_gazeCountTime;

    public static bool IsGazeProgressTarget(Entity? target) => target != null && target.Tag != kNotGazeTargetTag;

    public void OnCardboardEnabled()
    {
        ClearSelection();
        gazeInputEnabled = true;
    }

    public void OnCardboardDisabled()
    {
        ClearSelection();
        ExitGaze();
        gazeInputEnabled = false;
    }

    public override bool ShouldActivateModule()
    {
        bool active = base.ShouldActivateModule() && (VRManager.isVR || !m_vrModeOnly);
        if (active != m_isActive)
        {
            m_isActive = active;
            if (active)
            {
                cardboardPointer.OrNull()?.SetProgress(0);
            }
        }

        return active;
    }

    public override void DeactivateModule()
    {
        base.DeactivateModule();
        ExitGaze();
    }

    public override void Process()
    {
        if (touchInputEnabled)
        {
            base.Process();
        }

        if (!gazeInputEnabled || !IsPointerAvailable())
        {
            return;
        }

        Entity? previous = gazedObject;
        CastRayFromGaze();
        UpdateHover(m_gaze!, gazedObject);
        UpdateReticle(previous);
        if (Time.UnscaledNow - m_gaze!.ClickTime < m_clickTime)
        {
            return;
        }

        if (m_gazeTrigger)
        {
            if (!m_gaze.EligibleForClick)
            {
                HandleTrigger();
            }

            return;
        }

        // A held button, or a finger on the screen, keeps the gaze's click waiting.
        if (!IsFingerHeld())
        {
            HandlePendingClick();
        }
    }

    private static bool IsFingerHeld()
    {
        foreach (Touch touch in Touches.All)
        {
            if (touch.IsHeld)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsPointerAvailable() => cardboardPointer.OrNull() is { IsActiveAndEnabled: true };

    private void CastRayFromGaze()
    {
        m_gaze ??= new PointerData(EventSystem) { PointerId = -2 };
        m_gaze.Reset();
        Rect view = Camera.Main.OrNull()?.PixelRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        m_gaze.Position = new Vector2(view.X + (view.Width / 2), view.Y + (view.Height / 2));
        Raycast(m_gaze);
    }

    private Vector3 HitPoint()
    {
        if (m_gaze?.Hit.Camera.OrNull() is not { } camera)
        {
            return Vector3.Zero;
        }

        return camera.Transform.Position + (camera.Transform.Forward * (m_gaze.Hit.Distance + camera.NearClip));
    }

    private void UpdateReticle(Entity? previous)
    {
        if (m_gaze == null || cardboardPointer.OrNull() is not { } reticle)
        {
            return;
        }

        Entity? target = gazedObject;
        bool interactive = (m_gaze.EligibleForClick || UiEvents.FindHandler<IPointerClickHandler>(target) != null)
            && IsGazeProgressTarget(target);
        float threshold = ThresholdOf(target, interactive);
        if (target != previous)
        {
            if (previous != null)
            {
                reticle.OnGazeExit(previous);
            }

            if (target != null)
            {
                reticle.OnGazeStart(target, interactive);
            }

            m_gazeCountTime = 0;
        }
        else if (target != null)
        {
            if (interactive)
            {
                m_gazeCountTime += Time.UnscaledDelta;
            }

            reticle.OnGazeStay(m_gaze.Hit.Camera, target, HitPoint(), interactive, m_gazeCountTime, threshold);
        }

        m_gazeTrigger = target != null && interactive && m_gazeCountTime >= threshold;
    }

    private float ThresholdOf(Entity? target, bool interactive)
    {
        for (Transform? level = target.OrNull()?.Transform; interactive && level != null; level = level.Parent)
        {
            foreach (Component component in level.Entity.Components)
            {
                if (component is IGazeTarget gazeTarget && component.IsActiveAndEnabled)
                {
                    return gazeTarget.gazeTholdTime;
                }
            }
        }

        return m_gazeTholdTime;
    }

    private void HandleTrigger()
    {
        ProcessPress(m_gaze!);
        cardboardPointer.OrNull()?.OnGazeTriggerStart();
        m_gazeCountTime = 0;
    }

    private void HandlePendingClick()
    {
        if (m_gaze is not { EligibleForClick: true } && m_gaze is not { IsDragging: true })
        {
            return;
        }

        cardboardPointer.OrNull()?.OnGazeTriggerEnd();
        SendGazeClick(m_gaze);
        ProcessRelease(m_gaze);
        (m_gaze.ClickCount, m_gaze.ClickTime) = (0, 0);
    }

    /// <summary>
    /// A look's click goes to the gaze handler of what took the press, when it has one; the release then only lifts
    /// the press.
    /// </summary>
    private static void SendGazeClick(PointerData gaze)
    {
        Entity? pressed = gaze.Pressed;
        if (!gaze.EligibleForClick || pressed == null
            || pressed != UiEvents.FindHandler<IPointerClickHandler>(gaze.Hit.Entity)
            || !UiEvents.Handles<IGazePointerClickHandler>(pressed))
        {
            return;
        }

        gaze.EligibleForClick = false;
        UiEvents.Send(pressed, gaze, s_gazePointerClick);
    }

    private void ExitGaze()
    {
        if (cardboardPointer.OrNull() is not { } reticle)
        {
            return;
        }

        if (gazedObject.OrNull() is { } gazed)
        {
            reticle.OnGazeExit(gazed);
        }

        reticle.SetProgress(0);
        m_gaze = null;
    }
}
