namespace Solvaren.Content.Cast;

/// <summary>
/// A hair style as the painter needs it, in head units. A lock is ten numbers: a cubic curve from root to tip, its
/// greatest half width, and how much it waves. Locks under "pairs" are given for the right and drawn on both sides.
/// </summary>
internal sealed class Hairdo
{
    private static readonly Lazy<Dictionary<HairStyle, Hairdo>> s_all =
        new(() => DataFiles.Yaml<Dictionary<HairStyle, Hairdo>>("Cast/Painting/hairdos.yaml"));

    /// <summary>Behind the body.</summary>
    public LockSet Back { get; init; } = new();

    /// <summary>Beside the face, in front of the body.</summary>
    public LockSet Sides { get; init; } = new();

    public LockSet Fringe { get; init; } = new();

    /// <summary>Chains of plaits along a lock's curve, in front of the body.</summary>
    public LockSet Braids { get; init; } = new();

    /// <summary>Corkscrew curls along a lock's curve.</summary>
    public LockSet Curls { get; init; } = new();

    /// <summary>x, y and radius of a bun on each side.</summary>
    public float[]? Buns { get; init; }

    /// <summary>Whether fringe and sides are cut straight across.</summary>
    public bool Blunt { get; init; }

    public List<Ornament> Ornaments { get; init; } = [];

    public static Hairdo Of(HairStyle style) => s_all.Value[style];

    internal sealed class LockSet
    {
        public List<float[]> Pairs { get; init; } = [];

        public List<float[]> Singles { get; init; } = [];

        public IEnumerable<float[]> All => Pairs.SelectMany(pair => new[] { Mirrored(pair), pair }).Concat(Singles);

        private static float[] Mirrored(float[] numbers) =>
            [.. numbers.Select((number, index) => index is 0 or 2 or 4 or 6 or 9 ? -number : number)];
    }

    internal enum OrnamentKind
    {
        Bow,
        Star,
        Flower,
    }

    internal sealed class Ornament
    {
        public OrnamentKind Kind { get; init; }

        /// <summary>x, y, scale and turn in degrees.</summary>
        public float[] At { get; init; } = [];

        public bool Behind { get; init; }
    }
}
