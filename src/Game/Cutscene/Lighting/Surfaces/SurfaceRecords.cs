namespace Solvaren.Game.Cutscenes;

/// <summary>A target's record that binds its group on its first trigger; until then the key leaves it still.</summary>
public interface IGroupRecord
{
    MaterialGroup? actor { get; set; }

    /// <summary>Binds the record's group at a trigger, and gives the group the key acts on.</summary>
    static MaterialGroup? Bind(MaterialGroup group, MultiData? record)
    {
        if (record is IGroupRecord bound)
        {
            bound.actor ??= group;
        }

        return Target(group, record);
    }

    /// <summary>The record's bound group, or the track's target for a single key or a record that binds nothing.</summary>
    static MaterialGroup? Target(MaterialGroup group, MultiData? record) =>
        record is IGroupRecord bound ? bound.actor : group;
}

/// <summary>A screen's record: its start frame, texture index and live flag, and the screen it binds.</summary>
public sealed class MultiMonitorData : MultiData, IGroupRecord
{
    public MaterialGroup? actor { get; set; }
}

/// <summary>A panel's record for the panel clock: its start frame, and the panel it binds.</summary>
public sealed class MultiIlluminationData : MultiData, IGroupRecord
{
    public MaterialGroup? actor { get; set; }
}

/// <summary>A glow-stick record for the clock and the time scale; it keeps the time scale a pause took away.</summary>
public sealed class MultiChemicalLightData : MultiData, IGroupRecord
{
    public MaterialGroup? actor { get; set; }

    public float prevTimeScale { get; set; }
}

/// <summary>A pair of numbers a target gets, starting at nought: a panel's step or texture offset.</summary>
public sealed class MultiOffsetData : MultiData
{
    [Stored] public Vector2 offset;

    public Vector2 prevOffset { get; set; }
}

/// <summary>A pair of numbers a target gets, starting at one: a panel's texture tiling.</summary>
public sealed class MultiVector2Data : MultiData
{
    [Stored] public Vector2 vecValue = Vector2.One;
    [Stored] public float scale = 1f;

    public Vector2 prevVecValue { get; set; } = Vector2.One;
}
