namespace Solvaren.Game.Scenario;

public sealed partial class ScenarioScriptData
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
