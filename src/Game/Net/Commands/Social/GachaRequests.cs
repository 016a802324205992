using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The gacha. Reached as <c>ApiCommand.gacha</c>, by its group's name on the wire.</summary>
public sealed class GachaRequests
{
    public ApiCommand GetGachaList(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.GetGachaList", callback);

    public ApiCommand Exec(EngineObject? owner, int gacha_id, int num, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.Exec", callback)
            .With("gacha_id", gacha_id)
            .With("num", num);

    public ApiCommand GetGachaProbs(EngineObject? owner, int gacha_id, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.GetGachaProbs", callback).With("gacha_id", gacha_id);

    public ApiCommand GetGachaRareGetList(EngineObject? owner, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.GetGachaRareGetList", callback).With("limit", limit);

    public ApiCommand ResetGachaBox(EngineObject? owner, int gacha_id, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.ResetGachaBox", callback).With("gacha_id", gacha_id);

    public ApiCommand GetGachaLog(EngineObject? owner, int offset, int limit, Callback? callback) =>
        ApiCommand.Create(owner, "gacha.GetGachaLog", callback)
            .With("offset", offset)
            .With("limit", limit);
}
