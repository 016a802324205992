/*
 * Checks a battle side's combo counter and the component that runs its cover and clear display.
 * The combo tests take a wired counter and its digit sprites from ComboCounterTests.Counter, feed
 * it counts one after another and read back the active digits. The effect tests build their
 * component with Effects() and step frames of a sixtieth of a second to just before and just after
 * each expected moment.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Rhythm;

namespace Solvaren.Game.Tests.Event;

/// <summary>A battle side's combo counter: where its digits stand and which colour they take as the count climbs.</summary>
public sealed class BattleComboTests : EngineFixture
{
    /// <summary>The counts climb one by one; each row is a count and the places of its shown digits, ones first.</summary>
    public static TheoryData<int, float[], int> Counts => new()
    {
        { 2, [0f], 0 },
        { 9, [0f], 0 },
        { 10, [18f, -18f], 0 },
        { 49, [18f, -18f], 0 },
        { 50, [18f, -18f], 1 },
        { 99, [18f, -18f], 1 },
        { 100, [36f, 0f, -36f], 2 },
        { 1000, [54f, 18f, -18f, -54f], 2 },
    };

    /// <summary>
    /// Digits stand 36 apart and centred on 0: three take 36, 0 and -36, four take 54 to -54. The
    /// colour changes at 50 and at 100, so 49 and 99 guard the last count of each lower tier.
    /// </summary>
    [Theory]
    [MemberData(nameof(Counts))]
    public void The_digits_stand_at_the_places_of_their_count_in_the_colour_of_its_tier(int count, float[] places, int tier)
    {
        var (combo, sets) = ComboCounterTests.Counter<EventQZBattleComboMngr>();
        for (int num = 1; num <= count; num++)
        {
            combo.SetComboNum(num, isVoice: false);
        }

        Assert.True(combo.Entity.ActiveSelf);
        float[] shown = [.. combo.m_digit.Where(digit => digit.Entity.ActiveSelf).Select(digit => digit.RectTransform.AnchoredPosition.X)];
        Assert.Equal(places, shown);
        Assert.All(combo.m_digit.Where(digit => digit.Entity.ActiveSelf), digit => Assert.Contains(digit.Sprite, sets[tier]));
    }

    [Fact]
    public void A_broken_combo_hides_the_counter_and_the_next_two_shows_one_digit_in_the_middle()
    {
        var (combo, _) = ComboCounterTests.Counter<EventQZBattleComboMngr>();
        for (int num = 1; num <= 12; num++)
        {
            combo.SetComboNum(num, isVoice: false);
        }

        // The break comes from 12, with two digits showing. At the next 2 the tens digit must be
        // gone and the ones digit moved from 18 back to 0.
        combo.SetComboNum(0, isVoice: false);
        Assert.False(combo.Entity.ActiveSelf);
        combo.SetComboNum(1, isVoice: false);
        Assert.False(combo.Entity.ActiveSelf);
        combo.SetComboNum(2, isVoice: false);
        Assert.Equal([0f], combo.m_digit.Where(digit => digit.Entity.ActiveSelf).Select(digit => digit.RectTransform.AnchoredPosition.X));
    }

    [Fact]
    public void The_battles_cover_shows_from_the_start_and_clears_or_comes_back_in_half_a_second()
    {
        EventQZBattleEffectMngr effects = Effects();
        Step();
        // Effects() leaves the cover switched off, so the component itself must have turned it on.
        Assert.True(effects.m_fade.Entity.ActiveSelf);

        effects.FadeToClear();
        Step(12); // 0.2 s
        Assert.InRange(effects.m_fade.RenderAlpha, 0.1f, 0.9f);
        Step(20);
        Assert.Equal(0f, effects.m_fade.RenderAlpha);

        effects.FadeToColor();
        // Half a second is 30 frames; 32 leave a little room for the fade to reach its end value
        // exactly.
        Step(32);
        Assert.Equal(1f, effects.m_fade.RenderAlpha);
    }

    [Fact]
    public void The_battles_clear_shows_for_four_point_eight_seconds_whatever_its_animation()
    {
        EventQZBattleEffectMngr effects = Effects();
        Step();
        effects.PlayClearAnimation(isFullCombo: false);
        Assert.True(effects.isPlay);
        Assert.True(effects.m_clearMngr.Entity.ActiveSelf);
        Step(282); // 4.7 s
        Assert.True(effects.isPlay);
        // That makes 294 frames, 4.9 s, just past the end. The flag and the clear's entity must go
        // off together.
        Step(12);
        Assert.False(effects.isPlay);
        Assert.False(effects.m_clearMngr.Entity.ActiveSelf);
    }

    private static EventQZBattleEffectMngr Effects()
    {
        var effects = Entity.CreateUi("Moments").Add<EventQZBattleEffectMngr>();
        effects.m_fade = Entity.CreateUi("Fade", effects.Transform).Add<Image>();
        effects.m_fade.Entity.SetActive(false);
        var clear = Entity.CreateUi("Clear", effects.Transform);
        clear.SetActive(false);
        effects.m_clearMngr = clear.Add<RhythmClearVoiceMngr>();
        return effects;
    }
}
