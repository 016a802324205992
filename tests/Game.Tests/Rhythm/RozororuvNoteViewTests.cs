using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>
/// The notes of a Rozororuv live, worked out by hand. A frame is drawn half a second after the notes of the first 1.5 s
/// came on at 120 beats a minute, so a part due at 1 s is at two thirds of its size, at 1.25 s at half and at 1.5 s at a
/// third; a tail due later waits at its lane's start, which is 400 from the point 800 above the middle icon.
/// </summary>
public sealed class RozororuvNoteViewTests : EngineFixture
{
    private readonly Sprite[] m_moods = [.. Enumerable.Range(0, 10).Select(_ => NoteViewParts.Picture())];

    public static TheoryData<string, Judge, RhythmMusicScore.NoteData[], int, string[], string[]> Frames => new()
    {
        {
            // Equal sizes join a tap and a head due together, but not the tail that is further on.
            "tap and head", Judge.NonTap,
            [Long(lane: 0, tick: 96, length: 96), Tap(lane: 3, tick: 96)],
            3, ["head"], ["AlmostL 0.667"]
        },
        { "held head", Judge.Great, [Long(lane: 1, tick: 96, length: 96)], 1, ["icon"], [] },
        { "missed head", Judge.Miss, [Long(lane: 1, tick: 96, length: 96)], 1, [], [] },
        {
            // Unlike a live's, two tails that wait unseen at their starts are joined, since their sizes are both 0.
            "waiting tails", Judge.Perfect,
            [Long(lane: 0, tick: 96, length: 384), Long(lane: 4, tick: 144, length: 336)],
            3, ["icon", "head"], ["Full 0 (-175.3, 440.5) (175.3, 440.5)"]
        },
        {
            "slide on screen", Judge.NonTap,
            [Tap(lane: 0, tick: 96, connection: 1), Flick(lane: 2, tick: 120, receive: 1)],
            2, [], []
        },
        {
            "slide to a note not yet on", Judge.NonTap,
            [Tap(lane: 0, tick: 96, connection: 1), Flick(lane: 2, tick: 240, receive: 1)],
            1, [], []
        },
    };

    /// <param name="bars">From where each bar starts: the head, or the icon while the head is held.</param>
    /// <param name="lines">Each same-time line's span and size, and where it runs when that is given.</param>
    [Theory]
    [MemberData(nameof(Frames))]
    public void AFrameDrawsItsPartsBarsAndSameTimeLinesByTheirSizes(
        string name, Judge firstHead, RhythmMusicScore.NoteData[] chart, int parts, string[] bars, string[] lines)
    {
        RhythmRozororuvNotesViewMngr view = View();
        NoteViewParts.DrawFrame(view, firstHead, chart);

        Assert.True(parts == view.m_normalNotesMngr.pool.Count(note => note.myImage.Alpha > 0f), name);
        Vector2[] icons = view.GetJudgeIcons();
        Assert.Equal(
            bars,
            view.m_trailBarViewInfos.Select(bar => bar.firstScale == 1f && icons.Contains(bar.firstPos) ? "icon" : "head"));
        Assert.Equal(bars.Length, view.m_trailBarMngr.pool.Count(bar => bar.Entity.ActiveSelf));
        Assert.Equal(lines, view.m_sameLineViewInfos.Select(line => Describe(line, lines)));
        Assert.Equal(lines.Length, view.m_sameLineMngr.pool.Count(line => line.m_image.Alpha > 0f));
    }

    [Fact]
    public void ASlideLineJoinsTheSendingNoteToTheReceivingOneAndIsDrawnClear()
    {
        RhythmRozororuvNotesViewMngr view = View();
        NoteViewParts.DrawFrame(view, Judge.NonTap,
            [Tap(lane: 0, tick: 96, connection: 1), Flick(lane: 2, tick: 120, receive: 1)]);

        NoteSlideLine.ViewInfo slide = Assert.Single(view.m_slideViewInfos);
        NoteBase.ViewInfo[] notes = [.. view.m_noteViewInfos];
        Assert.Equal(
            (notes[0].pos, notes[0].scale, notes[1].pos, notes[1].scale, 0f),
            (slide.firstPos, slide.firstScale, slide.secondPos, slide.secondScale, slide.alpha));
        Assert.True(notes[1].isRecieve);
        Assert.All(view.m_slideLineMngr.pool, line => Assert.Equal(0f, line.Alpha));
    }

    /// <summary>No list, as at the end of the live, is no notes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoNotesEmptyEveryDisplay(bool isNoList)
    {
        RhythmRozororuvNotesViewMngr view = View();
        NoteViewParts.DrawFrame(view, Judge.NonTap, [Long(lane: 0, tick: 96, length: 96), Tap(lane: 3, tick: 96)]);
        view.UpdateView(0f, isNoList ? null : []);
        Assert.DoesNotContain(view.m_normalNotesMngr.pool, note => note.myImage.Alpha > 0f);
        Assert.DoesNotContain(view.m_trailBarMngr.pool, bar => bar.Entity.ActiveSelf);
        Assert.DoesNotContain(view.m_sameLineMngr.pool, line => line.m_image.Alpha > 0f);
    }

    /// <summary>The icon that showed the idol who steps back takes the one who comes in, with her mood and a burst.</summary>
    [Theory]
    [InlineData(4, 9, true)]
    [InlineData(12, 9, false)]
    public void AChangeSwapsTheIconOfHerWhoStepsBackAndBurstsThereForASecond(int sagareId, int hikaeId, bool isShown)
    {
        RhythmRozororuvNotesViewMngr view = View();
        CharaIcon[] icons = view.m_judgeIconMngr.m_tapIconMngr.m_charaIcon;
        int lane = Array.FindIndex(icons, icon => icon.actorId == sagareId);
        view.ChangeCharacters(keyNo: 0, hikaeId, sagareId, emotionState: 7);

        Entity? burst = view.Transform.Children.Select(child => child.Entity).FirstOrDefault(child => child.Name == "Burst(Clone)");
        Assert.Equal(isShown, burst != null);
        if (burst != null)
        {
            Assert.Equal(hikaeId, icons[lane].actorId);
            Assert.Same(m_moods[6], icons[lane].m_emotionIcon!.m_image.Sprite);
            Assert.Equal(view.GetJudgeIcons()[lane], burst.Transform.LocalPosition.Xy());
            Step(70);
            Assert.Null(burst.OrNull());
        }
        else
        {
            Assert.DoesNotContain(icons, icon => icon.actorId == hikaeId);
        }
    }

    private static RhythmMusicScore.NoteData Tap(int lane, int tick, int connection = 0) =>
        new() { m_measureTiming = tick, m_type = NoteType.Tap, m_keyPos = lane, m_connectionID = connection };

    private static RhythmMusicScore.NoteData Flick(int lane, int tick, int receive) =>
        new() { m_measureTiming = tick, m_type = NoteType.FlickLeft, m_keyPos = lane, m_receiveID = receive };

    private static RhythmMusicScore.NoteData Long(int lane, int tick, int length) =>
        new() { m_measureTiming = tick, m_type = NoteType.LongTap, m_keyPos = lane, m_measureLength = length };

    private static string Describe(NoteBondLine.ViewInfo line, string[] expected)
    {
        string kind = FormattableString.Invariant($"{line.type} {Math.Round(line.scale, 3)}");
        bool withPlaces = expected.Any(each => each.Contains('('));
        return withPlaces
            ? FormattableString.Invariant(
                $"{kind} ({line.posA.X:0.0}, {line.posA.Y:0.0}) ({line.posB.X:0.0}, {line.posB.Y:0.0})")
            : kind;
    }

    private RhythmRozororuvNotesViewMngr View()
    {
        RhythmRozororuvNotesViewMngr view = Templates.Author(() =>
        {
            var root = Entity.CreateUi("View").Add<RhythmRozororuvNotesViewMngr>();
            (root.m_normalNotesMngr, root.m_sameLineMngr, root.m_slideLineMngr) = NoteViewParts.LivePools(root);
            NoteViewParts.AddIconsAndRibbons(root);
            foreach (CharaIcon icon in root.m_judgeIconMngr.m_tapIconMngr.m_charaIcon)
            {
                icon.m_punch = icon.Entity.Add<Animator>();
                icon.m_emotionIcon = Entity.CreateUi("Mood", icon.Transform).Add<UIEmotionIcon>();
                icon.m_emotionIcon.m_image = icon.m_emotionIcon.Entity.Add<Image>();
                icon.m_emotionIcon.m_icons = m_moods;
            }

            root.m_rozororuvEffect = Entity.CreateUi("Burst", root.Transform);
            return root;
        }).Clone();
        view.Init([1, 2, 3, 4, 5], isEmotionIcon: true, [1, 2, 3, 4, 5]);
        return view;
    }
}
