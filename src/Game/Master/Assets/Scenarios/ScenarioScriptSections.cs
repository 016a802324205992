namespace Solvaren.Game.Master;

/// <summary>
/// What a compiled script and the talk index both hold of a script's weighted labels. The script asset derives from
/// it, so that the index, a master table, names the sections without naming the players above it.
/// </summary>
public abstract class ScenarioScriptSections : Asset
{
    /// <summary>One weighted-label section of a script.</summary>
    public sealed class Info
    {
        /// <summary>The label, with its leading asterisks.</summary>
        [Stored] public string m_name = "";

        /// <summary>The idols who have every motion that the section plays.</summary>
        [Stored] public int[] m_actors = [];

        [Stored] public int[] m_motionsMain = [];
        [Stored] public int[] m_motionsSide = [];
    }
}
