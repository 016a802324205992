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

    // Seconds stepped since the cut-ins were asked for.
    private float m_now;

    public static TheoryData<bool, Mode, int, int, int, float> Calls => new()
    {
        // Her call to idol 2 is a clip of 3 s.
        { false, Mode.All, 5, 1, 2, 3f },
        { true, Mode.All, 5, 1, 2, 3f },
        // With the voices at 0 it did not load.
        { false, Mode.All, 0, 1, 2, 0.8f },
        { true, Mode.All, 0, 1, 2, 0.8f },
        // Idol 6 is not on the side: there is no call, and it takes no time, whoever calls.
        { false, Mode.All, 5, 1, 6, 0f },
        { true, Mode.All, 5, 1, 6, 0f },
        { true, Mode.All, 5, 6, 1, 0f },
        // With the voices off nothing is heard, and every call is taken to last a second.
        { false, Mode.EffectOnly, 5, 1, 2, 1f },
        { false, Mode.Off, 5, 1, 6, 1f },
        { true, Mode.EffectOnly, 5, 1, 2, 1f },
        { true, Mode.Off, 5, 1, 6, 1f },
    };

    /// <param name="isLive">The live's own build-up rather than a battle side's, which times its calls alike.</param>
    [Theory]
    [MemberData(nameof(Calls))]
    public void A_call_lasts_its_clip_or_what_the_battle_takes_for_one_that_is_not_heard(
        bool isLive, Mode option, int volume, int caller, int partner, float seconds)
    {
        AddLabel("RCHR01_712", 0.5f);
        (Mode mode, int loudness) before = (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol);
        (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = (option, volume);
        IFeverCallVoice voice = isLive ? new RhythmInFeverVoice() : new EventQZBattleInFeverVoice();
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

    [Theory]
    [InlineData(Mode.All, 5, 5, true, 3.5f)]
    [InlineData(Mode.All, 0, 5, true, 1.3f)] // the voices are at 0: her call never loaded
    [InlineData(Mode.All, 5, 4, true, 0.5f)] // a side of four has no lines, so no call
    [InlineData(Mode.EffectOnly, 5, 5, true, 1.5f)] // the lines are off: a call is taken to last a second
    [InlineData(Mode.All, 5, 5, false, 0.5f)] // the side is not heard: the call takes no time
    public void The_answer_cuts_in_after_the_call_and_the_wait(
        Mode option, int volume, int sideSize, bool isPlaySound, float seconds) =>
        WithCalling(option, volume, sideSize, 2, calling =>
        {
            calling.isPlaySound = isPlaySound;
            calling.PlayKakeaiAnimation(41, 42, isLeft: false);
            Assert.Equal([false, true], Shown(calling, 1, seconds - 0.1f, seconds + 0.1f));
        });

    [Fact]
    public void The_others_join_the_preface_a_fifth_of_a_second_apart_from_one_and_a_half_seconds() =>
        WithCalling(Mode.All, 5, 5, 5, calling =>
        {
            calling.PlayPrefaceAnimation(41, [42, 43, 44, 45]);
            float[] joins = [1.5f, 1.7f, 1.9f, 2.1f];
            foreach ((int cutin, float at) in joins.Select((at, index) => (index + 1, at)))
            {
                Assert.Equal([false, true], Shown(calling, cutin, at - 0.05f, at + 0.05f));
            }
        });

    /// <summary>Whether a cut-in's face is in at each of these times since the scene began, in order.</summary>
    private bool[] Shown(EventQZBattleFeverCallingMngr calling, int cutin, params float[] times)
    {
        Entity face = calling.m_cutin[cutin].m_cutinAnimator.Entity;
        List<bool> shown = [];
        foreach (float time in times)
        {
            int frames = (int)MathF.Round((time - m_now) * 60f);
            Step(frames, 1f / 60f);
            m_now += frames / 60f;
            shown.Add(face.ActiveSelf);
        }

        return [.. shown];
    }

    /// <summary>
    /// Idols from 41 on a side whose answer comes half a second after the call and whose faces stay a second more;
    /// 41's call to 42 is a clip of 3 s.
    /// </summary>
    private void WithCalling(
        Mode option, int volume, int sideSize, int cutins, System.Action<EventQZBattleFeverCallingMngr> act)
    {
        (Mode mode, int loudness) before = (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol);
        (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = (option, volume);
        AddLabel("RCHR41_742", 0.5f);
        foreach (int idol in Enumerable.Range(41, 6))
        {
            BuiltIn.Provide(ActorMaster.GetPath(idol, ActorMaster.kNameCharaIconSelect), new Sprite(new Texture(4, 4)));
        }

        var define = new RhythmFeverVoiceDefine
        {
            m_ukeWait = 0.5f,
            m_ukeTime = 1f,
            m_character =
            [
                .. Enumerable.Range(1, 46).Select(idol => new RhythmFeverVoiceDefine.Character
                {
                    seme = [.. Enumerable.Range(1, 46).Select(other => idol == 41 && other == 42 ? 742 : 0)],
                    uke = [800],
                }),
            ],
        };
        new Entity("Setting").Add<RhythmGameMainSetting>().m_rhythmFeverDefine = define;
        var calling = new Entity("Calling").Add<EventQZBattleFeverCallingMngr>();
        calling.m_cutin = [.. Enumerable.Range(0, cutins).Select(place =>
        {
            var cutin = new Entity($"Cutin{place}", calling.Transform).Add<RhythmFeverCallingMove>();
            cutin.m_cutinAnimator = new Entity("Face", cutin.Transform).Add<Animator>();
            cutin.m_cutinImage = cutin.m_cutinAnimator.Entity.Add<Image>();
            return cutin;
        })];
        try
        {
            calling.LoadResourceVoices([.. Enumerable.Range(41, sideSize)]);
            act(calling);
        }
        finally
        {
            (Work.option.rhythmFeverEffect, Work.option.rhythmVoiceVol) = before;
        }
    }
}
