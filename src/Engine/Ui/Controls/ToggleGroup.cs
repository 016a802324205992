namespace Solvaren.Engine.Ui;

/// <summary>Keeps at most one of its enabled toggles on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> m_toggles = [];

    /// <summary>Whether a click on the toggle that is on turns it off.</summary>
    [field: Stored]
    public bool AllowSwitchOff { get; set; }

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Chosen => m_toggles.Find(toggle => toggle.IsOn);

    public void TurnAllOff() => TurnOffOthers(null);

    internal void Add(Toggle toggle) => m_toggles.Add(toggle);

    internal void Remove(Toggle toggle) => m_toggles.Remove(toggle);

    internal void TurnOffOthers(Toggle? chosen)
    {
        // A copy, because listeners show and hide toggles.
        foreach (var toggle in m_toggles.ToArray())
        {
            if (toggle != chosen)
            {
                toggle.IsOn = false;
            }
        }
    }
}
