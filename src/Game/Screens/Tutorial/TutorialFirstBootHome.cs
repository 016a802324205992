using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// Opens, each time the home comes back, the one-time help that the home has waiting once the tutorial is over: the
/// news that the live meter has opened the Rozororuv live, for one.
/// </summary>
public sealed class TutorialFirstBootHome : Component
{
    [Stored] internal Transform m_transform = null!;

    protected override void OnEnable()
    {
        // The event banner asks for the event's state again when it is next shown.
        Work.homeData.isUpdateEventStatus = false;
        var group = Work.homeData.GetHomeTutorial();
        if (group != CSDEF.LOCAL.TUTORIAL_GROUPID.NONE)
        {
            PopupTutorialDescription.Set(group, parent: m_transform);
        }
    }
}
