using Solvaren.Engine.Particles;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// The emitters that an effect key names, one slot for each name. A name that matches nothing leaves its slot empty,
/// which is passed over.
/// </summary>
public sealed class NamedParticles
{
    [Stored] public List<string> particleName = [];

    public List<ParticleEmitter?> particle { get; private set; } = [];

    /// <summary>Finds the named emitters; a key stored without its names keeps those it had.</summary>
    public void Bind(ParticleEmitter[] all)
    {
        if (particleName != null)
        {
            particle = [.. particleName.Select(name => Array.Find(all, emitter => emitter.Name == name))];
        }
    }

    /// <summary>Names nothing, as a new key does.</summary>
    public void Clear() => (particleName, particle) = ([], []);

    /// <summary>The state spares callers a closure.</summary>
    public void ForEach<TState>(TState state, Action<ParticleEmitter, TState> action)
    {
        foreach (ParticleEmitter? emitter in particle)
        {
            if (emitter != null)
            {
                action(emitter, state);
            }
        }
    }

    public void Play(bool loop) => ForEach(loop, static (emitter, loop) =>
    {
        emitter.Entity.SetActive(true);
        emitter.Looping = loop;
        emitter.Play();
    });

    /// <summary>Stops the emitters, their looping set back to the key's flag, which another key may change.</summary>
    public void Stop(bool loop) => ForEach(loop, static (emitter, loop) =>
    {
        emitter.Looping = loop;
        emitter.Stop();
    });

    /// <summary>Starts the emitters again with the key's looping, leaving hidden ones hidden.</summary>
    public void Replay(bool loop) => ForEach(loop, static (emitter, loop) =>
    {
        emitter.Looping = loop;
        emitter.Play();
    });
}
