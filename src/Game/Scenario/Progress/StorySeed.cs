namespace Solvaren.Game.Scenario;

/// <summary>
/// The random seed of a reading. It stays for ten minutes, so that quitting and starting a story again does not draw
/// its luck again, and changes with each report of the same story, so that reading it again draws differently.
/// </summary>
internal sealed class StorySeed
{
    // Minutes for which a seed stays, and the weights of the date and of a repeat.
    private const int kSeedMinutes = 10;
    private const int kSeedDateWeight = 10;
    private const int kSeedRepeatWeight = 1000;

    private int m_prevSendScenarioId;
    private int m_scenarioRepeatCounter;

    /// <summary>Notes a story that was reported.</summary>
    public void NoteSent(int sentId)
    {
        m_scenarioRepeatCounter = sentId == m_prevSendScenarioId ? m_scenarioRepeatCounter + 1 : 1;
        m_prevSendScenarioId = sentId;
    }

    /// <summary>The seed of a reading of that story at that time.</summary>
    public int For(int scenarioId, DateTime now) =>
        scenarioId + now.Hour + kSeedDateWeight * (now.Month + now.Day) + now.Minute / kSeedMinutes
        + (scenarioId <= 0 ? now.Millisecond : 0)
        + (scenarioId == m_prevSendScenarioId ? kSeedRepeatWeight * m_scenarioRepeatCounter : 0);
}
