using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The centre idol in 3D before and after a Rozororuv live, dressed on a copy so that her own outfit stays, and the
/// stage around her.
/// </summary>
internal static class RozororuvCentre
{
    /// <summary>The dress series of the stage cut.</summary>
    private const int kStageDressSeries = 1;

    /// <summary>On the stage a member wears what she wears in the main deck, or else her stage dress.</summary>
    public static ActorContext StageDress(int actorId) =>
        Work.userDeck.mainDeckData.FirstOrDefault(member => member.actorId == actorId) is { } member
            ? member.CreateContext()
            : OutfitModels.InSeries(actorId, kStageDressSeries).CreateContext();

    /// <summary>Sets the stage show's idols as they stand in a live with that centre.</summary>
    public static void CastStage(RhythmCutscene show, int leaderId) =>
        (show.members, show.membersDress) = (RozororuvLiveOutcome.StageMembers(leaderId), StageDress);

    /// <summary>Dresses a copy of an idol, or the copy as it is when there is no such dress.</summary>
    /// <param name="copy">A scratch record of the dressing room.</param>
    public static ActorData Dress(ActorData own, ActorData copy, DressRecord? dress)
    {
        own.CopyTo(copy);
        if (dress != null)
        {
            copy.homeCoordinate.Clear();
            copy.homeCoordinate.dressId = dress.dressId;
            copy.homeCoordinate.accessoryId = ActorCoordinateMaster.instance.GetDefaultAccessoryId(own.actorId, dress.dressId);
        }

        return copy;
    }

    /// <summary>Holds a camera at the idol's head, raised or lowered by some metres, and lets her scenes film with it.</summary>
    public static void Film(HomeCharaSimple chara, Camera camera, float fromHead)
    {
        chara.transformCamera = chara.scenarioCtrl.transformCamera = camera.Transform;
        if (chara.Require<ActorConstructor>().GetBone(ActorBones.kHead) is { } head)
        {
            float height = head.Position.Y - chara.Transform.Position.Y + fromHead;
            camera.Transform.LocalPosition = camera.Transform.LocalPosition with { Y = height };
        }
    }
}
