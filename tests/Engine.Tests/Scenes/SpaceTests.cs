/*
 * Checks the geometry of entities, from rotations and parented transforms to anchored rectangles,
 * and the rounding of displayed numbers. Results of arithmetic are mostly compared within a small
 * distance through AssertNear, while the drift test demands exact equality.
 */
using CsCheck;

namespace Solvaren.Engine.Tests.Scenes;

public sealed class SpaceTests : EngineFixture
{
    /// <summary>
    /// In the last row forward is pitched down by 45 degrees, giving 0.70711 ahead and below, and
    /// then yawed from Z to X. The roll of 30 turns about forward itself and so changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(45, 90, 30, 0.70711f, -0.70711f, 0)]
    public void YawTurnsRightAndPitchLooksDown(float pitch, float yaw, float roll, float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), Rotations.Euler(pitch, yaw, roll).Rotate(Vectors.Forward));

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotation()
    {
        // Quarter turns are mixed in because at a pitch of 90 degrees yaw and roll turn about the
        // same axis, and many triples give one rotation. Hence the rotations are compared, not the
        // angles.
        Gen<float> angle = Gen.OneOf(Gen.Float[-720, 720], Gen.Int[-2, 2].Select(quarter => quarter * 90f));
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            Vector3 read = Rotations.Euler(x, y, z).ToEuler();
            Assert.All([read.X, read.Y, read.Z], each => Assert.True(each is >= 0f and < 360f));
            Assert.True(Rotations.Angle(Rotations.Euler(x, y, z), Rotations.Euler(read)) < 0.2f);
        });
    }

    [Fact]
    public void WritingBackWhatWasReadDoesNotDrift()
    {
        Transform parent = new Entity("Parent").Transform;
        parent.SetPositionAndRotation(new Vector3(1.3f, 2, 3), Rotations.Euler(10, 180, 7));
        Transform child = new Entity("Child", parent).Transform;
        (child.Position, child.Euler) = (new Vector3(0.1f, 0.2f, 0.3f), new Vector3(90, 33, 0));
        Matrix4x4 before = child.LocalToWorld;
        for (int i = 0; i < 10_000; i++)
        {
            (child.Position, child.Euler) = (child.Position, child.Euler);
        }

        // Exact on purpose: any rounding at a write would add up over ten thousand rounds.
        Assert.Equal(before, child.LocalToWorld);
    }

    [Fact]
    public void ReparentingUnderAFlatScaleKeepsThePlace()
    {
        // The zero scale has no inverse along Z. The other axes still convert: (14 - 10) / 2 = 2
        // and 6 / 2 = 3.
        Transform parent = new Entity("Parent").Transform;
        (parent.LocalPosition, parent.LocalScale) = (new Vector3(10, 0, 0), new Vector3(2, 2, 0));
        Transform child = new Entity("Child").Transform;
        child.Position = new Vector3(14, 6, 0);
        child.SetParent(parent);
        AssertNear(new Vector3(2, 3, 0), child.LocalPosition);
        AssertNear(new Vector3(14, 6, 0), child.Position);
    }

    [Fact]
    public void RectanglesFollowTheirAnchors()
    {
        RectTransform parent = Entity.CreateUi("Parent").RectTransform;
        RectTransform filling = Entity.CreateUi("Filling", parent).RectTransform;
        RectTransform corner = Entity.CreateUi("Corner", filling).RectTransform;
        // An inset of 10 on each side leaves 80 of the parent's initial 100, so the top right
        // corner lies 40 from the middle. At 400 by 200 it leaves 380 by 180, and the corner moves
        // to (190, 90).
        filling.Stretch(10);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        AssertNear(new Vector3(40, 40, 0), corner.Position);

        parent.SizeDelta = new Vector2(400, 200);
        Assert.Equal(new Vector2(380, 180), filling.Size);
        AssertNear(new Vector3(190, 90, 0), corner.Position);
    }

    /// <summary>
    /// These halves are exact in binary, so rounding to even would give -0.12, 2.62 and 1,234. A
    /// value that rounds to zero loses its minus sign.
    /// </summary>
    [Theory]
    [InlineData(-0.125f, "N2", "-0.13")]
    [InlineData(2.625f, "N2", "2.63")]
    [InlineData(-0.001f, "N2", "0.00")]
    [InlineData(1234.5f, "#,0", "1,235")]
    public void HalvesRoundAwayFromZero(float value, string format, string expected) =>
        Assert.Equal(expected, NumberText.Format(value, format));

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
