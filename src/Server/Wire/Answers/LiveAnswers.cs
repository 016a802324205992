using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

// The answers about lives: the songs' missions, and a live as it opens, resumes and closes.

internal sealed record SongsState(IEnumerable<SongState> MusicList);

internal sealed record SongMissionsAnswer(IEnumerable<SongMission> MusicMissionList, int MissionSheetId);

/// <summary>What the server settled when it opened a live.</summary>
/// <param name="AppealSkillId">The appeal boosts that the live uses up.</param>
/// <param name="RhythmConsume">The multiplier of cost and gains; 0 is practice.</param>
/// <param name="NormalPlayBonus">In percent.</param>
/// <param name="SkillSeed">The seed from which the game draws the live's skills, as the server will.</param>
internal record LiveTerms(int[] AppealSkillId, int RhythmConsume, int NormalPlayBonus, int SkillSeed);

internal sealed record ReadyAnswer(LiveTerms RhythmGameData);

internal sealed record ReadyState(DateTimeOffset ServerTime, UserState User);

/// <summary>A live that is open, for the game to resume: its terms, after which song and how it was played.</summary>
internal sealed record OpenLiveTerms : LiveTerms
{
    public OpenLiveTerms(LiveTerms terms)
        : base(terms)
    {
    }

    public required int MusicId { get; init; }
    public required int Difficulty { get; init; }
    public required int AutoFlag { get; init; }
    public required int TechniquePoint { get; init; }

    /// <summary>The song's rates, in percent, for a game that has lost the song's record.</summary>
    public required int VocalRate { get; init; }
    public required int DanceRate { get; init; }
    public required int PowerRate { get; init; }
}

internal sealed record UnfinishedAnswer(IEnumerable<PlayerView> GuestList, OpenLiveTerms RhythmGameData);

internal sealed record UnfinishedState(bool RhythmGameUnfinished);

/// <summary>A live's end: the state that it changed, then what the result screens show of it.</summary>
internal sealed record ClosedLive : Progress
{
    public ClosedLive(Progress progress, LiveResult result)
        : base(progress)
    {
        RhythmResult = result;
    }

    [JsonPropertyOrder(1)] public LiveResult RhythmResult { get; }
}

/// <summary>The game keeps the last live's value for any key that is left out, so all are always sent.</summary>
internal sealed record LiveResult(
    int AddSuperLiveGauge,
    int SuperLiveGauge,
    bool EventHappen,
    int AddAfterEventGauge,
    int AfterEventGauge,
    IEnumerable<ItemCount> ItemList,
    bool BestScore,
    bool BestCombo,
    bool TechniqueUpdate,
    DateTimeOffset TechniqueUpdateTime,
    int NewMissionSheetId,
    int[] NewLocationIdList,
    IEnumerable<OpenedSong> NewMusicList,
    object[] UserEventData);

internal sealed record OpenedSong(int MusicId, IEnumerable<int> DifficultyIdList);
