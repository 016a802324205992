using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

/// <summary>How the studio idol counts the seconds she is watched, or not, while she changes.</summary>
public sealed class VrStudioWatchTests : EngineFixture
{
    private readonly VRActorController m_tracker;
    private readonly VisibleChecker m_eyes;
    private readonly List<(int Reaction, int Second)> m_heard = [];
    private readonly float m_start;

    public VrStudioWatchTests()
    {
        var idol = new Entity("Idol").Add<HomeChara>();
        new Entity("Body", idol.Transform).Add<MeshRenderer>();
        m_tracker = idol.Entity.Add<VRActorController>();
        m_eyes = idol.Entity.GetInChildren<VisibleChecker>()!;
        m_start = Time.Now;
    }

    /// <summary>Watched for the seconds given, then not: she asks at 4 and at 14 seconds of being watched, and no more.</summary>
    [Theory]
    [InlineData(3, "")]
    [InlineData(10, "100@4")]
    [InlineData(20, "100@4 110@14")]
    [InlineData(40, "100@4 110@14")]
    public void While_watched_she_asks_at_four_and_fourteen_seconds_only(int watched, string heard)
    {
        m_eyes.OnBecameVisible();
        Routine wait = m_tracker.StartRoutine(VRStudioWatch.yWhileSeen(m_tracker, () => null, Hear, 100, 110));
        Step((watched * 60) - 30);
        m_eyes.OnBecameInvisible();
        Step(120);

        Assert.False(wait.IsRunning);
        Assert.Equal(heard, string.Join(' ', m_heard.Select(each => $"{each.Reaction}@{each.Second}")));
    }

    /// <summary>Changed and not looked at for 50 seconds: a call every eighth second, her words running out.</summary>
    [Fact]
    public void Once_changed_she_calls_every_eighth_second_until_she_is_seen()
    {
        m_eyes.OnBecameInvisible();
        Routine wait = m_tracker.StartRoutine(VRStudioWatch.yUntilSeen(m_tracker, Hear));
        Step((50 * 60) + 30);
        m_eyes.OnBecameVisible();
        Step(120);

        Assert.False(wait.IsRunning);
        Assert.Equal("700@8 800@16 900@24 1000@32 1100@40 1100@48",
            string.Join(' ', m_heard.Select(each => $"{each.Reaction}@{each.Second}")));
    }

    private IEnumerator Hear(int reaction)
    {
        m_heard.Add((reaction, (int)MathF.Round(Time.Now - m_start)));
        yield break;
    }
}
