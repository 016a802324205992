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

    public void Import(CommandResult param)
    {
        foreach (ComValue value in param)
        {
            switch (value.Key)
            {
                case "status":
                    status = value.GetInt();
                    break;
                case "message":
                    message = value.GetString();
                    break;
                case "url":
                    url = value.GetString();
                    break;
                case "service_end_time":
                    serviceEndTime = value.GetDate();
                    break;
                case "company_information":
                    availableCompanyLink = value.GetBool();
                    break;
                case "ad_sdk":
                    availableAdSDK = value.GetBool();
                    break;
                case "account_sharing":
                    availableAccountSharing = value.GetBool();
                    break;
                case "rhythm_consume":
                    rhythmConsume = value.GetBool();
                    break;
                case "normal_play_bonus":
                    normalPlayBonus = value.GetBool();
                    break;
                case "score_rank_extended":
                    scoreRankExtended = value.GetBool();
                    break;
                case "music_mission":
                    musicMission = value.GetBool();
                    break;
                case "use_policy":
                    usePolicyVersion = value.GetInt();
                    break;
                case "transit_status":
                    value.Export(ImportTransitStatus);
                    break;
            }
        }
    }

    /// <summary>Reads which take-over routes are registered; the keys are the transit kinds.</summary>
    public void ImportTransitStatus(CommandResult result)
    {
        foreach (ComValue value in result)
        {
            switch (int.TryParse(value.Key, out int kind) ? kind : 0)
            {
                case CSDEF.TRANSIT.TRANSIT_IPHONE:
                    transitIOS = value.GetBool();
                    break;
                case CSDEF.TRANSIT.TRANSIT_ANDROID:
                    transitAndroid = value.GetBool();
                    break;
                case CSDEF.TRANSIT.TRANSIT_QUORIN_ID:
                    transitQuorinID = value.GetBool();
                    break;
            }
        }
    }
}
