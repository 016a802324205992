using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Events;

/// <summary>
/// A battle side's faces at the ends of its lanes. Both sides bound the slots of their row by the player's battle
/// deck, so the rival's row repeats its leader exactly where the player's does.
/// </summary>
public sealed class EventQZBattleCharaIconMngr : CharaIconMngr
{
    protected override int GetEntryCount(int[] charaIds) => Work.userDeck.battleDeck.Count;
}
