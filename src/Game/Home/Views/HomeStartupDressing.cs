using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Home;

/// <summary>
/// The outfit that the navigator may try on when she greets the player at start-up, kept if the player likes it: drawn
/// before she is built, and saved or let go by the player's answer in her start-up talk.
/// </summary>
internal sealed class HomeStartupDressing(HomeCharaView view)
{
    private readonly HomeCharaView.StartupDressChange m_startup = new();
    private readonly LockObject m_lock = new();

    // The talk player of the start-up talk, held still while the outfit is being saved.
    private ScenarioControllerMini? m_startupTalk;

    /// <summary>The start-up talk in which the navigator shows her outfit; 0 when she wears her own.</summary>
    public int startupTalkMasterId => m_startup.talkMasterId;

    /// <summary>The start-up talk drawn for this idol's outfit; 0 when none is pending for her.</summary>
    public int GetStartupTalk(int actorId) => m_startup.actorId == actorId ? m_startup.talkMasterId : 0;

    /// <summary>
    /// Decides, before the navigator is built, whether she greets the player in another of her dresses with some of
    /// her accessories, and which talk she then gives; the build request dresses her so. Not while her waking talk is
    /// to be left out: no talk would then ask whether to keep the outfit, and she would wear it unasked.
    /// </summary>
    public bool GetStartupDressing(ActorData actorData, out ActorContext? context)
    {
        m_startup.Clear();
        context = null;
        if (!Work.homeData.isStartUpTalk || StateActorIsSkipAwakeTalk.IsSkip(isModeFixed: !Work.IsTutorialEnd())
            || !view.manager.GetTalkStartupDressingId(actorData, out int talkMasterId)
            || !Work.dressData.GetRandom(actorData.actorId, out int dressId, actorData.homeCoordinate.costumeId)
            || !Work.accessoryData.GetRandom(actorData.actorId, out int[] accessoryIds))
        {
            return false;
        }

        int bodyAssetId = DressMaster.Get(dressId)?.assetId ?? 0;
        int[] accessoryAssetIds = [.. accessoryIds.Where(id => id != 0)
            .Select(AccessoryMaster.Get).OfType<AccessoryRecord>().Select(accessory => accessory.assetId)];
        (m_startup.talkMasterId, m_startup.actorId) = (talkMasterId, actorData.actorId);
        (m_startup.dressId, m_startup.accessoryId) = (dressId, accessoryIds);
        context = ActorContext.Create(actorData.actorId, bodyAssetId, accessoryAssetIds);
        return true;
    }

    /// <summary>The player's answers in the start-up talk keep her outfit or let it go.</summary>
    public void BindStartupTalk(ScenarioControllerMini talk)
    {
        view.BindTalkOutput(talk);
        m_startupTalk = talk;
        talk.outputSaveHandler += SendUserCoordinateChangeCharacter;
        talk.outputSaveCancelHandler += CancelUserCoordinateChangeCharacter;
    }

    /// <summary>The player likes the outfit: it becomes her home outfit, while her talk waits.</summary>
    public void SendUserCoordinateChangeCharacter()
    {
        if (m_lock.isLocked || m_startup.actorId <= 0)
        {
            return;
        }

        m_startupTalk.OrNull()?.isWaitProgress = true;
        m_lock.Lock(ApiCommand.deck.SetUserCoordinate(
            view, m_startup.actorId, m_startup.dressId, m_startup.accessoryId!, OnSetUserCoordinateChangeCharacter));
    }

    /// <summary>After a refusal the outfit stays pending, so that a later answer sends it again.</summary>
    private void OnSetUserCoordinateChangeCharacter(CommandResult? result, CommandError? error)
    {
        m_startupTalk.OrNull()?.isWaitProgress = false;
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result);
        m_startup.Clear();
    }

    /// <summary>The player would rather she wore her own: she keeps this one on only until she next dresses.</summary>
    public void CancelUserCoordinateChangeCharacter()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        foreach (HomeActorManager.Data data in view.manager.list)
        {
            data.chara.OrNull()?.ClearTryingOnDress();
        }

        m_startup.Clear();
    }
}
