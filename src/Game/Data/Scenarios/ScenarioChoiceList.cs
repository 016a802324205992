using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>
/// The stories that a choice offers, as an answer tells of them under <see cref="kAnswerKey"/>: each with the player's
/// progress through it, whether its idol leads the unit and whether the choice keeps it secret. The game state holds no
/// such list and does not route the key to one; a screen that is told of choices reads them into its own.
/// </summary>
public sealed class ScenarioChoiceList()
    : KeyedDataList<ScenarioChoiceList.Data>(ScenarioSaveData.Data.kIndexKey, id => new Data { scenarioId = id })
{
    public const string kAnswerKey = "scenario_choice_list";

    /// <summary>One story of the choice; the keys of a story's progress are read first, then these two.</summary>
    public sealed class Data : ScenarioSaveData.Data
    {
        [AnswerKey("leader_flag")] public bool isLeader;
        [AnswerKey("question_flag")] public bool isSecret;
    }
}
