using Solvaren.Engine.Animation;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The sounds of a live, of which a family turned down to nothing is never loaded, and of choosing one.</summary>
public sealed class LiveSoundTests : SoundFixture
{
    /// <summary>The music of the screen before stops as the Rozororuv selection begins, where only previews play.</summary>
    [Fact]
    public void The_Rozororuv_selection_silences_the_music_of_the_screen_before()
    {
        AddLabel("bgm_home", 0.5f, category: "BGM");
        AudioManager.Play("bgm_home");
        Hear(0.5f);

        new Entity("RozororuvLiveSelect").Add<RozororuvLiveSelect>();

        Hear(0f, afterSeconds: 0.5f);
    }

    [Fact]
    public void A_sound_parts_labels_are_read_once_from_its_sounds()
    {
        var sounds = new Entity("Sounds").Add<RhythmSE>();
        sounds.m_bornSEs = [new("SE_RYTHM_TAP"), new("SE_RYTHM_HOLD", isStopSEDestroy: true)];
        Assert.Equal(["SE_RYTHM_TAP", "SE_RYTHM_HOLD"], sounds.bornSEs);
        Assert.Same(sounds.bornSEs, sounds.bornSEs);
    }

    [Theory]
    [InlineData("SE_RYTHM_TAP", 0, 10, false)]
    [InlineData("se_kansei_loop", 0, 10, false)]
    [InlineData("Se_Other", 0, 10, true)]
    [InlineData("RCHR01_501", 10, 0, false)]
    [InlineData("MUS_0001", 0, 0, true)]
    public void A_label_of_a_family_turned_down_to_nothing_is_not_loaded_and_does_not_play(
        string label, int effects, int voices, bool plays)
    {
        (int effectsBefore, int voicesBefore) = (Work.option.rhythmSEVol, Work.option.rhythmVoiceVol);
        (float effectsLevel, float voicesLevel) = (SoundManager.volumeGameSE, SoundManager.volumeGameVoice);
        (Work.option.rhythmSEVol, Work.option.rhythmVoiceVol) = (effects, voices);
        try
        {
            AddLabel(label, 0.5f);
            RhythmAudioManager.Load(label);
            Assert.Equal(plays, RhythmAudioManager.Play(label) != -1);
        }
        finally
        {
            RhythmAudioManager.ReleaseAll();
            (Work.option.rhythmSEVol, Work.option.rhythmVoiceVol) = (effectsBefore, voicesBefore);
            (SoundManager.volumeGameSE, SoundManager.volumeGameVoice) = (effectsLevel, voicesLevel);
        }
    }

    /// <summary>
    /// Each cheer of the crowd lasts and fades as long as its moment asks: the fever's 2 s and 2 s, a full combo's 3 s
    /// and 3 s, and an idol coming in at a change of member 1.8 s with a fade of 2 s.
    /// </summary>
    [Theory]
    [InlineData("fever", 2f, 2f)]
    [InlineData("full combo", 3f, 3f)]
    [InlineData("member change", 1.8f, 2f)]
    public void The_crowd_cheers_and_fades_for_as_long_as_its_moment_asks(string moment, float seconds, float fade)
    {
        int effects = Work.option.rhythmSEVol;
        Work.option.rhythmSEVol = 10;
        try
        {
            AddLabel(RhythmAudioManager.kCheer, 0.5f);
            RhythmAudioManager.Load(RhythmAudioManager.kCheer);
            var cheering = new Entity("Cheering");
            switch (moment)
            {
                case "fever":
                    cheering.Add<RhythmFeverEffectMngr>().SetFeverLevel(RhythmGameSetting.NewFeverLevel.Fever);
                    break;
                case "full combo":
                    var moments = cheering.Add<EffectMngr>();
                    moments.m_infos = [new Entity("FullCombo", cheering.Transform).Add<Animator>()];
                    moments.AppearEffect(EffectMngr.EffectType.FullCombo);
                    break;
                default:
                    cheering.Add<Animator>().StartRoutine(RhythmRozororuvSeq.yWaitKanseiAnimation());
                    break;
            }

            Hear(0.5f, afterSeconds: seconds - 0.1f);
            Hear(0.25f, afterSeconds: 0.1f + fade / 2f, within: 0.02f);
            Step(MathEx.RoundToInt((fade / 2f - 0.15f) / FrameTime));
            Assert.InRange(Mix.Level, 0.01f, 0.06f);
            Hear(0f, afterSeconds: 0.3f);
        }
        finally
        {
            RhythmAudioManager.ReleaseAll();
            Work.option.rhythmSEVol = effects;
        }
    }

    /// <summary>
    /// An idol's lines that name no call to a partner, or were made without their lists, still load with the
    /// team: the missing places are lines of number 0, and a partner past the end of a short list is not called.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fever_lines_of_an_idol_with_a_short_or_missing_call_list_load_with_the_team(bool isShortList)
    {
        var define = new RhythmFeverVoiceDefine
        {
            m_character = [.. Enumerable.Range(1, 12).Select(_ => new RhythmFeverVoiceDefine.Character { start = 500 })],
        };
        define.m_character[6] = isShortList ? new() { seme = [521, 522, 523] } : new();
        AddLabel("RCHR07_0", 0.5f);
        AddLabel("RCHR07_523", 0.5f);
        var voices = new RhythmInFeverVoice();
        try
        {
            voices.LoadResource(define, [7, 12, 3, 4, 5]);

            Assert.Equal(isShortList ? 0f : 3f, voices.PlaySemeVoice(7, 12));
            Assert.Equal(3f, voices.PlaySemeVoice(7, 3));
            Assert.Equal("RCHR12_0", voices.GetUkeVoiceName(12));
        }
        finally
        {
            voices.ReleaseResource();
        }
    }
}
