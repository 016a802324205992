using SkiaSharp;
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Options;

/// <summary>The pictures of the help pages, numbered from 1.</summary>
internal sealed class HelpPictures : Recipe
{
    public const float Width = HelpUnitPlaces.Width, Height = HelpUnitPlaces.Height;

    /// <summary>
    /// Indexed by lane from the left. Its length also sets how many lanes are drawn.
    /// </summary>
    private static readonly string[] s_laneKeys = ["D", "F", "Space", "J", "K"];

    /// <summary>
    /// A unit from the left as the tutorial makes it: the three idols that the starter's table puts in every first
    /// unit in the middle, and 0 at either end for the two that the producer chooses. The stand-ins of the unit's
    /// places show it, for when the game cannot have an idol's own picture.
    /// </summary>
    internal static readonly int[] FirstUnitPlaces = [0, 6, 1, 12, 0];

    /// <summary>Who stands in for a place that the producer fills, drawn as a shadow.</summary>
    private static readonly int[] s_standIns = [3, 5];

    public override IEnumerable<string> Sources =>
        ["Content/Options/HelpPictures.cs", "Content/Cast", "Content/Theme", "Game/Ui/Help/HelpUnitPlaces.cs"];

    public override void Make(Output output)
    {
        // The position in this list is the page's number less one: Taps is picture 1 and Titles is
        // picture 11. A page put in between renumbers the later ones, and the places in
        // HelpUnitPlaces go by the same numbers, so both must change together.
        Action<SKCanvas>[] pages =
            [Taps, Holds, Flicks, Guest, AutoPlay, LiveMeter, CentreAndStages, TheShow, Grades, ProfileCard, Titles];
        // Stops before anything is output when a page was added or removed without its places,
        // since each number up to pages.Length is looked up below.
        if (pages.Length != HelpUnitPlaces.Count)
        {
            throw new InvalidOperationException($"The unit's places are given for {HelpUnitPlaces.Count} pictures.");
        }

        foreach ((int index, Action<SKCanvas> paint) in pages.Index())
        {
            // The painter is captured by the lambda. A foreach variable is new in each round, so
            // every picture keeps its own painter even if it is drawn later.
            var art = new Art("Help", Width, Height, (canvas, box) =>
            {
                using var frame = canvas.Within(box, Metrics.Radius);
                // The height follows from the width at 1136 to 640, so the backdrop keeps its
                // proportions and isn't squeezed into the picture's own height.
                Backdrop.Night.Art.Draw(canvas, SKRect.Create(Width, Width * 640 / 1136));
                paint(canvas);
            });
            output.BuiltIn(
                string.Format(PopupTutorialDescription.kTutorialDescriptionTexture, index + 1), art.ToSprite());
        }

        // Select hands StandIn the place and its index, so a place's position in its picture's
        // list is its lane. Pictures may share a path, and only the first of these is output; this
        // relies on equal paths meaning equal art.
        IEnumerable<(string Path, Art Art)> standIns = Enumerable.Range(1, pages.Length)
            .SelectMany(picture => HelpUnitPlaces.Of(picture).Select(StandIn))
            .DistinctBy(standIn => standIn.Path);
        foreach ((string path, Art art) in standIns)
        {
            output.BuiltIn(path, art.ToSprite());
        }
    }

    /// <summary>What a place of the unit shows when the game cannot have the idol's own picture.</summary>
    private static (string Path, Art Art) StandIn(HelpUnitPlaces.Place place, int lane)
    {
        // Chosen once as a function, because it is needed for measuring and again for painting. A
        // place with a chibi value gets the full figure, one without gets the badge.
        Func<CastMember, Art> picture = idol => place.Chibi is { } chibi
            ? CastPicturesRecipe.Chibi(idol, chibi)
            : Portraits.Badge(idol);
        // Used for its size and density alone; the idol actually painted may be another. It
        // therefore counts on the pictures of one kind sharing the same measures.
        Art shape = picture(CastMember.Get(s_standIns[0]));
        string path = HelpUnitPlaces.StandInPath(place, lane);
        return (path, new Art(path, shape.Width, shape.Height, (canvas, box) => FirstUnitMember(canvas, lane, picture, box))
        {
            Density = shape.Density,
        });
    }

    private static void Taps(SKCanvas canvas)
    {
        // Lane 1 is pressed, so F is the rose key, matching the note that has almost arrived at
        // 0.9.
        Lanes(canvas, pressed: 1);
        Note(canvas, 1, 0.9f, Tone.Rose);
        Note(canvas, 3, 0.55f, Tone.Rose);
        Note(canvas, 2, 0.25f, Tone.Rose);
    }

    private static void Holds(SKCanvas canvas)
    {
        Lanes(canvas, pressed: 3);
        (SKPoint head, SKPoint tail) = (Along(3, 1), Along(3, 0.25f));
        // The band narrows from 52 wide at the near end to 26 at the far end, like the notes that
        // shrink with distance. It is drawn before both notes so that they cover its cut ends.
        canvas.Shape(
            $"M{head.X - 26} {head.Y}L{tail.X - 13} {tail.Y}H{tail.X + 13}L{head.X + 26} {head.Y}Z",
            Brush.Solid(Palette.Gold.Alpha(0.6f)));
        Note(canvas, 3, 0.25f, Tone.Gold);
        Note(canvas, 3, 1, Tone.Gold);
    }

    private static void Flicks(SKCanvas canvas)
    {
        // No lane has the number -1, so all keys keep the violet of an unpressed key.
        Lanes(canvas, pressed: -1);
        foreach ((int lane, Icon arrow, string key) in new[]
        {
            (0, Icons.Left, "S"),
            (2, Icons.Up, "E"),
            (4, Icons.Right, "L"),
        })
        {
            Note(canvas, lane, 0.5f, Tone.Sky, arrow);
            // The key stands beside its note, on the left for lane 0 and on the right for the
            // others, so that the leftmost key goes outwards and none hides an arrow.
            Key(canvas, Along(lane, 0.5f) + new SKPoint(lane == 0 ? -56 : 56, -20), key, Tone.Sky);
        }
    }

    /// <summary>A guest joins the unit, which the game lays over its places.</summary>
    private static void Guest(SKCanvas canvas)
    {
        Icons.Plus.Draw(canvas, Brush.Around(new SKPoint(500, 150), 24), Palette.White);
        // The glow comes before the figure so that it lies behind her; both are centred on 610.
        Lights.DrawGlow(canvas, new SKPoint(610, 140), 130, Palette.Gold.Alpha(0.8f));
        Portraits.Chibi(CastMember.All[10], Outfit.Gala, Pose.Peace).Draw(canvas, SKRect.Create(511, 26, 198, 220));
    }

    /// <summary>The unit performs by itself, under a badge like the button that starts it.</summary>
    private static void AutoPlay(SKCanvas canvas)
    {
        Lights.DrawGlow(canvas, new SKPoint(Width / 2, 160), 300, Palette.Violet.Alpha(0.5f));

        var badge = SKRect.Create(Width / 2 - 88, 20, 176, 56);
        // The same pill, 4 lower and in the deep tone, shows as an edge under the bright one. The
        // other buttons and plates here are built the same way.
        canvas.Pill(badge.Moved(0, 4), Brush.Solid(Tone.Violet.Deep));
        canvas.Pill(badge, Brush.Down(badge, Tone.Violet.To, Tone.Violet.From));
        Icons.Play.Draw(canvas, SKRect.Create(badge.Left + 22, badge.Top + 14, 28, 28), Palette.White);
        // The word is centred 18 right of the middle to make up for the play icon at the badge's
        // left.
        Engine.Text.Fonts.Draw(
            canvas,
            "AUTO",
            new SKPoint(badge.MidX + 18, badge.Top + 38),
            28,
            Engine.Text.FontWeight.Heavy,
            Brush.Solid(Palette.White),
            SKTextAlign.Center);
    }

    /// <summary>Lives fill the meter, and a full meter opens the production's own live.</summary>
    private static void LiveMeter(SKCanvas canvas)
    {
        // Segments are 130 wide at steps of 142, leaving gaps of 12. They start at 150, 292 and
        // 434 and end at 564, just before the crown.
        for (int i = 0; i < 3; i++)
        {
            var segment = SKRect.Create(150 + i * 142, 40, 130, 36);
            canvas.Pill(segment.Moved(0, 4), Brush.Solid(Tone.Violet.Deep));
            canvas.Pill(segment, Brush.Solid(Palette.White.Alpha(0.3f)));
            // The fill is inset by 4, which leaves the pale pill beneath visible as a rim.
            canvas.Pill(segment.Inset(4), Brush.Down(segment, Tone.Gold.To, Tone.Gold.From));
        }

        Lights.DrawGlow(canvas, new SKPoint(600, 58), 110, Palette.Gold.Alpha(0.8f));
        Icons.Crown.Draw(canvas, Brush.Around(new SKPoint(600, 58), 30), Palette.Gold);
    }

    /// <summary>The idol of a place of the first unit, or a shadow where the producer's own choice will stand.</summary>
    private static void FirstUnitMember(SKCanvas canvas, int place, Func<CastMember, Art> picture, SKRect box)
    {
        // The place has to be an index of FirstUnitPlaces, 0 to 4. For example, place 1 draws idol
        // 6, while places 0 and 4 hold 0 and go on to the shadow.
        if (FirstUnitPlaces[place] != 0)
        {
            picture(CastMember.Get(FirstUnitPlaces[place])).Draw(canvas, box);
            return;
        }

        // SrcIn keeps the drawn figure's alpha but replaces its colours with white at 0.45, which
        // turns any portrait into a flat silhouette.
        using var shadow = new SKPaint
        {
            ColorFilter = SKColorFilter.CreateBlendMode(Palette.White.Alpha(0.45f), SKBlendMode.SrcIn),
        };
        // The filter belongs to the layer, so it is applied once to the finished figure when
        // Restore merges it. Filtering each stroke instead would let overlapping parts show
        // through one another.
        canvas.SaveLayer(box, shadow);
        // The left end takes idol 3 and the other free place idol 5, so the two shadows differ.
        picture(CastMember.Get(s_standIns[place == 0 ? 0 : 1])).Draw(canvas, box);
        canvas.Restore();
    }

    /// <summary>The centre leads, and the three stages open one after another.</summary>
    private static void CentreAndStages(SKCanvas canvas)
    {
        Lights.DrawGlow(canvas, new SKPoint(200, 150), 260, Palette.Rose.Alpha(0.6f));
        Portraits.Chibi(CastMember.All[2], pose: Pose.Point).Draw(canvas, SKRect.Create(80, 30, 220, 245));
        // Buttons are 64 high at steps of 86, so they start at 18, 104 and 190. The third alone is
        // violet and bears a lock, as the stage not yet open.
        for (int stage = 1; stage <= 3; stage++)
        {
            var button = SKRect.Create(400, 18 + (stage - 1) * 86, 260, 64);
            Tone tone = stage == 3 ? Tone.Violet : Tone.Rose;
            canvas.Pill(button.Moved(0, 4), Brush.Solid(tone.Deep));
            canvas.Pill(button, Brush.Down(button, tone.To, tone.From));
            Engine.Text.Fonts.Draw(
                canvas,
                $"STAGE {stage}",
                new SKPoint(button.MidX - 12, button.MidY + 11),
                30,
                Engine.Text.FontWeight.Heavy,
                Brush.Solid(Palette.White),
                SKTextAlign.Center);
            if (stage == 3)
            {
                Icons.Lock.Draw(canvas, Brush.Around(new SKPoint(button.Right - 34, button.MidY), 18), Palette.White);
            }
        }
    }

    /// <summary>The unit plays on the five lanes by itself, and each idol's mood decides how she shines.</summary>
    private static void TheShow(SKCanvas canvas)
    {
        // The keys are left out because nobody presses any in this show.
        Lanes(canvas, pressed: -1, withKeys: false);
        Note(canvas, 0, 0.7f, Tone.Rose);
        Note(canvas, 2, 0.45f, Tone.Gold, Icons.Star);
        Note(canvas, 4, 0.8f, Tone.Rose);
        for (int lane = 0; lane < 5; lane++)
        {
            // Each heart is offset right and up from the lane's end, to sit at the corner of the
            // face that the game lays there.
            Icons.Heart.Draw(canvas, Brush.Around(Along(lane, 1) + new SKPoint(30, -34), 14), Palette.Rose);
        }

        Engine.Text.Fonts.Draw(
            canvas,
            "+1,250 FANS",
            new SKPoint(Width - 24, 42),
            28,
            Engine.Text.FontWeight.Heavy,
            Brush.Solid(Palette.Gold),
            SKTextAlign.Right);
    }

    /// <summary>A ladder of grades, named as the grade tables name them, climbed by fans.</summary>
    private static void Grades(SKCanvas canvas)
    {
        string[] names = ["Rookie 5", "Rising 1", "Star 1"];
        for (int step = 0; step < names.Length; step++)
        {
            // Each step moves 40 right and 80 up: the plates start at (300, 200), (340, 120) and
            // (380, 40). With a height of 56 that leaves 24 between them.
            var plate = SKRect.Create(300 + step * 40, 200 - step * 80, 260, 56);
            Tone tone = step == names.Length - 1 ? Tone.Gold : Tone.Sky;
            canvas.Round(plate.Moved(0, 4), 12, Brush.Solid(tone.Deep));
            canvas.Round(plate, 12, Brush.Down(plate, tone.To, tone.From));
            Engine.Text.Fonts.Draw(
                canvas,
                names[step],
                new SKPoint(plate.MidX, plate.MidY + 10),
                26,
                Engine.Text.FontWeight.Heavy,
                Brush.Solid(Palette.White),
                SKTextAlign.Center);
        }

        Icons.LevelUp.Draw(canvas, Brush.Around(new SKPoint(668, 150), 30), Palette.Mint);
        Portraits.Chibi(CastMember.All[7], pose: Pose.Jump).Draw(canvas, SKRect.Create(60, 40, 220, 245));
    }

    /// <summary>The producer's card as others meet it: her idol, name, title, comment and three saved scenes.</summary>
    private static void ProfileCard(SKCanvas canvas)
    {
        var card = SKRect.Create(150, 18, 540, 244);
        canvas.Round(card.Moved(0, 6), 16, Brush.Solid(Palette.Ink.Alpha(0.35f)));
        canvas.Round(card, 16, Brush.Solid(Palette.White.Alpha(0.94f)));
        // Glow and idol come after the card because they overlap its left edge: she reaches from
        // 10 to 210 and the card begins at 150.
        Lights.DrawGlow(canvas, new SKPoint(110, 160), 200, Palette.Rose.Alpha(0.6f));
        Portraits.Chibi(CastMember.All[0], pose: Pose.Wave).Draw(canvas, SKRect.Create(10, 40, 200, 225));
        Words(canvas, "Producer Hoshino", new SKPoint(240, 62), 28, Palette.Ink, SKTextAlign.Left);
        TitlePlate(canvas, SKRect.Create(240, 78, 200, 40), "New Manager", Tone.Violet);
        Icons.Pencil.Draw(canvas, Brush.Around(new SKPoint(650, 52), 16), Tone.Rose.From);
        Words(canvas, "See you at the festival!", new SKPoint(240, 148), 22, Palette.Ink.Alpha(0.8f), SKTextAlign.Left);
        // Frames are 130 wide at steps of 146, starting at 240, 386 and 532. The last ends at 662,
        // inside the card's right edge at 690.
        for (int slot = 0; slot < 3; slot++)
        {
            var frame = SKRect.Create(240 + slot * 146, 166, 130, 84);
            canvas.Round(frame, 10, Brush.Down(frame, Tone.Sky.To, Tone.Sky.From));
            var face = SKRect.Create(frame.MidX - 36, frame.Top + 8, 72, 72);
            // Picks cast entries 1, 5 and 9, so three different faces appear and none is the
            // card's own idol, entry 0.
            Portraits.Head(CastMember.All[slot * 4 + 1]).Draw(canvas, face);
            Icons.Camera.Draw(canvas, Brush.Around(new SKPoint(frame.Right - 16, frame.Top + 16), 10), Palette.White);
        }
    }

    /// <summary>Titles of three kinds, earned by missions, festivals and grades, one of them worn.</summary>
    private static void Titles(SKCanvas canvas)
    {
        (string Name, Tone Tone)[] plates =
            [("Opening Night", Tone.Violet), ("Festival Champion", Tone.Gold), ("Show Runner", Tone.Rose)];
        foreach ((int row, (string name, Tone tone)) in plates.Index())
        {
            var plate = SKRect.Create(300, 36 + row * 76, 320, 56);
            TitlePlate(canvas, plate, name, tone);
            // Just the middle plate gets the check mark, which shows it as the title being worn.
            if (row == 1)
            {
                SKRect mark = Brush.Around(new SKPoint(plate.Right + 40, plate.MidY), 22);
                canvas.Pill(mark, Brush.Solid(Palette.Mint));
                Icons.Check.Draw(canvas, mark.Inset(8), Palette.White);
            }
        }

        Lights.DrawGlow(canvas, new SKPoint(170, 150), 240, Palette.Gold.Alpha(0.6f));
        Icons.Trophy.Draw(canvas, Brush.Around(new SKPoint(260, 70), 30), Palette.Gold);
        Portraits.Chibi(CastMember.All[5], pose: Pose.Peace).Draw(canvas, SKRect.Create(40, 40, 220, 245));
    }

    private static void TitlePlate(SKCanvas canvas, SKRect plate, string name, Tone tone)
    {
        // Shared by the profile card and the titles page, so a title looks alike on both. The
        // corner radius and the text follow the height: a 56 high plate gets text of about 23.5, a
        // 40 high one 16.8. The sparkles and the baseline keep fixed offsets.
        Surfaces.Gloss(canvas, plate, plate.Height / 2, tone);
        Lights.DrawSparkle(canvas, new SKPoint(plate.Left + 20, plate.MidY), 10, Palette.White);
        Lights.DrawSparkle(canvas, new SKPoint(plate.Right - 20, plate.MidY), 10, Palette.White);
        var at = new SKPoint(plate.MidX, plate.MidY + 8);
        Words(canvas, name, at, plate.Height * 0.42f, Palette.White, SKTextAlign.Center);
    }

    private static void Words(SKCanvas canvas, string text, SKPoint at, float size, SKColor colour, SKTextAlign align) =>
        Engine.Text.Fonts.Draw(canvas, text, at, size, Engine.Text.FontWeight.Heavy, Brush.Solid(colour), align);

    private static SKPoint Along(int lane, float progress)
    {
        // Progress runs from 0 at the lane's far top to 1 at the unit's face. Taking the point
        // from HelpUnitPlaces keeps the painted lanes under the faces the game adds.
        Vector2 point = HelpUnitPlaces.Along(lane, progress);
        return new SKPoint(point.X, point.Y);
    }

    /// <summary>The lanes up to the unit's faces, which the game lays over their ends.</summary>
    private static void Lanes(SKCanvas canvas, int pressed, bool withKeys = true)
    {
        // Call this before painting notes, since whatever is drawn later covers the lines. A key
        // stands 64 below its lane's end, in rose if it is the pressed one.
        for (int lane = 0; lane < s_laneKeys.Length; lane++)
        {
            (SKPoint top, SKPoint icon) = (Along(lane, 0), Along(lane, 1));
            canvas.Shape($"M{top.X} {top.Y}L{icon.X} {icon.Y}", Brush.Solid(Palette.White.Alpha(0.25f)).Stroke(2));
            if (withKeys)
            {
                Key(canvas, icon + new SKPoint(0, 64), s_laneKeys[lane], lane == pressed ? Tone.Rose : Tone.Violet);
            }
        }
    }

    private static void Key(SKCanvas canvas, SKPoint centre, string name, Tone tone)
    {
        // Each letter after the first widens the cap by 7 on both sides: D adds nothing, while
        // Space adds 4 x 7 = 28 to the left and right. The height stays the same.
        SKRect cap = SKRect.Inflate(Brush.Around(centre, 18), (name.Length - 1) * 7, 0);
        canvas.Round(cap.Moved(0, 4), 8, Brush.Solid(tone.Deep));
        canvas.Round(cap, 8, Brush.Solid(Palette.White));
        Engine.Text.Fonts.Draw(
            canvas,
            name,
            centre + new SKPoint(0, 8),
            22,
            Engine.Text.FontWeight.Heavy,
            Brush.Solid(tone.Deep),
            SKTextAlign.Center);
    }

    private static void Note(SKCanvas canvas, int lane, float progress, Tone tone, Icon? arrow = null)
    {
        // The size grows with progress to give depth: 12 + 22 x 0.25 = 17.5 far away and 34 on
        // arrival.
        SKRect disc = Brush.Around(Along(lane, progress), 12 + 22 * progress);
        Lights.DrawGlow(canvas, disc.Centre(), disc.Width, tone.To.Alpha(0.7f));
        canvas.Pill(disc, Brush.Solid(Palette.White));
        // Inset by 3 so that the white disc beneath remains as a ring.
        canvas.Pill(disc.Inset(3), Brush.Down(disc, tone.To, tone.From));
        // Without an arrow the note stays a plain disc.
        arrow?.Draw(canvas, disc.Inset(7), Palette.White);
    }
}
