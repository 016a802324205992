using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>The 3D idols who appear on the screens before and after a live.</summary>
internal static class LiveIdols
{
    private const int kStageSeries = 1;

    /// <summary>
    /// A copy of an idol in her outfit of the main deck, or else in her first stage dress. Null if she has no model.
    /// </summary>
    public static ActorData? InStageOutfit(int actorId)
    {
        Coordinate? worn = Work.userDeck.mainDeck.GetDataFromActor(actorId)?.coordinate;
        DressRecord? dress = worn is { costumeId: > 0 }
            ? DressMaster.Get(worn.costumeId)
            : DressMaster.GetActorSeries(actorId, kStageSeries);
        if (dress == null || !ActorContext.HasModel(actorId) || Work.actorDataList.GetActorData(actorId) is not { } own)
        {
            return null;
        }

        ActorData copy = Work.dressingData.actorData;
        own.CopyTo(copy);
        copy.homeCoordinate.dressId = dress.dressId;
        copy.homeCoordinate.accessoryId = worn == null
            ? ActorCoordinateMaster.instance.GetDefaultAccessoryId(actorId, dress.dressId, isCheckHave: true)
            : [.. worn.accessoryId];
        return copy;
    }

    /// <summary>Plays a row of the action table towards a camera.</summary>
    public static void Perform(
        this HomeCharaSimple idol, ActorActionNormalMaster.Data? action, Camera camera, Action? started = null)
    {
        idol.transformCamera = idol.scenarioCtrl.transformCamera = camera.Transform;
        idol.AddOnSetupComplete(() =>
        {
            if (action != null)
            {
                idol.LoadStartScenario(action.miniScenarioId, action.labelMain, started, null);
            }
        });
    }
}
