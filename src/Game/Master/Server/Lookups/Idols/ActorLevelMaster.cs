/*
 * Finds the trust level that a total reaches, and the top one.
 */
namespace Solvaren.Game.Master;

/// <summary>The idols' trust levels.</summary>
public sealed class ActorLevelMaster : ServerMaster<TrustLevelExpRecord>
{
    public static TrustLevelExpRecord? GetFromExp(int totalExp) => rows.Reached(totalExp);

    public static TrustLevelExpRecord? Max() => rows.Top();
}
