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
