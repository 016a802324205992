using Solvaren.Content.Kit;
using Solvaren.Content.Results;
using Solvaren.Content.Theme;
using Solvaren.Game.Core;
using Solvaren.Game.Events;

namespace Solvaren.Content.Events;

/// <summary>
/// The scene "EventBattleResult": the rank over the unit posing back stage, then both sides' scores and the points.
/// </summary>
internal sealed class BattleResultRecipe : Recipe
{
    private const string Bundle = "event_battle";

    /// <summary>How much more of the back stage its camera sees than a battle page does.</summary>
    private const float BackStageStepBack = 1.25f;

    private static readonly (string Word, Tone Tone)[] s_ranks =
    [
        ("KNOCKOUT!", Tone.Gold), ("CLEAR WIN!", Tone.Rose), ("CLOSE WIN!", Tone.Rose),
        ("CLOSE LOSS", Tone.Sky), ("LOSS", Tone.Sky), ("HEAVY LOSS", Tone.Violet),
    ];

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.EventBattleResult);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        screen.Group("Pages").Fill().Add<EventQZBattleResultSeq>();
        output.Scene(SceneNames.EventBattleResult, root);

        output.Bundle(Bundle, EventQZBattleResultSeq.kResultPage, RankPage());
        output.Bundle(Bundle, EventQZBattleResultSeq.kBackStagePage, BackStage());
        output.Bundle(Bundle, EventQZBattleResultSeq.kScorePage, BattleScorePage.Build());
        output.Bundle(Bundle, EventQZBattleResultPoseSettings.kPath, BattlePoses.Settings());
    }

    /// <summary>The word of the rank over everything, with fireworks for a win and rain for a loss.</summary>
    private static Entity RankPage()
    {
        var root = Placement.Piece("UIEventBattleResult", 0, 0).Fill();
        var page = root.Add<UIEventQZBattleResult>();
        var win = root.Group("Win").Hidden();
        win.Picture(Lights.Burst, "Burst").At(Anchor.Top, 0, -120, 900, 900).Tinted(Palette.Gold.Alpha(0.35f))
            .Spinning(20);
        win.Fireworks(24, 420, 36).At(Anchor.Top, 0, 120);
        page.m_winEffect = win.Entity;
        page.m_win1Effect = Crowns(root, 3);
        page.m_win2Effect = Crowns(root, 2);
        page.m_win3Effect = Crowns(root, 1);
        var lose = root.Group("Lose").Hidden();
        lose.Picture(Lights.Glow, "Dim").At(Anchor.Top, 0, 40, 820, 260).Tinted(Palette.Night.Alpha(0.5f));
        page.m_loseEffect = lose.Entity;

        var ranks = root.Group("Ranks").At(Anchor.Top, 0, 80, 760, 112);
        foreach (var (word, tone) in s_ranks)
        {
            ranks.Picture(Lettering.Word(word, tone, 84), word).Fitted().At(Anchor.Centre).Entering(Entrance.FromTop);
        }

        page.m_resultObj = ranks.Transform;
        root.PrimaryButton("BtnNext", "Scores", Icons.Right).OnClick(page.ToScoreResult).OnBackKey(page.ToScoreResult);
        return root.Entity;
    }

    private static Entity Crowns(Component root, int count)
    {
        var crowns = root.Group($"Crowns{count}").At(Anchor.Top, 0, 24, 64 * count, 56).Hidden();
        for (int crown = 0; crown < count; crown++)
        {
            crowns.Emblem(Icons.Crown, Tone.Gold, 56).At(Anchor.Left, crown * 64, 0).Pulsing(1.12f, 0.8f + crown * 0.1f);
        }

        return crowns.Entity;
    }

    /// <summary>Back stage: a camera on five marks, which the chosen pose places, and the picture that it films.</summary>
    private static Entity BackStage()
    {
        var root = Placement.Piece("UIEventBattleResultBackStage", 0, 0).Fill();
        root.Picture(Backdrop.Lilac.Art, "Backdrop").Fill();
        root.Picture(Lights.Glow, "Glow").At(Anchor.Centre, 0, 60, 1000, 560).Tinted(Palette.White.Alpha(0.4f));
        // The film keeps the reference screen's shape: a wider window shows more of the backdrop, not wider idols.
        var film = root.Group("Film").At(Anchor.Top, 0, 0, Metrics.ScreenWidth, Metrics.ScreenHeight);
        var stage = BattleStudio.Build<UIEventQZBattleResultBackStage>(root, film, Vector3.Zero,
            Enumerable.Range(0, EventQZBattleActorStand.ActorCnt).Select(place => $"Mark{place}"));

        // A step back, with the camera that the poses place raised to keep their feet low on the page, leaves the
        // rank's word and crowns the air over their heads.
        BattleStudio.StepBack(stage.m_actorCamera, BackStageStepBack);
        return root.Entity;
    }
}
