namespace Solvaren.Server;

/// <param name="ContentFolder">The built content, of which the server reads the "server" folder.</param>
/// <param name="DataFolder">Where the players are saved.</param>
public sealed record ServerOptions(string ContentFolder, string DataFolder, ApiKeys Keys)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}

/// <summary>The cipher strings that game and server share: keys of 32 and vectors of 16 ASCII characters.</summary>
public sealed record ApiKeys(string RequestKey, string RequestIV, string ResponseKey, string ResponseIV);
