namespace Solvaren.Server.Wire;

// The answers of signing up, signing in and taking an account over.

internal sealed record ServerUrlAnswer(ServerRoots ServerUrl, ServiceStatus System, DateTimeOffset ServerTime);

/// <param name="Env">The environment, whose name keys the game's save file.</param>
internal sealed record ServerRoots(string Env, string Api, string Asset, string Site);

/// <param name="Status">0 while the service runs.</param>
/// <param name="UsePolicy">The version of the terms of use.</param>
/// <param name="ScoreRankExtended">
/// False: the game ranks a score no higher than SSS, as this server reckons and checks the ranks of a live.
/// </param>
internal sealed record ServiceStatus(int Status, int UsePolicy, bool MusicMission, bool ScoreRankExtended);

internal sealed record NewAccount(string Token, string PlayerId);

/// <param name="TransitStatus">By route: 1 and 2 are the two kinds of phone, 3 is the maker's account service.</param>
internal sealed record Session(string Ssid, string PlayerId, Dictionary<int, bool> TransitStatus);

internal sealed record TransitState(Dictionary<int, bool> TransitStatus);

internal sealed record TakenOver(string Token, string PlayerId, int TransitCount, int MaxTransitCount);
