namespace Solvaren.Engine.Particles;

/// <summary>A value drawn anew for each particle. Write a number, or a tuple of the least and the most.</summary>
public record struct Spread([field: Stored] float Min, [field: Stored] float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    internal readonly float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>Particles that are all born at one time, in seconds, of each run.</summary>
public record struct Burst([field: Stored] float Time, [field: Stored] int Count);
