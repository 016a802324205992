/*
 * Builds floors from outlines and furniture, adds them to the shared NavMesh and checks sampling,
 * paths and carving against distances worked out by hand. The builder takes its radius off walls
 * and furniture, so expected edges are shifted by that amount. Obstacles take effect when
 * Crowd.Step runs, and NavMesh.Version shows whether a step changed the floor. Close and IsConvex
 * are the helpers for comparing points and checking pieces.
 */
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Tests.Storage;

namespace Solvaren.Engine.Tests.Navigation;

public sealed class NavMeshTests : EngineFixture
{
    private const float Radius = 0.3f;

    /// <summary>A room of 10 by 6 metres with a table of 2 by 1 in the middle.</summary>
    private static NavMeshData Room() => new NavMeshBuilder(Radius)
        .Floor([new(0, 0), new(10, 0), new(10, 6), new(0, 6)])
        .Furniture(new Vector2(5, 3), new Vector2(2, 1))
        .Build();

    [Fact]
    public void TheBuiltFloorIsConvexPiecesLessFurnitureAndWallsGrownByTheRadius()
    {
        NavMeshData data = (NavMeshData)Serializer.Read(Serializer.Write(Room()));

        float area = data.Polygons.Sum(each => Convex.Area(each.Polygon));
        // The room shrinks to 9.4 by 5.4 and the table grows to 2.6 by 1.6, which leaves 50.76 -
        // 4.16 = 46.6 square metres.
        float expected = (10 - (2 * Radius)) * (6 - (2 * Radius)) - ((2 + (2 * Radius)) * (1 + (2 * Radius)));
        Assert.Equal(expected, area, 2);
        Assert.All(data.Polygons, each => Assert.True(IsConvex(each.Polygon), "A piece is not convex."));
        NavMesh.Add(data);
        Assert.False(NavMesh.SamplePosition(new Vector3(5, 0, 3), 0.1f, out _));
        Assert.True(NavMesh.SamplePosition(new Vector3(5, 0, 3), 1f, out Vector3 hit));
        // From the table's centre the nearest floor is 0.5 + 0.3 = 0.8 away along z, against 1.3
        // along x. A reach of 0.1 therefore finds nothing and a reach of 1 does.
        Assert.Equal(0.8f, MathF.Abs(hit.Z - 3), 3);
    }

    [Fact]
    public void APathGoesRoundTheFurnitureAndTheFunnelBendsItOnlyAtCorners()
    {
        NavMesh.Add(Room());
        var path = new NavPath();

        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 3), new Vector3(8, 0, 3), path));

        Assert.Equal(NavPathStatus.Complete, path.Status);
        Assert.Equal(4, path.Corners.Count);
        Vector3 corner = path.Corners[1];
        // Passing on either side of the table is equally long, so z may be 2.2 or 3.8. Taking the
        // absolute offset folds both onto 3.8.
        Assert.Equal((4 - Radius, 3 + 0.5f + Radius), (corner.X, MathF.Abs(corner.Z - 3) + 3), Close);
        Assert.Equal(6 + Radius, path.Corners[2].X, 3);
        // Two slanted legs of 1.7 by 0.8 come to about 3.76, and the side of the grown table adds
        // 2.6, about 6.36 in all.
        float straight = 2 * MathF.Sqrt(MathF.Pow(4 - Radius - 2, 2) + MathF.Pow(0.5f + Radius, 2));
        Assert.Equal(straight + 2 + (2 * Radius), path.Length, 3);

        // A seat at the table is reached at the floor's edge beside it.
        NavMesh.CalculatePath(new Vector3(5, 0, 5), new Vector3(5, 0, 3.2f), path);
        // The goal at z 3.2 lies inside the blocked area, yet the path that ends at its edge, z
        // 3.8, is Complete and not Partial.
        Assert.Equal((NavPathStatus.Complete, 2), (path.Status, path.Corners.Count));
        Assert.Equal(3.5f + Radius, path.Corners[^1].Z, 3);
    }

    [Fact]
    public void AnLShapedFloorIsWalkedWithOneBendAtItsInnerCorner()
    {
        // Cells of 1.5 m cut the floor into several pieces, so the path crosses inner borders that
        // must not add bends.
        NavMesh.Add(new NavMeshBuilder(Radius, cellSize: 1.5f)
            .Floor([new(0, 0), new(6, 0), new(6, 2), new(2, 2), new(2, 6), new(0, 6)])
            .Build());
        var path = new NavPath();

        NavMesh.CalculatePath(new Vector3(5, 0, 1), new Vector3(1, 0, 5), path);

        Assert.Equal(3, path.Corners.Count);
        Assert.Equal((2 - Radius, 2 - Radius), (path.Corners[1].X, path.Corners[1].Z), Close);
    }

    [Fact]
    public void AnUnreachableDestinationGivesAPartialPathToTheNearestPointAndHeightsFollowTheFloors()
    {
        // With radius 0 the floors keep their full size, leaving a gap from x 4 to 6 that no path
        // crosses.
        NavMesh.Add(new NavMeshBuilder(0).Floor([new(0, 0), new(4, 0), new(4, 4), new(0, 4)]).Build());
        NavMesh.Add(new NavMeshBuilder(0).Floor([new(6, 0), new(9, 0), new(9, 4), new(6, 4)], 0.5f).Build());
        var path = new NavPath();

        NavMesh.CalculatePath(new Vector3(1, 3, 1), new Vector3(8, 0, 1), path);

        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The start was given at height 3 and is brought down to the floor at 0.
        Assert.Equal(new Vector3(1, 0, 1), path.Corners[0]);
        Assert.Equal(new Vector3(4, 0, 1), path.Corners[^1]);
        NavMesh.CalculatePath(new Vector3(7, 0, 1), new Vector3(8, 0, 3), path);
        Assert.Equal((NavPathStatus.Complete, 0.5f), (path.Status, path.Corners[^1].Y));
    }

    [Fact]
    public void AnObstacleThatCarvesOnlyWhenStationaryCutsAgainOnceItHasStoodStillAndKeepsTheLastCutWhileItMoves()
    {
        NavMeshInstance room = NavMesh.Add(new NavMeshBuilder(Radius)
            .Floor([new(0, 0), new(12, 0), new(12, 4), new(0, 4)])
            .Build());
        var obstacle = new Entity("Box").Add<NavObstacle>();
        (obstacle.Size, obstacle.Transform.Position) = (new Vector3(1.5f, 1, 0.5f), new Vector3(6, 0, 2));
        (obstacle.CarveOnlyStationary, obstacle.CarvingTimeToStationary) = (true, 0.1f);

        // The first cut comes at once, without waiting for the 0.1 s of standing still.
        Crowd.Step();
        Assert.False(NavMesh.SamplePosition(new Vector3(6, 0, 2), 0.1f, out _));

        // Turning where it stands, it keeps its cut, and cuts once more when it has turned.
        int version = NavMesh.Version;
        for (int yaw = 10; yaw <= 90; yaw += 10)
        {
            obstacle.Transform.Euler = new Vector3(0, yaw, 0);
            Crowd.Step();
        }

        Assert.Equal(version, NavMesh.Version);
        // At yaw 0 the cut reaches 0.25 + 0.3 = 0.55 from the centre, so a point 0.6 away is still
        // floor. Turned by 90 degrees it reaches 1.05 and covers that point.
        Assert.True(NavMesh.SamplePosition(new Vector3(6, 0, 2.6f), 0.01f, out _));
        // Two quiet steps are too few for the 0.1 s since the last turn; the third completes it
        // and cuts exactly once.
        Steps(2);
        Assert.Equal(version, NavMesh.Version);
        Crowd.Step();
        Assert.Equal(version + 1, NavMesh.Version);
        Assert.False(NavMesh.SamplePosition(new Vector3(6, 0, 2.6f), 0.1f, out _));
        NavMesh.Remove(room);
    }

    private static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Crowd.Step();
        }
    }

    [Fact]
    public void AnObstacleCarvesOnlyTheCellsItMeetsAndTheFloorHealsWhereItLeaves()
    {
        NavMeshInstance room = NavMesh.Add(new NavMeshBuilder(Radius)
            .Floor([new(0, 0), new(12, 0), new(12, 4), new(0, 4)])
            .Build());
        var path = new NavPath();
        Vector3 from = new(1, 0, 2);
        Vector3 to = new(11, 0, 2);
        // A copy of the list, taken before carving, to compare with the surface afterwards.
        NavPolygon[] before = [.. room.Surface.Polygons];
        var obstacle = new Entity("Box").Add<NavObstacle>();
        (obstacle.Size, obstacle.Transform.Position) = (new Vector3(1, 1, 1), new Vector3(6, 0, 2));

        Crowd.Step();
        NavMesh.CalculatePath(from, to, path);

        Assert.False(NavMesh.SamplePosition(new Vector3(6, 0, 2), 0.1f, out _));
        Assert.Equal(4, path.Corners.Count);
        Assert.Contains(before, polygon => room.Surface.Polygons.Contains(polygon));
        // The cut spans x 5.2 to 6.8, so pieces wholly beyond 8 or before 4 must survive
        // unchanged.
        Assert.All(before.Where(polygon => polygon.Min.X > 8 || polygon.Max.X < 4), polygon =>
            Assert.Contains(polygon, room.Surface.Polygons));

        // A shift of 5 cm is too small to cause a new cut, so the version stays.
        obstacle.Transform.Position = new Vector3(6, 0, 2.05f);
        int version = NavMesh.Version;
        Crowd.Step();
        Assert.Equal(version, NavMesh.Version);

        obstacle.Transform.Position = new Vector3(9, 0, 2);
        Crowd.Step();
        Assert.True(NavMesh.SamplePosition(new Vector3(6, 0, 2), 0.01f, out _));
        Assert.False(NavMesh.SamplePosition(new Vector3(9, 0, 2), 0.1f, out _));

        // Four metres deep, the box closes the corridor from wall to wall, and only a partial path
        // is left.
        obstacle.Size = new Vector3(1, 1, 4);
        obstacle.Refresh();
        Crowd.Step();
        NavMesh.CalculatePath(from, to, path);
        Assert.Equal(NavPathStatus.Partial, path.Status);

        // No crowd step follows: disabling the obstacle already heals the floor for the next path,
        // which is straight again.
        obstacle.Enabled = false;
        NavMesh.CalculatePath(from, to, path);
        Assert.Equal((NavPathStatus.Complete, 2), (path.Status, path.Corners.Count));
        NavMesh.Remove(room);
        Assert.False(NavMesh.CalculatePath(from, to, path));
    }

    [Fact]
    public void AStoredFloorAlteredOrCutAnywhereIsRefusedOrWalkedWithoutAFault()
    {
        var path = new NavPath();
        Damaged.Read<NavMeshData>(
            Serializer.Write(Room()),
            floor =>
            {
                NavMeshInstance added = NavMesh.Add(floor);
                NavMesh.SamplePosition(new Vector3(2, 0, 3), 1f, out _);
                NavMesh.CalculatePath(new Vector3(2, 0, 3), new Vector3(8, 0, 3), path);
                // Taken away again so that the next floor is queried alone.
                NavMesh.Remove(added);
            },
            iter: 3000);
    }

    /// <summary>
    /// Treats pairs as equal within a millimetre. The hash is constant because nearly equal pairs
    /// must share one, which hashing the values could not promise.
    /// </summary>
    private static readonly EqualityComparer<(float, float)> Close = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f,
        _ => 0);

    /// <summary>
    /// Looks at each corner with the two after it and refuses a turn the wrong way. The slack of
    /// 1e-5 admits corners in a straight line, and the area test at the end refuses a piece without
    /// positive area.
    /// </summary>
    private static bool IsConvex(Vector2[] polygon)
    {
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i];
            Vector2 b = polygon[(i + 1) % polygon.Length];
            Vector2 c = polygon[(i + 2) % polygon.Length];
            if (Convex.Cross(b - a, c - b) < -1e-5f)
            {
                return false;
            }
        }

        return Convex.Area(polygon) > 0;
    }
}
