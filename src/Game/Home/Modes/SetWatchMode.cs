using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>Writes the home's mode for a button; the mode controller applies it at its next update.</summary>
public sealed class SetWatchMode : Component
{
    public void StartNormalMode() => Work.homeData.homeMode = HomeMode.Normal;

    public void StartWatchMode() => Work.homeData.homeMode = HomeMode.Watch;

    public void StartCharaMenuMode() => Work.homeData.homeMode = HomeMode.CharaMenu;

    public void StartOldMode() => Work.homeData.homeMode = Work.homeData.homeOldMode;
}
