/*
 * Builds the first result panel under the given screen and returns its UIFirstResult with the
 * fields wired. Build first makes the headings and the left panels for song, judgements, combo and
 * technique. It then makes one right panel, which Total, Idols and Guest fill in turn, and ends
 * with the buttons, the help and the popup loaders. The helpers return nothing: they store labels,
 * counters and animators in the result's fields, through which the screen is later filled and
 * played. Several parts start hidden, and their entities or animators are stored so that they can
 * be revealed separately.
 */
using SkiaSharp;
using Solvaren.Content.Artwork;
using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Content.Results.ResultParts;

namespace Solvaren.Content.Results;

/// <summary>The first result screen: how the live was played on the left, and what it scored on the right.</summary>
internal static class ScoreScreen
{
    /// <summary>
    /// Sets both the number of rows and the height of their block: 5 × 52 = 260, so the rows reach
    /// from 154 to 414 in the right panel. One more member takes another 52 units towards the guest
    /// at the bottom.
    /// </summary>
    private const int Members = 5;
    /// <summary>
    /// How far a panel slides. The left panels take it negated and the right one as it is, so the
    /// two sides move in opposite directions. The idols and the guest add a quarter of it, 24,
    /// within the right panel.
    /// </summary>
    private const float Slide = 96;

    /// <summary>Where the idols' rows begin in the right column, below the total score.</summary>
    private const float IdolsTop = 154;

    public static UIFirstResult Build(Component screen)
    {
        var result = screen.Group("FirstResult").Add<UIFirstResult>();
        Headings(result);
        Song(result);
        Judges(result);
        Combo(result);
        Technique(result);

        // The score parts are children of this one panel, so they travel with its slide and their
        // positions count from its edges.
        var scores = result.RightPanel("Scores");
        result.m_RightPartsAnimator = scores.Sliding(Slide);
        Total(result, scores);
        Idols(result, scores);
        Guest(result, scores);
        // The offset of -92 hangs the 80-unit button below the panel's bottom edge with a gap of
        // 12. As a child of the panel it still slides along with it.
        var detail = scores.TileButton("BtnScoreDetail", "Details", Icons.Search, Tone.Sky)
            .At(Anchor.BottomLeft, 0, -92, 100, 80);
        // Relies on the tile button naming its picture "Icon". The lookup is by name, so a renamed
        // child gives null here and the compiler does not warn.
        detail.Face().Transform.Find("Icon")!.Size(32).At(Anchor.Centre, 0, -16);
        detail.OnClick(detail.PopupLoader("Score details", ResultPopups.ScoreDetail()).OnActive);
        result.m_BtnScoreDetail = detail.Entity;

        result.m_BtnNext = result.NextButton("Next", Icons.Right, result.MoveNext);

        // The score's help explains the judgements on the left and the total on the right: it stands below the total.
        result.m_helpPlace = result.HelpPlace(Anchor.TopRight, Metrics.Padding + IdolsTop, RightWidth);
        result.m_musicMission = result.PopupLoader("Song missions", SongPopups.Missions()).Buttons();
        return result;
    }

    /// <summary>
    /// Makes the title, which enters from the top, and the MVP's name, which enters from the
    /// bottom. Both groups start hidden, and the fields keep the entities that carry the entrances,
    /// so showing them is left to the result.
    /// </summary>
    private static void Headings(UIFirstResult result)
    {
        var title = result.Group("Title").At(Anchor.Top, -16, 8, 328, 88).Hidden();
        title.Picture(Lettering.Word("LIVE CLEAR!", Tone.Rose, 46)).At(Anchor.Top);
        result.m_TextMode = title.Label("").Heavy().Centred().Outlined().AcrossTop(60, 28);
        result.m_TitleTextObject = title.Entering(Entrance.FromTop).Entity;

        var mvp = result.Group("Mvp").At(Anchor.Bottom, -16, Metrics.Margin, 320, 112).Hidden();
        var name = result.m_MVPNameText = mvp.Group("Name").AcrossBottom(0, 56).Add<ActorName>();
        // The name component is given its own transform as the parent, at full scale, so what it
        // places there follows the MVP group's entrance.
        name.m_NameParent = name.Transform;
        name.m_scale = Vector3.One;
        mvp.Picture(Lettering.Word("MVP", Tone.Gold, 44)).At(Anchor.Top, 22, 4);
        mvp.Emblem(Icons.Crown, Tone.Gold, 56).At(Anchor.Top, -62, 4);
        result.m_MVPTextObject = mvp.Entering(Entrance.FromBottom).Entity;
    }

    private static void Song(UIFirstResult result)
    {
        var panel = result.LeftPanel("Song", Metrics.Padding, 104);
        result.m_MusicInfoAnimator = panel.Sliding(-Slide);
        result.m_MusicJacket = panel.Framed("Jacket", Anchor.Left, 8, 0, 88);
        result.m_MusicTitle = panel.Heading("").At(Anchor.TopLeft, 108, 12, 240, 40);
        // One sprite for each difficulty, in the order of SelectionParts.Difficulties, so an index
        // into this array must follow that order. The picture below starts with the first sprite,
        // which needs the list to hold at least one entry.
        result.m_difficultySprite = [.. SelectionParts.Difficulties.Select(each => Tag(each.Name, each.Tone))];
        result.m_difficulty = panel.Picture(result.m_difficultySprite[0], "Difficulty").At(Anchor.TopLeft, 108, 56);
        var level = panel.Group("Level").At(Anchor.TopLeft, 260, 56, 88, 36);
        level.Caption("Lv").Fill(0, 4, 0, 0);
        result.m_MusicLevel = level.Label("", TypeSize.Heading).Heavy().Fill(28, 0, 0, 0);
        // Keeps the whole group, so hiding it takes away the "Lv" caption together with the
        // number.
        result.m_LvBg = level.Entity;
    }

    /// <summary>
    /// Draws a difficulty's name on a pill in its tone. The name is also part of the artwork's
    /// name, which keeps the sprites of different difficulties apart.
    /// </summary>
    private static Sprite Tag(string name, Tone tone) => new Art($"Difficulty{name}", 140, 36, (canvas, box) =>
    {
        canvas.Pill(box, Brush.Across(box, tone.From, tone.To));
        using SKPath letters = Fonts.Shape(name, 20, FontWeight.Heavy, SKTextAlign.Center);
        // Text is drawn up from its baseline, so the baseline goes half a capital's height below
        // the middle. The 10 is half of the font size 20 and has to change with it.
        canvas.Translate(box.MidX, box.MidY + 10 * Fonts.CapHeight);
        // The swollen dark letters go first and the white ones over them, which leaves a dark rim.
        // In the other order the dark shape would cover the white.
        canvas.Shape(letters, Brush.Solid(tone.Deep).Swell(1.6f));
        canvas.Shape(letters, Brush.Solid(Palette.White));
    }).Sprite();

    private static void Judges(UIFirstResult result)
    {
        var panel = result.LeftPanel("Judges", BelowSong, 248);
        result.m_ResultNumAnimator = panel.Sliding(-Slide);
        // The counters keep the order of Judgements, so a count must be written to the index of
        // its judgement. Rows are 42 high at steps of 46. The panel's 248 units take five: the
        // fifth ends at 11 + 4 × 46 + 42 = 237.
        result.m_judgeCountUp =
        [
            .. Judgements.Select((judgement, index) =>
            {
                var row = panel.Block(judgement.Name, judgement.Tone.From.Alpha(0.12f), 12)
                    .AcrossTop(11 + index * 46, 42, 12);
                row.Label(judgement.Name, 26).Heavy().Tinted(judgement.Tone.Deep).Fill(14, 0, 140, 0);
                return row.Figure("0", TypeSize.Heading).Fill(180, 0, 16, 0).Counting();
            }),
        ];
    }

    private static void Combo(UIFirstResult result)
    {
        var panel = result.LeftPanel("Combo", 384, 96);
        result.m_ComboAnimator = panel.Sliding(-Slide);
        panel.Heading("Max combo", TypeSize.Button).Fill(Metrics.Margin, 0, 150, 0);
        result.m_CCountUp = panel.Figure("0", 48).Tinted(Palette.Rose).Fill(200, 0, 28, 0).Counting();
        // The plate spans 12 to 224 from the panel's left, over the "Max combo" heading. The stamp
        // animation sits on the plate, inside a group that holds the position.
        result.m_FullComboAnimator = panel.Group("FullCombo").At(Anchor.Left, 12, 0, 212, 64)
            .Picture(Surfaces.Tile(Tone.Gold), "Plate")
            .With(plate => plate.LabelOn(Tone.Gold, "FULL COMBO!", 26).Heavy().Fill(8, 0, 8, 4))
            .StandsOver()
            .Stamped();
    }

    private static void Technique(UIFirstResult result)
    {
        var panel = result.LeftPanel("Technique", 488, 128);
        result.m_TechniqueAnimator = panel.Sliding(-Slide);
        panel.Heading("Technique", TypeSize.Button).At(Anchor.TopLeft, Metrics.Margin, 8, 180, 64);
        result.m_TCountUp = panel.Figure("0", 48).Tinted(Tone.Sky.From).At(Anchor.TopRight, 28, 8, 132, 64).Counting();
        // The record strip starts hidden and is revealed through m_RecordObject, apart from the
        // technique count above it.
        var record = panel.Well("Record").AcrossBottom(12, 40, 12).Hidden();
        result.m_RecordObject = record.Entity;
        record.Caption("Before").At(Anchor.Left, 12, 0, 68, 28);
        result.m_RecordBeforeScoreText = record.Label("").Heavy().At(Anchor.Left, 80, 0, 52, 32);
        result.m_RecordDateDateText = record.Caption("").Aligned(Alignment.MiddleRight).Fill(132, 0, 12, 0);
        // The badge takes the same right end of the strip as the date. It has its own field, so it
        // can be switched without touching the rest of the strip.
        result.m_updateMessage = record.Badge("New best!", Tone.Rose, 128).At(Anchor.Right, 8).Plate.Entity;
    }

    private static void Total(UIFirstResult result, Component panel)
    {
        // This mark belongs to the panel and has the same place and size as the rank group below,
        // so it stays still while the rank is stamped over it.
        panel.Picture(RankMarks.None, "NoRank").At(Anchor.TopRight, 6, 2, 120, 120);
        // The variable holds the inner "Stamp" group and not the outer one. The outer group keeps
        // the place, and the inner one carries the animation, so the burst, the medal and the
        // fireworks land as one.
        var rank = panel.Group("Rank").At(Anchor.TopRight, 6, 2, 120, 120).Group("Stamp");
        rank.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.7f)).Size(168).Spinning(16);
        result.m_scoreRankImage = rank.Picture(RankMarks.None, "Medal").Fill();
        rank.Fireworks(14, 170, 28).SetShown(true);
        result.m_RankAnimator = rank.Stamped();

        panel.Caption("Total score").At(Anchor.TopLeft, 20, 14, 120, 24);
        // Hidden as a group, so the score, the best and the level appear together. The bonus
        // caption is hidden once more by itself and stays out of sight until it is shown too.
        var total = panel.Group("Total").At(Anchor.TopLeft, 20, 36, 232, 112).Hidden();
        result.m_RightPartsTotalScore = total.Entity;
        result.m_ToCountUp = total.Label("0", 48).Heavy().Tinted(Palette.Rose).AcrossTop(0, 62).Counting();
        total.Caption("Best").At(Anchor.TopLeft, 0, 60, 48, 26);
        result.m_HighScoreNum = total.Label("", TypeSize.Small).Heavy().At(Anchor.TopLeft, 48, 60, 160, 26);
        total.Caption("Level").At(Anchor.TopLeft, 0, 86, 52, 26);
        result.m_BonusNum = total.Label("", TypeSize.Small).Heavy().At(Anchor.TopLeft, 54, 86, 84, 26);
        result.m_NormalPlayBonus = total.Caption("").At(Anchor.TopLeft, 140, 86, 160, 26).Hidden();
        // Attached to the panel and not to the hidden total, so the badge can be stamped
        // independently of it.
        result.m_HighScoreAnimator = panel.Group("HighScore").At(Anchor.TopLeft, 126, 10, 136, 30)
            .Badge("New record!", Tone.Gold, 132).Plate.Stamped();
    }

    private static void Idols(UIFirstResult result, Component panel)
    {
        var idols = panel.Group("Idols").AcrossTop(IdolsTop, Members * 52, 12);
        result.m_RightPartsIdolImageAnimator = idols.Sliding(Slide / 4);
        // The slot number gives both the place in this array and the row from the top, at steps of
        // 52 with 48 used.
        result.m_idolSet =
        [
            .. Enumerable.Range(0, Members).Select(slot =>
            {
                var row = idols.Block($"Idol{slot}", Palette.Mist, 10).AcrossTop(slot * 52, 48);
                // The tint and the crown are one entity, so mvpIcon switches both. The crown
                // covers 112 to 148 from the right edge, and the name's right inset of 148 keeps
                // clear of it.
                var mvp = row.Block("Mvp", Palette.Gold.Alpha(0.3f), 10).Hidden();
                mvp.Emblem(Icons.Crown, Tone.Gold, 36).At(Anchor.Right, 112).Pulsing();
                return new UIFirstResult.IdolSet
                {
                    mvpIcon = mvp.Entity,
                    idolActorIcon = row.CardIcon(Anchor.Left, 0, 0, 48),
                    idolName = row.Heading("", 20).Fill(58, 0, 148, 0),
                    idolBaseScore = row.Figure().At(Anchor.Right, 12, 0, 104, 40).Counting(),
                };
            }),
        ];
    }

    private static void Guest(UIFirstResult result, Component panel)
    {
        var guest = panel.Block("Guest", Palette.Sky.Alpha(0.14f), 10).AcrossBottom(12, 80, 12);
        // This slide comes on top of the panel's own, as the guest block is a child of the panel.
        result.m_RightPartsFriendImageAnimator = guest.Sliding(Slide / 4);
        result.m_FriendCard = guest.CardIcon(Anchor.Left, 6, 0, 64);
        result.m_FriendName = guest.Heading("", 20).Verbatim().At(Anchor.TopLeft, 78, 6, 176, 32);
        guest.Caption("Lv").At(Anchor.TopLeft, 78, 44, 24, 26);
        result.m_FriendLevel = guest.Caption("").At(Anchor.TopLeft, 102, 44, 36, 26);
        result.m_UserTitleIcon = guest.TitlePlate(24).At(Anchor.TopLeft, 132, 45);
        result.m_FCountUp = guest.Figure().At(Anchor.TopRight, 12, 2, 104, 36).Counting();
        result.m_FriendIcon = guest.FriendIcon().At(Anchor.BottomRight, 8, 8);
        // The button and the friend icon above share the bottom right corner. Each has its own
        // field, so the result can choose which one to show.
        var follow = guest.Button("BtnFollow", "Follow", Tone.Sky).At(Anchor.BottomRight, 6, 4, 108, 38)
            .OnClick(result.OnFollowButton);
        follow.Caption().Fill(-8, 0, -8, 0).FontSize = TypeSize.Small;
        // Negative insets widen the area that takes a press by 10 units on each side, so the
        // 38-unit button answers over a height of 58.
        follow.Face().RaycastPadding = new Insets(-10);
        result.m_FriendButton = follow.Entity;
        result.m_PopupFriend = result.PopupLoader("Your guest", ResultPopups.Guest()).Buttons();
    }
}
