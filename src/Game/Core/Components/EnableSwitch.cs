namespace Solvaren.Game.Core;

/// <summary>Shows exactly one of its targets.</summary>
public sealed class EnableSwitch : Component
{
    [Stored] public Entity[] SwitchTargets = [];

    public bool SetActive(int target)
    {
        if (target < 0 || target >= SwitchTargets.Length)
        {
            return false;
        }

        foreach (Entity entity in SwitchTargets)
        {
            entity.SetActive(false);
        }

        SwitchTargets[target].SetActive(true);
        return true;
    }
}
