using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>The developer's pin of a battle's slider, opened from the developer tools over the battle.</summary>
public sealed class DeveloperBattleJourneys : JourneyTests
{
    [Fact]
    public void The_developers_pin_holds_a_battles_slider_at_the_chosen_share_while_the_battle_works_out_its_own() =>
        Play(PinTheSlider, new JourneyOptions { IsDeveloper = true });

    private static void PinTheSlider(Journey j)
    {
        var battle = BattleJourneys.StartABattle(j, OptionData.RhythmBGMode.TwoD);
        var board = battle.playerBoard;
        j.Watch(3);
        j.Tap("Debug");
        j.Tap("BtnBattleSlider");
        var pin = j.WaitFor<DebugBattleSlider>();
        Assert.Equal((false, 50f), (pin.m_fixToggle.IsOn, pin.m_valueSlider.Value));
        pin.m_valueSlider.Value = 15;
        j.Tap("FixToggle");
        j.Watch(2);
        Assert.True(battle.isDebugFixedRecentScoreSlider);
        Assert.Equal(0.15f, battle.fixedRecentScoreSliderValue, 3);
        Assert.Equal(15f, board.m_rhythmSlider!.Value);
        j.Screenshot("developer-battle-slider");

        // Closed, the panel leaves the pin holding.
        j.Tap("BtnBattleSlider");
        j.Watch(1);
        Assert.False(pin.Entity.ActiveInHierarchy);
        Assert.Equal(15f, board.m_rhythmSlider.Value);
        j.Tap("BtnBattleSlider");

        // Let go, the board shows again what the battle has worked out all along.
        j.Tap("FixToggle");
        j.Watch(1);
        Assert.False(battle.isDebugFixedRecentScoreSlider);
        Assert.NotEqual(15f, board.m_rhythmSlider.Value);
    }
}
