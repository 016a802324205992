using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>An item of a recycling list that leaves its filling to an observer.</summary>
public class OptimizeScrollListItem : Component, IOptimizeScrollItem
{
    private IOptimizeScrollObserver? m_observer;

    public static OptimizeScrollListItem Create(Entity template, IOptimizeScrollObserver? observer)
    {
        var item = template.Instantiate().Require<OptimizeScrollListItem>();
        item.m_observer = observer;
        return item;
    }

    public void UpdateItem(int itemCount) => m_observer?.OnUpdateItem(itemCount, Entity);
}

public interface IOptimizeScrollObserver
{
    void OnUpdateItem(int itemIndex, Entity item);
}
