/*
 * Drives a battle side's board through its setters and checks what it then shows: status word and
 * picture, badges and caption, scores, and the developer's pinned share. Every test starts from
 * Board(), which wires a small tree of entities by hand, steps one frame so the component settles,
 * and turns the status picture back on. The word label, slider and score labels are not part of
 * that tree, so the tests that need them add them. Time passes only through Step, whose argument
 * counts frames of a sixtieth of a second, so animations are checked by frame counts.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Event;

/// <summary>What the player's side of a battle shows of the two: the status picture and the badge's turnover.</summary>
public sealed class BattleBoardTests : EngineFixture
{
    /// <summary>
    /// One distinct sprite for each status index, from 0 for 敗勢 to 4 for 勝勢 with the close fight at
    /// 2, so that Assert.Same can tell which status is shown.
    /// </summary>
    private readonly Sprite[] m_statusPictures = [.. Enumerable.Range(0, 5).Select(_ => new Sprite(new Texture(4, 4)))];

    /// <summary>
    /// The rows stand on both sides of each threshold: 44 is still 劣勢 and 45 is 接戦. Zero is a case
    /// of its own, since 1 and -3 both read 敗勢, so a test for "zero or less" would break the last
    /// row.
    /// </summary>
    [Theory]
    [InlineData(0, "接戦")]
    [InlineData(1, "敗勢")]
    [InlineData(39, "敗勢")]
    [InlineData(40, "劣勢")]
    [InlineData(44, "劣勢")]
    [InlineData(45, "接戦")]
    [InlineData(54, "接戦")]
    [InlineData(55, "優勢")]
    [InlineData(59, "優勢")]
    [InlineData(60, "勝勢")]
    [InlineData(100, "勝勢")]
    [InlineData(-3, "敗勢")]
    public void TheStatusWordFollowsThePlayersShareWithNoShareAtAllACloseFight(int percent, string word)
    {
        UIEventQZBattleIngame ui = Board();
        ui.m_rhythmScoreStatus = Part<TextLabel>(ui, "Word");
        ui.SetPlayerScoreStatus(percent);
        Assert.Equal(word, ui.m_rhythmScoreStatus.Text);
    }

    /// <summary>Only a break from the close fight animates; while it plays the picture waits for it.</summary>
    [Fact]
    public void TheStatusPictureLeapsOrSinksOutOfACloseFightAndFollowsAtOnceOtherwise()
    {
        UIEventQZBattleIngame ui = Board();
        Image picture = ui.m_currentScoreStatusObj!.m_scoreStatusImage;
        ui.SetPlayerScoreStatus(50);
        Assert.Same(m_statusPictures[2], picture.Sprite);

        // 57 falls in 55 to 59, index 3. Leaving the close fight upwards changes the picture at
        // once and starts the clip and the effect with it.
        ui.SetPlayerScoreStatus(57);
        Assert.True(ui.m_currentScoreStatusAnim!.GetState().IsName("StatusBigEff"));
        Assert.Same(m_statusPictures[3], picture.Sprite);
        Assert.True(ui.m_predominanceEffectObj!.ActiveSelf);
        Step();
        // One frame into a clip of 0.45 s, a share of 70 (index 4) must leave the picture at index
        // 3.
        ui.SetPlayerScoreStatus(70);
        Assert.Same(m_statusPictures[3], picture.Sprite);
        // Forty frames, about 0.67 s, outlast the clip; the share is then given again, and this
        // time it reaches the picture without a new animation.
        Step(40);
        ui.SetPlayerScoreStatus(70);
        Assert.Same(m_statusPictures[4], picture.Sprite);

        ui.SetPlayerScoreStatus(50);
        Assert.Same(m_statusPictures[2], picture.Sprite);
        Assert.False(ui.m_predominanceEffectObj.ActiveSelf);
        // 42 is index 1, below the close fight, so the other clip plays. The return to 50 just
        // before is what makes this a break from the close fight.
        ui.SetPlayerScoreStatus(42);
        Assert.True(ui.m_currentScoreStatusAnim.GetState().IsName("StatusSmallEff"));
    }

    /// <summary>Without a battle in the scene, the side's own sound follows the badge.</summary>
    [Fact]
    public void TheBadgeTurnsOverInTwoSecondsAndAHalfWayThroughTheOtherSideIsShownAndHeard()
    {
        UIEventQZBattleIngame ui = Board();
        // Starts as the heard side with the player's badge up, so that both the badge and the
        // sound have something to change at the half turn.
        ui.isPlaySound = true;
        ui.SetFactionBadge(isEnemyOnStage: false);
        ui.StartFactionChangeEffect(reverse: true);
        Step();
        Assert.True(ui.m_transformerEffectObj!.ActiveSelf);
        Assert.False(ui.m_factionBadge[0].Interactable);
        Step(60);
        Assert.True(ui.m_factionBadge[0].Entity.ActiveSelf);

        // Frame 61 still showed the player's badge and frame 71 must show the rival's, which
        // brackets the half turn. The end is bracketed the same way, between frames 131 and 141.
        Step(10);
        Assert.Equal((false, true), (ui.m_factionBadge[0].Entity.ActiveSelf, ui.m_factionBadge[1].Entity.ActiveSelf));
        Assert.False(ui.isPlaySound);
        // The sound switch has to reach the calling manager too, as that is what plays the fever's
        // sounds. The cast holds because Board() adds this very type.
        var calling = (EventQZBattleFeverCallingMngr)ui.m_feverMngr!.m_feverCutInMngr!.m_rhythmFeverCallingMngr!;
        Assert.False(calling.isPlaySound);
        Step(60);
        Assert.True(ui.m_transformerEffectObj.ActiveSelf);
        Step(10);
        Assert.False(ui.m_transformerEffectObj.ActiveSelf);
    }

    /// <summary>The caption waits for the song, and shows only beside a badge: a battle with no stage shows neither.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBadgesCaptionShowsWithTheSongOnlyBesideABadge(bool hasStage)
    {
        UIEventQZBattleIngame ui = Board();
        // Board() never switches the caption off, so it is the component that hides it in its
        // first frame.
        Assert.False(ui.m_factionBadgeLabelObj!.ActiveSelf);
        if (hasStage)
        {
            ui.SetFactionBadge(isEnemyOnStage: true);
        }

        // The argument is the technique, padded to three digits: 7 reads "007". With no stage set,
        // both badges are still off from Board(), and the caption must follow them.
        ui.SetActiveUI(7);
        Assert.Equal(hasStage, ui.m_factionBadgeLabelObj.ActiveSelf);
        Assert.Equal((false, hasStage), (ui.m_factionBadge[0].Entity.ActiveSelf, ui.m_factionBadge[1].Entity.ActiveSelf));
        Assert.Equal("007", ui.m_techniqueText.Text);
    }

    [Fact]
    public void The_boards_scores_technique_and_badges_show_and_hide_on_their_own()
    {
        UIEventQZBattleIngame ui = Board();
        // Each score label gets a parent of its own because the setter switches the parent, not
        // the label.
        ui.m_rhythmScore = Part<TextLabel>(Part<Image>(ui, "Score"), "Value");
        ui.m_rhythmScore2 = Part<TextLabel>(Part<Image>(ui, "RivalScore"), "Value");
        ui.SetPlayerScoreActive(false);
        Assert.Equal((false, false, false),
            (ui.GetPlayerScoreActive(), ui.m_rhythmScore.Transform.Parent!.Entity.ActiveSelf, ui.m_rhythmScore2.Transform.Parent!.Entity.ActiveSelf));
        ui.m_rhythmScore2.Transform.Parent!.Entity.SetActive(true);
        Assert.False(ui.GetPlayerScoreActive()); // the first score label tells
        ui.SetPlayerScoreActive(true);
        Assert.True(ui.GetPlayerScoreActive());

        // Board() hangs the technique label straight under the board, so this switches off the
        // board's own entity. The badge checks below still hold because ActiveSelf ignores the
        // parent's state.
        ui.SetTechniqueTextActive(false);
        Assert.Equal((false, false), (ui.GetTechniqueTextActive(), ui.m_techniqueText.Transform.Parent!.Entity.ActiveSelf));

        ui.SetFactionBadgeActive(true);
        Assert.Equal((true, true), (ui.m_factionBadge[0].Entity.ActiveSelf, ui.m_factionBadge[1].Entity.ActiveSelf));
        // With two arguments each badge gets its own state, the player's first; the single
        // argument above went to both.
        ui.SetFactionBadgeActive(false, true);
        Assert.Equal((false, true), (ui.m_factionBadge[0].Entity.ActiveSelf, ui.m_factionBadge[1].Entity.ActiveSelf));
    }

    /// <summary>
    /// A battle keeps the developer's pin, off at one half, and never reads it: the developer's tools lay the pinned
    /// share and its status word over the board, and only while the pin is on.
    /// </summary>
    [Fact]
    public void TheDevelopersPinLaysItsShareAndStatusOverTheBoardOnlyWhileItIsOn()
    {
        UIEventQZBattleIngame ui = Board();
        ui.m_rhythmScoreStatus = Part<TextLabel>(ui, "Word");
        ui.m_rhythmSlider = Part<Slider>(ui, "Slider");
        var holder = new Entity("Battle");
        holder.SetActive(false);
        var battle = holder.Add<EventQZBattleIngame>();
        battle.m_rhythmAutoPlayUIMngr = ui;
        Assert.Equal((false, 0.5f, 0.5f),
            (battle.isDebugFixedRecentScoreSlider, battle.fixedRecentScoreSliderValue, battle.currentSliderValue));

        // The share is given from 0 to 1 and the slider counts in percent, so 0.62 reads 62.
        ui.SetScoreSlider(0.62f);
        ui.SetPlayerScoreStatus(62);
        battle.fixedRecentScoreSliderValue = 0.3f;
        DebugBattleSlider.Pin(battle);
        Assert.Equal((62f, "勝勢"), (ui.m_rhythmSlider.Value, ui.m_rhythmScoreStatus.Text));

        // Now 0.3 becomes 30 on the slider, and 30 is under 40, hence 敗勢. The battle's own
        // currentSliderValue stays at one half, as the pin touches only the board.
        battle.isDebugFixedRecentScoreSlider = true;
        DebugBattleSlider.Pin(battle);
        Assert.Equal((30f, "敗勢"), (ui.m_rhythmSlider.Value, ui.m_rhythmScoreStatus.Text));
        Assert.Equal(0.5f, battle.currentSliderValue);
        holder.Destroy();
    }

    /// <summary>
    /// Builds the board with the parts that its first frame and these tests touch. A new field that
    /// the component reads on its way must be wired here before the Step below.
    /// </summary>
    private UIEventQZBattleIngame Board()
    {
        var ui = Entity.CreateUi("Player").Add<UIEventQZBattleIngame>();
        // Its pools are not needed here, only whether it sounds.
        Entity hits = Entity.CreateUi("Hits", ui.Transform);
        hits.SetActive(false);
        ui.m_tapEffectMngr = hits.Add<TapEffectMngr>();
        ui.m_feverMngr = Entity.CreateUi("Fever", ui.Transform).Add<RhythmFeverMngr>();
        ui.m_feverMngr.m_feverCutInMngr = ui.m_feverMngr.Entity.Add<RhythmFeverCutInMngr>();
        ui.m_feverMngr.m_feverCutInMngr.m_rhythmFeverCallingMngr = ui.Entity.Add<EventQZBattleFeverCallingMngr>();
        ui.m_factionBadge = [Part<Button>(ui, "Player"), Part<Button>(ui, "Rival")];
        ui.m_predominanceEffectObj = Part<Image>(ui, "Ahead").Entity;

        Image picture = Part<Image>(ui, "Status");
        var status = ui.m_currentScoreStatusObj = picture.Entity.Add<EventQZBattleScoreStatus>();
        (status.m_rhythmAutoPlayUIMngr, status.m_scoreStatusImage) = (ui, picture);
        status.m_currentScoreStatusSprites = m_statusPictures;
        ui.m_currentScoreStatusAnim = picture.Entity.Add<Animator>();
        // The tests look for the two effect clips by name. Both end at 0.45 s, the length that the
        // frame counts in the picture's test rely on.
        ui.m_currentScoreStatusAnim.Controller = AnimatorController.Of("Status",
            new ClipBuilder("Still").Scale("", (0, 1f)).Build(),
            new ClipBuilder("StatusBigEff").Scale("", (0, 0.4f), (0.45f, 1f)).Build(),
            new ClipBuilder("StatusSmallEff").Scale("", (0, 1.4f), (0.45f, 1f)).Build());

        ui.m_transformerEffectObj = Entity.CreateUi("Turnover", ui.Transform);
        ui.m_transformerEffectFrontImage = Part<Image>(ui.m_transformerEffectObj.Transform, "Front");
        ui.m_transformerEffectBackImage = Part<Image>(ui.m_transformerEffectObj.Transform, "Back");
        ui.m_transformerEffectObj.SetActive(false);
        ui.m_userNameText = Part<TextLabel>(Part<Image>(ui, "Side"), "Name");
        ui.m_techniqueText = Part<TextLabel>(ui, "Technique");
        ui.m_factionBadgeLabelObj = Part<TextLabel>(ui, "Caption").Entity;
        (ui.m_gauges, ui.m_rhythmStopButton) = (Entity.CreateUi("Gauges", ui.Transform), Part<Button>(ui, "Pause").Entity);
        Array.ForEach(ui.m_factionBadge, badge => badge.Entity.SetActive(false));

        // The board waits for the song, which shows it.
        Step();
        Assert.False(picture.Entity.ActiveSelf);
        // Turned on by hand, so the picture can be tested as during the song without calling
        // SetActiveUI.
        picture.Entity.SetActive(true);
        return ui;
    }

    private static T Part<T>(Component parent, string name)
        where T : Component, new() => Entity.CreateUi(name, parent.Transform).Add<T>();
}
