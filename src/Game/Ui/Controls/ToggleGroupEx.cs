using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A group that selects its toggles by their numbers. Each of its children holds one toggle.</summary>
public class ToggleGroupEx : ToggleGroup
{
    private readonly List<ToggleEx> m_toggleList = [];

    public void ResetList()
    {
        m_toggleList.Clear();
        foreach (var child in Transform.Children)
        {
            if (child.GetInChildren<ToggleEx>() is { } toggle)
            {
                m_toggleList.Add(toggle);
            }
        }
    }

    /// <summary>Turns on the toggles of that number and all others off, even if that leaves none on.</summary>
    public void SetOn(int index)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff |= !m_toggleList.Exists(toggle => toggle.index == index);
        foreach (var toggle in m_toggleList)
        {
            toggle.IsOn = toggle.index == index;
        }

        AllowSwitchOff = allowed;
    }

    public ToggleEx? GetOnItem() => m_toggleList.Find(toggle => toggle.IsOn);

    public List<ToggleEx> GetAllOnItem() => m_toggleList.FindAll(toggle => toggle.IsOn);

    protected override void OnCreate()
    {
        base.OnCreate();
        ResetList();
    }
}
