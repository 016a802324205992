/*
 * Plays the fever's start on a calling manager with its sound switched on or off, and listens for
 * the start sound a tenth of a second later.
 */
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Sound;

namespace Solvaren.Game.Tests.Event;

/// <summary>Of the two sides' build-ups, only the side that is watched is heard.</summary>
public sealed class BattleFeverSoundTests : SoundFixture
{
    /// <summary>
    /// 0.5 is the level at which the label is registered below, and 0 is silence.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void TheFeverStartsAloudOnlyOnTheSideThatIsHeard(bool isPlaySound, float level)
    {
        AddLabel("SE_BTL_FEVER_START", 0.5f);
        new Entity("Setting").Add<RhythmGameMainSetting>().m_rhythmFeverDefine =
            new RhythmFeverVoiceDefine { m_feverStartSE = "SE_BTL_FEVER_START" };
        var calling = new Entity("Calling").Add<EventQZBattleFeverCallingMngr>();
        calling.LoadResourceVoices([1, 2, 3, 4, 5]);
        calling.isPlaySound = isPlaySound;

        calling.PlayFeverAnimation();
        Hear(level, afterSeconds: 0.1f);
    }
}
