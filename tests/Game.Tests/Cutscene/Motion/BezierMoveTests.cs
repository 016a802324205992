using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.CutsceneItemFactory;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Curved moves of 120 frames, on a target that stands one unit up; frames count from the key's start.</summary>
public sealed class BezierMoveTests : EngineFixture
{
    private readonly Cutscene m_show;
    private readonly Entity m_target;
    private readonly TransformTrack m_track;
    private readonly StageActorSize[] m_bodies = [.. StageActorBodyType];
    private readonly float[] m_heights = [.. StageActorAddSize];

    public BezierMoveTests()
    {
        m_show = new Entity("Show").Add<Cutscene>();
        m_target = new Entity("Main", new Entity("Cameras") { Tag = kTag }.Transform);
        m_target.Add<Camera>();
        m_target.Transform.Position = new Vector3(0, 1, 0);
        CameraGroup group = CreateGroup<CameraGroup>(CreateGroupList<CameraGroupList>(m_show));
        group.ActorName = "Main";
        m_track = CreateTrack<TransformTrack>(group, ActorType.Entity);

        // A new key takes its defaults from the target its group has found.
        m_show.Initialize(false, true, false);
    }

    public override void Dispose()
    {
        m_bodies.CopyTo(StageActorBodyType, 0);
        m_heights.CopyTo(StageActorAddSize, 0);
        base.Dispose();
    }

    /// <summary>
    /// The kind's default points, no division points and no height following; where the target is at each frame.
    /// </summary>
    [Theory]
    [InlineData(typeof(SecondBezierAction), 60f, 0f, 1f, -1f)]
    [InlineData(typeof(SecondBezierAction), 30f, -1f, 1f, -0.75f)]
    [InlineData(typeof(SecondBezierAction), 200f, 2f, 1f, 0f)] // jumped over: its end at once
    [InlineData(typeof(ThirdBezierAction), 60f, 0f, 1f, -1.5f)]
    [InlineData(typeof(ThirdBezierAction), 200f, 2f, 1f, 0f)]
    [InlineData(typeof(SecondBezierVer2Action), 60f, 0f, 1f, -1f)]
    public void ACurveRunsFromItsDefaultPointsAtTheTargetsHeight(Type kind, float frame, float x, float y, float z)
    {
        TimelineAction key = CreateAction(m_track, kind, "Curve", 60, isInitialize: true, 120);
        kind.GetField(nameof(SecondBezierAction.isMoveYtoChara))!.SetValue(key, false);

        Play(frame);

        AssertNear(new Vector3(x, y, z), m_target.Transform.Position);
    }

    /// <summary>A new curve keeps the colours its icons had; a new straight move makes them white.</summary>
    [Theory]
    [InlineData(typeof(SecondBezierAction), false)]
    [InlineData(typeof(ThirdBezierVer2Action), false)]
    [InlineData(typeof(MovePositionAction), true)]
    public void OnlyAStraightMoveWhitensItsIconsWhenMade(Type kind, bool isWhite)
    {
        var key = (TransformAction)new Entity("Key").Add(kind);
        (key.iconColor, key.endIconColor) = (Color.Red, Color.Red);

        key.SetDefaults(new TransformValue(Vector3.One, Vector3.Zero, Vector3.One));

        Color expected = isWhite ? Color.White : Color.Red;
        Assert.Equal((expected, expected), (key.iconColor, key.endIconColor));
    }

    /// <summary>One division point at frame 60 carrying its own curve along z at x 10.</summary>
    [Theory]
    [InlineData(typeof(SecondBezierAction), 30f, 0f, 1f, -1f)] // the key's own curve, over the first second
    [InlineData(typeof(SecondBezierAction), 90f, 10f, 0f, 10f)] // the point's curve, halfway
    [InlineData(typeof(SecondBezierAction), 200f, 2f, 1f, 0f)] // jumped from the first: ends where it was last played
    [InlineData(typeof(SecondBezierVer2Action), 0f, -2f, 1f, 0f)] // one joined curve: its first point
    [InlineData(typeof(SecondBezierVer2Action), 200f, 10f, 0f, 20f)] // and its last
    public void ADivisionPointTakesOverWithItsOwnCurve(Type kind, float frame, float x, float y, float z)
    {
        CurveWithAPoint(kind);

        Play(frame);

        AssertNear(new Vector3(x, y, z), m_target.Transform.Position);
    }

    /// <summary>
    /// Within the division point's stretch, its curve is the one played: seconds into a stretch of frames, unclamped
    /// and eased as asked; the points come out as a new list in their order.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 60f, AnimationCurveType.None, 10f)]
    [InlineData(2f, 60f, AnimationCurveType.None, 40f)]
    [InlineData(0.25f, 60f, AnimationCurveType.Single, 3.125f)]
    public void ThePlayedCurvesPointIsItsEasedShareOfTheStretch(
        float runningTime, float frames, AnimationCurveType curve, float z)
    {
        CurveWithAPoint(typeof(SecondBezierAction));
        Play(90f);
        var key = (SecondBezierAction)m_track.ActorActions()[0];

        Vector3 point = key.UpdateData(runningTime, frames, new Easing { animationCurve = curve });

        AssertNear(new Vector3(10f, 0f, z), point);
        List<TimelineItemDivisionData> points = key.GetDivisonList();
        Assert.Equal(key.divisionList, points);
        Assert.NotSame(key.divisionList, points);
    }

    /// <summary>
    /// An end right after the start-up: the quadratic key has made its curve and ends on its last point, the cubic one
    /// makes its curve only when it first moves and so leaves the target be, and its joined version has built its own.
    /// </summary>
    [Theory]
    [InlineData(typeof(SecondBezierAction), 2f)]
    [InlineData(typeof(ThirdBezierAction), 7f)]
    [InlineData(typeof(ThirdBezierVer2Action), 2f)]
    public void AnEndBeforeAnyMoveUsesOnlyACurveAlreadyMade(Type kind, float x)
    {
        var move = (TransformAction)Activator.CreateInstance(kind)!;
        var value = new TransformValue(new Vector3(7f, 1f, 0f), Vector3.Zero, Vector3.One);
        (Vector3 start, Vector3 end) = (new(-2f, 1f, 0f), new(2f, 1f, 0f));
        if (move is SecondBezierAction second)
        {
            (second.position1, second.position2, second.position3) = (start, Vector3.Zero, end);
        }
        else if (move is ThirdBezierAction third)
        {
            (third.position1, third.position2, third.position3, third.position4) = (start, Vector3.Zero, Vector3.Zero, end);
        }

        move.Initialize(value, 0);
        move.End(ref value, 0);

        Assert.Equal(x, value.position.X, 0.0001f);
    }

    /// <summary>A copy takes the curve, the colour kind and the single curve, and keeps its own per-axis curves.</summary>
    [Fact]
    public void ACopiedCurveKeepsItsOwnPerAxisCurves()
    {
        (Curve single, Curve axis, Curve own) = (Curve.Linear(0f, 0f, 1f, 1f), Curve.Linear(0f, 1f, 1f, 0f), new Curve());
        var first = new ThirdBezierAction
        {
            colorType = ColorType.Yellow,
            position4 = new Vector3(1f, 2f, 3f),
            easing = new Easing { animationCurve = AnimationCurveType.Single, singleCurve = single, multiCurveX = axis },
        };
        var copy = new ThirdBezierAction { easing = new Easing { multiCurveX = own } };

        copy.Copy(first);

        Assert.Equal((ColorType.Yellow, new Vector3(1f, 2f, 3f)), (copy.colorType, copy.position4));
        Assert.Equal((AnimationCurveType.Single, single, own), (copy.easing.animationCurve, copy.easing.singleCurve,
            copy.easing.multiCurveX));
    }

    /// <summary>A step on from one within the key's own curve, and from one within the division point's.</summary>
    [Theory]
    [InlineData(30f)]
    [InlineData(90f)]
    public void AStepAlongACurveAllocatesNothing(float frame)
    {
        CurveWithAPoint(typeof(SecondBezierAction));
        Play(frame);

        long before = GC.GetAllocatedBytesForCurrentThread();
        m_show.PlayForTime((61f + frame) / Fps);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Points moved after the start: the first version plays them, the joined curve keeps what it was built of.</summary>
    [Theory]
    [InlineData(typeof(SecondBezierAction), 4f)]
    [InlineData(typeof(SecondBezierVer2Action), 0f)]
    public void OnlyTheFirstVersionPlaysPointsMovedAfterItsStart(Type kind, float x)
    {
        var key = (SecondBezierAction)CreateAction(m_track, kind, "Curve", 60, isInitialize: true, 120);
        key.isMoveYtoChara = false;
        Play(1f);

        (key.position1, key.position2, key.position3) = (new(4, 1, 0), new(4, 1, 0), new(4, 1, 0));
        m_show.PlayForTime(120f / Fps);

        Assert.Equal(x, m_target.Transform.Position.X, 0.0001f);
    }

    /// <summary>Slot 0's head stands 0.4 high, slot 1's at the standard; the curve follows from one to the other.</summary>
    [Theory]
    [InlineData(0f, 1.4f)]
    [InlineData(30f, 1.3f)]
    [InlineData(200f, 1f)]
    public void AFollowingCurvesHeightBlendsFromTheStartIdolToTheEndIdol(float frame, float y)
    {
        Array.Fill(StageActorBodyType, StageActorSize.M);
        (StageActorAddSize[0], StageActorAddSize[1]) = (0.4f, 0f);
        var key = CreateAction<SecondBezierAction>(m_track, "Curve", 60, isInitialize: true, 120);
        (key.startSAIndex, key.endSAIndex) = (0, 1);
        Assert.True(key.isMoveYtoChara);

        Play(frame);

        Assert.Equal(y, m_target.Transform.Position.Y, 0.0001f);
    }

    /// <summary>A key at frame 60 with one division point at its frame 60, carrying its own curve along z at x 10.</summary>
    private void CurveWithAPoint(Type kind)
    {
        var key = (SecondBezierAction)CreateAction(m_track, kind, "Curve", 60, isInitialize: true, 120);
        key.isMoveYtoChara = false;
        key.divisionList.Add(new SecondBezierDivisionData
        {
            Frame = 60,
            Position1 = new(10, 0, 0),
            Position2 = new(10, 0, 10),
            Position3 = new(10, 0, 20),
        });
    }

    /// <summary>Plays into the key, which starts at frame 60, and then to this frame of it.</summary>
    private void Play(float frame)
    {
        m_show.Sort();
        m_show.Initialize(true, true, true);
        Array.ForEach([30f, 61f, 60f + frame], step => m_show.PlayForTime(step / Fps));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected} but found {actual}.");
}
