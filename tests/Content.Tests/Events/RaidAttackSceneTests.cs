using Solvaren.Content.Events.Raids;
using Solvaren.Content.Kit;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Events.RaidIngameController;

namespace Solvaren.Content.Tests.Events;

/// <summary>The attack scene's own template, replaying an attack on a stage whose pictures are not loaded.</summary>
public sealed class RaidAttackSceneTests : EngineFixture
{
    // A damage digit: its two texts, as the scene looks them up by name.
    private static readonly Lazy<Entity> s_digit = new(() => Templates.Author(() =>
    {
        var digit = new Entity("Digit");
        foreach (string name in new[] { "num", "numCritical" })
        {
            var text = new Entity(name, digit.Transform);
            text.Add<RichTextEx>();
            text.SetActive(false);
        }

        return digit;
    }));

    // Six cards of three points each, from 70 of 100: the gauge passes 80 % during the attack.
    private const int Before = 70;
    private const int Points = 3;

    [Fact]
    public void The_attack_runs_to_its_close_and_turns_to_fever_on_the_way()
    {
        var scene = Play();
        StepUntil(() => scene.currentAnimState == AnimState.CardAttack);
        Assert.Equal(Before, scene.currentTension);
        Assert.False(scene.isFever);
        StepUntil(() => scene.isFever);
        Assert.True(scene.currentTension > 80);
        StepUntil(() => scene.currentAnimState == AnimState.End);
        Assert.Equal(Before + 6 * Points, scene.currentTension);
        Assert.False(scene.m_skipButton.Entity.ActiveSelf);
        Assert.True(scene.m_fontAnim.Entity.ActiveSelf);
    }

    [Fact]
    public void A_skip_closes_at_once_and_an_attack_left_running_never_lifts_the_gauge_past_the_result()
    {
        var scene = Play();
        StepUntil(() => scene.currentAnimState == AnimState.CardAttack);

        // The leader's attack begins 2.7 s after the start title: the skip comes while she charges.
        Step(168);
        Assert.Equal(Before, scene.currentTension);
        scene.AllSkip();
        Step();
        Assert.Equal(AnimState.End, scene.currentAnimState);
        Assert.Equal(Before + 6 * Points, scene.currentTension);
        for (int frame = 0; frame < 240; frame++)
        {
            Step();
            Assert.Equal(Before + 6 * Points, scene.currentTension);
        }
    }

    [Fact]
    public void An_attack_without_a_guest_passes_over_her_turn_and_closes()
    {
        var scene = Play(cards: 5);
        StepUntil(() => scene.currentAnimState == AnimState.End);
        Assert.Equal(Before + 5 * Points, scene.currentTension);
    }

    [Fact]
    public void The_attack_that_wins_a_fes_reads_all_it_added_over_a_gauge_that_stops_full()
    {
        // 2800 of 3000, and six cards that add 610: the server's result is 3410.
        var scene = Play(before: 2800, points: [100, 100, 100, 100, 100, 110], max: 3000);
        StepUntil(() => scene.currentAnimState == AnimState.End);
        Step(30);
        Assert.Equal(3410, scene.currentTension);
        Assert.Equal("3410 / 3000", scene.m_tensionText.Text);
    }

    /// <summary>
    /// 1234 points fly as the four digits 1, 2, 3 and 4, each given 0.1 s; the gauge moves only after the fourth
    /// digit's wait, 0.4 s after the digits appear.
    /// </summary>
    [Fact]
    public void Each_damage_digit_takes_its_interval_before_the_gauge_moves()
    {
        var scene = Play(before: 0, points: [1234, 1234, 1234, 1234, 1234, 1234], max: 100_000);
        var digits = scene.m_damageNumParent;
        StepUntil(() => digits.Children.Count(child => child.Entity.ActiveSelf) == 4);
        string shown = string.Concat(digits.Children.Select(child =>
            child.Entity.GetAllInChildren<RichTextEx>(includeInactive: true).First(text => text.Entity.Name == "num").text));
        Assert.Equal("1234", shown);

        int frames = 0;
        for (; scene.currentTension == 0; frames++)
        {
            Assert.True(frames < 120);
            Step();
        }

        Assert.InRange(frames * FrameTime, 0.4f, 0.4f + 3 * FrameTime);
    }

    /// <param name="cards">The guest, pos 0, is the sixth.</param>
    private static RaidIngameController Play(int cards = 6) =>
        Play(Before, Enumerable.Repeat(Points, cards).ToArray(), 100);

    /// <param name="points">What each card adds; the last is the unit's last member, pos 5.</param>
    private static RaidIngameController Play(int before, int[] points, int max)
    {
        var attack = Work.raidData.GetResultAttack();
        (attack.before_tension, attack.after_tension, attack.max_tension) = (before, before + points.Sum(), max);
        attack.user_deck.Clear();
        for (int pos = 6 - points.Length; pos < 6; pos++)
        {
            var card = new RaidData.FesAttackCard { card_id = 0, pos = pos };
            card.attack_result.Add(new RaidData.FesAttackCardData { add_tension = points[pos - (6 - points.Length)] });
            attack.user_deck.Add(card);
        }

        var template = Templates.Author(() =>
        {
            var screen = Canvases.Screen("Battle");
            RaidIngame.Build().Transform.SetParent(screen.Transform, keepWorld: false);
            return screen.Entity;
        });
        var scene = template.Clone().GetInChildren<RaidIngameController>()!;
        BuiltIn.Provide(scene.m_baseCommonResourcePath + scene.m_numPrefabName, s_digit.Value);
        return scene;
    }
}
