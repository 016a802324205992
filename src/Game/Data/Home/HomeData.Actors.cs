using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

public partial class HomeData
{
    /// <summary>The idols who spend their time in the home's room, besides the navigator.</summary>
    [AnswerKey("home_actor_id_list")] public int[] homeActorIds { get; private set; } = [];
}
