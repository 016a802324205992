using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Master;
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

    /// <summary>
    /// Idols 41 and 42 on a side whose answer comes half a second after the call and whose faces stay a second more;
    /// 41's call to 42 is a clip of 3 s.
    /// </summary>
    [Theory]
    [InlineData(Mode.All, 5, 42, true, 3.5f)]
    [InlineData(Mode.All, 0, 42, true, 1.3f)] // the voices are at 0: her call never loaded
    [InlineData(Mode.All, 5, 43, true, 0.5f)] // she has no call for idol 43
    [InlineData(Mode.EffectOnly, 5, 42, true, 1.5f)] // the lines are off: a call is taken to last a second
    [InlineData(Mode.All, 5, 42, false, 0.5f)] // the side is not heard: the call takes no time
    public void The_answer_cuts_in_after_the_call_and_the_wait(
        Mode option, int volume, int partner, bool isPlaySound, float seconds)
    {
        (Mode mode, int loudness) before = (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol);
        (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = (option, volume);
        AddLabel("RCHR41_742", 0.5f);
        foreach (int idol in new[] { 41, 42, 43 })
        {
            BuiltIn.Provide(ActorMaster.GetPath(idol, ActorMaster.kNameCharaIconSelect), new Sprite(new Texture(4, 4)));
        }

        var define = new RhythmFeverVoiceDefine
        {
            m_ukeWait = 0.5f,
            m_ukeTime = 1f,
            m_character =
            [
                .. Enumerable.Range(1, 43).Select(idol => new RhythmFeverVoiceDefine.Character
                {
                    seme = [.. Enumerable.Range(1, 43).Select(other => idol == 41 && other == 42 ? 742 : 0)],
                    uke = [800],
                }),
            ],
        };
        new Entity("Setting").Add<RhythmGameMainSetting>().m_rhythmFeverDefine = define;
        var calling = new Entity("Calling").Add<EventQZBattleFeverCallingMngr>();
        calling.m_cutin = [.. Enumerable.Range(0, 2).Select(place =>
        {
            var cutin = new Entity($"Cutin{place}", calling.Transform).Add<RhythmFeverCallingMove>();
            cutin.m_cutinAnimator = new Entity("Face", cutin.Transform).Add<Animator>();
            cutin.m_cutinImage = cutin.m_cutinAnimator.Entity.Add<Image>();
            return cutin;
        })];
        try
        {
            calling.LoadResourceVoices([41, 42, 43, 44, 45]);
            calling.isPlaySound = isPlaySound;
            calling.PlayKakeaiAnimation(41, partner, isLeft: false);
            Entity answer = calling.m_cutin[1].m_cutinAnimator.Entity;
            Step((int)MathF.Round((seconds - 0.1f) * 30f), 1f / 30f);
            Assert.False(answer.ActiveSelf);
            Step(6, 1f / 30f);
            Assert.True(answer.ActiveSelf);
        }
        finally
        {
            (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = before;
        }
    }
}
