namespace Solvaren.Game.Idol;

/// <summary>Something that makes an idol look at a target.</summary>
public interface ILookAtIKController
{
    Transform? lookObj { get; set; }

    bool enabled { get; set; }

    bool active { get; set; }
}
