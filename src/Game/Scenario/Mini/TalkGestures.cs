using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Which labels of a talk's script play, and which of its gestures each idol must have loaded for them.
/// </summary>
internal static class TalkGestures
{
    /// <summary>The first label that the script has of: the main's own, the main, the side's own, the side.</summary>
    public static string? FirstLabel(
        ScenarioScriptData? script, (string Main, string Side) labels, BaseChara? main, BaseChara? side)
    {
        string[] order =
            [TalkCast.GetVariant(main, labels.Main), labels.Main, TalkCast.GetVariant(side, labels.Side), labels.Side];
        return Array.Find(order, label => script.OrNull()?.FindLabelEx(label) != null);
    }

    /// <summary>
    /// The gestures of one label for each idol; without a label, every gesture of the script for both.
    /// </summary>
    public static (int[]? Main, int[]? Side) OfLabel(ScenarioScriptData? script, string? label)
    {
        ScenarioScriptData.Info? section = script.OrNull()?.FindLabelEx(label);
        int[]? all = string.IsNullOrEmpty(label) ? script.OrNull()?.m_motions : null;
        return (all ?? section?.m_motionsMain, all ?? section?.m_motionsSide);
    }

    /// <summary>
    /// The gestures of the label that is about to play. An idol who prepares all of hers gets every gesture of the
    /// script that is hers; then the other idol gets none.
    /// </summary>
    public static (int[]? Main, int[]? Side) ToPlay(
        ScenarioScriptData? script, string? label, bool isMainAll, bool isSideAll)
    {
        ScenarioScriptData.Info? section = isMainAll || isSideAll ? null : script.OrNull()?.FindLabelEx(label);
        return (isMainAll ? script.OrNull()?.m_motionsMain : section?.m_motionsMain,
            isSideAll ? script.OrNull()?.m_motionsSide : section?.m_motionsSide);
    }
}
