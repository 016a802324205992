using Solvaren.Game.Master;

namespace Solvaren.Game.Data;

/// <summary>Turns the records of dressed idols into build requests for their 3D models.</summary>
public static class OutfitModels
{
    /// <summary>The idol in her home outfit, or in her default one if she has none yet.</summary>
    public static ActorContext CreateContext(this ActorData actor, bool isBuildAllBone = false)
    {
        if (actor.homeCoordinate.dressId == 0)
        {
            actor.SetDefaultCostume();
        }

        return Create(actor.actorId, actor.homeCoordinate, isBuildAllBone);
    }

    /// <summary>A new record of the idol in her dress of a series, with the accessories that go with it.</summary>
    public static ActorData InSeries(int actorId, int seriesId)
    {
        var actor = ActorData.CreateData(actorId, true);
        int dressId = DressMaster.GetActorSeries(actorId, seriesId)?.dressId ?? 0;
        int[] accessories = ActorCoordinateMaster.instance.OrNull()?.GetDefaultAccessoryId(actorId, dressId) ?? [];
        actor.homeCoordinate.dressId = dressId;
        actor.homeCoordinate.accessoryId =
            [.. accessories.Concat(new int[Coordinate.kSlotCount]).Take(Coordinate.kSlotCount)];
        return actor;
    }

    public static ActorContext CreateContext(this EquipData.Data member) =>
        Create(member.actorId, member.coordinate, isBuildAllBone: false);

    private static ActorContext Create(int actorId, Coordinate outfit, bool isBuildAllBone)
    {
        int bodyAssetId = outfit.dressId == 0 ? 0 : DressMaster.Get(outfit.dressId)?.assetId ?? 0;
        var accessories = outfit.accessoryId.Where(id => id != 0).Select(AccessoryMaster.Get).OfType<AccessoryRecord>();
        return ActorContext.Create(actorId, bodyAssetId, [.. accessories.Select(row => row.assetId)], isBuildAllBone);
    }
}
