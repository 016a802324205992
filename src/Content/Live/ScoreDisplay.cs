/*
 * Builds three separate parts of the play screen: the score panel, the life gauge and the combo
 * factor, each returned as the component that runs it. The score is the most involved: its rank
 * sprites serve the medal and the pins alike, and its rank bar is passed on to the rolling digits.
 * Those digits are a row of reels under a mask, and the mask is cut to the rows where the numerals
 * really have ink, found by rendering them and looking at their pixels.
 */
using SkiaSharp;
using Solvaren.Content.Artwork;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The score with its rank bar, top left, and the life, top right.</summary>
internal static class ScoreDisplay
{
    private const float BarWidth = 300;
    /// <summary>
    /// Used for the numerals and for the faint zero of an empty place, which must match in size.
    /// </summary>
    private const float DigitSize = 38;
    private static readonly SKColor s_groove = new(0xFF4A4270);

    /// <summary>The colours of the rank bar, from D to FINAL.</summary>
    private static readonly SKColor[] s_rankColors =
    [
        new(0xFFB4A6E0), Tone.Mint.To, Tone.Sky.To, Tone.Rose.To, Tone.Gold.To, Palette.Coral, Tone.Violet.To,
        Tone.Sky.From, Tone.Mint.From, Tone.Rose.From, Tone.Gold.From, Palette.White,
    ];

    public static RhythmScoreMngr Score(Component gauges)
    {
        var score = gauges.Glass("Score").At(Anchor.TopLeft, 16, 12, BarWidth + 106, 84).Add<RhythmScoreMngr>();
        // The index is the rank, with FINAL last. The pins and the medal below pick from this
        // list, so it has to be filled first and in the same order as the rank colours.
        score.m_rankSprites = [.. RankMarks.Medals.Select(medal => medal.Sprite()), RankMarks.Final.Sprite()];

        Image groove = score.Groove("Bar").At(Anchor.TopLeft, 84, 14, BarWidth, 14).Tinted(s_groove);
        var bar = groove.Add<RhythmScoreBar>();
        bar.m_back = groove.Picture(Surfaces.Bar(Tone.Plain), "Back");
        // Lies over the back bar, being made after it, and starts hidden.
        bar.m_front = groove.Picture(Surfaces.Bar(Tone.Plain), "Front").Hidden();
        bar.m_rankColor = [.. s_rankColors.Select(color => color.ToColor())];

        // Has the same place and size as the groove, so a distance along it is the same distance
        // along the bar. It is a sibling made later, which puts the pins on top.
        var pins = score.Group("Pins").At(Anchor.TopLeft, 84, 14, BarWidth, 14).Add<RhythmRankPinMngr>();
        pins.m_rankPinSprites = score.m_rankSprites;
        // Takes sprites 1 to 4; the lowest rank, 0, gets no pin. They start together at the left
        // end, and the list needs at least five sprites.
        pins.m_rankPins =
            [.. Enumerable.Range(1, 4).Select(rank => pins.Picture(score.m_rankSprites[rank], "Pin").Pinned(
                Anchor.Left, 0, 0, 30, 30))];
        score.m_rankPinMngr = pins;

        // Made before the medal so that it shines from behind, and centred with it: -18 + 60 and 4
        // + 38 both give 42.
        Image rays = score.Picture(Lights.Burst, "RankRays").Pinned(Anchor.Left, -18, 0, 120, 120).Tinted(Palette.Gold)
            .Fadeable().Hidden();
        score.m_rankImage = score.Picture(score.m_rankSprites[0], "Rank").Pinned(Anchor.Left, 4, 0, 76, 76);
        score.m_rhythmScoreNum = Digits(score, bar);
        score.m_rhythmScoreNum.m_anim = score.m_rankImage.Punching(1.6f, 0.35f);
        // The rays grow from 0.4 to 1.3 while they fade from full to nothing, both over 0.6 s, so
        // they are gone when the growth stops.
        score.m_rhythmScoreNum.m_anim2 = rays.Playing(new ClipBuilder("Burst")
            .Scale("", (0, 0.4f), (0.6f, 1.3f, Ease.OutCubic))
            .Fade("", (0, 1), (0.6f, 0)));
        // On the medal, clear of the digits.
        score.m_newRecordEffect =
            score.Badge("BEST!", Tone.Gold, 72, 24).At(Anchor.BottomLeft, 6, 2).Plate.Pulsing().Hidden().Entity;
        return score;
    }

    public static RhythmLifeGauge Life(Component gauges)
    {
        var life = gauges.Glass("Life").At(Anchor.TopRight, 92, 12, 300, 44).Add<RhythmLifeGauge>();
        life.m_hpSlider = life.Gauge("Gauge", Tone.Mint).At(Anchor.Right, 14, 0, 232, 16);
        life.m_hpSlider.Require<Image>().Tinted(s_groove);
        // Picks the fill as the last image under the slider. This must run before the healing glow
        // is added to the slider, or the glow would be the last one.
        life.m_hpBar = life.m_hpSlider.GetAllInChildren<Image>().Last();
        (life.m_maxSprite, life.m_minSprite) = (Surfaces.Bar(Tone.Mint).Sprite(), Surfaces.Bar(Tone.Alert).Sprite());
        life.m_anim2 = life.m_hpSlider.Picture(Lights.Glow, "Healing").At(Anchor.Centre, 0, 0, 280, 60)
            .Tinted(Palette.Mint.Alpha(0.6f)).Flashing(0.5f, 1f);
        life.m_heart = life.Emblem(Icons.Heart, Tone.Mint).Pinned(Anchor.Left, 6, 0, 42, 42);
        // Index 0 is the normal heart and 1 the alert one.
        life.m_heartSprite = [Icons.Heart.Emblem(Tone.Mint).Sprite(), Icons.Heart.Emblem(Tone.Alert).Sprite()];
        life.m_anim = life.m_heart.Punching(1.5f, 0.3f);
        return life;
    }

    /// <summary>The factor of the combo, on a badge under the counter.</summary>
    public static RhythmJudgeCoefficient Coefficient(Component combo)
    {
        const float digitWidth = 20;
        var badge = combo.Picture(Surfaces.Badge(Tone.Violet), "Factor").At(Anchor.Centre, 16, 60, 104, 30).Hidden()
            .Add<RhythmJudgeCoefficient>();
        badge.m_movement = new Vector2(0, 6);
        RectTransform digits = badge.Group("Digits").At(Anchor.Centre, 0, 0, 84, 26);
        badge.m_baseTransform = digits;
        Art[] numerals = Lettering.Digits(Tone.Plain, 24);
        badge.m_num = [.. numerals.Select(numeral => numeral.Sprite())];
        // Starts as a 1, so that the factor has a figure in each place before it is first set.
        Image Digit(float x) => digits.Picture(numerals[1], "Digit").Fitted().At(Anchor.Left, x, 0, digitWidth, 26);

        digits.Picture(Lettering.Word("×", Tone.Plain, 22), "Times").Fitted().At(Anchor.Left, 0, 0, 18, 26);
        Image units = Digit(18);
        digits.Picture(Lettering.Word(".", Tone.Plain, 24), "Point").Fitted().At(Anchor.Left, 36, 2, 8, 26);
        // Units, tenths, hundredths, in reading order. With the sign and the point they fill the
        // 84 wide group: the digits start at 18, 44 and 64, and the last ends at 84.
        badge.m_coefficient = [units, Digit(44), Digit(44 + digitWidth)];
        return badge;
    }

    /// <summary>The band from the top of the highest ink of any of the pictures to the bottom of the lowest.</summary>
    private static (float Top, float Bottom) InkRows(Art[] pictures)
    {
        (int top, int bottom) = (int.MaxValue, 0);
        // Rows are counted in pixels and divided by the density of the first picture, so the
        // pictures must share one density and the array must not be empty. Ink on rows 4 to 39 at
        // density 2 gives a top of 2 and a bottom of 40 / 2 = 20, as the bottom is the row after
        // the last ink.
        foreach (Art picture in pictures)
        {
            using SKBitmap bitmap = picture.Render();
            for (int row = 0; row < bitmap.Height; row++)
            {
                for (int column = 0; column < bitmap.Width; column++)
                {
                    // Any trace of ink counts, soft edges included. One such pixel settles the
                    // row, so the scan moves on to the next.
                    if (bitmap.GetPixel(column, row).Alpha > 0)
                    {
                        (top, bottom) = (Math.Min(top, row), Math.Max(bottom, row + 1));
                        break;
                    }
                }
            }
        }

        return (top / pictures[0].Density, bottom / pictures[0].Density);
    }

    private static RhythmScoreNum Digits(Component score, RhythmScoreBar bar)
    {
        Art[] numerals = Lettering.Digits(Tone.Gold, DigitSize);
        // An unused place shows a zero at 72 of 255 opacity. It is drawn into a layer that is
        // faded as a whole, so the overlapping strokes of the numeral don't show through one
        // another.
        Sprite blank = new Art("DigitBlank", numerals[0].Width, numerals[0].Height, (canvas, box) =>
        {
            using var faint = new SKPaint { Color = SKColors.White.WithAlpha(72) };
            canvas.SaveLayer(faint);
            Lettering.Draw(canvas, "0", box.Centre(), DigitSize, Tone.Gold);
            canvas.Restore();
        }).Sprite();
        // Places stand apart: a rolling digit is beside another at a different height, and must not cross it.
        float overlap = 0;
        (float width, float height) = (numerals[0].Width - overlap, numerals[0].Height);

        // The reels roll under a cut at the digits' own row, so that one going out never shows above the others.
        var strip = score.Group("Digits").At(Anchor.BottomLeft, 82, 0, RhythmScoreNum.dititNum * width, height)
            .Clipping().Add<RhythmScoreNum>();
        (float top, float bottom) = InkRows(numerals);
        // Trims the empty rows above and below the ink. With a height of 50 and ink from 6 to 44,
        // it cuts 6 at the top and 50 - 44 = 6 at the bottom.
        strip.Entity.Get<RectMask>()!.Padding = new Insets(0, top, 0, height - bottom);
        (strip.m_number, strip.m_numberBlank, strip.m_scoreBar) = ([.. numerals.Select(n => n.Sprite())], blank, bar);
        // One digit's height, the same distance that separates the two pictures of a reel; change
        // them together.
        strip.m_reelLocalPos = new Vector2(0, -height);
        strip.m_reel =
        [
            .. Enumerable.Range(0, RhythmScoreNum.dititNum).Select(place =>
            {
                // Place 0 is the units, at the right end. With eight places it starts at 7 widths
                // and place 7 starts at 0, so m_reel runs from the lowest digit to the highest.
                var reel = strip.Group($"Place{place}")
                    .At(Anchor.Left, (RhythmScoreNum.dititNum - 1 - place) * width - overlap / 2, 0, width + overlap,
                        height)
                    .Add<RhythmReel>();
                // The second picture sits one height above the first, outside the mask, until the
                // reel rolls. Both start blank.
                reel.m_reelImage =
                [
                    reel.Picture(blank, "In").Fill(),
                    reel.Picture(blank, "Out").Fill(0, -height, 0, height),
                ];
                return reel;
            }),
        ];
        return strip;
    }
}
