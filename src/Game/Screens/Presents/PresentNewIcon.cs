using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The count of presents that wait in the box.</summary>
public sealed class PresentNewIcon : HomeBadge
{
    protected override int count => Work.homeData.badgeCount.present;

    protected override void Subscribe(Action refresh) => Work.homeData.presentList.updateListener += refresh;

    protected override void Unsubscribe(Action refresh) => Work.homeData.presentList.updateListener -= refresh;
}
