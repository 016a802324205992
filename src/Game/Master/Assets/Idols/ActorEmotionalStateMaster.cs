
namespace Solvaren.Game.Master;

/// <summary>The emotional state for each exact number of emotion points.</summary>
public sealed class ActorEmotionalStateMaster
    : BaseScriptableMaster<ActorEmotionalStateMaster, ActorEmotionalStateMaster.Data>
{
    public const int kMin = 1;
    public const int kMax = 10;

    public int GetState(int emotion, int trustLevel) =>
        Math.Clamp(Get(emotion)?.trust.ElementAtOrDefault(trustLevel - 1) ?? kMin, kMin, kMax);

    public sealed class Data : IRecordKey
    {
        [Stored] public int emotion;

        /// <summary>The state at trust level 1, 2, 3 and so on.</summary>
        [Stored] public int[] trust = [];

        public int Key => emotion;
    }
}
