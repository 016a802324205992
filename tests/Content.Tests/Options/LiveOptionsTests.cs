/*
 * Opens the live and system options as a player does, by tapping buttons on a shown page, and
 * checks what the popup saves, says and fits. The constructor makes the options popup loadable
 * before each test; a test then shows a page or a lone button, taps it, and steps until the layout
 * has settled before it looks anything up. The popup is found through the world by entity name or
 * type, so the tests depend on the names given to buttons, tabs and pages.
 */
using Solvaren.Content.Events;
using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Tests.Widgets;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Options;

public sealed class LiveOptionsTests : WidgetFixture
{
    /// <summary>
    /// Label keys of the six descriptions, three for the background and three for the quality; the
    /// test compares them as a whole set.
    /// </summary>
    private static readonly string[] s_stageDescriptions =
    [
        "Option.MusicOptionBG2DDesc", "Option.MusicOptionBGLightDesc", "Option.MusicOptionBGNormalDesc",
        "Option.MusicOptionQualityLowDesc", "Option.MusicOptionQualityNormalDesc", "Option.MusicOptionQualityHighDesc",
    ];

    public LiveOptionsTests()
    {
        Entity options = Templates.Author(OptionPopups.SavedByThePopup);
        // Emptied before the loader is set, so that a popup cached by an earlier test is not
        // handed out in place of this one. The loader answers only the options popup's path and
        // gives null for others.
        PrefabCache.ClearCache();
        PrefabCache.SetLoader(path => path == IOptionPopup.kMusicOptionPath ? options : null);
    }

    /// <summary>The battle's song and confirmation pages offer the options of lives, and the popup's button saves them.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_battle_page_opens_the_live_options_and_their_button_saves_them(bool confirmation)
    {
        Show(screen => Placed(screen, confirmation ? BattleConfirmPage.Build() : BattleSongPage.Build()).RectTransform);
        if (!confirmation)
        {
            // The song page has to be shown through its own event component before its button is
            // tapped; the confirmation page is tapped as built.
            World.FindFirst<UIEventQZBattleSelectMusic>()!.ShowUI();
        }

        Tap("BtnLivesetup");
        Step(Settle);
        Assert.NotNull(World.FindFirst<PopupMusicOption>());
        Rect window = OnScreen(World.Find("Window")!.RectTransform);
        // The smaller of the gaps at the window's two vertical ends must be at least the margin,
        // so a window that runs off either end fails with a negative gap.
        Assert.InRange(MathF.Min(window.Y, Screen.Size.Y - window.YMax), Metrics.Margin, Screen.Size.Y);

        Work.option.rhythmNotesIcon = OptionData.RhythmNotes.Drumlet;
        // The choice so far lives only in the working options; the missing key proves that it is
        // the button's tap that writes it.
        Assert.False(Preferences.HasKey(OptionData.kRhythmNotesIcon));
        Tap("BtnCommonPopup0");
        Step(Settle);

        Assert.Null(World.FindFirst<PopupMusicOption>());
        Assert.Equal((int)OptionData.RhythmNotes.Drumlet, Preferences.GetInt(OptionData.kRhythmNotesIcon));
    }

    /// <summary>
    /// Each page of stage settings says under every choice of background and quality what it does, all at once, and
    /// every page keeps its settings inside it, in the popup of the menus and in the one that pages open.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_stage_choices_say_what_each_does_and_fit_their_page(bool fromABattle)
    {
        if (fromABattle)
        {
            Show(screen => Placed(screen, BattleConfirmPage.Build()).Require<UIEventQZBattleSelectConfirm>());
        }
        else
        {
            Show(screen => screen.Button("BtnLivesetup", "Live", Tone.Plain).OpensLiveOptions());
        }

        Tap("BtnLivesetup");
        Step(Settle);

        // In the order of the tabs, since the index of a name here is also the number in the tab's
        // own name.
        string[] pages = ["NotesPage", "SoundPage", "EffectsPage", "StagePage", "Auto playPage", "VideoPage"];
        for (int tab = 0; tab < pages.Length; tab++)
        {
            Tap($"Tab{tab}");
            Step(Settle);
            Entity shown = World.Find(pages[tab])!;
            Assert.True(shown.ActiveInHierarchy);
            AllInside(shown);
            // The tabs from index 3 on, StagePage, Auto playPage and VideoPage, each carry all six
            // descriptions. Comparing sorted lists also fails if one appears twice.
            if (tab >= 3)
            {
                string[] labels =
                [
                    .. shown.GetAllInChildren<UILabelText>().Select(label => label.m_labelName)
                        .Where(s_stageDescriptions.Contains),
                ];
                Assert.Equal(s_stageDescriptions.Order(), labels.Order());
            }
        }
    }

    /// <summary>The rank border says what it measures, inside the page of display settings.</summary>
    [Fact]
    public void The_rank_border_says_what_it_measures()
    {
        Show(screen => screen.Button("BtnOptions", "Options", Tone.Plain).OpensSystemOptions());
        Tap("BtnOptions");
        Step(Settle);
        Tap("Tab1");
        Step(Settle);

        Entity page = World.Find("DisplayPage")!;
        Assert.Contains("Option.MusicOptionDesc", page.GetAllInChildren<UILabelText>().Select(label => label.m_labelName));
        AllInside(page);
    }

    private static Entity Placed(RectTransform screen, Entity page)
    {
        // Without keeping its world placement, the page takes its position from the screen it is
        // put under.
        page.Transform.SetParent(screen.Transform, keepWorld: false);
        return page;
    }

    /// <summary>
    /// Checks the boxes of text labels only, with half a unit of tolerance on each side for
    /// rounding; a page edge at 100 still accepts a label that ends at 100.5.
    /// </summary>
    private static void AllInside(Entity page)
    {
        Rect bounds = OnScreen(page.RectTransform);
        foreach (TextLabel text in page.GetAllInChildren<TextLabel>())
        {
            Rect box = OnScreen(text.RectTransform);
            Assert.True(
                box.X >= bounds.X - 0.5f && box.Y >= bounds.Y - 0.5f
                && box.XMax <= bounds.XMax + 0.5f && box.YMax <= bounds.YMax + 0.5f,
                $"'{text.Entity.Path}' at {box} leaves its page at {bounds}");
        }
    }
}
