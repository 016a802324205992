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

    /// <summary>A turn of the look in one frame below this, in radians, is no turn: a hundredth of a degree.</summary>
    private const float kStillRadians = MathF.PI / 18000;

    private static readonly Action<IPointerStayHandler, PointerEventDataEx> s_pointerStayHandler =
        (handler, data) => handler.OnPointerStay(data);

    private static readonly Action<IGazePointerClickHandler, PointerEventDataEx> s_gazePointerClickHandler =
        (handler, data) => handler.OnGazePointerClick(data);

    /// <summary>Whether the module takes part only while VR is on.</summary>
    [Stored] internal bool vrModeOnly;
    [Stored] internal float m_gazeTholdTime = 1.3f;

    /// <summary>Least unscaled seconds between a press of the look and its release.</summary>
    [Stored] internal float clickTime = 0.1f;

    private PointerEventDataEx? m_pointerData;

    /// <summary>The reticle's direction of the last frame, as azimuth and elevation in radians.</summary>
    private Vector2 m_lastHeadPose;
    private bool m_gazeInputEnabled;
    private bool m_touchInputEnabled = true;
    private float m_gazeCountTime;
    private bool m_gazeTrigger;
    private bool m_isActive;

    // What came under the dot while the look stood still, as a menu that opens or a board that swings under it, is
    // not chosen until the look moves: a choice needs the look to arrive on it.
    private bool m_awaitsArrival;

    /// <summary>Whether the gaze chooses; on in VR.</summary>
    public bool gazeInputEnabled { get => m_gazeInputEnabled; set => m_gazeInputEnabled = value; }

    /// <summary>Whether touches and clicks are taken too.</summary>
    public bool touchInputEnabled { get => m_touchInputEnabled; set => m_touchInputEnabled = value; }

    public float gazeTholdTime => m_gazeTholdTime;

    /// <summary>The reticle of the view, which registers itself.</summary>
    public GazePointer? cardboardPointer { get; set; }

    /// <summary>What the eyes rest on now.</summary>
    public Entity? gazedObject => m_pointerData is { Hit.Camera: not null } gaze ? gaze.Hit.Entity : null;

    public float gazeCountTime { get => m_gazeCountTime; set => m_gazeCountTime = value; }

    public static bool IsGazeProgressTarget(Entity? target) => target != null && target.Tag != kNotGazeTargetTag;

    public void OnCardboardEnabled()
    {
        ClearSelection();
        gazeInputEnabled = true;
        cardboardPointer.OrNull()?.OnGazeEnabled();
    }

    public void OnCardboardDisabled()
    {
        ClearSelection();
        ExitGaze();
        cardboardPointer.OrNull()?.OnGazeDisabled();
        gazeInputEnabled = false;
        touchInputEnabled = true;
    }

    public override bool ShouldActivateModule()
    {
        bool active = base.ShouldActivateModule() && (VRManager.isVR || !vrModeOnly);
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

    /// <summary>The gaze counts as over something once it has entered it; touches answer for themselves.</summary>
    public override bool IsPointerOverEntity(int pointerId) =>
        base.IsPointerOverEntity(pointerId) || m_pointerData?.Entered != null;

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

        if (!gazeInputEnabled)
        {
            return;
        }

        Entity? previous = gazedObject;
        CastRayFromGaze();
        UpdateCurrentObject();
        UpdateReticle(previous);
        if (Time.UnscaledNow - m_pointerData!.ClickTime < clickTime)
        {
            return;
        }

        if (m_gazeTrigger)
        {
            if (!m_pointerData.EligibleForClick)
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

    private bool IsPointerActiveAndAvailable() => cardboardPointer.OrNull() is { IsActiveAndEnabled: true };

    private void CastRayFromGaze()
    {
        Vector2 pose = m_lastHeadPose;
        if (IsPointerActiveAndAvailable())
        {
            Vector3 forward = cardboardPointer!.Transform.Forward;
            pose = new Vector2(MathF.Atan2(forward.X, forward.Z), MathF.Asin(Math.Clamp(forward.Y, -1, 1)));
        }

        if (m_pointerData == null)
        {
            m_pointerData = new PointerEventDataEx(EventSystem) { PointerId = -2 };
            m_lastHeadPose = pose;
        }

        m_pointerData.Reset();
        Rect view = Camera.Main.OrNull()?.PixelRect ?? new Rect(0, 0, Screen.Width, Screen.Height);
        m_pointerData.Position = new Vector2(view.X + (view.Width / 2), view.Y + (view.Height / 2));
        if (IsPointerActiveAndAvailable())
        {
            Raycast(m_pointerData);
        }
        else
        {
            m_pointerData.Hit = default;
        }

        Hits.Clear();
        m_pointerData.Delta = pose - m_lastHeadPose;
        m_lastHeadPose = pose;
    }

    private void UpdateCurrentObject()
    {
        Entity? current = gazedObject;
        HandlePointerExitAndEnter(m_pointerData!, current);

        // The touches give the selected control its turn; the look only lets go of it when it looks elsewhere.
        DeselectUnlessUnder(current);
    }

    private static void HandlePointerExitAndEnter(PointerData data, Entity? current) => UpdateHover(data, current);

    private Vector3 GetIntersectionPosition()
    {
        if (m_pointerData?.Hit.Camera.OrNull() is not { } camera)
        {
            return Vector3.Zero;
        }

        return camera.Transform.Position
            + (camera.Transform.Forward * (m_pointerData.Hit.Distance + camera.NearClip));
    }

    private void UpdateReticle(Entity? previous)
    {
        if (m_pointerData == null || cardboardPointer.OrNull() is not { } reticle)
        {
            return;
        }

        Camera? camera = m_pointerData.Hit.Camera;
        Entity? target = gazedObject;
        bool available = IsPointerActiveAndAvailable();
        Vector3 hit = GetIntersectionPosition();
        bool interactive = (m_pointerData.EligibleForClick || UiEvents.FindHandler<IPointerClickHandler>(target) != null)
            && IsGazeProgressTarget(target);
        float threshold = m_gazeTholdTime;
        if (ItemOf(target) != ItemOf(previous))
        {
            if (available && previous != null)
            {
                reticle.OnGazeExit(camera, previous);
            }

            if (target != null)
            {
                if (available)
                {
                    reticle.OnGazeStart(camera, target, hit, interactive);
                }

                threshold = interactive ? ThresholdOf(target) : threshold;
            }

            m_gazeCountTime = 0;
            m_awaitsArrival = target != null && !HasLookMoved();
        }
        else if (target != null)
        {
            m_awaitsArrival &= !HasLookMoved();
            if (interactive && !m_awaitsArrival)
            {
                m_gazeCountTime += Time.UnscaledDelta;
                threshold = ThresholdOf(target);
            }

            reticle.OnGazeStay(camera, target, hit, interactive, m_gazeCountTime, threshold);
            m_pointerData.gazeCountTime = m_gazeCountTime;
            UiEvents.Send(target, m_pointerData, s_pointerStayHandler);
        }

        m_gazeTrigger = m_gazeCountTime >= threshold;
    }

    /// <summary>
    /// What a look on the object chooses: the nearest that takes its click, the object or above it, else the object.
    /// An entry drawn in parts, as a plate with its words or a rug in pieces, is one thing to the look, so that a look
    /// that goes from part to part of it still rests on it, and one that comes onto the next entry starts again. A
    /// part that is never chosen by a look is a thing of its own, so that a rest begins again after it.
    /// </summary>
    private static Entity? ItemOf(Entity? gazed) =>
        IsGazeProgressTarget(gazed) ? UiEvents.FindHandler<IPointerClickHandler>(gazed) ?? gazed : gazed;

    /// <summary>Whether the look turned in this frame, by more than a steady head or a resting mouse does.</summary>
    private bool HasLookMoved() => m_pointerData!.Delta.LengthSquared() > kStillRadians * kStillRadians;

    /// <summary>The rest time of the nearest thing, the target or above it, that gives its own; else the module's.</summary>
    private float ThresholdOf(Entity target)
    {
        for (Transform? level = target.Transform; level != null; level = level.Parent)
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
        ProcessPress(m_pointerData!);
        if (m_pointerData!.Pressed == null)
        {
            m_pointerData.Pressed = UiEvents.FindHandler<IGazePointerClickHandler>(m_pointerData.Hit.Entity)
                ?? UiEvents.FindHandler<IPointerClickHandler>(m_pointerData.Hit.Entity);
        }

        cardboardPointer.OrNull()?.OnGazeTriggerStart(m_pointerData.Hit.Camera);
        m_gazeCountTime = 0;
    }

    private void HandlePendingClick()
    {
        if (m_pointerData is not { EligibleForClick: true } && m_pointerData is not { IsDragging: true })
        {
            return;
        }

        if (IsPointerActiveAndAvailable())
        {
            cardboardPointer!.OnGazeTriggerEnd(m_pointerData.Hit.Camera);
        }

        SendGazeClick(m_pointerData);
        ProcessRelease(m_pointerData);
        (m_pointerData.ClickCount, m_pointerData.ClickTime) = (0, 0);
    }

    /// <summary>
    /// A look's click goes to the gaze handler of what took the press, when it has one; the release then only lifts
    /// the press.
    /// </summary>
    private static void SendGazeClick(PointerEventDataEx gaze)
    {
        Entity? pressed = gaze.Pressed;
        if (!gaze.EligibleForClick || pressed == null
            || pressed != UiEvents.FindHandler<IPointerClickHandler>(gaze.Hit.Entity)
            || !UiEvents.Handles<IGazePointerClickHandler>(pressed))
        {
            return;
        }

        gaze.EligibleForClick = false;
        UiEvents.Send(pressed, gaze, s_gazePointerClickHandler);
    }

    private void ExitGaze()
    {
        if (cardboardPointer.OrNull() is { } reticle)
        {
            if (gazedObject.OrNull() is { } gazed)
            {
                reticle.OnGazeExit(m_pointerData!.Hit.Camera, gazed);
            }

            reticle.SetProgress(0);
        }

        if (m_pointerData != null)
        {
            HandlePendingClick();
            HandlePointerExitAndEnter(m_pointerData, null);
            m_pointerData = null;
        }

        EventSystem.Select(null);
    }
}
