/*
 * Takes the player's options through load, change, save and reload, using the stored preferences
 * as the only link between the two OptionData objects.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Data;

public class OptionTests : EngineFixture
{
    [Fact]
    public void Options_load_defaults_and_come_back_after_a_save()
    {
        var options = new OptionData();
        options.Load();
        Assert.Equal((8, 4), (options.bgmVolume, options.rhythmSpeedOptionEasy));
        Assert.True(UniversalPrefs.HasKey(OptionData.kRhythmBgMode));

        // A separate copy made before the edits; a second reference to options would equal it
        // whatever changed.
        var before = new OptionData(options);
        options.bgmVolume = 12;
        options.vibration = true;
        options.pushDisable.SetFlag(16, true);
        options.rhythmBgModeMV = OptionData.RhythmBGMode.TwoD;
        options.Save();
        Assert.False(options.Equals(before));

        var reloaded = new OptionData();
        reloaded.Load();
        Assert.True(reloaded.Equals(options));
        // Resetting brings the volume from the saved 12 back to 8, while vibration still reads
        // true.
        reloaded.SetDefaultSystemOption();
        Assert.Equal((8, true), (reloaded.bgmVolume, reloaded.vibration));
    }
}
