namespace Solvaren.Server.Wire;

// The answers of signing up, signing in and taking an account over.

internal sealed record ServerUrlAnswer(ServerRoots ServerUrl, ServiceStatus System, DateTimeOffset ServerTime);

/// <param name="Env">The environment, whose name keys the game's save file.</param>
internal sealed record ServerRoots(string Env, string Api, string Asset, string Site);

/// <summary>The state of the service and the switches of the game's features.</summary>
/// <param name="Status">0 while the service runs.</param>
/// <param name="UsePolicy">The version of the terms of use.</param>
/// <param name="CompanyInformation">Whether the title offers a page about the company.</param>
/// <param name="AdSdk">Whether other games may be recommended.</param>
/// <param name="AccountSharing">Whether a take-over leaves the old device signed in.</param>
/// <param name="RhythmConsume">Whether a live may cost no stamina, or several times its stamina for as many rewards.</param>
/// <param name="NormalPlayBonus">Whether a live played without auto play scores the rules' bonus.</param>
/// <param name="ScoreRankExtended">
/// Whether lives rank above SSS, from S4 to S7; off here, as this server reckons and checks ranks up to SSS.
/// </param>
/// <param name="MusicMission">Whether songs have missions.</param>
internal sealed record ServiceStatus(
    int Status,
    int UsePolicy,
    bool CompanyInformation,
    bool AdSdk,
    bool AccountSharing,
    bool RhythmConsume,
    bool NormalPlayBonus,
    bool ScoreRankExtended,
    bool MusicMission);

internal sealed record NewAccount(string Token, string PlayerId);

/// <param name="TransitStatus">By route: 1 and 2 are the two kinds of phone, 3 is the maker's account service.</param>
internal sealed record Session(string Ssid, string PlayerId, Dictionary<int, bool> TransitStatus);

internal sealed record TransitState(Dictionary<int, bool> TransitStatus);

internal sealed record TakenOver(string Token, string PlayerId, int TransitCount, int MaxTransitCount);
