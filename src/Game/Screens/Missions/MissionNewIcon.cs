using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The count of achieved missions whose rewards wait; hidden on the mission screen itself.</summary>
public sealed class MissionNewIcon : HomeBadge
{
    protected override int count => Work.homeData.badgeCount.mission;

    protected override bool isSilenced => SceneManager.currentSceneName == SceneNames.Mission;

    protected override void Subscribe(Action refresh) => Work.missionData.updateListener += refresh;

    protected override void Unsubscribe(Action refresh) => Work.missionData.updateListener -= refresh;
}
