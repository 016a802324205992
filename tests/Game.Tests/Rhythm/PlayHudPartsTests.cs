/*
 * Exercises HUD components on small entity trees that each test builds for itself, with just the
 * children and fields the call under test touches. Calls that answer at once are checked directly.
 * Those that run over time are advanced with Step, where dividing seconds by FrameTime gives the
 * number of frames, and are checked shortly before and after the moment of change. The countdown
 * test also stops the shared Time.Scale and has to restore it.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using SkillType = Solvaren.Game.Rhythm.RhythmSkill.DetailData.SkillType;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The small parts around the live's HUD: the pause menu's popups, the owner's tag and the background.</summary>
public sealed class PlayHudPartsTests : EngineFixture
{
    /// <summary>Which popups each call leaves open, starting from none open.</summary>
    [Theory]
    [InlineData("B, A", "")]
    [InlineData("Retire, B", "B")]
    [InlineData("Retire, A", "Retire")]
    [InlineData("Retire, B, A", "B, A")]
    [InlineData("Confirm, B", "Confirm")]
    public void The_further_popups_open_only_from_the_one_before_them(string calls, string open)
    {
        // The rows trace the rules: B needs Retire open and replaces it, A needs B open and leaves
        // it there, and Confirm does not lead to B. A call whose condition fails changes nothing,
        // so "Retire, A" ends with Retire alone.
        var menus = Menus();
        foreach (string call in calls.Split(", "))
        {
            // Any name not listed runs the A popup, so a misspelt row would test A without
            // complaint.
            Action act = call switch
            {
                "Retire" => menus.SetActiveRetire,
                "Confirm" => menus.SetActiveConfirm,
                "B" => menus.SetActiveBPopup,
                _ => menus.SetActiveAPopup,
            };
            act();
        }

        (string Name, CommonPopupLoader Popup)[] popups =
            [("Retire", menus.m_retirePopup), ("Confirm", menus.m_confirmPopup), ("B", menus.m_BPopup), ("A", menus.m_APopup)];
        Assert.Equal(open, string.Join(", ", popups.Where(popup => popup.Popup.instance != null).Select(popup => popup.Name)));
        // The popups must animate on unscaled time, or they would freeze while the live's time is
        // stopped.
        Assert.All(
            popups.Where(popup => popup.Popup.instance != null),
            popup => Assert.True(popup.Popup.instance!.Require<Animator>().UnscaledTime));
    }

    /// <summary>
    /// Asking uses the success up, so a caller has to act on the first true answer or keep it.
    /// </summary>
    [Fact]
    public void A_successful_command_is_told_once()
    {
        var menus = Menus();
        Assert.False(menus.IsCommandSuccess());
        menus.SuccessCommand();
        Assert.True(menus.IsCommandSuccess());
        Assert.False(menus.IsCommandSuccess());
        menus.SuccessCommand(); // a used success stays used
        Assert.False(menus.IsCommandSuccess());
    }

    [Theory]
    [InlineData(SkillType.MySkill, false, false, "")]
    [InlineData(SkillType.Friend, false, true, "Mika")]
    [InlineData(SkillType.Instante, true, false, "")]
    public void The_tag_shows_the_friends_name_or_the_appeal(SkillType type, bool appeal, bool friend, string name)
    {
        var root = Entity.CreateUi("Tag");
        var tag = root.Add<RhythmUpTagMngr>();
        tag.m_appeal = Entity.CreateUi("Appeal", root.Transform).Add<Image>();
        tag.m_friend = Entity.CreateUi("Friend", root.Transform).Add<RhythmHaveText>();
        tag.m_friend.m_text = Entity.CreateUi("Name", tag.m_friend.Transform).Add<TextLabel>();

        // The name is passed in every row, but it reaches the label for a Friend skill alone;
        // MySkill shows neither part.
        tag.Set(type, "Mika");

        Assert.Equal((appeal, friend), (tag.m_appeal.Entity.ActiveSelf, tag.m_friend.Entity.ActiveSelf));
        Assert.Equal(name, tag.m_friend.m_text.Text);
    }

    /// <summary>A screen whose moments stop at the full combo shows nothing for a game over, and reports nothing playing.</summary>
    [Fact]
    public void A_moment_without_its_entry_shows_nothing()
    {
        var effects = Entity.CreateUi("Moments").Add<EffectMngr>();
        // With a single entry, the game over has no animator to play, and the call has to pass
        // over it without throwing.
        effects.m_infos = [Entity.CreateUi("FullCombo", effects.Transform).Add<Animator>()];

        effects.AppearEffect(EffectMngr.EffectType.GameOver);

        Assert.False(effects.isPlay);
    }

    /// <summary>The clear shows for 4.8 s of the live's time, whatever its animation, and the moments wait on it.</summary>
    [Fact]
    public void The_clear_shows_for_its_time_and_keeps_the_moments_playing()
    {
        var effects = Entity.CreateUi("Moments").Add<EffectMngr>();
        effects.m_clearMngr = Entity.CreateUi("Clear", effects.Transform).Add<RhythmClearVoiceMngr>();
        // Hidden beforehand, so that the clear can be visible later only because
        // PlayClearAnimation showed it.
        effects.m_clearMngr.Entity.SetActive(false);

        effects.PlayClearAnimation(isFullCombo: false);
        // The checks at 4.7 s and 4.9 s close in on the 4.8 s from both sides. The clear has no
        // animator here, so its length cannot come from one.
        Step(MathEx.RoundToInt(4.7f / FrameTime));
        Assert.True(effects.isPlay && effects.m_clearMngr.Entity.ActiveSelf);
        Step(MathEx.RoundToInt(0.2f / FrameTime));
        Assert.False(effects.isPlay || effects.m_clearMngr.Entity.ActiveSelf);
    }

    /// <summary>Three, two, one at half a second of real time each, while the live's time stands still.</summary>
    [Fact]
    public void The_countdown_ticks_in_real_time_and_then_says_it_is_over()
    {
        // The sprites are used from the last to the first: digits[2] is three, digits[1] two and
        // digits[0] one.
        Sprite[] digits = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(4, 4)))];
        var countDown = Entity.CreateUi("CountDown").Add<Image>().Entity.Add<RhythmCountDown>();
        countDown.m_countDownSprite = digits;
        var image = countDown.Require<Image>();
        // With the scale at 0 a countdown on scaled time would never advance.
        Time.Scale = 0f;
        try
        {
            countDown.StartCountDown();
            Step();
            Assert.Equal((true, true, digits[2]), (countDown.isPlay, image.Enabled, image.Sprite));
            Step(MathEx.RoundToInt(0.35f / FrameTime));
            // Each digit goes dark before its half second is over; at about 0.35 s the three is
            // already off.
            Assert.False(image.Enabled);
            Step(MathEx.RoundToInt(0.25f / FrameTime));
            // About 0.6 s in, the second half second has begun and shows the two.
            Assert.Equal((true, digits[1]), (image.Enabled, image.Sprite));
            Step(MathEx.RoundToInt(0.85f / FrameTime));
            // At about 1.45 s the countdown still runs; three digits of 0.5 s end at 1.5 s, which
            // the next step crosses.
            Assert.True(countDown.isPlay);
            Step(MathEx.RoundToInt(0.1f / FrameTime));
            Assert.False(countDown.isPlay || image.Enabled);
        }
        finally
        {
            // The scale is shared state, so it is put back even when an assertion fails, or later
            // tests would stand still.
            Time.Scale = 1f;
        }
    }

    /// <summary>One reel of the score rolls by itself a hundredth after it is asked, later by its place.</summary>
    [Fact]
    public void A_reel_rolls_up_from_below_after_its_place_s_delay()
    {
        var num = Entity.CreateUi("Score").Add<RhythmScoreNum>();
        num.m_reel = [.. Enumerable.Range(0, 3).Select(place => Entity.CreateUi($"Reel{place}", num.Transform).Add<RhythmReel>())];
        RectTransform reel = num.m_reel[2].RectTransform;

        num.StartRoutine(num.yAnimation(2));
        // Starting the routine does not move the reel yet; the jump below comes after its first
        // wait.
        Assert.Equal(0f, reel.AnchoredPosition.Y);
        Step(2);
        Assert.Equal(-33f, reel.AnchoredPosition.Y); // held below through its place's 0.06 s
        // Long enough for the rest of the delay and the whole roll, which ends back at 0.
        Step(MathEx.RoundToInt(0.3f / FrameTime));
        Assert.Equal(0f, reel.AnchoredPosition.Y, 0.001f);
    }

    /// <summary>
    /// Builds the menus with four closed popups: each loader holds a prefab of its own, and its
    /// instance stays null until a call opens it.
    /// </summary>
    private static RhythmPopupMngr Menus()
    {
        var root = new Entity("Popups");
        var menus = root.Add<RhythmPopupMngr>();
        CommonPopupLoader Loader(string name)
        {
            var loader = new Entity(name, root.Transform).Add<CommonPopupLoader>();
            loader.m_prefab = Templates.Author(() =>
            {
                // The popup carries an Animator because the test requires one on every open
                // instance.
                var popup = new Entity(name + "Popup");
                popup.Add<Animator>();
                return popup;
            });
            return loader;
        }

        (menus.m_retirePopup, menus.m_confirmPopup) = (Loader("Retire"), Loader("Confirm"));
        (menus.m_BPopup, menus.m_APopup) = (Loader("B"), Loader("A"));
        return menus;
    }
}
