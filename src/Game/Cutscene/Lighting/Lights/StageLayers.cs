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
}
