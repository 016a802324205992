using Callback = Solvaren.Game.Net.CommandRequest.Callback;

namespace Solvaren.Game.Net;

/// <summary>The present box. Reached as <c>ApiCommand.present</c>, by its group's name on the wire.</summary>
public sealed class PresentRequests
{
    public ApiCommand GetPresentList(
        EngineObject? owner, int offset, int limit, int filtering, int sort, Callback? callback) =>
        ApiCommand.Create(owner, "present.GetPresentList", callback)
            .With("offset", offset)
            .With("limit", limit)
            .With("filtering", filtering)
            .With("sort", sort);

    public ApiCommand ReceivePresent(EngineObject? owner, long[] present_box_serial, Callback? callback) =>
        ApiCommand.Create(owner, "present.ReceivePresentArr", callback).With("present_box_serial_arr", present_box_serial);

    public ApiCommand ReceivePresent(EngineObject? owner, long present_box_serial, Callback? callback) =>
        ReceivePresent(owner, [present_box_serial], callback);
}
