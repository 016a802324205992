namespace Solvaren.Game.Master;

/// <summary>The chances, in per cent, of showing a rarity as 2 (low) or 3 (middle).</summary>
public abstract class RarityStepsRow : MasterRow
{
    [Stored] public int rarity;
    [Stored] public int stepLow;
    [Stored] public int stepMiddle;
    [Stored] public int stepHigh;
}
