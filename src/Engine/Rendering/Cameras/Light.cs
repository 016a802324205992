namespace Solvaren.Engine.Rendering;

public enum LightKind
{
    Directional,
    Point,
    Spot,
}

/// <summary>Lights the layers of its mask, shining along the entity's +z. It casts no shadows.</summary>
public sealed class Light : Component
{
    [field: Stored] public LightKind Kind { get; set; }

    [field: Stored] public Color Color { get; set; } = Color.White;

    [field: Stored] public float Intensity { get; set; } = 1;

    /// <summary>The distance at which a point or spot light has faded to nothing.</summary>
    [field: Stored] public float Range { get; set; } = 10;

    /// <summary>The whole opening of a spot light, in degrees.</summary>
    [field: Stored] public float SpotAngle { get; set; } = 30;

    [field: Stored] public int CullingMask { get; set; } = ~0;

    internal Vector3 Radiance => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    protected override void OnEnable() => Lighting.Lights.Add(this);

    protected override void OnDisable() => Lighting.Lights.Remove(this);
}
