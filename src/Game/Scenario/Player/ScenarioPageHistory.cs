namespace Solvaren.Game.Scenario;

/// <summary>
/// The pages that the reader can turn back to. Each page that waited for a touch leaves the tag index where it ended,
/// which is where the reading went on. A choice makes the story go on elsewhere, at the label of the button pressed,
/// so the choice takes the place of that last end: turning back to the page after the one before then reads the
/// branch that was chosen, and turning back over the choice asks it again.
/// </summary>
public sealed class ScenarioPageHistory
{
    private readonly List<int> m_listIndexKeep = [];

    /// <summary>Whether a page is remembered before the one shown, with where it began.</summary>
    public bool CanTurnBack => m_listIndexKeep.Count > 2;

    /// <summary>A page that waited for a touch ended at this tag index.</summary>
    public void Keep(int index) => m_listIndexKeep.Add(index);

    /// <summary>A choice sent the story on from this tag index.</summary>
    public void KeepChoice(int index)
    {
        if (m_listIndexKeep.Count > 0)
        {
            m_listIndexKeep[^1] = index;
        }
    }

    /// <summary>Forgets the page shown and the one before it, and gives where that one began.</summary>
    public bool TryTurnBack(out int index)
    {
        if (!CanTurnBack)
        {
            index = -1;
            return false;
        }

        index = m_listIndexKeep[^3];
        m_listIndexKeep.RemoveRange(m_listIndexKeep.Count - 2, 2);
        return true;
    }
}
