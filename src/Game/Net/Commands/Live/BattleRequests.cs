using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// Battles against other players outside events. Reached as <c>ApiCommand.battle</c>, by its group's name on the wire.
/// </summary>
public sealed class BattleRequests
{
    public ApiCommand GetBattleList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "battle.GetBattleList", callback);

    public ApiCommand GetBattleResult(
        EngineObject? owner, int battle_user_id, int use_stamina, Callback? callback) =>
        ApiCommand.Create(owner, "battle.GetBattleResult", callback)
            .With("battle_user_id", battle_user_id)
            .With("use_stamina", use_stamina);
}
