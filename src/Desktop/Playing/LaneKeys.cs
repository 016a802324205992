using Solvaren.Desktop.Hosting;
using Solvaren.Engine.Input;
using Solvaren.Game.Rhythm;

namespace Solvaren.Desktop.Playing;

/// <summary>
/// Plays the lanes from a keyboard by turning keys into touches. Each lane's key is a finger on the middle of that
/// lane, and a direction key flicks every finger that is down or goes down while it is held.
/// </summary>
internal sealed class LaneKeys : IDisposable
{
    /// <summary>In screen pixels; a little more than the game asks of a flick.</summary>
    private const float FlickReach = 24f;

    private readonly KeyBindings m_keys;
    private readonly Lane[] m_lanes = [.. Enumerable.Range(0, KeyBindings.LaneCount).Select(no => new Lane(no))];
    private readonly List<Keys> m_heldDirections = [];

    public LaneKeys(KeyBindings keys)
    {
        m_keys = keys;
        InputFeed.KeyChanged += OnKeyChanged;
        TapIcon.shown += OnLaneShown;
    }

    public void Dispose()
    {
        InputFeed.KeyChanged -= OnKeyChanged;
        TapIcon.shown -= OnLaneShown;
    }

    private static string NameOf(Keys key) => key.ToString().ToUpperInvariant();

    /// <summary>
    /// Writes the lane's key under its icon. The outer lanes also name, on the same line so that the hint stays clear of
    /// the screen's edge, the keys that flick their way.
    /// </summary>
    private void OnLaneShown(TapIcon icon)
    {
        m_lanes[icon.keyNo].Icon = icon;
        string flicks = (icon.keyNo, m_keys) switch
        {
            (0, { FlickLeft: [var left, ..], FlickUp: [var up, ..] }) => $"  ·  Flick ← {NameOf(left)} ↑ {NameOf(up)}",
            (KeyBindings.LaneCount - 1, { FlickRight: [var right, ..] }) => $"  ·  Flick → {NameOf(right)}",
            _ => "",
        };
        icon.SetHint(NameOf(m_keys.Lanes[icon.keyNo]) + flicks);
    }

    private void OnKeyChanged(Keys key, bool isDown)
    {
        int lane = Array.IndexOf(m_keys.Lanes, key);
        if (lane >= 0 && !isDown)
        {
            m_lanes[lane].Release();
        }
        else if (lane >= 0)
        {
            m_lanes[lane].Press();
            m_lanes[lane].Flick(m_heldDirections is [.., var newest] ? DirectionOf(newest) : Vector2.Zero);
        }
        else if (!isDown)
        {
            m_heldDirections.Remove(key);
        }
        else if (DirectionOf(key) != Vector2.Zero)
        {
            m_heldDirections.Add(key);
            foreach (Lane held in m_lanes)
            {
                held.Flick(DirectionOf(key));
            }
        }
    }

    private Vector2 DirectionOf(Keys key) =>
        Array.IndexOf(m_keys.FlickLeft, key) >= 0 ? -Vector2.UnitX
        : Array.IndexOf(m_keys.FlickRight, key) >= 0 ? Vector2.UnitX
        : Array.IndexOf(m_keys.FlickUp, key) >= 0 ? Vector2.UnitY
        : Vector2.Zero;

    private sealed class Lane(int lane)
    {
        /// <summary>Finger 0 is the mouse.</summary>
        private readonly int m_finger = lane + 1;
        private Vector2 m_centre;
        private int m_flicks;
        private bool m_isDown;

        public TapIcon? Icon { get; set; }

        /// <summary>Only while the lane is there and time runs, or the finger would press a menu's buttons.</summary>
        public void Press()
        {
            if (Icon != null && Icon.IsActiveAndEnabled && Time.Scale > 0f)
            {
                m_centre = Icon.screenPosition;
                m_isDown = true;
                InputFeed.TouchDown(m_finger, m_centre);
            }
        }

        public void Flick(Vector2 direction)
        {
            // A finger that stays where it is reports nothing, so every other flick goes one pixel further.
            if (m_isDown && direction != Vector2.Zero)
            {
                InputFeed.TouchMove(m_finger, m_centre + direction * (FlickReach + m_flicks++ % 2));
            }
        }

        /// <summary>At the centre: anywhere else the release would count as one more flick.</summary>
        public void Release()
        {
            if (m_isDown)
            {
                m_isDown = false;
                InputFeed.TouchUp(m_finger, m_centre);
            }
        }
    }
}
