using Solvaren.Engine.Input;
using Solvaren.Engine.Ui;

namespace Solvaren.Journeys;

// The player's hands. Everything goes in as real touches and keys, at real screen positions.
public sealed partial class Journey
{
    private const int Finger = 0;

    /// <summary>
    /// Taps the entity with that name or path, or the control with that caption, once it has come to rest, takes
    /// input and has nothing in front of it.
    /// </summary>
    public void Tap(string target, float hold = 0f) => TapTaken($"'{target}'", () => Targets.Named(target), hold);

    public void Tap(Entity target, float hold = 0f) => TapTaken($"'{target.Path}'", () => [target], hold);

    public bool CanTap(string target) => Targets.FirstPointToTap(Targets.Named(target)) is not null;

    public bool CanTap(Entity target) => Targets.FirstPointToTap([target]) is not null;

    /// <summary>Taps whichever of the targets show up, in any order, until the condition holds.</summary>
    public void TapUntil(string step, Func<bool> condition, params string[] targets) => WaitUntil(step, () =>
    {
        if (!condition() && Targets.FirstPointToTap(targets.SelectMany(Targets.Named)) is Vector2 point)
        {
            TapAt(point);
            Step(5);
        }

        return condition();
    }, 3 * DefaultPatience);

    /// <summary>A tap on what the journey names, which must answer with something to see.</summary>
    private void TapControl(Vector2 position, float hold)
    {
        m_witness?.Tapping(position);
        Press(position, hold);
    }

    /// <summary>A tap where the journey does not watch the answer; a watched tap before it is judged first.</summary>
    public void TapAt(Vector2 position, float hold = 0f)
    {
        m_witness?.Interrupted();
        Press(position, hold);
    }

    private void Press(Vector2 position, float hold)
    {
        Touch(position, isDown: true);
        Step(2);
        Watch(hold);
        Touch(position, isDown: false);
        Step(2);
    }

    /// <summary>A click let go of as it is pressed, the press and the release in one go, as a quick light click can be.</summary>
    public void Click(Vector2 position)
    {
        m_witness?.Interrupted();
        Touch(position, isDown: true);
        Touch(position, isDown: false);
        Step(2);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Hold(from, to, frames);
        Release(to);
    }

    /// <summary>A drag that keeps the finger down where it ends, until <see cref="Release"/>.</summary>
    public void Hold(Vector2 from, Vector2 to, int frames = 10)
    {
        Touch(from, isDown: true);
        Step();
        for (int frame = 1; frame <= frames; frame++)
        {
            Vector2 position = Vector2.Lerp(from, to, (float)frame / frames);
            if (m_stagehand.HasWindow)
            {
                m_stagehand.MouseMotion(position);
            }
            else
            {
                InputFeed.TouchMove(Finger, position);
            }

            Step();
        }
    }

    /// <summary>Lifts the finger that <see cref="Hold"/> left down.</summary>
    public void Release(Vector2 at)
    {
        Touch(at, isDown: false);
        Step();
    }

    public void Press(Keys key)
    {
        Key(key, isDown: true);
        Step();
        Key(key, isDown: false);
        Step();
    }

    /// <summary>In a window, a key goes in as the window's event, as it would from the keyboard.</summary>
    public void Key(Keys key, bool isDown)
    {
        if (m_stagehand.HasWindow)
        {
            m_stagehand.Key(key, isDown);
        }
        else if (isDown)
        {
            InputFeed.KeyDown(key);
        }
        else
        {
            InputFeed.KeyUp(key);
        }
    }

    public void Type(string text)
    {
        InputFeed.Text(text);
        Step();
    }

    /// <summary>The mouse in a window, a finger without one.</summary>
    private void Touch(Vector2 position, bool isDown)
    {
        if (m_stagehand.HasWindow)
        {
            m_stagehand.MouseButton(position, isDown);
        }
        else if (isDown)
        {
            InputFeed.TouchDown(Finger, position);
        }
        else
        {
            InputFeed.TouchUp(Finger, position);
        }
    }

    /// <summary>
    /// Taps the target once it can be tapped, and again, a few times at most, while a button under the finger that
    /// would take a click lets the tap go without one and is still there, as a player would: a screen may disable its
    /// button while the finger is down, as the idol choice does while her idol loads a motion.
    /// </summary>
    private void TapTaken(string description, Func<IEnumerable<Entity>> candidates, float hold)
    {
        const int MostTaps = 4;
        for (int taps = 1; ; taps++)
        {
            Vector2 point = Reach(description, candidates);
            if (hold > 0f || taps == MostTaps
                || Targets.FrontAt(point)?.GetInParent<Button>() is not { IsActiveAndEnabled: true } button)
            {
                TapControl(point, hold);
                return;
            }

            bool clicked = false;
            void Click() => clicked = true;
            button.Clicked.AddListener(Click);
            TapControl(point, 0f);
            button.Clicked.RemoveListener(Click);
            if (clicked || button.OrNull() is not { IsActiveAndEnabled: true })
            {
                return;
            }
        }
    }

    private Vector2 Reach(string description, Func<IEnumerable<Entity>> candidates)
    {
        // Long enough for a popup's opening, during which it ignores input, to end.
        const double Settle = 0.35;
        Vector2? point = null;
        double since = 0;
        WaitUntil($"{description} can be tapped", () =>
        {
            Vector2? now = Targets.FirstPointToTap(candidates());
            if (now is null || point is null || Vector2.Distance(now.Value, point.Value) > 12f)
            {
                (point, since) = (now, Time.UnscaledNowExact);
                if (now is not null)
                {
                    m_witness?.Settling();
                }
            }

            return point is not null && Time.UnscaledNowExact - since >= Settle;
        });
        return point!.Value;
    }
}
