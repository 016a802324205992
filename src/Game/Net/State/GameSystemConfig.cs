using System.Globalization;
using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

/// <summary>The server's switches and service state. An answer changes only what it names.</summary>
public sealed class GameSystemConfig
{
    /// <summary>Not 0 while the service is stopped; <see cref="message"/> then says why.</summary>
    public int status;

    public string? message;

    /// <summary>The page that closing the stop message opens.</summary>
    public string? url;

    public int usePolicyVersion { get; set; }

    public bool availableCompanyLink { get; private set; }

    public bool availableAdSDK { get; private set; }

    public bool transitIOS { get; set; }

    public bool transitAndroid { get; set; }

    public bool transitQuorinID { get; set; }

    /// <summary>A take-over leaves the old device signed in.</summary>
    public bool availableAccountSharing { get; private set; }

    public bool rhythmConsume { get; private set; } = true;

    public bool normalPlayBonus { get; private set; } = true;

    /// <summary>Score ranks above SSS exist.</summary>
    public bool scoreRankExtended { get; private set; } = true;

    public bool musicMission { get; set; }

    public DateTime serviceEndTime { get; private set; } = DateTime.MaxValue;

    public bool IsServiceEnded() => Work.currentTime >= serviceEndTime;

    // What each key of the "system" object sets.
    private static readonly Dictionary<string, Action<GameSystemConfig, ComValue>> s_keys = new()
    {
        ["status"] = (config, value) => config.status = value.GetInt(),
        ["message"] = (config, value) => config.message = value.GetString(),
        ["url"] = (config, value) => config.url = value.GetString(),
        ["service_end_time"] = (config, value) => config.serviceEndTime = value.GetDate(),
        ["company_information"] = (config, value) => config.availableCompanyLink = value.GetBool(),
        ["ad_sdk"] = (config, value) => config.availableAdSDK = value.GetBool(),
        ["account_sharing"] = (config, value) => config.availableAccountSharing = value.GetBool(),
        ["rhythm_consume"] = (config, value) => config.rhythmConsume = value.GetBool(),
        ["normal_play_bonus"] = (config, value) => config.normalPlayBonus = value.GetBool(),
        ["score_rank_extended"] = (config, value) => config.scoreRankExtended = value.GetBool(),
        ["music_mission"] = (config, value) => config.musicMission = value.GetBool(),
        ["use_policy"] = (config, value) => config.usePolicyVersion = value.GetInt(),
        ["transit_status"] = (config, value) => value.Export(config.ImportTransitStatus),
    };

    private static readonly AnswerField[] s_fields =
        [.. s_keys.Keys.Select(key => new AnswerField(nameof(GameSystemConfig), [key]))];

    /// <summary>Applies the known keys in the answer's order; those absent leave their fields as they are.</summary>
    public void Import(CommandResult param)
    {
        param.Expect(s_fields);
        foreach (ComValue value in param)
        {
            s_keys.GetValueOrDefault(value.Key)?.Invoke(this, value);
        }
    }

    // What each key of the "transit_status" object sets: the keys are the transit kinds in decimal.
    private static readonly AnswerKeyTable<GameSystemConfig> s_transitKeys = new("transit_status")
    {
        { KindKey(CSDEF.TRANSIT.TRANSIT_IPHONE), (config, value) => config.transitIOS = value.GetBool() },
        { KindKey(CSDEF.TRANSIT.TRANSIT_ANDROID), (config, value) => config.transitAndroid = value.GetBool() },
        { KindKey(CSDEF.TRANSIT.TRANSIT_QUORIN_ID), (config, value) => config.transitQuorinID = value.GetBool() },
    };

    /// <summary>Reads which take-over routes are registered; the keys are the transit kinds.</summary>
    public void ImportTransitStatus(CommandResult result)
    {
        s_transitKeys.Expect(result);
        foreach (ComValue value in result)
        {
            // A key is read as a number, so "02" names the same kind as "2"; one that is no number names none.
            if (int.TryParse(value.Key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int kind))
            {
                s_transitKeys.Take(this, KindKey(kind), value);
            }
        }
    }

    private static string KindKey(int kind) => kind.ToString(CultureInfo.InvariantCulture);
}
