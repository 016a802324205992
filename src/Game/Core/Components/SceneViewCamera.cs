using Solvaren.Engine.Input;
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Core;

/// <summary>A camera for looking around a stage: one finger pans or turns it, two fingers or the wheel zoom.</summary>
public sealed class SceneViewCamera : Component
{
    private const float kZoomStep = 0.1f;

    [Stored] public float wheelSpeed = 1;
    [Stored] public float moveSpeed = 0.3f;
    [Stored] public float rotateSpeed = 0.3f;

    // After a pinch, the finger that lifts last must not drag.
    private bool m_isTwoTouch;

    /// <summary>A finger pans the camera instead of turning it.</summary>
    [field: Stored]
    public bool isDrag { get; set; } = true;

    protected override void OnCreate() => Enabled = Get<Camera>() != null;

    protected override void OnUpdate()
    {
        Zoom(Mouse.Wheel.Y * kZoomStep);
        switch (Touches.All)
        {
            case []:
                m_isTwoTouch = false;
                break;
            case [var finger] when !m_isTwoTouch:
                Drag(finger.Delta);
                break;
            case [var first, var second]:
                float closing = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta)
                    - Vector2.Distance(first.Position, second.Position);
                Zoom(Math.Abs(closing) < kZoomStep ? 0 : MathF.CopySign(kZoomStep, closing));
                m_isTwoTouch = true;
                break;
        }
    }

    private void Zoom(float amount) => Transform.Position += Transform.Forward * (amount * wheelSpeed);

    private void Drag(Vector2 delta)
    {
        if (isDrag)
        {
            Transform.Position -= (Transform.Right * delta.X + Transform.Up * delta.Y) * (Time.Delta * moveSpeed);
        }
        else
        {
            Transform.RotateAround(Transform.Position, Transform.Right, -delta.Y * rotateSpeed);
            Transform.RotateAround(Transform.Position, Vector3.UnitY, delta.X * rotateSpeed);
        }
    }
}
