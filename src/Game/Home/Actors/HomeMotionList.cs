using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// The motions that an idol's talks and free actions in a room can use, gathered once for each idol and room and kept
/// as long as the home.
/// </summary>
internal sealed class HomeMotionList
{
    /// <summary>What a room adds to an idol's id in the key of her list.</summary>
    private const int kGroundKey = 100;

    private readonly Dictionary<int, int[]> m_dicMotionActor = [];

    /// <summary>Every motion of the idol's talks and free actions of the room, each once, in the order first met.</summary>
    public int[] GetListMotionAll(int actorId, int groundId)
    {
        int key = actorId + groundId * kGroundKey;
        if (m_dicMotionActor.TryGetValue(key, out int[]? cached))
        {
            return cached;
        }

        List<int> motions = [];
        foreach (HomeActorActionNormalMaster.Data row in HomeActorActionNormalMaster.instance.FindAll(row => Fits(row, actorId, groundId)))
        {
            motions.AddRange(GetListMotion(actorId, row.miniScenarioId, row.labelMain) ?? []);
            if (!string.IsNullOrEmpty(row.labelSide))
            {
                motions.AddRange(GetListMotion(actorId, row.miniScenarioId, row.labelSide) ?? []);
            }
        }

        foreach (HomeActorActionFreeMaster.Data row in HomeActorActionFreeMaster.instance.FindAll(row => Fits(row, actorId, groundId)))
        {
            motions.AddRange(GetListMotion(actorId, row.miniScenarioId, row.labelMain) ?? []);
        }

        return m_dicMotionActor[key] = [.. motions.Distinct()];
    }

    /// <summary>
    /// The motions of a label of a talk for the idol: of her own form of the label if the talk has one, else of the
    /// label; of the whole talk without a label. None for no talk, or for a label she does not speak.
    /// </summary>
    public static int[]? GetListMotion(int actorId, int miniScenarioId, string? labelEx)
    {
        if (miniScenarioId <= 0 || ScenarioListMiniInformationMaster.instance.Get(miniScenarioId) is not { } info)
        {
            return null;
        }

        if (string.IsNullOrEmpty(labelEx))
        {
            return info.m_motions;
        }

        string own = actorId < 1 ? labelEx : $"{labelEx}_{actorId:D2}";
        ScenarioScriptSections.Info? label = Array.Find(info.m_labelEx, section => section.m_name == own)
            ?? Array.Find(info.m_labelEx, section => section.m_name == labelEx);
        return label != null && label.m_actors.Contains(actorId) ? [.. label.m_motionsMain.Union(label.m_motionsSide)] : null;
    }

    private static bool Fits(HomeActionRow row, int actorId, int groundId) =>
        (row.groundId == 0 || row.groundId == groundId) && (row.actorId == 0 || row.actorId == actorId);
}
