using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

// The outfit that the navigator may try on when she greets the player at start-up (HomeStartupDressing).
public sealed partial class HomeCharaView
{
    private HomeStartupDressing? m_startupDressing;

    private HomeStartupDressing startupDressing => m_startupDressing ??= new HomeStartupDressing(this);

    /// <summary>The start-up talk in which the navigator shows her outfit; 0 when she wears her own.</summary>
    public int startupTalkMasterId => startupDressing.startupTalkMasterId;

    /// <summary>The start-up talk drawn for this idol's outfit; 0 when none is pending for her.</summary>
    public int GetStartupTalk(int actorId) => startupDressing.GetStartupTalk(actorId);

    /// <summary>Decides, before the navigator is built, whether she greets the player in another outfit.</summary>
    public bool GetStartupDressing(ActorData actorData, out ActorContext? context) =>
        startupDressing.GetStartupDressing(actorData, out context);

    /// <summary>The player's answers in the start-up talk keep her outfit or let it go.</summary>
    public void BindStartupTalk(ScenarioControllerMini talk) => startupDressing.BindStartupTalk(talk);

    /// <summary>The outfit drawn for the navigator's start-up talk.</summary>
    public sealed class StartupDressChange
    {
        public int talkMasterId;
        public int actorId;
        public int dressId;

        /// <summary>Accessory ids in the five slots, 0 for an empty one.</summary>
        public int[]? accessoryId;

        public void Clear() => (talkMasterId, actorId, dressId, accessoryId) = (0, 0, 0, null);
    }
}
