using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

/// <summary>The centre idol in 3D before and after a Rozororuv live, dressed on a copy so that her own outfit stays.</summary>
internal static class RozororuvCentre
{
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
