using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Particles;

public enum ParticleFacing
{
    Camera,

    /// <summary>Faces the camera with its top pointing the way it flies.</summary>
    Velocity,

    /// <summary>Lies in the emitter's x-y plane and turns with it.</summary>
    Emitter,
}

// Lengths are in the emitter's local units, times in seconds, angles in degrees.
public sealed partial class ParticleEmitter
{
    /// <summary>The length of one run of <see cref="Rate"/> and <see cref="Bursts"/>.</summary>
    [field: Stored] public float Duration { get; set; } = 1f;

    [field: Stored] public bool Looping { get; set; }

    /// <summary>Plays whenever it is shown.</summary>
    [field: Stored] public bool PlayOnCreate { get; set; } = true;

    [field: Stored] public bool UnscaledTime { get; set; }

    /// <summary>Particles stay where they were born when the emitter moves on; otherwise they move with it.</summary>
    [field: Stored] public bool WorldSpace { get; set; }

    [field: Stored] public int MaxParticles { get; set; } = 256;

    /// <summary>Particles a second.</summary>
    [field: Stored] public float Rate { get; set; }

    [field: Stored] public Burst[] Bursts { get; set; } = [];

    [field: Stored] public EmitterShape Shape { get; set; } = new();

    [field: Stored] public Spread Lifetime { get; set; } = 1f;

    [field: Stored] public Spread Speed { get; set; }

    [field: Stored] public Spread Size { get; set; } = 1f;

    [field: Stored] public Spread Angle { get; set; }

    [field: Stored] public Spread Spin { get; set; }

    [field: Stored] public Color StartColor { get; set; } = Color.White;

    /// <summary>Each particle takes one of these, multiplied by <see cref="StartColor"/>.</summary>
    [field: Stored] public Color[] Palette { get; set; } = [];

    /// <summary>Along the axes of the space that is simulated in.</summary>
    [field: Stored] public Vector3 Gravity { get; set; }

    /// <summary>The rate at which speed decays: at 1, about a third is left after a second.</summary>
    [field: Stored] public float Drag { get; set; }

    /// <summary>Factors of the size, spaced evenly from birth to death.</summary>
    [field: Stored] public float[] SizeOverLife { get; set; } = [];

    /// <summary>Factors of the alpha, spaced evenly from birth to death.</summary>
    [field: Stored] public float[] AlphaOverLife { get; set; } = [];

    /// <summary>Drawn with the renderer's material, or else with plain alpha blending.</summary>
    [field: Stored] public Sprite? Sprite { get; set; }

    [field: Stored] public ParticleFacing Facing { get; set; }

    /// <summary>Height over width.</summary>
    [field: Stored] public float Stretch { get; set; } = 1f;

    /// <summary>Turns a second about its upright axis, as falling paper does.</summary>
    [field: Stored] public float Flutter { get; set; }
}
