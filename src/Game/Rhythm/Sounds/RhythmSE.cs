using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>Plays sounds when it is enabled, and others when it is disabled.</summary>
public class RhythmSE : Component
{
    [Stored] internal CallSe[] m_bornSEs = [];
    [Stored] internal string[] m_deadSEs = [];

    private readonly List<int> m_instanceIds = new(1);
    private string[]? m_bornSENames;

    /// <summary>The labels of the sounds played on enabling, read from them on first use.</summary>
    public string[] bornSEs => m_bornSENames ??= Array.ConvertAll(m_bornSEs, sound => sound.seName);

    public string[] deadSEs => m_deadSEs;

    protected override void OnEnable()
    {
        foreach (CallSe sound in m_bornSEs)
        {
            int id = RhythmAudioManager.Play(sound.seName);
            if (id != -1 && sound.isStopSEDestroy)
            {
                m_instanceIds.Add(id);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (string label in m_deadSEs)
        {
            RhythmAudioManager.Play(label);
        }

        m_instanceIds.ForEach(static id => AudioManager.Stop(id));
        m_instanceIds.Clear();
    }

    /// <param name="isStopSEDestroy">The sound stops when the component is disabled.</param>
    public record struct CallSe([field: Stored] string seName, [field: Stored] bool isStopSEDestroy = false);
}
