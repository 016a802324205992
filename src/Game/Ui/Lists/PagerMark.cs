namespace Solvaren.Game.Ui;

/// <summary>
/// Page dots, copied from its first child. It shares its object with their <see cref="ToggleGroupEx"/>.
/// </summary>
public class PagerMark : Component
{
    private int m_pageMax;

    public void SetMaxNum(int num)
    {
        m_pageMax = num;
        if (num <= 1)
        {
            Entity.SetActive(false);
        }

        // Destruction waits for the end of the frame, so the old dots are taken out of the group's sight first.
        foreach (var dot in Transform.Children.Skip(1).ToArray())
        {
            dot.SetParent(null, keepWorld: false);
            dot.Entity.Destroy();
        }

        for (var page = 1; page < num; page++)
        {
            Transform.GetChild(0).Entity.InstantiateUnder(Transform).Require<ToggleEx>().index = page;
        }

        Entity.Require<ToggleGroupEx>().ResetList();
    }

    public void SetPage(int page)
    {
        if (page < m_pageMax)
        {
            Entity.Require<ToggleGroupEx>().SetOn(page);
        }
    }
}
