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
    public override IEnumerable<string> Sources =>
        ["Content/Cast", "Content/Theme/Art.cs", "Content/Theme/Theme.cs", "Engine/Rendering/Textures"];

    internal static string FolderOf(CastMember idol) => $"Actor2D/Actor2DImages{idol.Id:D2}/";

    public override void Make(Output output)
    {
        IEnumerable<(string Path, Art Art)> cats = Enum.GetValues<ActorMaster.ChibiCatKind>()
            .Select(kind => (ActorMaster.GetPathChibiCat(kind), Mascot.Cat((int)kind)));
        CastMember first = CastMember.All.First(idol => idol.Id == 1);
        (string Path, Art Art) sorry = (PopupReviewTop.kNegativeChibiPath, Portraits.Chibi(first, Outfit.Gala, Pose.Cry));
        Parallel.ForEach(
            CastMember.All.SelectMany(PicturesOf).Concat(cats).Append(sorry),
            picture => output.BuiltIn(picture.Path, picture.Art.ToSprite()));
    }

    private static IEnumerable<(string Path, Art Art)> PicturesOf(CastMember idol)
    {
        (string, Art) Named(string name, Art art) => ($"{FolderOf(idol)}{name}{idol.Id:D2}", art);
        (string, Art) Chibi(ActorMaster.ChibiKind kind, Outfit outfit, Pose pose) =>
            (ActorMaster.GetPathChibi(idol.Id, kind), Portraits.Chibi(idol, outfit, pose));

        return
        [
            Named("Actor", Portraits.Figure(idol)),
            Named("ActorIconSelect", Portraits.Badge(idol)),
            Named("ChibiActorHead", Portraits.Head(idol)),
            Named("ChibiActorHeadMini", Portraits.Head(idol) with { Density = 1 }),
            Chibi(ActorMaster.ChibiKind.StageCostumeStand, Outfit.Stage, Pose.Wave),
            Chibi(ActorMaster.ChibiKind.StageCostumeJump, Outfit.Stage, Pose.Jump),
            Chibi(ActorMaster.ChibiKind.StageCostumeCry, Outfit.Stage, Pose.Cry),
            Chibi(ActorMaster.ChibiKind.SeifukuStand, Outfit.Everyday, Pose.Stand),
            Chibi(ActorMaster.ChibiKind.JerseyStand, Outfit.Tracksuit, Pose.Stand),
            Chibi(ActorMaster.ChibiKind.JerseyJump, Outfit.Tracksuit, Pose.Jump),
            Chibi(ActorMaster.ChibiKind.JerseyCry, Outfit.Tracksuit, Pose.Cry),
            Chibi(ActorMaster.ChibiKind.Special, Outfit.Gala, Pose.Of(idol)),
        ];
    }
}
