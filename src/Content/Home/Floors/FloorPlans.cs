namespace Solvaren.Content.Home.Floors;

/// <summary>The rooms' floors. X runs along the window wall, Z from it into the room; metres.</summary>
public static class FloorPlans
{
    /// <summary>The lounge: a sofa under the windows, a low table, a shelf, an armchair turned to the table.</summary>
    public static FloorPlan Lounge { get; } = new(
        "Lounge",
        [new(0, 0), new(8, 0), new(8, 6), new(0, 6)],
        [
            new("Sofa", new(4, 0.55f), new(2.4f, 0.9f), 0.8f),
            new("Table", new(4, 2.2f), new(1.3f, 0.7f), 0.4f),
            new("Shelf", new(7.75f, 3.5f), new(0.4f, 1.8f), 1.8f),
            new("Armchair", new(1.6f, 2.6f), new(0.9f, 0.9f), 0.8f, 30),
            new("Plant", new(0.4f, 5.6f), new(0.5f, 0.5f), 1.2f),
            new("Sideboard", new(5.6f, 5.6f), new(1.6f, 0.5f), 0.9f),
        ]);

    public static FloorPlan[] All { get; } = [Lounge];
}
