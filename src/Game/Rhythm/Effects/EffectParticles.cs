using Solvaren.Engine.Particles;

namespace Solvaren.Game.Rhythm;

/// <summary>Long-lived particle systems that move to a lane's icon for each hit; a missing one is skipped.</summary>
internal static class EffectParticles
{
    /// <param name="turn">Euler angles in degrees, for a system that sprays along its own axes.</param>
    public static void Emit(ParticleEmitter? system, Vector3 pos, int count, Vector3? turn = null)
    {
        if (MoveTo(system, pos, turn) is { } moved)
        {
            moved.Emit(count);
        }
    }

    /// <inheritdoc cref="Emit"/>
    public static void Play(ParticleEmitter? system, Vector3 pos, Vector3? turn = null) =>
        MoveTo(system, pos, turn).OrNull()?.Play();

    private static ParticleEmitter? MoveTo(ParticleEmitter? system, Vector3 pos, Vector3? turn)
    {
        if (system == null)
        {
            return null;
        }

        system.Transform.LocalPosition = pos;
        if (turn is { } angles)
        {
            system.Transform.LocalEuler = angles;
        }

        return system;
    }
}
