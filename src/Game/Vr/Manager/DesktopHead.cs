using Solvaren.Engine.Input;

namespace Solvaren.Game.Vr;

/// <summary>
/// The viewer's head where there is no headset: the mouse turns it while its right button is down, and so do the
/// arrow keys; R looks straight ahead again. Yaw is kept apart from pitch, so that looking round never rolls the view.
/// </summary>
public sealed class DesktopHead
{
    /// <summary>Degrees turned for each pixel that the mouse moves.</summary>
    public const float kDegreesPerPixel = 0.18f;

    /// <summary>Degrees a second that an arrow key turns.</summary>
    public const float kKeyDegreesPerSecond = 90f;

    public const float kPitchLimit = 85f;

    public const Keys kRecenterKey = Keys.R;

    /// <summary>Positive turns right.</summary>
    public float yaw { get; private set; }

    /// <summary>Positive looks down.</summary>
    public float pitch { get; private set; }

    public Quaternion rotation => Rotations.Euler(pitch, yaw, 0);

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    /// <summary>Turns by the mouse (pixels, y up) and the arrow keys held over <paramref name="seconds"/>.</summary>
    /// <returns>Whether the head was set to look straight ahead again.</returns>
    public bool Turn(Vector2 mouse, bool mouseTurns, float seconds)
    {
        Vector2 turn = mouseTurns ? mouse * kDegreesPerPixel : Vector2.Zero;
        float keys = kKeyDegreesPerSecond * seconds;
        turn.X += (Keyboard.IsHeld(Keys.Right) ? keys : 0) - (Keyboard.IsHeld(Keys.Left) ? keys : 0);
        turn.Y += (Keyboard.IsHeld(Keys.Up) ? keys : 0) - (Keyboard.IsHeld(Keys.Down) ? keys : 0);
        TurnBy(turn.X, -turn.Y);
        if (!Keyboard.WasPressed(kRecenterKey))
        {
            return false;
        }

        Recenter();
        return true;
    }

    public void TurnBy(float yawDegrees, float pitchDegrees)
    {
        yaw = Wrap(yaw + yawDegrees);
        pitch = Math.Clamp(pitch + pitchDegrees, -kPitchLimit, kPitchLimit);
    }

    public void Recenter() => (yaw, pitch) = (0, 0);

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0 ? wrapped + 360f : wrapped;
    }
}
