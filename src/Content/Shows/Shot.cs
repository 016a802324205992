namespace Solvaren.Content.Shows;

/// <summary>
/// One take of the camera. Takes aim low, because the lane icons cover the lower third of the picture. A side is 1 or
/// -1, and mirrors the take.
/// </summary>
/// <param name="Fov">Vertical, in degrees.</param>
internal sealed record Shot(Vector3 From, Vector3 To, Vector3 Aim, float Fov)
{
    public Vector3 EndAim { get; init; } = Aim;

    /// <summary>What the path bends towards.</summary>
    public Vector3 Via { get; init; } = (From + To) / 2f;

    /// <summary>Whether the camera comes to rest; otherwise it is moving at both cuts.</summary>
    public bool Settles { get; init; }

    /// <summary>The slot of the idol that the take is about, who plays to the camera.</summary>
    public int? Star { get; init; }

    public bool BlursBackground { get; init; }

    public int Beats { get; init; } = 8;

    /// <summary>Cranes down from over the audience.</summary>
    public static Shot Opening() => new(new(0f, 6.5f, 17f), new(0f, 2.2f, 8.5f), new(0f, 2.8f, -2f), 40f)
    {
        EndAim = new(0f, 1.4f, 0f),
        Settles = true,
        Beats = 16,
    };

    /// <summary>The whole unit, head to foot.</summary>
    public static Shot Unit(int side) =>
        new(new(side * 2.2f, 1.7f, 6.6f), new(side * 0.2f, 1.5f, 6.3f), new(0f, 0.95f, 0f), 33f);

    /// <summary>The whole house, over the glow sticks.</summary>
    public static Shot House(int side) =>
        new(new(side * 5f, 2.6f, 13f), new(side * 1.5f, 2.9f, 12.5f), new(0f, 1.9f, 0f), 40f);

    public static Shot CloseUp(int slot) => Around(slot, 2.6f, 2.3f, 1.27f, 25f) with { BlursBackground = true };

    /// <summary>One idol from the knees up.</summary>
    public static Shot Solo(int slot) => Around(slot, 3.2f, 3.5f, 1.05f, 29f);

    /// <summary>Travels along the row.</summary>
    public static Shot Dolly(int side) =>
        new(new(side * 2.3f, 1.3f, 3.3f), new(side * -2.3f, 1.3f, 3.3f), new(side * 2f, 1.05f, 0f), 30f)
        {
            EndAim = new(side * -2f, 1.05f, 0f),
            Via = new(0f, 1.3f, 4.6f),
            Beats = 16,
        };

    /// <summary>Looks down one wing of the V towards its point.</summary>
    public static Shot Wing(int side) =>
        new(new(side * 4.3f, 1.4f, 2.6f), new(side * 3.3f, 1.3f, 3.2f), new(side * 1.2f, 1f, 0f), 31f);

    /// <summary>From the edge of the stage, up into the lights.</summary>
    public static Shot Low(int side) =>
        new(new(side * 1.3f, 0.5f, 4f), new(side * -0.7f, 0.55f, 3.7f), new(0f, 1.1f, 0.3f), 42f);

    public static Shot High(int side) =>
        new(new(side * 3.5f, 4.8f, 5.5f), new(side * 1f, 4.2f, 6f), new(0f, 0.6f, 0f), 34f);

    /// <summary>From behind the unit, out at the audience.</summary>
    public static Shot Reverse(int side) =>
        new(new(side * 1.6f, 2.1f, -4.6f), new(side * -0.5f, 2f, -4.7f), new(0f, 0.8f, 1.5f), 46f);

    /// <summary>Closes in on the centre while the music builds.</summary>
    public static Shot PushIn() => new(new(0f, 1.7f, 8f), new(0f, 1.35f, 3.5f), new(0f, 1.1f, 0.7f), 30f)
    {
        Star = Formation.Centre,
    };

    /// <summary>Swings round the front of the stage, rising.</summary>
    public static Shot Sweep(int side) =>
        new(new(side * -4.6f, 0.9f, 3.4f), new(side * 5f, 3.2f, 5.2f), new(0f, 1.05f, 0f), 40f)
        {
            Via = new(0f, 1.5f, 9f),
            Beats = 16,
        };

    /// <summary>Draws back from the centre to the last pose.</summary>
    public static Shot Finale() => new(new(0f, 1.35f, 3.4f), new(0f, 2f, 9f), new(0f, 1.15f, 0.7f), 36f)
    {
        EndAim = new(0f, 1.8f, 0.7f),
        Star = Formation.Centre,
        Settles = true,
    };

    /// <summary>Drifts in from the idol's outer side, where no neighbour stands in the way.</summary>
    private static Shot Around(int slot, float distance, float endDistance, float height, float fov)
    {
        Vector3 aim = Formation.Places[slot].WithY(height);
        float outwards = aim.X < 0f ? -1f : 1f;
        Vector3 At(float degrees, float away) =>
            aim + Rotations.Euler(0f, degrees * outwards, 0f).Rotate(new Vector3(0f, 0.12f, away));

        return new Shot(At(20f, distance), At(2f, endDistance), aim, fov) { Star = slot };
    }
}
