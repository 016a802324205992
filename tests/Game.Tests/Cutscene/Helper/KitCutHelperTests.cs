using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>The show's shared arithmetic: beats and bars, per-target records, idol builds and angles.</summary>
public sealed class KitCutHelperTests : IDisposable
{
    private readonly (int Bpm, int Beat) m_tempo = (bpm, beat);
    private readonly StageActorSize[] m_bodies = [.. StageActorBodyType];
    private readonly float[] m_heights = [.. StageActorAddSize];
    private readonly (bool Chase, float Length) m_seekBar = (isSeekBarChase, SeekBarValue);

    public void Dispose()
    {
        (bpm, beat) = m_tempo;
        m_bodies.CopyTo(StageActorBodyType, 0);
        m_heights.CopyTo(StageActorAddSize, 0);
        (isSeekBarChase, SeekBarValue) = m_seekBar;
    }

    /// <summary>Frames per beat, frames per bar (halves to the even neighbour) and bars in four seconds.</summary>
    [Theory]
    [InlineData(120, 4, 30f, 120f, 2f)]
    [InlineData(96, 1, 37.5f, 38f, 6.3158f)]
    [InlineData(96, 3, 37.5f, 112f, 2.1429f)]
    public void BeatsAndBarsFollowTheTempo(int tempo, int beats, float beatFrames, float barFrames, float barsInFour)
    {
        (bpm, beat) = (tempo, beats);

        Assert.Equal(beatFrames, GetOneBeatFrame());
        Assert.Equal(barFrames, GetBeatFrame());
        Assert.Equal(barsInFour, GetBeatFrameFromSecond(4f), 0.001f);
    }

    [Theory]
    [InlineData(0.5f, 60f, 0.5f)]
    [InlineData(2f, 60f, 2f)] // not clamped
    [InlineData(1f, 0f, 1f)] // a key without length is complete at once
    public void AKeysProgressIsSecondsOverItsLength(float time, float frames, float rate) =>
        Assert.Equal(rate, GetRate(time, frames), 0.0001f);

    /// <summary>Records carrying the indices 2, 0, 1 and 3, the last one off.</summary>
    [Theory]
    [InlineData(1, 2, true)] // the record at position 1 carries 2: the first carrying 1 is taken
    [InlineData(0, 1, true)]
    [InlineData(4, -1, false)] // beyond the list
    [InlineData(-1, -1, false)]
    public void APerTargetRecordIsLookedUpByTheIndexItCarries(int index, int position, bool exec)
    {
        List<MultiData> list = [new(2, true), new(0, true), new(1, true), new() { index = 3 }];

        Assert.Same(position < 0 ? null : list[position], GetMultiData(list, index));
        Assert.Equal(exec, IsExecMultiData(list, index));
        Assert.False(IsExecMultiData(list, 3));
        Assert.Null(GetMultiData(list[..3], 3)); // the count itself is beyond, whatever the records carry
    }

    [Theory]
    [InlineData("body_base_bone_l_base_bone_s", StageActorSize.S)]
    [InlineData("body_base_bone_l", StageActorSize.L)]
    [InlineData("body", StageActorSize.M)]
    public void ABuildIsReadFromItsBodyTypeSmallFirst(string bodyType, StageActorSize size) =>
        Assert.Equal(size, GetStageActorSize(bodyType));

    /// <summary>Slot 0 is small, 1 medium, 2 large; each has a head 0.1 higher than the standard.</summary>
    [Theory]
    [InlineData(0, -0.1f, -1f, -0.97f)]
    [InlineData(0, -0.1f, 1f, 0.97f)]
    [InlineData(1, 0.1f, 1f, 1f)]
    [InlineData(2, 0.3f, 1f, 1.032f)] // a large idol's places move outwards
    [InlineData(2, 0.3f, 0f, 0f)]
    [InlineData(5, 0f, 1f, 1f)] // no such slot: medium, no offset
    public void PlacesFitTheBuildOfTheIdolInTheirSlot(int slot, float height, float x, float fittedX)
    {
        (StageActorBodyType[0], StageActorBodyType[1], StageActorBodyType[2]) =
            (StageActorSize.S, StageActorSize.M, StageActorSize.L);
        Array.Fill(StageActorAddSize, 0.1f);

        Assert.Equal(height, GetPositonYFromChara(slot, 0.2f), 0.0001f);
        Assert.Equal(new Vector3(0, 1 + height, 0), GetPositonFromChara(slot, 0.2f, new Vector3(0, 1, 0)));
        Vector3 fitted = GetPositonFromChara(slot, new Vector3(x, 1, 0));
        Assert.Equal(fittedX, fitted.X, 0.0001f);
        Assert.Equal(slot < 5 ? 1.1f : 1f, fitted.Y, 0.0001f);
        Assert.Equal(StageActorSize.M, GetStageActorSize(slot == 5 ? -1 : 1));
    }

    [Fact]
    public void ASlotOfNoKnownBuildMovesNoPlace()
    {
        StageActorBodyType[3] = (StageActorSize)3;
        StageActorAddSize[3] = 0.1f;
        Vector3 place = new(-1f, 1f, 2f);

        Assert.Equal(0f, GetPositonYFromChara(3, 0.2f));
        Assert.Equal(place, GetPositonFromChara(3, 0.2f, place));
        Assert.Equal(place, GetPositonFromChara(3, place));
    }

    [Theory]
    [InlineData(540f, 180f)] // corrected once only
    [InlineData(190f, -170f)]
    [InlineData(-190f, 170f)]
    [InlineData(180f, 180f)]
    public void AnAngleBeyondAHalfTurnIsCorrectedOnce(float angle, float corrected)
    {
        Assert.Equal(corrected, CalcAngle(angle));
        Assert.Equal(new Vector3(corrected), RotationCorrection(new Vector3(angle)));
    }

    // A quarter turn about each axis, about a centre off the origin.
    [Fact]
    public void APointTurnsAboutACentreByDegreesAboutOneAxis()
    {
        Vector3 center = new(1f, 1f, 1f);
        AssertNear(new Vector3(1f, 1f, 3f), CalcRotateX(center, new Vector3(1f, 3f, 1f), 90f));
        AssertNear(new Vector3(1f, 1f, -1f), CalcRotateY(center, new Vector3(3f, 1f, 1f), 90f));
        AssertNear(new Vector3(1f, 3f, 1f), CalcRotateZ(center, new Vector3(3f, 1f, 1f), 90f));
        AssertNear(new Vector3(3f, 1f, 1f), CalcRotateY(center, new Vector3(3f, 1f, 1f), 360f));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(1, false)]
    [InlineData("true", false)]
    [InlineData(null, false)]
    public void OnlyATrueBooleanIsASetFlag(object? value, bool isSet) => Assert.Equal(isSet, IsFlg(value));

    // The seek bar is never shorter than 330; the play list's strip reaches 107 above a height and is 115 high.
    [Theory]
    [InlineData(800f, false, 800f)]
    [InlineData(330f, true, 330f)]
    [InlineData(120f, true, 330f)]
    [InlineData(-5f, false, 330f)]
    public void TheSeekBarKeepsItsShortestLength(float value, bool isChase, float length)
    {
        labelEndTime = 4f;
        SeekSetting(value, isChase);
        Assert.Equal((isChase, length, 0f), (isSeekBarChase, SeekBarValue, labelEndTime));
        Assert.Equal(new Rect(0f, 93f, 280f, 115f), GetOutRect(200f));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.0001f, $"{expected} but {actual}");
}
