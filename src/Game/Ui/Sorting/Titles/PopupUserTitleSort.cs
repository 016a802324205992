namespace Solvaren.Game.Ui;

/// <summary>The choice of whose titles are listed: all, those of no idol, or those of some idols.</summary>
public sealed class PopupUserTitleSort : ActorSortPopup
{
    private protected override int firstActorToggle => 2;
}
