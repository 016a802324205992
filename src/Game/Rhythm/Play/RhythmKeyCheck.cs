using Solvaren.Engine.Input;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Rhythm;

/// <summary>Turns touches into lane events: down, up and flicks. It knows nothing of notes or time.</summary>
public sealed class RhythmKeyCheck
{
    private const float kFlickDistance = 20f;

    private readonly TapIconInfo[] m_TapIconInfos = [.. Enumerable.Range(0, 8).Select(id => new TapIconInfo(id))];
    private readonly List<RetKeyData> m_events = new(64);

    /// <summary>The lateness of the touch being read, which its events carry.</summary>
    private float m_lateness;

    /// <summary>The camera through which the lanes are seen.</summary>
    public Camera? uiCamera { get; set; }

    /// <summary>This frame's events, in a list that is used again. Call it once a frame.</summary>
    public List<RetKeyData> KeyUpdate()
    {
        m_events.Clear();
        foreach (Touch touch in Touches.All)
        {
            if (touch.FingerId >= m_TapIconInfos.Length)
            {
                continue;
            }

            TapIconInfo finger = m_TapIconInfos[touch.FingerId];
            m_lateness = touch.Lateness;
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    checkDown(finger, touch.Position);
                    break;
                case TouchPhase.Moved:
                    CheckMoved(finger, touch.Position);
                    break;
                case TouchPhase.Ended or TouchPhase.Canceled when !finger.isAreaCancel:
                    CheckUp(finger, touch.Position);
                    break;
            }
        }

        return m_events;
    }

    public bool IsTap() => KeyUpdate().Exists(static key => key.m_tapType == TapIcon.TapType.Down);

    private static TapIcon.TapType Sideways(float distance) =>
        distance >= kFlickDistance ? TapIcon.TapType.RFlick
        : distance <= -kFlickDistance ? TapIcon.TapType.LFlick
        : TapIcon.TapType.NonTap;

    /// <summary>What lies under a point: nothing, something that is not a lane, or a lane.</summary>
    private (bool isInside, TapIcon? lane) LaneAt(Vector2 position)
    {
        if (uiCamera == null)
        {
            return (false, null);
        }

        Ray ray = uiCamera.ScreenPointToRay(position);
        Collider2D? hit = Physics2D.Raycast(ray.Origin.Xy(), ray.Direction.Xy());
        return hit == null ? (false, null) : (true, hit.Get<TapIcon>());
    }

    private void checkDown(TapIconInfo finger, Vector2 position)
    {
        (bool isInside, TapIcon? lane) = LaneAt(position);
        finger.firstTapIcon = finger.beforeTapIcon = lane;
        finger.isAreaCancel = !isInside;
        Array.Fill(finger.positions, position);
        lane.OrNull()?.checkPos = position;
        Report(finger, lane, TapIcon.TapType.Down);
    }

    private void CheckUp(TapIconInfo finger, Vector2 position)
    {
        Report(finger, finger.firstTapIcon, TapIcon.TapType.Up);
        if (finger.beforeTapIcon != null)
        {
            checkMove(position, finger, finger.beforeTapIcon);
        }

        finger.firstTapIcon = finger.beforeTapIcon = null;
    }

    /// <summary>The release test: a flick by where the finger let go against the lane's reference point.</summary>
    private void checkMove(Vector2 position, TapIconInfo finger, TapIcon lane)
    {
        Vector2 travel = position - lane.checkPos;
        Report(finger, lane, travel.Y >= kFlickDistance ? TapIcon.TapType.UFlick : Sideways(travel.X));
    }

    private void CheckMoved(TapIconInfo finger, Vector2 position)
    {
        Array.Copy(finger.positions, 0, finger.positions, 1, finger.positions.Length - 1);
        finger.positions[0] = position;
        (bool isInside, TapIcon? lane) = LaneAt(position);
        if (!isInside)
        {
            // Leaving the lanes lets go of a hold.
            Report(finger, finger.isAreaCancel ? null : finger.firstTapIcon, TapIcon.TapType.Up);
            finger.isAreaCancel = true;
            return;
        }

        if (lane == null)
        {
            CheckFlick(finger, finger.beforeTapIcon);
            return;
        }

        CheckFlick(finger, lane);
        if (lane != finger.beforeTapIcon)
        {
            CheckFlick(finger, finger.beforeTapIcon);
            lane.checkPos = position;
            finger.beforeTapIcon = lane;
        }
    }

    private void CheckFlick(TapIconInfo finger, TapIcon? lane)
    {
        foreach (Vector2 earlier in finger.positions.AsSpan(1))
        {
            Vector2 travel = finger.positions[0] - earlier;
            Report(finger, lane, Sideways(travel.X));
            Report(finger, lane, travel.Y >= kFlickDistance ? TapIcon.TapType.UFlick : TapIcon.TapType.NonTap);
        }
    }

    private void Report(TapIconInfo finger, TapIcon? lane, TapIcon.TapType type)
    {
        if (lane != null && type != TapIcon.TapType.NonTap)
        {
            m_events.Add(new RetKeyData(lane.keyNo, finger.id, type, m_lateness));
        }
    }

    /// <param name="m_lateness">
    /// In seconds before this frame: when the touch that made the event happened, for a phase that waited behind others.
    /// </param>
    public readonly record struct RetKeyData(int m_keyNo, int m_fingerId, TapIcon.TapType m_tapType, float m_lateness = 0f);

    private sealed class TapIconInfo(int id)
    {
        public readonly int id = id;

        /// <summary>Its last positions, newest first.</summary>
        public readonly Vector2[] positions = new Vector2[5];

        /// <summary>The lane it went down on.</summary>
        public TapIcon? firstTapIcon;

        /// <summary>The lane it was last over.</summary>
        public TapIcon? beforeTapIcon;

        /// <summary>It went down outside the lanes or has left them, and reports no release.</summary>
        public bool isAreaCancel;
    }
}
