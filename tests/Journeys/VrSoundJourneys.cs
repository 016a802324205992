/*
 * Drives the developer's sound workbench through its buttons and fields, then checks both the
 * screen's state and the samples the mixer puts out. The one test plays a song's three layers,
 * retypes two tuning values, and measures a single placed sound. Its steps build on each other:
 * the retyped values belong to the stage-right position chosen before, and the song is stopped
 * first so that its layers don't count in the measurement.
 */
using Solvaren.Engine.Audio;
using Solvaren.Engine.Input;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Vr;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Journeys;

/// <summary>The developer's VR sound workbench: a song's three layers, and a sound placed in the room.</summary>
public sealed class VrSoundJourneys : JourneyTests
{
    [Fact]
    public void The_workbench_plays_a_songs_layers_and_a_sound_placed_to_the_left_is_louder_on_the_left() =>
        Play(PlaceASound, new JourneyOptions { IsDeveloper = true });

    private static void PlaceASound(Journey j)
    {
        j.ReachHome();
        j.Tap("Debug");
        j.Tap("BtnVrSound");
        var bench = j.WaitFor<DebugVrSound>();

        // The song's band, hall and audience play; at the stage's right side their mix is fixed.
        j.Tap("SongLabelInput");
        j.Type("MUS_0009");
        j.Tap("BtnVrSoundSet");
        Assert.Equal(("MUS_0009_DRY", "MUS_0009_WET", "MUS_AUDIENCE"), bench.labels);
        j.Tap("BtnVrSoundPlay");
        j.Tap("BtnVrSoundRight");
        j.Step(3);
        (int dry, int wet, int audience) = bench.instances;
        Assert.All([dry, wet, audience], id => Assert.Equal(INSTANCE_STATUS.PLAY, AudioManager.GetInstanceStatus(id)));
        Assert.Equal(PlayerPos.StageRight, bench.currentPlayerPos);
        // The labels are read as one flat list in which a value follows its caption, so the pan is
        // the entry after "pan".
        string[] wetLine = [.. VrSteps.Named("Wet").GetAllInChildren<Engine.Ui.TextLabel>().Select(text => text.Text)];
        Assert.Equal("0.15", wetLine[Array.IndexOf(wetLine, "pan") + 1]);
        Assert.Equal(0.5f, AudioManager.GetInstanceVolume(dry), 2);
        j.Screenshot("vr-sound-bench");

        // A tuning value typed over its field changes the mix at once; what is not a number gives the value back.
        Retype(j, "wetSoundPanRightPosText", "0.4");
        j.Step(3);
        wetLine = [.. VrSteps.Named("Wet").GetAllInChildren<Engine.Ui.TextLabel>().Select(text => text.Text)];
        Assert.Equal(("0.40", 0.4f), (wetLine[Array.IndexOf(wetLine, "pan") + 1], bench.wetSoundPanRightPos));
        Retype(j, "drySoundVolRightPosText", "loud");
        j.Step(3);
        Assert.Equal("0.50", VrSteps.Named("drySoundVolRightPosText").Get<Engine.Ui.InputField>()!.Text);
        Assert.Equal(0.5f, bench.drySoundVolRightPos);
        j.Screenshot("vr-sound-tuned");
        j.Tap("BtnVrSoundStop");
        j.Step(30);

        // A sound object to the listener's left, played where it stands, is heard louder on the left.
        j.Tap("AddLabelInput");
        j.Type(VRRhythmMVSeqLabel);
        j.Press(Keys.Enter);
        j.Tap("BtnVrSoundAdd");
        Entity placed = Assert.Single(bench.soundObjectList);
        Assert.Equal("SoundObject_" + VRRhythmMVSeqLabel, placed.Name);
        Assert.True(placed.Transform.Position.X < -2f);
        var heard = new List<float>();
        void Hear(ReadOnlySpan<float> samples)
        {
            // The sum below takes the same lock, so a callback on another thread can't grow the
            // list while it is being read.
            lock (heard)
            {
                heard.AddRange(samples);
            }
        }

        AudioOutput.Mixed += Hear;
        try
        {
            j.Tap("BtnVrSoundPlayObject");
            j.Watch(1f);
        }
        finally
        {
            // The event is static and would go on calling the handler after the journey, so it is
            // removed even when a step throws.
            AudioOutput.Mixed -= Hear;
        }

        (double left, double right) = (0, 0);
        lock (heard)
        {
            // Samples come in left and right pairs. A pair of 0.5 and 0.1 adds 0.25 to the left
            // sum and 0.01 to the right; a last sample without its partner is left out.
            for (int i = 0; i + 1 < heard.Count; i += 2)
            {
                (left, right) = (left + (heard[i] * heard[i]), right + (heard[i + 1] * heard[i + 1]));
            }
        }

        Assert.True(left > 1e-3, $"the placed sound is heard ({left})");
        // These are sums of squares, so twice the sum means roughly 1.4 times the amplitude.
        Assert.True(left > 2 * right, $"left {left} against right {right}");
        j.Screenshot("vr-sound-placed");
    }

    /// <summary>
    /// Clears the field with eight backspaces from its end, so a longer text would keep its
    /// beginning. Enter then commits what was typed.
    /// </summary>
    private static void Retype(Journey j, string field, string text)
    {
        j.Tap(field);
        j.Press(Keys.End);
        for (int i = 0; i < 8; i++)
        {
            j.Press(Keys.Backspace);
        }

        j.Type(text);
        j.Press(Keys.Enter);
    }

    private const string VRRhythmMVSeqLabel = Game.Vr.VRRhythmMVSeq.kRocketHanabiParticleEmitSoundLabel;
}
