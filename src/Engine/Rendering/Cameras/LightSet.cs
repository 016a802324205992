/*
 * Chooses the lights that matter most to one layer and packs them for drawing. Gather filters the
 * scene's lights, ranks them and writes the leading ones into three parallel arrays, where one
 * index means one light. Entries from Count on may be left from an earlier call, so readers must
 * stop at Count.
 */
namespace Solvaren.Engine.Rendering;

/// <summary>The strongest lights of one layer, directional ones first, laid out as the shaders take them.</summary>
public sealed class LightSet
{
    public const int Capacity = 4;

    /// <summary>A cone whose edge lies beyond every direction.</summary>
    private static readonly Vector4 s_noCone = new(0, 0, 0, -2);

    private readonly List<Light> m_candidates = [];

    public int Count { get; private set; }

    public Vector4[] Positions { get; } = new Vector4[Capacity];

    public Vector4[] Colors { get; } = new Vector4[Capacity];

    public Vector4[] Cones { get; } = new Vector4[Capacity];

    internal void Gather(List<Light> lights, int layerBit)
    {
        foreach (Light light in lights)
        {
            if ((light.CullingMask & layerBit) != 0 && light.Radiance != Vector3.Zero)
            {
                m_candidates.Add(light);
            }
        }

        // Comparing b with a sorts downwards, and true ranks above false, so a dim directional
        // light still precedes a bright point light.
        m_candidates.Sort(static (a, b) => Rank(b).CompareTo(Rank(a)));
        Count = Math.Min(Capacity, m_candidates.Count);
        for (int i = 0; i < Count; i++)
        {
            Light light = m_candidates[i];
            bool directional = light.Kind == LightKind.Directional;
            Vector3 axis = light.Transform.Forward;
            // The cosine of half the opening: 30 degrees gives cos 15°, about 0.966.
            float edge = MathF.Cos(float.DegreesToRadians(MathF.Max(light.SpotAngle, 1)) / 2);
            Positions[i] = directional ? new Vector4(-axis, 0) : new Vector4(light.Transform.Position, 1);
            // W is one over the squared range, so 10 gives 0.01; the floor keeps a zero range from
            // dividing by zero.
            Colors[i] = new Vector4(light.Radiance, directional ? 0 : 1 / MathF.Max(light.Range * light.Range, 1e-6f));
            Cones[i] = light.Kind == LightKind.Spot ? new Vector4(axis, edge) : s_noCone;
        }

        m_candidates.Clear();
    }

    private static (bool, float) Rank(Light light) =>
        (light.Kind == LightKind.Directional, light.Radiance.LengthSquared());
}
