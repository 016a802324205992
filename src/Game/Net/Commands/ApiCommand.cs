using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>
/// Every server command, as one function in its group: <c>ApiCommand.rhythm.GetMusicList(this, OnAnswer)</c>. The
/// request is queued at once and sent in a later step, so flags set on the returned request are still in time.
/// </summary>
public sealed partial class ApiCommand : CommandRequest
{
    private const string kScoreGuardKey = "bubble";

    // The blank is part of the key that the server expects.
    private const string kBattleScoreGuardKey = "bubble ";

    private ApiCommand(string commandName)
        : base(commandName)
    {
    }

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

    /// <summary>Idol id to place, from 1, as JSON text.</summary>
    private static string PlaceMap(int[] rankedActorIds) =>
        MapByActor(rankedActorIds.Select((actorId, index) => (actorId, index + 1)));

    /// <summary>Idol id to emotion points, as JSON text.</summary>
    private static string EmotionMap(IEnumerable<IUnitPlace> deck) => MapByActor(
        deck.Select(place => place.idol).OfType<IIdolEmotion>().Select(idol => (idol.actorId, idol.emotionPoint)));

    private static string MapByActor(IEnumerable<(int ActorId, int Value)> entries) => Json.Write(
        entries.DistinctBy(entry => entry.ActorId)
            .ToDictionary(entry => entry.ActorId.ToString(), entry => (object?)entry.Value));

    private ApiCommand With(string key, object? value)
    {
        SetParam(key, value);
        return this;
    }

    private ApiCommand WithDevice(bool withModel = true)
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

    private ApiCommand WithFlags(bool isIgnoreError, bool isHideIndicator)
    {
        ignoreError = isIgnoreError;
        hideIndicator = isHideIndicator;
        return this;
    }
}
