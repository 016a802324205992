using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>An idol of a battle page who faces its camera at her own size and speaks a row of the action table.</summary>
internal static class EventQZBattleTalk
{
    /// <param name="camera">Without one she is not filmed, and says nothing.</param>
    /// <param name="started">Called once she has begun to talk.</param>
    public static void Talk(
        this HomeCharaSimple chara, Camera? camera, int actionType, int actionId, Action? started = null)
    {
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.scenarioCtrl.isDisableVoiceStop = false;
        chara.Transform.LocalScale = Vector3.One;
        if (camera == null)
        {
            return;
        }

        camera.SetShown(true);
        if (ActorActionNormalMaster.instance.GetFromActionId(actionType, actionId).FirstOrDefault() is { } talk)
        {
            chara.Perform(talk, camera, started);
        }
    }
}
