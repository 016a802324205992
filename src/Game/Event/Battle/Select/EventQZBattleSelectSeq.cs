using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The scene "EventBattleSelect": four pages, of which one shows at a time (song, unit, rival, confirmation), and the
/// readying of the battle with the server.
/// </summary>
public sealed class EventQZBattleSelectSeq : Component
{
    public const string kPageFolder = "EVENT/EventBattlePrefabs/EventBattleSelect/";
    public const string kMusicPage = kPageFolder + "UIEventBattleSelectMusic";
    public const string kDeckPage = kPageFolder + "UIEventBattleSelectDeck";
    public const string kDeckBGPage = kPageFolder + "UIEventBattleSelectDeckBG";
    public const string kEnemyPage = kPageFolder + "UIEventBattleSelectEnemy";
    public const string kConfirmPage = kPageFolder + "UIEventBattleSelectConfirm";

    private const int kNormalConsume = 1;
    private const int kSpConsume = 3;

    private Entity? m_selectMusic;
    private Entity? m_selectDeck;
    private Entity? m_selectDeckBG;
    private Entity? m_selectEnemy;
    private Entity? m_confirm;
    private LockObject m_lock = null!;
    private bool m_isSkipBattle;

    /// <summary>The host of the scene that is open, if it is this one.</summary>
    public static EventQZBattleSelectSeq? current => SceneManager.sceneRoot.OrNull()?.GetInChildren<EventQZBattleSelectSeq>();

    public bool isLocked => m_lock.isLocked;

    protected override void OnCreate() => m_lock = new LockObject(this);

    protected override void OnStart()
    {
        SoundManager.StopMaster("BGM");
        SoundManager.StopMaster("VOICE");
        SoundManager.StopMaster("RHYTHM_BGM");
        var battle = Work.eventBattleData;
        battle.selectBattleDeckIndex = Work.userDeck.battleSelectDeckId;

        m_selectMusic = Place(kMusicPage, shown: true);
        m_selectDeck = Place(kDeckPage, shown: true);
        m_selectDeckBG = Place(kDeckBGPage, shown: null);

        // The unit's stage stands behind its page.
        if (m_selectDeckBG != null && m_selectDeck != null)
        {
            m_selectDeckBG.Transform.SiblingIndex = m_selectDeck.Transform.SiblingIndex;
        }

        m_selectDeck.OrNull()?.Get<UIEventQZBattleSelectDeck>()?.SetBG(m_selectDeckBG);
        m_selectDeck.SetShown(false);
        m_selectDeckBG.SetShown(false);
        m_selectEnemy = Place(kEnemyPage, shown: false);
        m_confirm = Place(kConfirmPage, shown: false);

        var home = Work.homeData;
        if (home.moveToRytsmSelectMusicLink == HomeData.MoveToRytsmSelectMusicLink.DeckSelect_EventBattle)
        {
            home.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.NONE;
            home.returnFromDeckLink = HomeData.ReturnFromDeckLink.NONE;
            ToDeckSelect();
            SongPreview.Play(battle.selectMusicId, -1, this);
        }
    }

    protected override void OnDestroy() => SongPreview.End();

    public void ToMusicSelect() => Show(m_selectMusic);

    public void ToDeckSelect() => Show(m_selectDeck, m_selectDeckBG);

    public void ToEnemySelect() => Show(m_selectEnemy);

    public void ToConfirm() => Show(m_confirm);

    /// <summary>
    /// Makes the chosen unit the battle unit if it is not yet, then readies the battle. A second press while a request
    /// is on its way does nothing, so that the stamina is taken once.
    /// </summary>
    public void StartEventBattle() => Ready(isSkip: false);

    /// <summary>
    /// Readies the battle as <see cref="StartEventBattle"/> does, and then leaves the live unwatched: the battle is
    /// decided by simulating both units, reported as skipped and shown at once on its result, so that the result seen is
    /// the one that the server has checked and paid.
    /// </summary>
    public void StartSkipBattle() => Ready(isSkip: true);

    private void Ready(bool isSkip)
    {
        if (m_lock.isLocked)
        {
            return;
        }

        m_isSkipBattle = isSkip;
        var battle = Work.eventBattleData;
        if (battle.selectBattleDeckIndex != Work.userDeck.battleSelectDeckId)
        {
            int deckNo = Work.userDeck.GetDeck(battle.selectBattleDeckIndex)?.entryNo ?? 0;
            m_lock.Lock(ApiCommand.deck.SetSelectBattleDeck(this, deckNo, OnSetBattleDeck));
            return;
        }

        if (battle.selectEnemyData is not { } rival)
        {
            return;
        }

        m_lock.Lock(ApiCommand.eventBattle.ReadyEventBattle(
            this,
            UIEventQZSeq.s_eventId,
            rival.userID,
            rival.deckNo,
            rival.techniquePoint,
            battle.selectMusicId,
            battle.selectDifficulty,
            battle.isMultiPowerBattle ? kSpConsume : kNormalConsume,
            OnReady));
    }

    private void OnSetBattleDeck(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) == null)
        {
            Ready(m_isSkipBattle);
        }
    }

    private void OnReady(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.eventBattleData.Import(result!);

        // Only a battle that the server has readied is skipped; one it refused leaves the next battle to be watched.
        EventQZBattleIngame.isSkip = m_isSkipBattle;
        SceneManager.Load(SceneNames.EventBattleMain);
    }

    // Exactly one page shows; the unit's stage shows with its page.
    private void Show(params Entity?[] shown)
    {
        foreach (var page in new[] { m_selectMusic, m_selectDeck, m_selectDeckBG, m_selectEnemy, m_confirm })
        {
            page.SetShown(Array.IndexOf(shown, page) >= 0);
        }
    }

    /// <param name="shown">Null keeps the template's own state.</param>
    private Entity? Place(string path, bool? shown)
    {
        if (ResourceManager.Load<Entity>(path) is not { } template)
        {
            return null;
        }

        var page = template.InstantiateUnder(Transform);
        if (shown is { } value)
        {
            page.SetActive(value);
        }

        return page;
    }
}
