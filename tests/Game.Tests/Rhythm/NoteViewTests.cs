/*
 * Checks how falling notes are placed, drawn and linked on screen, from the arithmetic of one note
 * up to a whole view. The timing tests send a one-note chart through Appeared, which sets the
 * note's age by hand, and read what ViewInfo.Create makes of it. The drawing tests hand such
 * records straight to a pool from Pool, or let NoteViewParts.DrawFrame feed a full view from View.
 * Both builders wire a template inside Templates.Author and return its clone, so the assertions
 * read the clone's parts.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Tests.Rhythm;

public sealed class NoteViewTests : EngineFixture
{
    /// <summary>At this tempo a beat, 48 ticks, is half a second.</summary>
    private const int Tempo = 120;
    /// <summary>
    /// Seconds from a note's appearance to its due time: three beats, or 144 ticks, at this tempo.
    /// </summary>
    private const float DisplayTime = 1.5f;
    private static readonly Vector2 s_start = new(0f, 400f);

    /// <summary>
    /// Shared by the templates and the assertions, with a separate sprite for each look so that a
    /// wrong choice shows.
    /// </summary>
    private readonly RhythmNoteDesignDefine.TextureSet m_pictures = new()
    {
        m_tap = Picture(),
        m_hold = Picture(),
        m_slideL = Picture(),
        m_slideLConnect = Picture(),
    };

    /// <summary>A note due at 10 s appears at 8.5 s, and moves by the frame time since.</summary>
    [Theory]
    [InlineData(0.75f, 300f, 0.5f)]
    [InlineData(1.5f, 0f, 1f)]
    [InlineData(1.6f, -55.11f, 1f)]
    public void ANoteSpeedsUpAndGrowsOntoItsIconAndGoesOnPastIt(float sinceItAppeared, float height, float scale)
    {
        NoteData note = Appeared(new() { m_measureTiming = 960, m_type = NoteType.Tap }, sinceItAppeared);
        NoteBase.ViewInfo view = NoteBase.ViewInfo.Create(DisplayTime, note, note.head, s_start, Vector2.Zero, false);
        // The height falls with the square of the elapsed share: 0.75 of 1.5 s gives 400 * (1 -
        // 0.25) = 300, and 1.6 s gives 400 * (1 - 1.1378) = -55.11, beyond the icon at zero.
        Assert.Equal(height, view.pos.Y, 0.01f);
        // The scale follows the share itself and stops at 1, so a note past its icon moves on but
        // grows no more.
        Assert.Equal(scale, view.scale, 0.0001f);
    }

    /// <summary>
    /// A tail runs on its own due time. Its 192 ticks are four beats, or 2 s, so it is due at 12 s
    /// and sets off at 10.5 s, 2 s after the head appeared; at 1.9 s it has not moved.
    /// </summary>
    [Fact]
    public void ATailWaitsAtTheStartUntilItsOwnTimeOnScreen()
    {
        var chart = new RhythmMusicScore.NoteData
        {
            m_measureTiming = 960,
            m_type = NoteType.LongTap,
            m_measureLength = 192,
        };
        NoteData note = Appeared(chart, 1.9f);
        NoteBase.ViewInfo tail = NoteBase.ViewInfo.Create(DisplayTime, note, note.tail!, s_start, Vector2.Zero, false);
        Assert.Equal((s_start, 0f), (tail.pos, tail.scale));
    }

    /// <summary>
    /// The order of the lanes does not matter: 1 and 3 give the same type as 3 and 1. Two equal
    /// lanes still get a type, HalfR for lane 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3, RhythmSameLineMngr.Type.Middle)]
    [InlineData(3, 1, RhythmSameLineMngr.Type.Middle)]
    [InlineData(4, 0, RhythmSameLineMngr.Type.Full)]
    [InlineData(3, 4, RhythmSameLineMngr.Type.PartRR)]
    [InlineData(2, 2, RhythmSameLineMngr.Type.HalfR)]
    public void ASameTimeLineTakesTheSpanOfItsLanes(int laneA, int laneB, RhythmSameLineMngr.Type type) =>
        Assert.Equal(type, RhythmSameLineMngr.GetType(laneA, laneB));

    [Fact]
    public void APoolShowsTheFirstRecordsInFrontAndHidesTheRest()
    {
        RhythmNormalNoteMngr notes = Pool();
        NoteBase.ViewInfo At(float height, NoteViewType type, bool slid = false) =>
            new(0, 0f, new Vector2(0f, height), 1f, type, slid, false);
        notes.SetViewInfos(
            [At(10f, NoteViewType.FlickR), At(20f, NoteViewType.FlickL, slid: true), At(30f, NoteViewType.Tap)]);
        // This list is one shorter than the last, so the third note, shown a moment ago, has to be
        // hidden again.
        notes.SetViewInfos([At(40f, NoteViewType.FlickR), At(50f, NoteViewType.FlickL, slid: true)]);

        // The pool keeps its 30 notes whatever the list's length; an unused one is hidden by its
        // alpha, not removed.
        Assert.Equal(30, notes.pool.Count);
        Assert.Equal([1f, 1f, 0f], notes.pool.Take(3).Select(note => note.myImage.Alpha));
        Assert.Equal(50f, notes.pool[1].myImage.Transform.LocalPosition.Y);
        // There is no picture for a right flick: it borrows the left one, and a slid flick takes
        // the connected variant.
        Assert.Equal(
            [m_pictures.m_slideL, m_pictures.m_slideLConnect],
            notes.pool.Take(2).Select(note => note.myImage.Sprite));
        Assert.True(notes.pool[0].Transform.Right.X < 0f, "A right flick is the left one mirrored.");
        Assert.True(notes.pool[0].Transform.SiblingIndex > notes.pool[1].Transform.SiblingIndex);
    }

    [Fact]
    public void WithoutTheScenesDesignANoteKeepsThePictureItHasAndTakesItsLookOnceTheDesignIsThere()
    {
        RhythmNormalNoteMngr notes = Pool(withDesign: false);
        Sprite before = notes.pool[0].myImage.Sprite!;
        List<NoteBase.ViewInfo> tap = [new(0, 0f, new Vector2(0f, 10f), 1f, NoteViewType.Tap, false, false)];
        notes.SetViewInfos(tap);
        // The missing design holds back the picture alone; the position is still written.
        Assert.Same(before, notes.pool[0].myImage.Sprite);
        Assert.Equal(10f, notes.pool[0].myImage.Transform.LocalPosition.Y);

        // The setting sits on an entity of its own, outside the pool, and the same pool must find
        // it at its next call, so a failed lookup must not be kept as final.
        new Entity("Setting").Add<RhythmGameMainSetting>().m_rhythmNoteDesignDefine =
            new RhythmNoteDesignDefine { m_noteSets = [m_pictures] };
        notes.SetViewInfos(tap);
        Assert.Same(m_pictures.m_tap, notes.pool[0].myImage.Sprite);
    }

    /// <summary>
    /// A design picks the set at its own number. Drumlet with one set, 5 and -1 all fall outside
    /// and take set 0; with no sets the answer is null, written here as -1.
    /// </summary>
    [Theory]
    [InlineData(2, OptionData.RhythmNotes.Normal, 0)]
    [InlineData(2, OptionData.RhythmNotes.Drumlet, 1)]
    [InlineData(1, OptionData.RhythmNotes.Drumlet, 0)]
    [InlineData(2, (OptionData.RhythmNotes)5, 0)]
    [InlineData(2, (OptionData.RhythmNotes)(-1), 0)]
    [InlineData(0, OptionData.RhythmNotes.Normal, -1)]
    public void TheNoteDesignOfTheOptionsPicksItsSetAndADesignWithoutOneTakesTheFirst(
        int sets, OptionData.RhythmNotes design, int chosen)
    {
        RhythmNoteDesignDefine.TextureSet[] pictures =
            [.. Enumerable.Range(0, sets).Select(_ => new RhythmNoteDesignDefine.TextureSet())];
        Assert.Same(chosen < 0 ? null : pictures[chosen], RhythmNoteDesignDefine.Chosen(pictures, design));
    }

    [Fact]
    public void AViewShowsHeldRibbonsFromTheIconSlidesAndTheLinesOfShownPartsOnly()
    {
        NotesViewMngr view = View();
        // Ticks 96, 120 and 144 are 1, 1.25 and 1.5 s, so the whole chart is on screen. The long
        // note in lane 0 comes first because DrawFrame judges the first note's head, which makes
        // it the held one.
        NoteViewParts.DrawFrame(view, Judge.Perfect,
        [
            new() { m_measureTiming = 96, m_type = NoteType.LongTap, m_keyPos = 0, m_measureLength = 384 },
            new() { m_measureTiming = 96, m_type = NoteType.FlickRight, m_keyPos = 1, m_connectionID = 1 },
            new() { m_measureTiming = 120, m_type = NoteType.FlickRight, m_keyPos = 2, m_receiveID = 1 },
            new() { m_measureTiming = 96, m_type = NoteType.Tap, m_keyPos = 3 },
            new() { m_measureTiming = 144, m_type = NoteType.LongTap, m_keyPos = 4, m_measureLength = 336 },
        ]);

        // Two tails wait unseen at the start, at one time; two heads are due together.
        Assert.Equal(6, view.m_normalNotesMngr.pool.Count(note => note.myImage.Alpha > 0f));
        RhythmLongBar[] ribbons = [.. view.m_trailBarMngr.pool.Where(bar => bar.Entity.ActiveSelf)];
        // One ribbon belongs to the held note and one to the long note still falling in lane 4.
        Assert.Equal(2, ribbons.Length);
        // The slide line joins the flick whose m_connectionID is 1 to the one whose m_receiveID is
        // 1.
        Assert.Single(view.m_slideLineMngr.pool, line => line.Alpha > 0f);
        // Both tails end at tick 480 (96 + 384 and 144 + 336), yet they get no line while they
        // wait.
        Assert.Single(view.m_sameLineMngr.pool, line => line.m_image.Alpha > 0f);
    }

    private static Sprite Picture() => NoteViewParts.Picture();

    private NotesViewMngr View()
    {
        NotesViewMngr view = Templates.Author(() =>
        {
            var root = Entity.CreateUi("View").Add<NotesViewMngr>();
            (root.m_normalNotesMngr, root.m_sameLineMngr, root.m_slideLineMngr) = NoteViewParts.LivePools(root);
            root.Entity.Add<RhythmGameMainSetting>().m_rhythmNoteDesignDefine = new RhythmNoteDesignDefine
            {
                m_noteSets = [m_pictures],
                m_sameLine = [.. Enumerable.Range(0, 10).Select(_ => new RhythmNoteDesignDefine.SameLine
                {
                    m_sprite = Picture(), size = new Vector2(200f, 10f),
                })],
            };
            NoteViewParts.AddIconsAndRibbons(root);
            return root;
        }).Clone();
        // Init runs on the clone, after all pools and icons are wired, with five entries to match
        // the five lanes.
        view.Init([1, 2, 3, 4, 5], isEmotionIcon: false, emosionStates: null);
        return view;
    }

    private static NoteData Appeared(RhythmMusicScore.NoteData chart, float sinceItAppeared)
    {
        var notes = new BaseNotesMngr();
        notes.Load(new RhythmMusicScore { m_bpm = Tempo, m_finishTime = 20f, m_noteDatas = [chart] });
        // At 8.5 s the display time reaches just to 10 s, so the chart note must be due at tick
        // 960 to be the single one playing.
        notes.UpdatePlayNotes(8.5f, DisplayTime);
        NoteData note = Assert.Single(notes.playing);
        note.deltaTime = sinceItAppeared;
        return note;
    }

    /// <summary>
    /// Without the design no setting component is added at all, so the pool starts with nothing to
    /// look pictures up in.
    /// </summary>
    private RhythmNormalNoteMngr Pool(bool withDesign = true)
    {
        RhythmNormalNoteMngr template = Templates.Author(() =>
        {
            var pool = Entity.CreateUi("Notes").Add<RhythmNormalNoteMngr>();
            var note = Entity.CreateUi("Note", pool.Transform).Add<Image>();
            note.Entity.SetActive(false);
            pool.m_note = note.Entity.Add<NoteBase>();
            pool.m_note.myImage = note;
            if (withDesign)
            {
                pool.Entity.Add<RhythmGameMainSetting>().m_rhythmNoteDesignDefine =
                    new RhythmNoteDesignDefine { m_noteSets = [m_pictures] };
            }

            return pool;
        });
        return template.Clone();
    }
}
