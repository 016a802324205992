/*
 * Checks the rules behind the song page's difficulty panel, first through the static helpers of
 * SelectDifficulty and then through a whole menu. The helpers take plain numbers, apart from
 * Choose, which needs a song that has gone through the master table and a server answer. The menu
 * test sets up table, answer and the selection in Work.rhythmGame in that order, then lets
 * SetMusicDifficultyInfo fill a menu wired by NewMenu. That call also writes back to the shared
 * consumeMode, so both the labels and the state are checked.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Tests.Ui.CardIconTests;

namespace Solvaren.Game.Tests.Data;

/// <summary>Which difficulty the song page keeps, and what it shows of its record, cost and gains.</summary>
public class DifficultyMenuTests : DataFixture
{
    /// <summary>
    /// An open choice stays, even with a lower one locked: 4 with 2 locked gives 4. For a locked 5
    /// the search runs from the bottom, so open 1 2 4 stops at the locked 3 and gives 2, though 4
    /// is open. The first row falls to 4 although 99 is flagged open, because of the song's
    /// attribute.
    /// </summary>
    [Theory]
    [InlineData("the music video of a song without a stage", 99, "1 2 3 4 99", true, 4)]
    [InlineData("a locked Inferno with all below it open", 5, "1 2 3 4", false, 4)]
    [InlineData("a locked Inferno with Hard locked", 5, "1 2 4", false, 2)]
    [InlineData("a locked Inferno with Normal locked", 5, "1 3 4", false, 1)]
    [InlineData("an open Expert with Normal locked", 4, "1 3 4", false, 4)]
    [InlineData("an open Inferno", 5, "1 2 3 4 5", false, 5)]
    public void AChosenDifficultyThatIsNotOpenFallsToTheOneBelowTheFirstLockedOne(
        string row, int wanted, string open, bool isTwoDOnly, int chosen)
    {
        // The text just labels the case in the test list; the discard counts as a use of the
        // parameter.
        _ = row;
        Table("ms_music", $"[{{'music_id':1,'attribute':{(isTwoDOnly ? 1 : 0)}}}]");
        // Each type gets a row, locked ones with open_flag false, so a locked difficulty is
        // present in the data and not merely missing. Doubled braces are literal ones in an
        // interpolated string.
        string settings = string.Join(',', new[] { 1, 2, 3, 4, 5, 99 }.Select(type =>
            $"{{'type':{type},'open_flag':{(open.Split(' ').Contains($"{type}") ? "true" : "false")}}}"));
        Import($"{{'music_list':[{{'music_id':1,'setting_list':[{settings}]}}]}}");

        Assert.Equal(chosen, SelectDifficulty.Choose(Work.musicData.Single(), wanted));
    }

    /// <summary>
    /// Without the extension the icon number is capped at 7, so rank 9 shows 07; rank 3 lies below
    /// the cap and is unaffected.
    /// </summary>
    [Theory]
    [InlineData(3, false, "RythumGameRank/RankIconSmall03")]
    [InlineData(9, false, "RythumGameRank/RankIconSmall07")]
    [InlineData(9, true, "RythumGameRank/RankIconSmall09")]
    public void ARankAboveS4ShowsAsS4UnlessTheServerExtendsTheRanks(int rank, bool isExtended, string path) =>
        Assert.Equal(path, SelectDifficulty.GetRankIconPath(rank, isExtended));

    /// <summary>
    /// A mode of 0 makes the product 0, so training is free without a case of its own. A null
    /// stamina marks the music video and wins over the mode: 3 still costs 0.
    /// </summary>
    [Theory]
    [InlineData("triple", 20, 3, false, 60)]
    [InlineData("normal", 20, 1, false, 20)]
    [InlineData("training", 20, 0, false, 0)]
    [InlineData("a music video", 20, 3, true, 0)]
    public void ALiveCostsItsStaminaTimesTheModeAndAMusicVideoNothing(
        string row, int stamina, int mode, bool isMusicVideo, int cost)
    {
        _ = row;
        Assert.Equal(cost, SelectDifficulty.GetStaminaCost(isMusicVideo ? null : stamina, mode));
    }

    /// <summary>
    /// The mode multiplies the gauge part and leaves the points alone: 100 + 50 * 3 = 250 of 1000
    /// is 0.25, and mode 0 leaves 100, which is 0.1.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 3, 1000, 0.25f)]
    [InlineData(100, 50, 0, 1000, 0.1f)]
    public void TheEventGaugeShowsWhatTheLiveWouldAddInItsMode(
        int points, int gauge, int mode, int max, float ratio) =>
        Assert.Equal(ratio, SelectDifficulty.GetGaugeGain(points, gauge, mode) / (float)max, 0.0001f);

    /// <summary>
    /// The record shows its figures as they are; without the server's consumption modes the mode button goes and
    /// the live is a normal one.
    /// </summary>
    [Theory]
    [InlineData(true, 3, "123456", "789", true, 3)]
    [InlineData(false, 3, "123456", "789", false, 1)]
    public void TheRecordShowsItsPlainFiguresAndTheModeButtonOnlyWithTheServersModes(
        bool rhythmConsume, int mode, string score, string combo, bool modeButton, int modeAfter)
    {
        Table("ms_music", "[{'music_id':1,'setting_list':[{'type':1,'stamina':20,'music_level':7}]}]");
        // With two dollar signs a value goes in double braces, so the single braces of the JSON
        // stay literal.
        Import($$"""
            {'system':{'rhythm_consume':{{(rhythmConsume ? "true" : "false")}}},
             'music_list':[{'music_id':1,'setting_list':[{'type':1,'open_flag':true,'best_score_rank':3,
                'best_total_score':123456,'best_combo':789}]}]}
            """);
        (Work.rhythmGame.selectMusicId, Work.rhythmGame.selectDifficulty, Work.rhythmGame.consumeMode) = (1, 1, mode);
        SelectDifficulty menu = NewMenu();

        // The call reads the song and difficulty selected above. With rhythm_consume false it
        // hides the mode button and resets consumeMode from 3 to 1, so a mode chosen earlier
        // cannot go on multiplying the cost.
        menu.SetMusicDifficultyInfo();

        Assert.Equal(
            (score, combo, modeButton, modeAfter),
            (menu.m_highScore.Text, menu.m_comboNum.Text, menu.m_modeButton.Entity.ActiveSelf,
                Work.rhythmGame.consumeMode));
    }

    /// <summary>
    /// Wires by hand the parts that the menu draws into. A field added to SelectDifficulty and used
    /// by SetMusicDifficultyInfo needs a part here as well, or the test would meet a null.
    /// </summary>
    private static SelectDifficulty NewMenu()
    {
        var root = new Entity("Difficulties");
        var menu = root.Add<SelectDifficulty>();
        var sprite = new Sprite(new Texture(4, 4));
        menu.m_clearRank = Part(root, "Rank").Add<Image>();
        menu.m_noRankSprite = sprite;
        menu.m_highScore = Part(root, "Score").Add<TextLabel>();
        menu.m_comboNum = Part(root, "Combo").Add<TextLabel>();
        menu.m_fullComboBadge = Part(root, "FullCombo");
        menu.m_canAutoBadge = Part(root, "Auto");
        menu.m_canAutoBadgeText = Part(menu.m_canAutoBadge, "Text").Add<TextLabel>();
        menu.m_level = Part(root, "Level").Add<TextLabel>();
        menu.m_staminaNum = Part(root, "Stamina").Add<TextLabel>();
        menu.m_BaseDifficultyInfomation = Part(root, "Information");
        // Button and label share one entity, so hiding the button takes its label away too; the
        // test reads that entity's ActiveSelf.
        Entity mode = Part(menu.m_BaseDifficultyInfomation, "BtnMode");
        menu.m_modeButton = mode.Add<ButtonEx>();
        menu.m_modeLabel = mode.Add<BtnLabelChanger>();
        menu.m_lockPanel = Part(root, "Lock");
        menu.m_lockText = Part(menu.m_lockPanel, "Text").Add<TextLabel>();
        Entity events = Part(root, "Events");
        menu.m_comuGauge = events.Add<ComuGauge>();
        menu.m_comuGauge.m_fullGauge = Part(events, "Full").Add<Image>();
        menu.m_comuGauge.m_incGauge = Part(events, "Increase").Add<Image>();
        menu.m_comuGauge.m_comuSoonBadge = Part(events, "Soon");
        menu.m_comuGauge.m_TagComu = Part(events, "Tag");
        Entity meter = Part(root, "Meter");

        // The meter draws itself when it is enabled, so it is built switched off.
        meter.SetActive(false);
        menu.m_meloGauge = meter.Add<RozororuvGauge>();
        menu.m_meloGauge.m_gaugeNumBaloon = Part(meter, "Balloon");
        menu.m_meloGauge.m_gaugeNumText = Part(menu.m_meloGauge.m_gaugeNumBaloon, "Text").Add<TextLabel>();
        menu.m_meloGauge.m_gaugeMaxBaloon = Part(meter, "Max");
        meter.SetActive(true);
        return menu;
    }
}
