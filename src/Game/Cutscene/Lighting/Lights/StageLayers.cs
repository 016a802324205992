namespace Solvaren.Game.Cutscenes;

/// <summary>The rendering layers of a stage.</summary>
public static class StageLayers
{
    public const int kBackground = 8;
    public const int kExtraActors = 19;

    /// <summary>The layer of the idol in slot 0; the other slots follow.</summary>
    public const int kFirstActor = 20;
    public const int kActorsMask = 0b11111 << kFirstActor;

    public static int With(int mask, int layer, bool isOn) => isOn ? mask | (1 << layer) : mask & ~(1 << layer);

    /// <summary>Switches the idols' layers by slot.</summary>
    public static int WithActors(int mask, bool[] isStageActor)
    {
        for (int slot = 0; slot < isStageActor.Length; slot++)
        {
            mask = With(mask, kFirstActor + slot, isStageActor[slot]);
        }

        return mask;
    }

    /// <summary>
    /// What the instant layer keys do: flip the default layer alone, or clear it and choose the idols.
    /// </summary>
    public static int Apply(int mask, bool isDefault, bool[] isStageActor) =>
        isDefault ? mask ^ 1 : WithActors(mask & ~1, isStageActor);
}
