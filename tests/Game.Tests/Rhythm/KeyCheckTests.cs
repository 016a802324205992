using Solvaren.Engine.Input;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Rhythm;
using TapType = Solvaren.Game.Rhythm.TapIcon.TapType;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>Touches on a lane, as the play reads them each frame.</summary>
public sealed class KeyCheckTests : EngineFixture
{
    /// <summary>
    /// A lane's key struck twice within one frame: the four phases come a frame apart, and each event says how long
    /// before its frame it happened, so that the second press is judged when it was struck and not two frames on.
    /// </summary>
    [Fact]
    public void Each_event_of_a_lane_struck_twice_within_one_frame_carries_the_time_since_it_happened()
    {
        var lane = new Entity("Lane");
        lane.Add<BoxCollider2D>().Size = new Vector2(1e5f, 1e5f);
        lane.Add<TapIcon>().m_keyNo = 3;
        var eye = new Entity("Eye").Add<Camera>();
        eye.Orthographic = true;
        var keys = new RhythmKeyCheck { uiCamera = eye };
        for (int strike = 0; strike < 2; strike++)
        {
            InputFeed.TouchDown(1, new Vector2(100, 100));
            InputFeed.TouchUp(1, new Vector2(100, 100));
        }

        List<RhythmKeyCheck.RetKeyData> events = [];
        for (int frame = 0; frame < 5; frame++)
        {
            Step();
            events.AddRange(keys.KeyUpdate());
        }

        Assert.Equal(
            [(TapType.Down, 0), (TapType.Up, 1), (TapType.Down, 2), (TapType.Up, 3)],
            events.Select(key => (key.m_tapType, (int)MathF.Round(key.m_lateness / FrameTime))));
        Assert.All(events, key => Assert.Equal((3, 1), (key.m_keyNo, key.m_fingerId)));
    }
}
