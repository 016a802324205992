/*
 * Puts together the output of the two raid events. Make runs through it in turn: a top page with
 * its pictures for each event, in a bundle named after the event's id; the raid scene; then the
 * pages, cards, effects and stages, in one bundle that both events share. The builders are in the
 * other raid classes, and this one decides the path under which their entities are stored. It also
 * gives those builders Page and PageTop, so that the raid's canvases agree on order and height.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Events.Raids;

/// <summary>
/// The raid events: their top pages in "EventTop", one in each layout, the scene "Raid" that is loaded beside them,
/// and the raid's pages, which the scene makes from templates when they are first needed.
/// </summary>
internal sealed class RaidRecipe : Recipe
{
    /// <summary>
    /// The id goes into the names of the event's bundle and paths, so it must differ from the 4
    /// that MoonLook uses; with equal ids the two tops would claim the same places.
    /// </summary>
    public const int EventId = 3;
    private const string Bundle = "event_raid_common";
    /// <summary>
    /// The header's height and a gap, so that what hangs from the top of a raid page starts clear
    /// of the header.
    /// </summary>
    private const float Top = Metrics.HeaderHeight + Metrics.Gap;

    /// <summary>
    /// Each help page is a title with three lines, broken by hand, so a longer wording has to be
    /// split again here.
    /// </summary>
    public static readonly EventLook Look = new(
        EventId,
        "Festival of Lights",
        Backdrop.Night with { Motif = Icons.Star },
        Tone.Violet,
        [2, 6, 9, 4, 11],
        [
            ("Open a fes or join one",
                ["Open a fes of your own, or join", "another producer's from the list.", "Each has two hours to fill."]),
            ("Attack with your unit",
                ["An attack takes 1 raid stamina,", "a special one 3 for triple tension.", "Your first attack on a fes is free."]),
            ("Collect when it ends",
                ["A full gauge wins the fes. Collect", "its result for points, with bonuses", "for the host and the finale."]),
        ]);

    /// <summary>The second raid event, whose top is in the second layout.</summary>
    public static readonly EventLook MoonLook = new(
        4,
        "Moonrise Carnival",
        Backdrop.Night with { Motif = Icons.Sparkle },
        Tone.Sky,
        [5, 8, 13, 1, 10],
        [
            ("Fes under the moon",
                ["Open a fes of your own, or join", "another producer's from the list.", "Each has ninety minutes to fill."]),
            ("Every attack counts",
                ["Only the first attack on your own", "fes is free. Others take 1 fes", "energy, or 3 for triple tension."]),
            ("Friends all round",
                ["Every fes of another producer that", "you help to win pays the friend", "bonus, followed or not."]),
        ]);

    public override void Make(Output output)
    {
        // Each event pairs its look with its own layout and sky; only the tops differ, and what
        // follows the scene is made once for both.
        EventTop(output, Look, RaidTopPage.Build(Look, RaidPictures.Top));
        EventTop(output, MoonLook, RaidTopPage.BuildSecond(MoonLook, RaidPictures.MoonTop));
        output.Scene(SceneNames.Raid, Scene());

        // Fills the name into the controller's own path format, so the stored paths follow when
        // that format changes. The names passed in are plain text and must match what the game
        // asks for.
        string Path(string name) => string.Format(RaidController.kPrefabPath, name);
        output.Bundle(Bundle, Path("UIEventRaidRoot"), RaidPages.Root());
        output.Bundle(Bundle, Path("UIEventRaidPageTop"), RaidPages.TopPage());
        output.Bundle(Bundle, Path("UIEventRaidPageFes"), RaidFesPages.List());
        output.Bundle(Bundle, Path("UIEventRaidPageFesDetail"), RaidFesPages.Detail());
        output.Bundle(Bundle, Path("UIEventRaidPageGuest"), RaidAttackPages.Guest());
        output.Bundle(Bundle, Path("UIEventRaidPageDeck"), RaidAttackPages.Deck());
        output.Bundle(Bundle, Path("UIEventRaidPageBattle"), RaidAttackPages.Battle());
        output.Bundle(Bundle, Path("UIEventRaidPageHistory"), RaidFesPages.History());
        output.Bundle(Bundle, Path("UIEventRaidContinue"), RaidPages.Continue());
        output.Bundle(Bundle, Path("UIEventRaidEffect"), RaidPages.Effect());
        // This path and the banner's come whole from the classes that own them, so they don't go
        // through Path.
        output.Bundle(Bundle, RaidVoiceLabelData.kPath, RaidVoices.Table());

        output.Bundle(Bundle, BannerRaidStatus.kPath, RaidBannerStatus.Build());
        output.Bundle(Bundle, Path(RaidIngame.Name), RaidIngame.Build());
        output.Bundle(Bundle, Path("EventRaidCommonRaidCardPrefab"), RaidCardParts.Card());
        // The digit and the attack effects lie in a folder of their own, so its name is put before
        // theirs inside the path.
        output.Bundle(Bundle, Path(RaidAttackEffects.Folder + "EventRaidCommonNumRoot"), RaidCardParts.Digit());
        foreach (var (name, effect) in RaidAttackEffects.All)
        {
            output.Bundle(Bundle, Path(RaidAttackEffects.Folder + name), effect);
        }

        for (int stage = 0; stage < RaidStage.Count; stage++)
        {
            // Stages count from 0 in code and from 1 in the paths: stage 0 is stored as
            // "EventRaidCommonStageBack_01". The zero is fixed text, so a tenth stage would end in
            // "_010".
            output.Bundle(Bundle, Path($"EventRaidCommonStageBack_0{stage + 1}"), RaidStage.Back(stage));
            output.Bundle(Bundle, Path($"EventRaidCommonStageFront_0{stage + 1}"), RaidStage.Front(stage));
        }
    }

    private static void EventTop(Output output, EventLook look, Entity page)
    {
        // For the first raid this gives "event_3". The background, the title and the page share
        // the bundle, and the id also picks their paths.
        string bundle = $"event_{look.EventId}";
        output.Bundle(bundle, EventPictures.BackgroundPath(look.EventId), EventPictures.Background(look).ToSprite());
        output.Bundle(bundle, EventPictures.TitlePath(look.EventId), EventPictures.Title(look).ToSprite());
        output.Bundle(bundle, UIEventQZSeq.GetTopPath(look.EventId), page);
    }

    /// <summary>Raid pages lie over the event top and under the header.</summary>
    public static RectTransform Page(string name, int order = SortOrder.Screen + 1) =>
        Canvases.Screen(name, order: order);

    /// <summary>
    /// Lets the other raid classes place parts below the header without repeating the sum.
    /// </summary>
    public static float PageTop => Top;

    // Beside "EventTop": no scene root of its own, which would end the top.
    private static Entity Scene()
    {
        // The entity carries nothing but the controller. The pages are stored apart, in the
        // bundle, and are no part of the scene.
        var root = new Entity(SceneNames.Raid);
        root.Add<RaidController>();
        return root;
    }
}
