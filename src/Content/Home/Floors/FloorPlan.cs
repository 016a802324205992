using Solvaren.Engine.Navigation;

namespace Solvaren.Content.Home.Floors;

/// <summary>A box of furniture on the floor: centre and size in metres, height, and yaw in degrees.</summary>
public sealed record Furniture(string Name, Vector2 Centre, Vector2 Size, float Height, float Yaw = 0);

/// <summary>A room's floor as it is laid out: its outline, and the furniture that nobody walks through.</summary>
public sealed record FloorPlan(string Name, Vector2[] Outline, Furniture[] Furniture)
{
    /// <summary>Metres: the radius of an idol as she walks.</summary>
    public const float AgentRadius = 0.25f;

    public string Path => $"Home/Floors/{Name}";

    /// <summary>
    /// The plan as the room lays it out: the room's camera looks at the window wall from the room's open side, so
    /// that the plan's left, where x is 0, lies at the room's largest x, and every turn goes the other way.
    /// The outline is a rectangle from the origin and stays as it is.
    /// </summary>
    public FloorPlan Mirrored()
    {
        float width = Outline.Max(corner => corner.X);
        return this with
        {
            Furniture = [.. Furniture.Select(piece => piece with
            {
                Centre = piece.Centre with { X = width - piece.Centre.X }, Yaw = -piece.Yaw,
            })],
        };
    }

    public NavMeshData Build()
    {
        var builder = new NavMeshBuilder(AgentRadius).Floor(Outline);
        foreach (Furniture piece in Furniture)
        {
            builder.Furniture(piece.Centre, piece.Size, piece.Yaw);
        }

        NavMeshData data = builder.Build();
        data.Name = Name;
        return data;
    }
}
