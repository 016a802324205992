/*
 * Gathers pairs of path and art, then turns them into built-in sprites in one parallel loop.
 * PicturesOf yields the pairs of one idol; Make adds the cats and one crying chibi. Chibi and cat
 * paths come from the game's own code, so that both sides agree on them, while the other names are
 * built here from FolderOf.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Game.Master;
using Solvaren.Game.Screens;

namespace Solvaren.Content.Cast;

/// <summary>
/// Each idol's own pictures. They are built in, since the loading screen shows them before any download.
/// </summary>
internal sealed class CastPicturesRecipe : Recipe
{
    /// <summary>
    /// Inputs outside this list don't cause a repaint, so a new one has to be added.
    /// </summary>
    public override IEnumerable<string> Sources =>
        ["Content/Cast", "Content/Theme/Art.cs", "Content/Theme/Theme.cs", "Engine/Rendering/Textures"];

    /// <summary>
    /// Ends in a slash, as callers append the file name directly: idol 3 gives
    /// "Actor2D/Actor2DImages03/". NamePlatesRecipe puts its plates in the same folder.
    /// </summary>
    internal static string FolderOf(CastMember idol) => $"Actor2D/Actor2DImages{idol.Id:D2}/";

    public override void Make(Output output)
    {
        // The number of the enum value is passed on as the count of raised paws, so reordering
        // ChibiCatKind would change which cat lies at which path.
        IEnumerable<(string Path, Art Art)> cats = Enum.GetValues<ActorMaster.ChibiCatKind>()
            .Select(kind => (ActorMaster.GetPathChibiCat(kind), Mascot.Cat((int)kind)));
        CastMember first = CastMember.All.First(idol => idol.Id == 1);
        (string Path, Art Art) sorry = (PopupReviewTop.kNegativeChibiPath, Portraits.Chibi(first, Outfit.Gala, Pose.Cry));
        // The sequences are lazy, and ToSprite is called in the loop body, so the conversion to
        // sprites is spread over the threads.
        Parallel.ForEach(
            CastMember.All.SelectMany(PicturesOf).Concat(cats).Append(sorry),
            picture => output.BuiltIn(picture.Path, picture.Art.ToSprite()));
    }

    /// <summary>The chibi of a kind: her outfit and pose for it.</summary>
    internal static Art Chibi(CastMember idol, ActorMaster.ChibiKind kind) => kind switch
    {
        ActorMaster.ChibiKind.StageCostumeStand => Portraits.Chibi(idol, Outfit.Stage, Pose.Wave),
        ActorMaster.ChibiKind.StageCostumeJump => Portraits.Chibi(idol, Outfit.Stage, Pose.Jump),
        ActorMaster.ChibiKind.StageCostumeCry => Portraits.Chibi(idol, Outfit.Stage, Pose.Cry),
        ActorMaster.ChibiKind.SeifukuStand => Portraits.Chibi(idol, Outfit.Everyday, Pose.Stand),
        ActorMaster.ChibiKind.JerseyStand => Portraits.Chibi(idol, Outfit.Tracksuit, Pose.Stand),
        ActorMaster.ChibiKind.JerseyJump => Portraits.Chibi(idol, Outfit.Tracksuit, Pose.Jump),
        ActorMaster.ChibiKind.JerseyCry => Portraits.Chibi(idol, Outfit.Tracksuit, Pose.Cry),
        _ => Portraits.Chibi(idol, Outfit.Gala, Pose.Of(idol)),
    };

    /// <summary>
    /// Named repeats the id after the name, so idol 3's "Actor" becomes
    /// "Actor2D/Actor2DImages03/Actor03". The chibis bypass it and use the game's path as it is.
    /// </summary>
    private static IEnumerable<(string Path, Art Art)> PicturesOf(CastMember idol)
    {
        (string, Art) Named(string name, Art art) => ($"{FolderOf(idol)}{name}{idol.Id:D2}", art);

        return
        [
            Named("Actor", Portraits.Figure(idol)),
            Named("ActorIconSelect", Portraits.Badge(idol)),
            Named("ChibiActorHead", Portraits.Head(idol)),
            Named("ChibiActorHeadMini", Portraits.Head(idol) with { Density = 1 }),
            .. Enum.GetValues<ActorMaster.ChibiKind>()
                .Select(kind => (ActorMaster.GetPathChibi(idol.Id, kind), Chibi(idol, kind))),
        ];
    }
}
