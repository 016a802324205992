using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// One server command on its way. Each command is one function of its group, reached here by the group's name on the
/// wire: <c>ApiCommand.rhythm.GetMusicList(this, OnAnswer)</c>. The request is queued at once and sent in a later
/// step, so flags set on the returned request are still in time.
/// </summary>
public sealed class ApiCommand : CommandRequest
{
    private ApiCommand(string commandName)
        : base(commandName)
    {
    }

#pragma warning disable CS8981 // The groups are named as on the wire, in lower case.
    public static AccountRequests account { get; } = new();
    public static TransitRequests transit { get; } = new();
    public static QuorinIdRequests quorin_id { get; } = new();
    public static DbRequests db { get; } = new();
    public static MyPageRequests mypage { get; } = new();
    public static TutorialRequests tutorial { get; } = new();
    public static LogRequests log { get; } = new();
    public static RhythmRequests rhythm { get; } = new();
    public static RozororuvRequests rozororuv { get; } = new();
    public static BattleRequests battle { get; } = new();
    public static ScenarioRequests scenario { get; } = new();
    public static LocationRequests location { get; } = new();
    public static EventBattleRequests eventBattle { get; } = new();
    public static EventQZRequests eventQZ { get; } = new();
    public static RankingRequests ranking { get; } = new();
    public static CardRequests card { get; } = new();
    public static CoordinateRequests coordinate { get; } = new();
    public static DeckRequests deck { get; } = new();
    public static ActorRequests actor { get; } = new();
    public static UserRequests user { get; } = new();
    public static FollowRequests follow { get; } = new();
    public static GachaRequests gacha { get; } = new();
    public static MissionRequests mission { get; } = new();
    public static PresentRequests present { get; } = new();
    public static ShopRequests shop { get; } = new();
#pragma warning restore CS8981

    public static ApiCommand Create(
        EngineObject? owner, string commandName, Callback? callback, Dictionary<string, object?>? pairs = null)
    {
        var request = new ApiCommand(commandName);
        request.SetCallback(owner, callback);
        pairs?.ForEach(pair => request.SetParam(pair.Key, pair.Value));
        request.SetParam("version", Config.version);
        request.SetParam("request_id", Guid.NewGuid().ToString());
        CommandManager.EntryRequest(request);
        return request;
    }

    internal ApiCommand With(string key, object? value)
    {
        SetParam(key, value);
        return this;
    }

    /// <summary>Adds what the server keeps of the device: its ids, and unless told otherwise its model and system.</summary>
    internal ApiCommand WithDevice(bool withModel = true)
    {
        SetParam("ad_id", DeviceService.advertisingId);
        SetParam("device_id", DeviceService.deviceUUID);
        if (withModel)
        {
            SetParam("phone_info", DeviceService.deviceModel);
            SetParam("os_version", DeviceService.operatingSystem);
        }

        return With("mobile_unique_id", DeviceService.deviceId);
    }

    internal ApiCommand WithFlags(bool isIgnoreError, bool isHideIndicator)
    {
        ignoreError = isIgnoreError;
        hideIndicator = isHideIndicator;
        return this;
    }
}
