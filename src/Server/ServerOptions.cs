using Solvaren.Rules.Accounts;

namespace Solvaren.Server;

/// <param name="ContentFolder">The built content, of which the server reads the "server" folder.</param>
/// <param name="DataFolder">Where the players are saved.</param>
public sealed record ServerOptions(string ContentFolder, string DataFolder, ApiKeys Keys)
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>
    /// The address that the game is told to use, such as "http://192.168.1.20:8080" for a relay in front of the
    /// server; by default the one that the server listens on. What a request names is never believed.
    /// </summary>
    public string? PublicAddress { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>What the gacha draws with. A seeded one makes every draw of a test the same each time.</summary>
    public Random Dice { get; init; } = Random.Shared;

    /// <summary>What a new account costs its device, in bits of <see cref="RegistrationProof"/>; 0 costs nothing.</summary>
    public int RegistrationProofBits { get; init; } = RegistrationProof.Bits;

    /// <summary>
    /// For tests: the tutorial's stage at which a new account starts, such as 90000000 to start past it with the
    /// opening story still to read. 0 starts at the opening, as a player does.
    /// </summary>
    public int NewAccountStage { get; init; }

    /// <summary>
    /// For tests of other rules, which report made-up scores: false takes a cleared live's score within the score
    /// ceiling without playing its judgement log again or timing it, and a battle's scores without deciding it again
    /// from its seed. A server that players use keeps it on.
    /// </summary>
    public bool ReplaysLives { get; init; } = true;

    /// <summary>
    /// For a developer's own server: a live whose skills were fired by hand from the developer's skill board is worked
    /// out with them. Any other server refuses such a live, since it cannot tell that board from a client that fires
    /// skills at will.
    /// </summary>
    public bool TakesHandFiredSkills { get; init; }

    public Action<string> LogError { get; init; } = Console.Error.WriteLine;
}

/// <summary>The cipher strings that game and server share: keys of 32 and vectors of 16 ASCII characters.</summary>
public sealed record ApiKeys(string RequestKey, string RequestIV, string ResponseKey, string ResponseIV);
