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
        if (World.FindFirst<PopupTutorialDescription>() is { } help)
        {
            TitleClearsTheSparkles(help);
        }

        j.TapUntil(
            "the help is read",
            () => World.FindFirst<PopupTutorialDescription>() == null,
            "BtnHelpClose", "BtnHelpNext");
    }

    /// <summary>
    /// The help's title stands between the sparkles at the ends of its band, with air between, on the narrow card too.
    /// </summary>
    private static void TitleClearsTheSparkles(PopupTutorialDescription help)
    {
        RectTransform band = help.m_TitleText.RectTransform.Parent as RectTransform
            ?? throw new InvalidOperationException("The help's title stands on no band.");
        Rect ink = LayoutSteps.InkBox(help.m_TitleText);
        Rect box = LayoutSteps.ScreenBox(band);
        float reach = (Content.Theme.Surfaces.TitleBandSparkleReach + Content.Theme.Metrics.Gap) * box.Width / band.Rect.Width;
        Assert.True(
            ink.X - box.X >= reach && box.XMax - ink.XMax >= reach && ink.Y >= box.Y && ink.YMax <= box.YMax,
            $"the title '{help.m_TitleText.Text}' runs under the sparkles of its band ({ink} on {box})");
    }
}
