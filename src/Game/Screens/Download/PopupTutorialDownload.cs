using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The tutorial's notice that the rest of the game is about to be downloaded.</summary>
public sealed class PopupTutorialDownload : Component
{
    public void Close()
    {
        if (Work.homeData.TutorialSubStep == HomeData.TUTORIAL_SUB_STEP.End_DownloadPopupWait)
        {
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.End_Api;
        }

        Entity.GetOrAdd<UICloseCommonPopup>().ClosePopup();
    }
}
