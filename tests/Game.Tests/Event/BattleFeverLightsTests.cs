/*
 * Checks which of three light entities a battle side's fever effect component turns on for each
 * level of the build-up. The first test switches the lights off by hand and sets one level without
 * stepping a frame. The second leaves them on and steps, to see the component hide them itself
 * before a level brings the first one back.
 */
using Solvaren.Game.Events;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Event;

/// <summary>The lights behind a battle side's notes, level by level of the build-up.</summary>
public sealed class BattleFeverLightsTests : EngineFixture
{
    /// <summary>
    /// Only Start, Three and Fever bring on a light. Each row begins from darkness, so the rows
    /// with none show that the level turns nothing on, not that it turns an earlier light off.
    /// </summary>
    [Theory]
    [InlineData(NewFeverLevel.Start, true, false, false)]
    [InlineData(NewFeverLevel.One, false, false, false)]
    [InlineData(NewFeverLevel.Two, false, false, false)]
    [InlineData(NewFeverLevel.Three, false, true, false)]
    [InlineData(NewFeverLevel.Four, false, false, false)]
    [InlineData(NewFeverLevel.Preface, false, false, false)]
    [InlineData(NewFeverLevel.Fever, false, false, true)]
    [InlineData(NewFeverLevel.End, false, false, false)]
    public void Each_level_brings_on_its_own_lights(NewFeverLevel level, bool first, bool second, bool third)
    {
        var root = new Entity("Lights");
        var lights = root.Add<EventQZBattleFeverEffectMngr>();
        (lights.m_fever1, lights.m_fever2, lights.m_fever3) =
            (new Entity("Fever1", root.Transform), new Entity("Fever2", root.Transform), new Entity("Fever3", root.Transform));
        foreach (var part in new[] { lights.m_fever1, lights.m_fever2, lights.m_fever3 })
        {
            part.SetActive(false);
        }

        lights.SetFeverLevel(level);
        Assert.Equal((first, second, third), (lights.m_fever1.ActiveSelf, lights.m_fever2.ActiveSelf, lights.m_fever3.ActiveSelf));
    }

    [Fact]
    public void No_light_shows_before_the_build_up_reaches_it_whatever_the_template_left_on()
    {
        var root = new Entity("Lights");
        var lights = root.Add<EventQZBattleFeverEffectMngr>();
        (lights.m_fever1, lights.m_fever2, lights.m_fever3) =
            (new Entity("Fever1", root.Transform), new Entity("Fever2", root.Transform), new Entity("Fever3", root.Transform));
        // Nothing has switched the lights off here, so the first frame has to.
        Step();
        Assert.Equal((false, false, false), (lights.m_fever1.ActiveSelf, lights.m_fever2.ActiveSelf, lights.m_fever3.ActiveSelf));

        lights.SetFeverLevel(NewFeverLevel.Start);
        // A further frame shows that the hiding is not repeated and does not undo the level just
        // set.
        Step();
        Assert.Equal((true, false, false), (lights.m_fever1.ActiveSelf, lights.m_fever2.ActiveSelf, lights.m_fever3.ActiveSelf));
        root.Destroy();
    }
}
