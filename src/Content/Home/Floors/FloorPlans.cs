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
            new("Sideboard", new(1.8f, 5.6f), new(1.6f, 0.5f), 0.9f),
        ]);

    /// <summary>The practice studio: a piano, a bench under the mirror, speakers and a desk.</summary>
    public static FloorPlan Studio { get; } = new(
        "Studio",
        [new(0, 0), new(9, 0), new(9, 6), new(0, 6)],
        [
            new("Piano", new(1.5f, 0.45f), new(1.6f, 0.6f), 1.05f),
            new("Bench", new(5.2f, 0.35f), new(2.4f, 0.5f), 0.45f),
            new("Speaker", new(8.5f, 0.4f), new(0.55f, 0.5f), 1.2f),
            new("Desk", new(7.6f, 4.3f), new(1.3f, 0.7f), 0.75f),
            new("Plant", new(0.45f, 5.5f), new(0.5f, 0.5f), 1.2f),
        ]);

    /// <summary>The kitchen: a counter under the windows, a fridge, and a table with two chairs behind it.</summary>
    public static FloorPlan Kitchen { get; } = new(
        "Kitchen",
        [new(0, 0), new(8, 0), new(8, 6), new(0, 6)],
        [
            new("Counter", new(4, 0.35f), new(4.6f, 0.7f), 0.9f),
            new("Fridge", new(7.45f, 0.4f), new(0.8f, 0.75f), 1.9f),
            new("Table", new(4, 3.0f), new(1.8f, 0.9f), 0.75f),
            new("Plant", new(0.4f, 5.5f), new(0.5f, 0.5f), 1.2f),
        ]);

    public static FloorPlan[] All { get; } = [Lounge, Studio, Kitchen];
}
