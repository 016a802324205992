using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;

namespace Solvaren.Journeys;

/// <summary>
/// What an idol's outline takes of the floor, as another idol beside her would meet it: the shadow of her shoulders,
/// her head and her hair, as posed in this frame, round which a band is drawn. Her arms and legs are left out, since
/// they reach out and back as she moves, and a seated idol's knees reach forward under the next one's hands.
/// </summary>
public sealed class Outline
{
    /// <summary>The corners of the shadow, from the point on the floor under her.</summary>
    private readonly Vector2[] m_hull;

    private readonly HomeChara m_idol;

    private Outline(HomeChara idol, Vector2[] hull) => (m_idol, m_hull) = (idol, hull);


    /// <summary>The bones whose skin is her outline: the spine to the shoulders, the neck, the head and the hair.</summary>
    private static bool IsOutline(string bone) =>
        bone.StartsWith("chr_Spine", StringComparison.Ordinal) || bone is "chr_Neck" or "chr_Head"
        || bone.StartsWith("hair_", StringComparison.Ordinal);

    /// <summary>
    /// Her outline as she is posed now; it goes with her as she walks on, until she is measured again.
    /// </summary>
    public static Outline Of(HomeChara idol)
    {
        Vector3 feet = idol.Transform.Position;
        List<Vector2> shadow = [];
        foreach (SkinnedMeshRenderer skin in idol.Entity.GetAllInChildren<SkinnedMeshRenderer>())
        {
            if (!skin.Entity.ActiveInHierarchy || skin.Mesh.OrNull() is not { BoneWeights.Length: > 0 } mesh)
            {
                continue;
            }

            bool[] counts = [.. mesh.BindPoses.Select((_, index) =>
                index < skin.Bones.Length && skin.Bones[index].OrNull() is { } bone && IsOutline(bone.Entity.Name))];
            Matrix4x4[] skins = [.. mesh.BindPoses.Select((_, index) => Skin(skin, mesh, index))];
            for (int vertex = 0; vertex < mesh.Positions.Length; vertex++)
            {
                BoneWeight weight = mesh.BoneWeights[vertex];
                if (counts[weight.Bone0])
                {
                    Vector3 posed = Vector3.Transform(mesh.Positions[vertex], weight.Weight0 >= 1
                        ? skins[weight.Bone0]
                        : Matrix4x4.Lerp(skins[weight.Bone1], skins[weight.Bone0], weight.Weight0));
                    shadow.Add(new Vector2(posed.X - feet.X, posed.Z - feet.Z));
                }
            }
        }

        return new Outline(idol, Hull(shadow));
    }

    /// <summary>
    /// In metres on the floor: the widest gap between the two shadows across any of their edges, less a band of
    /// <paramref name="band"/> round each; below 0 where they meet.
    /// </summary>
    public float Gap(Outline other, float band)
    {
        float widest = float.MinValue;
        Vector3 between = other.m_idol.Transform.Position - m_idol.Transform.Position;
        Vector2[] one = m_hull, two = [.. other.m_hull.Select(corner => corner + new Vector2(between.X, between.Z))];
        foreach (Vector2[] edges in (ReadOnlySpan<Vector2[]>)[one, two])
        {
            for (int corner = 0; corner < edges.Length; corner++)
            {
                Vector2 along = edges[(corner + 1) % edges.Length] - edges[corner];
                if (along.LengthSquared() == 0)
                {
                    continue;
                }

                Vector2 across = Vector2.Normalize(new Vector2(-along.Y, along.X));
                (float oneLow, float oneHigh) = Spread(one, across);
                (float twoLow, float twoHigh) = Spread(two, across);
                widest = MathF.Max(widest, MathF.Max(twoLow - oneHigh, oneLow - twoHigh));
            }
        }

        return widest - (2 * band);
    }

    private static (float Low, float High) Spread(Vector2[] points, Vector2 axis)
    {
        (float low, float high) = (float.MaxValue, float.MinValue);
        foreach (Vector2 point in points)
        {
            float along = Vector2.Dot(point, axis);
            (low, high) = (MathF.Min(low, along), MathF.Max(high, along));
        }

        return (low, high);
    }

    /// <summary>The convex hull of the points, corner after corner round it.</summary>
    private static Vector2[] Hull(List<Vector2> points)
    {
        Vector2[] sorted = [.. points.OrderBy(point => point.X).ThenBy(point => point.Y)];
        if (sorted.Length < 3)
        {
            return sorted;
        }

        // The lower chain from left to right, then the upper from right to left, each turning left only.
        var hull = new Vector2[sorted.Length * 2];
        int count = 0;
        static float Turn(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        void Add(Vector2 point, int floor)
        {
            while (count >= floor && Turn(hull[count - 2], hull[count - 1], point) <= 0)
            {
                count--;
            }

            hull[count++] = point;
        }

        foreach (Vector2 point in sorted)
        {
            Add(point, 2);
        }

        int upper = count + 1;
        for (int index = sorted.Length - 2; index >= 0; index--)
        {
            Add(sorted[index], upper);
        }

        // The last corner is the first again.
        count--;
        return hull[..count];
    }

    /// <summary>Where a bone takes the skin bound to it, as the renderer poses it.</summary>
    private static Matrix4x4 Skin(SkinnedMeshRenderer skin, Mesh mesh, int bone) =>
        bone < skin.Bones.Length && skin.Bones[bone].OrNull() is { } transform
            ? mesh.BindPoses[bone] * transform.LocalToWorld
            : skin.Transform.LocalToWorld;
}
