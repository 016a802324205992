using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public static class SelectionSteps
{
    /// <summary>From the home to the song page, with that song highlighted and downloaded.</summary>
    public static void ChooseSong(this Journey j, int musicId)
    {
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
        j.WaitFor("Selected");
        j.ReadHelp();
        if (Work.rhythmGame.selectMusicId != musicId)
        {
            j.Tap(Work.musicData.GetData(musicId)!.name);
        }

        j.TapUntil("the song is there", () => j.CanTap("BtnDecide"), "BtnDownload");
    }

    /// <summary>From the song page past the guests to the unit page.</summary>
    public static void ChooseUnit(this Journey j, string difficulty)
    {
        j.Tap(difficulty);
        j.Tap("BtnDecide");
        if (!Work.rhythmGame.isMusicVideoMode)
        {
            j.WaitFor<UISelectGuestItem>();
            j.ReadHelp();
            j.Tap(World.FindFirst<UISelectGuestItem>()!.Entity);
        }

        var page = j.WaitFor<UISelectDeck>();
        j.ReadHelp();

        // The leader's badge stands over her name, as the raid's LEADER tag stands on her card.
        int leader = Array.IndexOf(ConstantSettings.instance.deckMemberOrder, Work.userDeck.GetDeck(UISelectDeck.s_rhythmDeckIndex)!.leaderPos);
        Assert.Equal(
            page.m_members[leader].Require<RectTransform>().AnchoredPosition.X,
            page.m_badgeLeader.Require<RectTransform>().AnchoredPosition.X);
    }

    /// <summary>From the home until the live's scene is asked for.</summary>
    public static void StartLive(this Journey j, int musicId, string difficulty = "EASY")
    {
        j.ChooseSong(musicId);
        j.ChooseUnit(difficulty);
        j.Tap("BtnStart");
    }

    /// <summary>Pages through the help, if any has opened.</summary>
    public static void ReadHelp(this Journey j)
    {
        j.Step(2);
        j.TapUntil(
            "the help is read",
            () => World.FindFirst<PopupTutorialDescription>() == null,
            "BtnHelpClose", "BtnHelpNext");
    }
}
