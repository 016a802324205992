/*
 * Checks how the raid pages reach and drive the top screen. The first test builds the scene step
 * by step and makes a new RaidTopController at each stage to see which layout receives its
 * handler. The other two call the drawing code directly, on a background with eleven layers and on
 * a tension gauge, and read the outcome from which entities are left active.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using static Solvaren.Game.Events.UIEventQZTopRaid;

namespace Solvaren.Game.Tests.Event;

/// <summary>The raid pages find the top under them: the second layout's when the scene has one.</summary>
public sealed class RaidTopTests : EngineFixture
{
    [Fact]
    public void The_pages_reach_the_second_layout_before_the_first_and_do_nothing_without_either()
    {
        Action started = () => { };
        // With no top in the scene the handler has nowhere to be kept, so it reads back as null.
        var none = new RaidTopController { onStartupHandler = started };
        Assert.Null(none.onStartupHandler);
        Assert.Equal(0, none.GetDisplayActorId());

        var first = new Entity("First").Add<UIEventQZTopRaid>();
        var second = new Entity("Second").Add<UIEventQZTopRaid2>();
        // The first layout was created earlier, so finding the handler on the second shows that
        // the choice does not depend on creation order.
        _ = new RaidTopController { onStartupHandler = started };
        Assert.Same(started, second.raid.onStartupHandler);
        Assert.Null(first.raid.onStartupHandler);

        // The step lets the destroyed layout leave the scene before a new controller looks for a
        // top.
        second.Entity.Destroy();
        Step();
        _ = new RaidTopController { onStartupHandler = started };
        Assert.Same(started, first.raid.onStartupHandler);
    }

    /// <summary>From the top's background, each kind fades its own layers in and the rest out within a second.</summary>
    [Theory]
    [InlineData(TypeBG.Top, "Top")]
    [InlineData(TypeBG.Normal, "")]
    [InlineData(TypeBG.Stage1, "Stage1 Stage1L Stage1R Front")]
    [InlineData(TypeBG.Stage2, "Stage2 Stage2L Stage2R Front")]
    [InlineData(TypeBG.Stage3, "Stage3 Stage3L Stage3R Front")]
    public void Each_background_shows_its_own_layers_and_the_front_one_behind_every_stage(TypeBG type, string shown)
    {
        var owner = new Entity("Top").Add<UIEventQZTopRaid>();
        // Layers hang under the owner in the order they are made, and the expected names follow
        // that same order.
        Image Layer(string name) => new Entity(name, owner.Transform).Add<Image>();
        var top = new RaidTopCommon
        {
            m_bgTop = Layer("Top"),
            m_bgStage1 = Layer("Stage1"),
            m_bgStage1L = Layer("Stage1L"),
            m_bgStage1R = Layer("Stage1R"),
            m_bgStage2 = Layer("Stage2"),
            m_bgStage2L = Layer("Stage2L"),
            m_bgStage2R = Layer("Stage2R"),
            m_bgStage3 = Layer("Stage3"),
            m_bgStage3L = Layer("Stage3L"),
            m_bgStage3R = Layer("Stage3R"),
            m_bgStageFront = Layer("Front"),
        };
        // The first change sets the starting background, and its 70 steps let that fade end before
        // the tested one begins.
        top.ChangeBG(TypeBG.Top, owner);
        Step(70);
        top.ChangeBG(type, owner);
        Step(70);

        Image[] layers = owner.GetAllInChildren<Image>(includeInactive: true);
        Assert.Equal(shown, string.Join(' ', layers.Where(layer => layer.Entity.ActiveSelf).Select(layer => layer.Name)));
        // An active layer must also be fully opaque, so a fade stopped halfway fails. Normal
        // leaves no layer active and passes this line with nothing to check.
        Assert.All(layers.Where(layer => layer.Entity.ActiveSelf), layer => Assert.Equal(1, layer.Color.A));
    }

    /// <summary>Tension 79 of 100 shows the first bar and icon; 80, the final phase's.</summary>
    [Theory]
    [InlineData(79, "Gauge Icon1")]
    [InlineData(80, "GaugeDmg Icon2")]
    [InlineData(100, "GaugeDmg Icon2")]
    [InlineData(0, "Gauge Icon1")]
    public void A_gauge_turns_to_its_final_phase_at_eighty_percent(int tension, string shown)
    {
        var root = new Entity("Fes");
        Entity Part(string name) => new Entity(name, root.Transform);
        Entity gauge = Part("Gauge"), damage = Part("GaugeDmg"), first = Part("Icon1"), second = Part("Icon2");
        // For 80 this is the same float as 0.8f, so that case tests the boundary itself, which
        // belongs to the final phase.
        float ratio = tension / 100f;
        UIRaidPage.ShowTension(ratio, gauge.Transform, damage.Transform, first, second);

        Assert.Equal(shown, string.Join(' ', root.Transform.Children.Where(part => part.Entity.ActiveSelf).Select(part => part.Entity.Name)));
        // Both bars are scaled, the hidden one too, so a switch of phase shows the right length.
        Assert.Equal((ratio, ratio), (gauge.Transform.LocalScale.X, damage.Transform.LocalScale.X));
    }
}
