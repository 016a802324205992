namespace Solvaren.Content.Cast;

public enum HairStyle
{
    TwinTails,
    Bob,
    LongStraight,
    SidePonytail,
    Buns,
    Braid,
    HighPonytail,
    Pixie,
    LongWavy,
    TwinBraids,
    Ringlets,
    Hime,
    LowTails,
    HalfUp,
    Shaggy,
}

public enum HeightClass
{
    Small,
    Medium,
    Large,
}

public enum Temper
{
    Sunny,
    Cool,
    Gentle,
    Bold,
    Playful,
}

/// <summary>One idol. Her model, pictures, voice and table rows all follow from this.</summary>
public sealed class CastMember
{
    private static readonly Lazy<CastMember[]> s_all = new(() => DataFiles.Yaml<CastMember[]>("Cast/cast.yaml"));

    /// <summary>In the order of their ids, which run from 1 without a gap.</summary>
    public static IReadOnlyList<CastMember> All => s_all.Value;

    public int Id { get; init; }

    public string Name { get; init; } = "";

    public string ShortName => Name.Split(' ')[0];

    /// <summary>Her signature colour.</summary>
    public Color Colour { get; init; }

    public Color Hair { get; init; }

    public Color Eyes { get; init; }

    public Color Skin { get; init; }

    public HairStyle HairStyle { get; init; }

    public HeightClass Height { get; init; }

    public Temper Temper { get; init; }

    public int Age { get; init; }

    /// <summary>Month and day, as in "4/12".</summary>
    public string Birthday { get; init; } = "";

    /// <summary>The pitch of her speaking voice in hertz.</summary>
    public float Voice { get; init; }

    public string Hobby { get; init; } = "";

    public string Profile { get; init; } = "";

    public static CastMember Get(int id) => All[id - 1];
}
