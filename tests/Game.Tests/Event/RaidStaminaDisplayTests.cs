using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Event;

/// <summary>The raid stamina as the pages show it, and the continue panel's two attacks.</summary>
public sealed class RaidStaminaDisplayTests : DataFixture
{
    /// <summary>
    /// Stored at noon with a point each <c>cycle</c> seconds; the clock stands <c>seconds</c> after noon. At or over
    /// the target the number turns to its full form, the time is empty and the full mark shows; the time shows only
    /// minutes and seconds, so a wait of 1 h 4 min 5 s reads as one of 4 min 5 s. The pips past the target are
    /// left as they were set up: the fourth off and the fifth on.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 300, 0, "over 5, pips 11111, time '', full")]
    [InlineData(7, 5, 300, 0, "over 7, pips 11111, time '', full")]
    [InlineData(2, 5, 300, 55, "point 2, pips 11000, time '04:05', not full")]
    [InlineData(2, 5, 7200, 3355, "point 2, pips 11000, time '04:05', not full")]
    [InlineData(0, 3, 300, 1, "point 0, pips 00001, time '04:59', not full")]
    public void The_display_shows_the_stamina_its_pips_and_the_time_to_the_next_point(
        int stored, int max, int cycle, int seconds, string shown)
    {
        Import($"{{'raid_data':{{'user_raid_data':{{'raid_stamina':{stored},'max_raid_stamina':{max}," +
            $"'raid_stamina_recover_cycle':{cycle},'raid_stamina_update_time':'2030-01-05 12:00:00'}}}}}}");
        SetClock(seconds);
        var display = new Entity("Stamina").Add<UIRaidStamina>();
        TextLabel Text(string name) => new Entity(name, display.Transform).Add<TextLabel>();
        (display.m_textPoint, display.m_textPointOver, display.m_textPointMax, display.m_textTime) =
            (Text("Point"), Text("Over"), Text("Max"), Text("Time"));
        display.m_on = [.. Enumerable.Range(0, 5).Select(pip => new Entity($"Pip{pip}", display.Transform))];
        display.m_max = new Entity("Full", display.Transform);
        display.m_on[3].SetActive(false);
        display.m_on[4].SetActive(true);

        display.UpdateStamina(true);

        var number = display.m_textPoint.Entity.ActiveSelf
            ? $"point {display.m_textPoint.Text}"
            : $"over {display.m_textPointOver.Text}";
        Assert.False(display.m_textPoint.Entity.ActiveSelf && display.m_textPointOver.Entity.ActiveSelf);
        string pips = string.Concat(display.m_on.Select(pip => pip.ActiveSelf ? '1' : '0'));
        Assert.Equal(shown, $"{number}, pips {pips}, time '{display.m_textTime.Text}', " +
            (display.m_max.ActiveSelf ? "full" : "not full"));
        Assert.Equal($"{max}", display.m_textPointMax.Text);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void The_encore_takes_one_point_and_the_special_attack_three(int stamina, bool attack, bool special)
    {
        Import($"{{'raid_data':{{'user_raid_data':{{'raid_stamina':{stamina},'max_raid_stamina':5," +
            "'raid_stamina_recover_cycle':0,'raid_stamina_update_time':'2030-01-05 12:00:00'}}}");
        var panel = new Entity("Continue").Add<UIRaidContinue>();
        (panel.m_buttonAttack, panel.m_buttonAttackSp) =
            (new Entity("Attack", panel.Transform).Add<ButtonEx>(), new Entity("Special", panel.Transform).Add<ButtonEx>());

        Step(2);

        Assert.Equal((attack, special), (panel.m_buttonAttack.Interactable, panel.m_buttonAttackSp.Interactable));
    }
}
