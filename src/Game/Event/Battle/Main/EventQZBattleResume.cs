using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// A battle that the game lost, by a crash or a kill, before it was reported: played again from its start as it was
/// readied, or given up on the server. Either way the player is not asked again.
/// </summary>
public sealed class EventQZBattleResume : IInterruptedPlay
{
    private static EventQZBattleData battle => Work.eventBattleData;

    /// <summary>Asks for the interrupted battle, and plays it again or gives it up.</summary>
    /// <param name="leave">Where the player goes when the battle is not played.</param>
    public void Fetch(EngineObject owner, bool resume, Action leave)
    {
        Work.hasEventBattleSuspended = false;
        int eventId = OpenBattleEventId();
        if (eventId != 0)
        {
            UIEventQZSeq.s_eventId = eventId;
        }

        if (!resume)
        {
            // Declined: given up at once, without asking for it first.
            Terminate(owner, eventId, wanted: false, () => SceneManager.Load(SceneNames.HomeEntrance));
            return;
        }

        ApiCommand.eventBattle.GetUnfinishedEventBattleData(owner, eventId, (answer, error) =>
        {
            Work.Import(answer);
            if (ErrorCheck.Check(answer, error, leave) != null)
            {
                return;
            }

            battle.Clear();
            battle.Import(answer!);
            battle.ImportUnfinished(answer!);
            if (!answer!.TryGetChild("event_battle_data", out _))
            {
                battle.Clear();
                leave();
            }
            else if (CanPlay())
            {
                SceneManager.Load(SceneNames.EventBattleMain);
            }
            else
            {
                Terminate(owner, eventId, wanted: true, leave);
            }
        });
    }

    /// <summary>The battle event open now; 0 when none is, and the server is asked about event 0.</summary>
    public static int OpenBattleEventId() =>
        EventQZMaster.GetOpenEvent(CSDEF.EVENT.EVENT_KIND_BATTLE, Work.currentTime)?.eventId ?? 0;

    /// <summary>
    /// Whether the answer brought everything that the battle needs: its song and rival among the offers, and the song's
    /// chart on this machine. A rival unit that cannot play is stood in for as the battle is set up.
    /// </summary>
    public static bool CanPlay()
    {
        var chart = Work.bundleInfo[MusicMaster.GetNotesBundleFileName(battle.selectMusicId)];
        return battle.selectBattleMusicData != null
            && battle.selectEnemyData is { techniquePoint: > 0 }
            && chart != null
            && AssetBundleManager.ExistsCacheFile(chart);
    }

    /// <summary>Gives the battle up: its stamina stays spent and it pays nothing.</summary>
    private static void Terminate(EngineObject owner, int eventId, bool wanted, Action leave) =>
        ApiCommand.eventBattle.TerminateEventBattle(owner, eventId, (answer, error) =>
        {
            Work.Import(answer);
            if (ErrorCheck.Check(answer, error, leave) != null)
            {
                return;
            }

            battle.Import(answer!);
            battle.Clear();
            if (wanted)
            {
                MessagePopup.Check(Lang.Fixed("キャッシュが削除されているため、再開出来ませんでした"), leave);
            }
            else
            {
                leave();
            }
        });
}
