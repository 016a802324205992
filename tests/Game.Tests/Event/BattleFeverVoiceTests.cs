using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Sound;
using Mode = Solvaren.Game.Ui.OptionData.RhythmEffectMode;

namespace Solvaren.Game.Tests.Event;

/// <summary>A battle side's build-up lines: what each idol is given, and how long a call is taken to last.</summary>
public sealed class BattleFeverVoiceTests : SoundFixture
{
    // Idol n calls partner m with line 700 + 10n + m, answers with 80n and 81n, and starts with 90n.
    private static readonly RhythmFeverVoiceDefine s_define = new()
    {
        m_character =
        [
            .. Enumerable.Range(1, 6).Select(idol => new RhythmFeverVoiceDefine.Character
            {
                start = 90 * idol,
                seme = [.. Enumerable.Range(1, 6).Select(partner => 700 + 10 * idol + partner)],
                uke = [80 * idol, 81 * idol],
                maefuri = 60 * idol,
                fever = 50 * idol,
            }),
        ],
    };

    public static TheoryData<Mode, int, int, int, float> Calls => new()
    {
        // Her call to idol 2 is a clip of 3 s.
        { Mode.All, 5, 1, 2, 3f },
        // With the voices at 0 it did not load.
        { Mode.All, 0, 1, 2, 0.8f },
        // Idol 6 is not on the side: there is no call, and it takes no time.
        { Mode.All, 5, 1, 6, 0f },
        // With the voices off nothing is heard, and every call is taken to last a second.
        { Mode.EffectOnly, 5, 1, 2, 1f },
        { Mode.Off, 5, 1, 6, 1f },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_lasts_its_clip_or_what_the_battle_takes_for_one_that_is_not_heard(
        Mode option, int volume, int caller, int partner, float seconds)
    {
        AddLabel("RCHR01_712", 0.5f);
        (Mode mode, int loudness) before = (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol);
        (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = (option, volume);
        var voice = new EventQZBattleInFeverVoice();
        try
        {
            voice.LoadResource(s_define, [1, 2, 3, 4, 5]);
            Assert.Equal(seconds, voice.PlaySemeVoice(caller, partner), 3);
        }
        finally
        {
            voice.ReleaseResource();
            (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = before;
        }
    }

    [Fact]
    public void Each_idol_answers_with_one_of_her_own_lines_and_one_standing_twice_keeps_her_first_set()
    {
        var voice = new EventQZBattleInFeverVoice();
        voice.LoadResource(s_define, [4, 2, 4, 3, 5]);
        try
        {
            Assert.Contains(voice.GetUkeVoiceName(4), new[] { "RCHR04_320", "RCHR04_324" });
            Assert.Equal("", voice.GetUkeVoiceName(1));
        }
        finally
        {
            voice.ReleaseResource();
        }
    }

    [Fact]
    public void The_fixed_lines_count_each_partners_call_from_524_or_525_and_the_answers_and_final_call_are_fixed()
    {
        Dictionary<int, string> calls = EventQZBattleInFeverVoice.initCallVoices(3, [1, 2, 3, 4, 5]);
        Assert.Equal(
            new Dictionary<int, string> { [1] = "RCHR03_526", [2] = "RCHR03_527", [4] = "RCHR03_528", [5] = "RCHR03_529" },
            calls);
        Assert.Equal(["RCHR07_545", "RCHR07_546"], EventQZBattleInFeverVoice.initReceiveVoice(7));
        Assert.Equal("RCHR12_543", EventQZBattleInFeverVoice.initFinalCallVoices(12));
    }
}
