/*
 * Checks how a battle's note fields and rows of face icons are drawn, by feeding hand-made data to
 * the view components and reading back sprites, alphas, sizes and rotations. The constructor
 * installs one design for the player and one for the rival; View then clones a whole note field,
 * and the tests hand lists to its pools through SetViewInfos and inspect the pooled parts. Further
 * theories call the lane-span, position and scale calculations directly. The icon tests build rows
 * of five faces by hand or through Row, and Mood turns the sprite shown back into a number.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Events;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Tests.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Tests.Event;

public sealed class BattleNoteViewTests : EngineFixture
{
    /// <summary>
    /// Both designs have the same shape and differ only in their sprite instances, so Assert.Same
    /// on a sprite tells which side's design was drawn. xUnit makes a new instance of the class for
    /// each test case, so a test may change its designs without touching another's.
    /// </summary>
    private readonly RhythmNoteDesignDefine m_player = Design();
    private readonly RhythmNoteDesignDefine m_rival = Design();

    public BattleNoteViewTests()
    {
        // No view is handed these designs: they reach the pools through this component, so it has
        // to exist before a test draws anything. The first design serves a view with isEnemySide
        // false, the second one with it true.
        var setting = new Entity("Setting").Add<EventQZBattleMainSetting>();
        (setting.m_rhythmNoteDesignDefine, setting.m_rhythmNoteDesignDefine2) = (m_player, m_rival);
    }

    /// <summary>
    /// The steps build on each other: each call to SetViewInfos is judged against what the same
    /// pooled note showed before it.
    /// </summary>
    [Fact]
    public void EachSideDrawsItsOwnDesignAndAnUpFlickKeepsThePictureItHad()
    {
        (EventQZBattleNotesViewMngr player, EventQZBattleNotesViewMngr rival) = (View(false), View(true));
        // One list goes to both views, so the side is the only thing that can make their pictures
        // differ.
        List<NoteBase.ViewInfo> tap = [new(0, 0f, Vector2.Zero, 1f, NoteViewType.Tap, false, false)];
        player.m_normalNotesMngr.SetViewInfos(tap);
        rival.m_normalNotesMngr.SetViewInfos(tap);
        Assert.Same(m_player.m_noteSets[0].m_tap, player.m_normalNotesMngr.pool[0].myImage.Sprite);
        Assert.Same(m_rival.m_noteSets[0].m_tap, rival.m_normalNotesMngr.pool[0].myImage.Sprite);

        // An up flick brings no picture of its own: the note keeps the sprite of the tap drawn
        // just before and is not turned. The result therefore depends on the earlier call with a
        // tap.
        rival.m_normalNotesMngr.SetViewInfos([tap[0] with { type = NoteViewType.FlickU }]);
        Assert.Same(m_rival.m_noteSets[0].m_tap, rival.m_normalNotesMngr.pool[0].myImage.Sprite);
        Assert.Equal(Quaternion.Identity, rival.m_normalNotesMngr.pool[0].Transform.LocalRotation);

        // A side's change shows at each part's next change of look, and at a slide line's next placement.
        rival.isEnemySide = false;
        // The fever flag changes the look, which makes the note fetch its picture again, now from
        // the player's design because isEnemySide was cleared above.
        rival.m_normalNotesMngr.SetViewInfos([tap[0] with { isFever = true }]);
        Assert.Same(m_player.m_noteSets[0].m_tap_fever, rival.m_normalNotesMngr.pool[0].myImage.Sprite);
        rival.m_slideLineMngr.SetViewInfos([new(Vector2.Zero, 1f, new Vector2(200f, 0f), 1f, 1f)]);
        EventQZBattleNoteSlideLine line = rival.m_slideLineMngr.pool[0];
        Assert.Same(m_player.m_noteSets[0].m_slideEff, line.Sprite);
        // The ends are 200 apart and the scale is 1, so the width is 200 - 80 × 1 + 10 = 130, at
        // full height.
        Assert.Equal((130f, 1f), (line.RectTransform.Size.X, line.RectTransform.LocalScale.Y));
    }

    /// <summary>
    /// The three pools draw alike, each up to its own size. A side's change shows on a same-time line only once its span
    /// changes, but on a slide line at its next placement.
    /// </summary>
    [Fact]
    public void EachPoolDrawsUpToItsSizeAndEachKindOfLineTakesANewSidesPictureInItsOwnTime()
    {
        EventQZBattleNotesViewMngr view = View(isEnemySide: true);
        NoteBase.ViewInfo tap = new(0, 0f, Vector2.Zero, 1f, NoteViewType.Tap, false, false);
        NoteBondLine.ViewInfo bond = new(new Vector2(-100f, 0f), new Vector2(100f, 0f), 1f, RhythmSameLineMngr.Type.Full);
        NoteSlideLine.ViewInfo slide = new(Vector2.Zero, 1f, new Vector2(200f, 0f), 1f, 1f);
        // Each list is one longer than its pool: 31 notes for 30 places, 21 lines for 20. The
        // entry left over is dropped without an error, and the pools do not grow to hold it.
        view.m_normalNotesMngr.SetViewInfos([.. Enumerable.Repeat(tap, 31)]);
        view.m_sameLineMngr.SetViewInfos([.. Enumerable.Repeat(bond, 21)]);
        view.m_slideLineMngr.SetViewInfos([.. Enumerable.Repeat(slide, 21)]);
        Assert.Equal(
            (30, 20, 20),
            (view.m_normalNotesMngr.pool.Count(note => note.myImage.Alpha > 0f),
                view.m_sameLineMngr.pool.Count(line => line.m_image.Alpha > 0f),
                view.m_slideLineMngr.pool.Count(line => line.Alpha > 0f)));
        Assert.Equal(
            (30, 20, 20),
            (view.m_normalNotesMngr.pool.Count, view.m_sameLineMngr.pool.Count, view.m_slideLineMngr.pool.Count));

        EventQZBattleNoteBondLine line = view.m_sameLineMngr.pool[0];
        EventQZBattleNoteSlideLine slideLine = view.m_slideLineMngr.pool[0];
        Assert.Same(m_rival.m_sameLine[0].m_sprite, line.m_image.Sprite);
        Assert.Same(m_rival.m_noteSets[0].m_slideEff, slideLine.Sprite);

        // Both lines get the same data as before, so only the side has changed. The same-time line
        // still has the span Full and keeps the rival's sprite, while the slide line takes the
        // player's at once.
        view.isEnemySide = false;
        view.m_sameLineMngr.SetViewInfos([bond]);
        view.m_slideLineMngr.SetViewInfos([slide]);
        Assert.Same(m_rival.m_sameLine[0].m_sprite, line.m_image.Sprite);
        Assert.Same(m_player.m_noteSets[0].m_slideEff, slideLine.Sprite);
        // A shorter list hides the places it no longer fills by setting their alpha to 0; the
        // parts themselves stay in the pool.
        Assert.Equal(0f, view.m_sameLineMngr.pool[1].m_image.Alpha);
        Assert.Equal(0f, view.m_slideLineMngr.pool[1].Alpha);
        // Going from Full to Middle is a change of span, so the sprite is fetched again, from the
        // entry whose index is the number of the span.
        view.m_sameLineMngr.SetViewInfos([bond with { type = RhythmSameLineMngr.Type.Middle }]);
        Assert.Same(m_player.m_sameLine[(int)RhythmSameLineMngr.Type.Middle].m_sprite, line.m_image.Sprite);
    }

    /// <summary>
    /// Unlike a live's, tails that wait unseen at the start are joined, and a long note's tail sends and receives
    /// slide lines by its note's ids.
    /// </summary>
    [Fact]
    public void ABattleFieldJoinsEveryPartDueAtOneTimeAndSlidesFromTails()
    {
        EventQZBattleNotesViewMngr view = View(false);
        // A tail is due at the note's timing plus its length: 96 + 384 and 144 + 336 both give
        // 480, so the two tails share one moment. The heads at 96 and 144 and the flick at 120
        // fall at different times, and only the plain tap shares 96 with the first head.
        NoteViewParts.DrawFrame(view, Judge.Miss,
        [
            new() { m_measureTiming = 96, m_type = NoteType.LongTap, m_keyPos = 0, m_measureLength = 384 },
            new() { m_measureTiming = 96, m_type = NoteType.Tap, m_keyPos = 3 },
            new()
            {
                m_measureTiming = 144, m_type = NoteType.LongTap, m_keyPos = 4, m_measureLength = 336,
                m_connectionID = 1,
            },
            new() { m_measureTiming = 120, m_type = NoteType.FlickLeft, m_keyPos = 2, m_receiveID = 1 },
        ]);

        // A missed head is gone and its ribbon with it; the two tails due at 5 s are joined though unseen.
        Assert.Equal(5, view.m_normalNotesMngr.pool.Count(note => note.myImage.Alpha > 0f));
        // The ribbon left is the second long note's.
        Assert.Single(view.m_trailBarMngr.pool, bar => bar.Entity.ActiveSelf);
        // The pair at 96 has lost its head, so the only line joins the two tails at 480.
        Assert.Single(view.m_sameLineMngr.pool, line => line.m_image.Alpha > 0f);
        // The one slide line comes from the second long note's m_connectionID of 1, which matches
        // the flick's m_receiveID.
        Assert.Single(view.m_slideLineMngr.pool, line => line.Alpha != 0f);
    }

    /// <summary>
    /// The first eleven rows cover the ten pairs of different lanes from 0 to 4, with lanes 1 and 3
    /// given in both orders. In the fallback rows a lower lane n from 0 to 3 gives the span of the
    /// pair (n, 4): (6, 1) has the lower lane 1 and so gets AlmostR, just as (4, 1) does. A lower
    /// lane of 4, as in (4, 4), gives Full.
    /// </summary>
    [Theory]
    [InlineData(0, 4, RhythmSameLineMngr.Type.Full)]
    [InlineData(3, 1, RhythmSameLineMngr.Type.Middle)]
    [InlineData(1, 3, RhythmSameLineMngr.Type.Middle)]
    [InlineData(1, 0, RhythmSameLineMngr.Type.PartLL)]
    [InlineData(2, 0, RhythmSameLineMngr.Type.HalfL)]
    [InlineData(0, 3, RhythmSameLineMngr.Type.AlmostL)]
    [InlineData(4, 1, RhythmSameLineMngr.Type.AlmostR)]
    [InlineData(2, 1, RhythmSameLineMngr.Type.PartL)]
    [InlineData(3, 2, RhythmSameLineMngr.Type.PartR)]
    [InlineData(4, 2, RhythmSameLineMngr.Type.HalfR)]
    [InlineData(3, 4, RhythmSameLineMngr.Type.PartRR)]
    // Two parts on one lane follow the lane.
    [InlineData(0, 0, RhythmSameLineMngr.Type.Full)]
    [InlineData(1, 1, RhythmSameLineMngr.Type.AlmostR)]
    [InlineData(2, 2, RhythmSameLineMngr.Type.HalfR)]
    [InlineData(3, 3, RhythmSameLineMngr.Type.PartRR)]
    [InlineData(4, 4, RhythmSameLineMngr.Type.Full)]
    // Any other pair follows its lower lane, and a lower lane outside the five spans the row.
    [InlineData(6, 1, RhythmSameLineMngr.Type.AlmostR)]
    [InlineData(2, 5, RhythmSameLineMngr.Type.HalfR)]
    [InlineData(3, 9, RhythmSameLineMngr.Type.PartRR)]
    [InlineData(0, 7, RhythmSameLineMngr.Type.Full)]
    [InlineData(5, 6, RhythmSameLineMngr.Type.Full)]
    [InlineData(-1, 2, RhythmSameLineMngr.Type.Full)]
    public void A_same_time_lines_span_follows_its_two_lanes_in_either_order(
        int laneA, int laneB, RhythmSameLineMngr.Type type) =>
        Assert.Equal(type, RhythmSameLineMngr.GetType(laneA, laneB));

    /// <summary>
    /// The distance covered is the square of the elapsed share, held at 0 before the start but not
    /// capped at the end: a share of 1.5 gives 2.25. The scale is the share itself, held between 0
    /// and 1.
    /// </summary>
    [Theory]
    // Before its path starts a note waits at its appear point, unseen.
    [InlineData(-0.5f, 0f, 0f, 0f)]
    // Half way in time it has come a quarter of the way, at half its size.
    [InlineData(0.5f, 0.25f, 25f, 0.5f)]
    [InlineData(1f, 1f, 100f, 1f)]
    // Past its icon it goes on along the same line at full size.
    [InlineData(1.5f, 2.25f, 225f, 1f)]
    public void A_note_speeds_up_along_its_lane_and_goes_on_past_its_icon(
        float elapsedShare, float xShare, float y, float scale)
    {
        const float display = 2f;
        Vector2 appear = new(-100f, 0f), icon = new(300f, 100f);
        // From appear to icon is a step of (400, 100). At half the display time the note has made
        // 0.5² = 0.25 of it and stands at (0, 25); at 1.5 times, it stands at (800, 225).
        Vector2 pos = RhythmNoteUtility.GetCalcPositionLinear(appear, icon, elapsedShare * display, display);
        Assert.Equal(-100f + 400f * xShare, pos.X, 3);
        Assert.Equal(y, pos.Y, 3);
        Assert.Equal(scale, RhythmNoteUtility.GetCalcScale(elapsedShare * display, display), 5);
    }

    /// <summary>
    /// Where a line between two notes stands: a same-time line of a 200-wide design lifted by 12 takes the share of its
    /// width as scale and alpha, and that share of the lift; a slide line stops 80 × the flick's scale short, plus 10.
    /// </summary>
    [Theory]
    [InlineData("same", -100f, 0f, 100f, 0f, 1f, 0f, 12f, 1f, 1f, 0f)]
    [InlineData("same", 0f, 20f, 100f, 0f, 1f, 50f, 16f, 0.5f, 0.5f, 0f)]
    [InlineData("slide", 0f, 0f, 200f, 0f, 1f, 100f, 0f, 130f, 1f, 180f)]
    [InlineData("slide", 0f, 0f, 0f, 100f, 0.5f, 0f, 50f, 70f, 0.75f, 270f)]
    public void A_line_stands_between_its_two_notes(
        string kind, float ax, float ay, float bx, float by, float scale, float x, float y, float size, float height, float angle)
    {
        EventQZBattleNotesViewMngr view = View(false);
        // The lift is set after the view is built and still counts, because the design is read
        // when the line is placed. Index 0 is the entry for the span Full, used below.
        m_player.m_sameLine[0].yAdjustment = 12f;
        RectTransform line;
        if (kind == "same")
        {
            view.m_sameLineMngr.SetViewInfos([new(new(ax, ay), new(bx, by), scale, RhythmSameLineMngr.Type.Full)]);
            line = view.m_sameLineMngr.pool[0].m_image.RectTransform;
            // The share comes from the sideways distance alone: in the second row the slanted
            // distance is about 102 and would give 0.51 instead of 0.5. The angle is not checked
            // for this kind of line.
            Assert.Equal((size, size), (line.LocalScale.X, view.m_sameLineMngr.pool[0].m_image.Alpha));
        }
        else
        {
            view.m_slideLineMngr.SetViewInfos([new(new(ax, ay), scale, new(bx, by), 1f, 1f)]);
            line = view.m_slideLineMngr.pool[0].RectTransform;
            Assert.Equal(size, line.Size.X, 3);
            // An angle can be read back as negative or as a full turn more, so it is brought into
            // the range from 0 up to 360 first: -90 becomes 270. The expected angles are the
            // direction from the first end to the second plus 180.
            Assert.Equal(angle, ((line.LocalEuler.Z % 360f) + 360f) % 360f, 2);
        }

        Assert.Equal(x, line.LocalPosition.X, 3);
        Assert.Equal(y, line.LocalPosition.Y, 3);
        Assert.Equal(height, line.LocalScale.Y, 4);
    }

    /// <summary>
    /// Both directions draw m_slideL. A half turn about the Y axis swaps its left and right, so a
    /// right flick needs no picture of its own.
    /// </summary>
    [Theory]
    [InlineData(NoteViewType.FlickL, 0f)]
    [InlineData(NoteViewType.FlickR, 180f)]
    public void A_right_flick_shows_the_left_flicks_picture_turned_about_the_upright(NoteViewType type, float turn)
    {
        EventQZBattleNotesViewMngr view = View(false);
        view.m_normalNotesMngr.SetViewInfos([new(0, 0f, Vector2.Zero, 1f, type, false, false)]);
        EventQZBattleNoteBase note = view.m_normalNotesMngr.pool[0];
        Assert.Same(m_player.m_noteSets[0].m_slideL, note.myImage.Sprite);
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f), note.Transform.LocalRotation);
    }

    /// <summary>
    /// There are ten same-time entries because the span's number is the index, and GetType can
    /// return ten spans. Their width of 200 is what the expected shares of a line's width are
    /// worked out from.
    /// </summary>
    private static RhythmNoteDesignDefine Design() => new()
    {
        m_noteSets =
        [
            new RhythmNoteDesignDefine.TextureSet
            {
                m_tap = NoteViewParts.Picture(),
                m_tap_fever = NoteViewParts.Picture(),
                m_hold = NoteViewParts.Picture(),
                m_slideL = NoteViewParts.Picture(),
                m_slideLConnect = NoteViewParts.Picture(),
                m_slideLine = NoteViewParts.Picture(),
                m_slideEff = NoteViewParts.Picture(),
            },
        ],
        m_sameLine = [.. Enumerable.Range(0, 10).Select(_ => new RhythmNoteDesignDefine.SameLine
        {
            m_sprite = NoteViewParts.Picture(), size = new Vector2(200f, 10f),
        })],
    };

    /// <summary>
    /// The field is authored as a template and then cloned, and the tests work on the clone. Each
    /// callback tells a pool which part to copy for its places. The side is set before Init,
    /// because a change made later shows only when a part is next redrawn.
    /// </summary>
    private EventQZBattleNotesViewMngr View(bool isEnemySide)
    {
        EventQZBattleNotesViewMngr view = Templates.Author(() =>
        {
            var root = Entity.CreateUi("View").Add<EventQZBattleNotesViewMngr>();
            root.m_normalNotesMngr =
                NoteViewParts.NotePool<EventQZBattleNormalNoteMngr, EventQZBattleNoteBase>(root, (pool, note) => pool.m_note = note);
            root.m_sameLineMngr =
                NoteViewParts.SameLinePool<EventQZBattleSameLineMngr, EventQZBattleNoteBondLine>(root, (pool, line) => pool.m_sameLine = line);
            root.m_slideLineMngr = NoteViewParts.Pool<EventQZBattleSlideLineMngr, EventQZBattleNoteSlideLine>(
                root, (pool, line) => pool.m_flickBar = line);
            NoteViewParts.AddIconsAndRibbons(root);
            return root;
        }).Clone();
        view.isEnemySide = isEnemySide;
        view.Init([1, 2, 3, 4, 5], isEmotionIcon: false, emosionStates: null);
        return view;
    }

    /// <summary>
    /// Init places members by order, not by lane: the first goes to lane 2, the second to lane 1,
    /// the third to lane 3, the fourth to lane 0 and the fifth to lane 4. A skill's m_orderNo goes
    /// through the same mapping, so 0 rings lane 2 and 1 rings lane 1.
    /// </summary>
    [Fact]
    public void The_lane_faces_stand_fourth_second_first_third_fifth_and_ring_and_punch_by_member_and_lane()
    {
        var icons = Entity.CreateUi("Icons").Add<CharaIconMngr>();
        // Four different colours, none of them white, let the test tell which entry was used and
        // tell a ring from the white of a face without one.
        icons.m_skillColor = [Color.Red, Color.Green, Color.Blue, Color.Yellow];
        icons.m_charaIcon = [.. Enumerable.Range(0, 5).Select(lane =>
        {
            var icon = Entity.CreateUi($"Lane{lane}", icons.Transform).Add<CharaIcon>();
            icon.m_chara = Entity.CreateUi("Face", icon.Transform).Add<Image>();
            icon.m_spBg = Entity.CreateUi("Ring", icon.Transform).Add<Image>();
            icon.m_punch = Entity.CreateUi("Punch", icon.Transform).Add<Animator>();
            icon.m_punch.Entity.SetActive(false);
            return icon;
        })];
        icons.Init([11, 12, 13, 14, 15]);
        Assert.Equal([14, 12, 11, 13, 15], icons.m_charaIcon.Select(icon => icon.actorId));

        // The leader's skill rings the middle face; an instant one rings nothing, even when it ends.
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 0, infos = [new(0, Action.ScoreBonus, 1.1f)] }, true);
        Color middle = icons.m_charaIcon[2].m_spBg.Color;
        Assert.NotEqual(Color.White, middle);
        // Ending an instant skill must leave the ring alone, or it would put out the ring of the
        // lasting skill that is still running on the same face.
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 0, infos = [new(0, Action.InstanceScore, 9f)] }, false);
        Assert.Equal(middle, icons.m_charaIcon[2].m_spBg.Color);
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 0, infos = [new(0, Action.ScoreBonus, 1.1f)] }, false);
        Assert.Equal(Color.White, icons.m_charaIcon[2].m_spBg.Color);

        // An appeal skill rings in the colour of the base's family; a member past the row rings nothing.
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 1, infos = [new(0, Action.VocalUp, 1.1f)] }, true);
        Assert.Equal(Color.Green, icons.m_charaIcon[1].m_spBg.Color);
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 1, infos = [new(0, Action.VocalUp, 1.1f)] }, false);
        Assert.Equal(Color.White, icons.m_charaIcon[1].m_spBg.Color);
        icons.SetCharaIconEdgeColor(new RhythmSkill.DetailData { m_orderNo = 5, infos = [new(0, Action.ScoreBonus, 1.1f)] }, true);
        Assert.All(icons.m_charaIcon.Where((_, lane) => lane != 2), icon => Assert.Equal(Color.White, icon.m_spBg.Color));

        // The punch takes a lane, not a member's order: 2 plays on lane 2, whereas the third
        // member stands on lane 3. Lane 7 does not exist and is ignored.
        icons.PlayPunchEffect(2);
        icons.PlayPunchEffect(7);
        Assert.Equal([false, false, true, false, false], icons.m_charaIcon.Select(icon => icon.m_punch.Entity.ActiveSelf));
        // No face shows idol 99, so nothing is replaced and the result is -1.
        Assert.Equal(-1, icons.ChangeCharacters(20, 99, isEmotionIcon: false, emotionState: 0));
    }

    /// <summary>
    /// A row over a battle deck of three: the slots past it show the leader, each icon with the mood of the member it
    /// shows, and a change reaches every icon of the idol who steps back.
    /// </summary>
    [Fact]
    public void A_battle_row_bounds_its_slots_by_the_player_deck_and_a_change_reaches_every_repeated_icon()
    {
        DeckSet deck = Work.userDeck.battleDeck;
        DeckData[] members = deck.ToArray();
        // Membership is looked up in the copy taken beforehand, because positions in the deck
        // itself shift while members are removed. The first three stay.
        deck.RemoveAll(member => Array.IndexOf(members, member) >= 3);
        try
        {
            EventQZBattleCharaIconMngr rival = Row<EventQZBattleCharaIconMngr>();
            // Five ids are given, but the deck holds three members, so 24 and 25 never show: lanes
            // 0 and 4, where the fourth and fifth would stand, repeat the leader, 21.
            rival.Init([21, 22, 23, 24, 25]);
            rival.ShowEmotions([1, 2, 3, 4, 5]);
            Assert.Equal([21, 22, 21, 23, 21], rival.m_charaIcon.Select(icon => icon.actorId));
            Assert.Equal([1, 2, 1, 3, 1], rival.m_charaIcon.Select(Mood));

            // The new idol comes first and the one she replaces second. Idol 21 stands on lanes 0,
            // 2 and 4, and the result is the last of these.
            Assert.Equal(4, rival.ChangeCharacters(30, 21, isEmotionIcon: true, emotionState: 4));
            Assert.Equal([30, 22, 30, 23, 30], rival.m_charaIcon.Select(icon => icon.actorId));
            Assert.Equal([4, 2, 4, 3, 4], rival.m_charaIcon.Select(Mood));
            // A changed icon turns about its upright while the swap plays, so after a few steps
            // lane 0 is off zero and the unchanged lane 1 is not. Once the turn is over, all of
            // them face forward again.
            Step(3);
            Assert.NotEqual(0f, rival.m_charaIcon[0].Transform.LocalEuler.Y);
            Assert.Equal(0f, rival.m_charaIcon[1].Transform.LocalEuler.Y);
            Step(30);
            Assert.All(rival.m_charaIcon, icon => Assert.Equal(0f, icon.Transform.LocalEuler.Y, 3));
        }
        finally
        {
            deck.Clear();
        }

        // A live's row bounds them by the ids it is given, and shows each repeated face with its member's mood too.
        CharaIconMngr live = Row<CharaIconMngr>();
        // The battle deck was emptied just above, so the three faces can only be bounded by the
        // three ids passed in.
        live.Init([1, 2, 3]);
        live.ShowEmotions([5, 6, 7]);
        Assert.Equal([1, 2, 1, 3, 1], live.m_charaIcon.Select(icon => icon.actorId));
        Assert.Equal([5, 6, 5, 7, 5], live.m_charaIcon.Select(Mood));
    }

    private readonly Sprite[] m_moods = [.. Enumerable.Range(0, 10).Select(_ => NoteViewParts.Picture())];

    /// <summary>
    /// Gives the mood's number counted from 1, so m_moods[3] reads as 4. It gives 0 when the icon's
    /// image is switched off or shows a sprite outside m_moods. The icon needs an m_emotionIcon,
    /// which Row provides.
    /// </summary>
    private int Mood(CharaIcon icon) =>
        icon.m_emotionIcon!.m_image.Enabled ? Array.IndexOf(m_moods, icon.m_emotionIcon.m_image.Sprite) + 1 : 0;

    /// <summary>
    /// Builds five icons with a face and a mood but without ring or punch parts, so a row from here
    /// suits only tests of ids, moods and changes. Nothing is shown until the caller runs Init and
    /// then ShowEmotions.
    /// </summary>
    private TIcons Row<TIcons>()
        where TIcons : CharaIconMngr, new()
    {
        var icons = Entity.CreateUi("Icons").Add<TIcons>();
        icons.m_charaIcon = [.. Enumerable.Range(0, 5).Select(lane =>
        {
            var icon = Entity.CreateUi($"Lane{lane}", icons.Transform).Add<CharaIcon>();
            icon.m_chara = Entity.CreateUi("Face", icon.Transform).Add<Image>();
            icon.m_emotionIcon = Entity.CreateUi("Mood", icon.Transform).Add<UIEmotionIcon>();
            icon.m_emotionIcon.m_image = icon.m_emotionIcon.Entity.Add<Image>();
            icon.m_emotionIcon.m_icons = m_moods;
            return icon;
        })];
        return icons;
    }
}
