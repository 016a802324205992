using Solvaren.Game.Core;
using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>
/// The player's whole state, and the home's. Reached as <c>ApiCommand.mypage</c>, by its group's name on the wire.
/// </summary>
public sealed class MyPageRequests
{
    public ApiCommand GetMyPage(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "mypage.GetMyPage", callback);

    public ApiCommand GetCount(EngineObject? owner, DateTime last_check_date, Callback? callback) =>
        ApiCommand.Create(owner, "mypage.GetCount", callback).With("last_check_date", last_check_date.Export());

    public ApiCommand GetStartUpData(EngineObject? owner, Callback? callback) =>
        ApiCommand.Create(owner, "mypage.GetStartUpData", callback);
}
