/*
 * Covers labels and lyrics as plain objects, with no engine fixture: the colour chosen for a kind,
 * the tie between a label's start, length and end, the defaults of an edited label, and the
 * lyrics' trip through their saved form.
 */
using Solvaren.Game.Cutscenes;
using Label = Solvaren.Game.Cutscenes.SoundLabel.Label;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The song's coloured sections and the lyrics by time that the show's authors keep with it.</summary>
public sealed class SoundLabelTests
{
    /// <summary>
    /// The values 6 and -1 lie just outside the six kinds and must give black at 0.75 alpha rather
    /// than throw.
    /// </summary>
    [Theory]
    [InlineData(Label.Red, 1f, 0f, 0f, 1f)]
    [InlineData(Label.Yellow, 1f, 235 / 255f, 4 / 255f, 1f)]
    [InlineData(Label.Gray, 0.5f, 0.5f, 0.5f, 1f)]
    [InlineData((Label)6, 0f, 0f, 0f, 0.75f)]
    [InlineData((Label)(-1), 0f, 0f, 0f, 0.75f)]
    public void EachKindOfLabelHasItsColourAndAnyOtherAFaintBlack(Label type, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), SoundLabel.SetColor(type));

    /// <summary>
    /// Enum.GetValues returns kinds by numeric value, so a new kind fails here until its colour is
    /// listed in the right place.
    /// </summary>
    [Fact]
    public void EachKindOfLabelGivesItsSharedColourInTheOrderOfTheKinds() => Assert.Equal(
        [SoundLabel.RedColor, SoundLabel.BlueColor, SoundLabel.GreenColor, SoundLabel.YellowColor, SoundLabel.WhiteColor, SoundLabel.GrayColor],
        Enum.GetValues<Label>().Select(SoundLabel.SetColor));

    [Fact]
    public void ALabelEndsItsLengthAfterItsStartAndANewOneIsARedSectionAtNought()
    {
        var label = new SoundLabel { Frame = 120, Duration = 60 };
        Assert.Equal(180f, label.EndFrame);
        // Setting the end keeps the start at 120 and changes the length: 300 - 120 = 180.
        label.EndFrame = 300;
        Assert.Equal(180f, label.Duration);

        var edited = new SoundLabelData();
        Assert.Equal(
            (Label.Red, new Color(1f, 0f, 0f), "0000"),
            (edited.LabelType, edited.LabelColor, edited.StartMinute + edited.StartSecond + edited.EndMinute + edited.EndSecond));
    }

    [Fact]
    public void LyricsTravelAsTwoListsAndComeBackAsTheSamePairs()
    {
        var lyrics = new KitCutLyricsData();
        lyrics.elementDic[1.5f] = "la";
        lyrics.elementDic[3f] = "li";
        lyrics.elementDic[4.25f] = "lu";

        lyrics.BeforeSave();
        // Emptying the dictionary proves that AfterLoad refills it from what BeforeSave stored;
        // the result is sorted because a dictionary promises no order.
        lyrics.elementDic.Clear();
        lyrics.AfterLoad();

        Assert.Equal([(1.5f, "la"), (3f, "li"), (4.25f, "lu")], lyrics.elementDic.Select(pair => (pair.Key, pair.Value)).Order());
    }
}
