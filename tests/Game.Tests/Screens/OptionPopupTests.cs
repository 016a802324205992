using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Screens;

public sealed class OptionPopupTests : EngineFixture
{
    /// <summary>A live's handler given a kind of live or a difficulty it does not know changes nothing.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-1)]
    public void A_rhythm_option_handler_of_an_unknown_kind_changes_nothing(int type)
    {
        var popup = new Entity("MusicOption").Add<PopupMusicOption>();
        (int lightness, int extreme) = (Work.option.rhythmLightness, Work.option.rhythmSpeedOptionExtreme);

        popup.SetBGMode(type);
        popup.SetBGQuality(type);
        popup.SetLightness(type);
        popup.SetSpeed(type == 4 ? 5 : type);

        Assert.Equal((lightness, extreme), (Work.option.rhythmLightness, Work.option.rhythmSpeedOptionExtreme));
        Assert.Empty(Logged);
    }

    /// <summary>The song information's jacket takes a picture that comes, and keeps its own when none does.</summary>
    [Fact]
    public void A_jacket_that_does_not_come_leaves_the_picture_as_it_was()
    {
        var popup = new Entity("MusicInfo").Add<PopupMusicInfo>();
        var before = new Sprite(Texture.White);
        var jacket = new Sprite(Texture.White);
        popup.m_jacket = popup.Entity.Add<Image>();
        popup.m_jacket.Sprite = before;

        popup.ShowJacket(null);
        Assert.Same(before, popup.m_jacket.Sprite);
        popup.ShowJacket(jacket);
        Assert.Same(jacket, popup.m_jacket.Sprite);
    }

    /// <summary>
    /// Filling the rhythm options stores what the sliders show, the option's own value held in by the slider's range;
    /// the switches store nothing meanwhile.
    /// </summary>
    [Fact]
    public void Filling_the_rhythm_options_stores_what_the_sliders_show()
    {
        var popup = new Entity("MusicOption").Add<PopupMusicOption>();
        SliderEx Slider(Action<float> changed)
        {
            var slider = new Entity("Slider", popup.Transform).Add<SliderEx>();
            slider.MaxValue = 10;
            slider.ValueChanged.AddListener(changed);
            return slider;
        }

        ToggleGroupEx Group() => new Entity("Group", popup.Transform).Add<ToggleGroupEx>();
        popup.m_timing = Slider(_ => popup.SetTiming());
        popup.m_volume = [Slider(_ => popup.SetVolume(0)), Slider(_ => popup.SetVolume(1)), Slider(_ => popup.SetVolume(2))];
        (popup.m_skillEffect, popup.m_feverEffect, popup.m_comboView, popup.m_notesIcon) = (Group(), Group(), Group(), Group());
        var option = Work.option;
        (int timing, int music, int effects) = (option.rhythmTimingAdjustment, option.rhythmMusicVol, option.rhythmSEVol);
        try
        {
            (option.rhythmTimingAdjustment, option.rhythmMusicVol, option.rhythmSEVol) = (15, 12, 4);
            popup.ResetUI();
            Assert.Equal((10, 10, 4), (option.rhythmTimingAdjustment, option.rhythmMusicVol, option.rhythmSEVol));
        }
        finally
        {
            (option.rhythmTimingAdjustment, option.rhythmMusicVol, option.rhythmSEVol) = (timing, music, effects);
        }
    }
}
