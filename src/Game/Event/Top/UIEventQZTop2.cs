using Solvaren.Game.Core;

namespace Solvaren.Game.Events;

/// <summary>
/// The top page of an event in the second layout, which the battle event's top builds on: a time bonus is a rate,
/// and the page leads to the battle selection.
/// </summary>
public class UIEventQZTop2 : UIEventQZTop
{
    protected override bool isSecondLayout => true;

    public void ToBattle() => SceneManager.Load(SceneNames.EventBattleSelect);
}
