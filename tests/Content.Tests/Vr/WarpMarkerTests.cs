using Solvaren.Content.Home.Floors;
using Solvaren.Content.Home.Rooms;
using Solvaren.Engine.Navigation;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Tests.Vr;

public sealed class WarpMarkerTests : EngineFixture
{
    /// <summary>Metres of a ring's outer edge from its middle.</summary>
    private const float RingRadius = 0.32f;

    /// <summary>A viewer who warps to a ring stands on it: none lies under a sofa, a shelf or a sideboard.</summary>
    [Fact]
    public void No_warp_ring_of_any_room_lies_under_its_furniture()
    {
        foreach (RoomPlan written in RoomPlans.All)
        {
            Entity room = RoomBuilder.Build(written, TimeOfDay.All[0], written.Location);
            WarpMarker[] rings = [.. room.GetAllInChildren<WarpMarker>()];
            Assert.Equal(4, rings.Length);
            foreach (Furniture piece in written.Mirrored().Floor.Furniture)
            {
                Vector2[] outline = Convex.Rectangle(piece.Centre, piece.Size, piece.Yaw);
                foreach (WarpMarker ring in rings)
                {
                    Vector2 middle = Convex.Flat(ring.Transform.Position);
                    Assert.False(Distance(outline, middle) < RingRadius,
                        $"{ring.Entity.Name} of room {written.Location} lies under its {piece.Name}, at {middle}.");
                }
            }
        }
    }

    /// <summary>Metres from a point to a convex outline; 0 inside it.</summary>
    private static float Distance(Vector2[] outline, Vector2 point)
    {
        if (Convex.Contains(outline, point))
        {
            return 0;
        }

        float nearest = float.MaxValue;
        for (int i = 0; i < outline.Length; i++)
        {
            Vector2 a = outline[i];
            Vector2 edge = outline[(i + 1) % outline.Length] - a;
            float along = Math.Clamp(Vector2.Dot(point - a, edge) / edge.LengthSquared(), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(point, a + (edge * along)));
        }

        return nearest;
    }
}
