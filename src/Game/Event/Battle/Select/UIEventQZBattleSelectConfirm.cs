/*
 * Fills the confirmation page each time it is enabled, from the song, unit and rival that the
 * earlier pages left in the shared battle data. The two leaders then load one after the other: the
 * player's idol begins to talk, its callback loads the rival's, and the rival's callback reveals
 * the picture of both. The start buttons all end in one method, which checks the stamina, stores
 * the kind of battle in the shared data and hands over to the scene's EventQZBattleSelectSeq,
 * which sends the request.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>
/// The last page of the battle selection: the song, both producers and their units' power, both leaders standing face
/// to face, and a normal or an SP battle.
/// </summary>
public sealed class UIEventQZBattleSelectConfirm : Component
{
    /// <summary>
    /// EventQZBattleSelectSeq sends the stamina to consume from its own constants, also 1 and 3.
    /// Change both pairs together, or this check and the request will disagree.
    /// </summary>
    public const int kNormalStamina = 1;
    public const int kSpStamina = 3;

    /// <summary>
    /// Both leaders use this action type; the number passed after it tells them apart, 1 for the
    /// player's idol and 2 for the rival's.
    /// </summary>
    private const int kTalkActionType = 17;

    [Stored] internal BtnLabelChanger m_difficulty = null!;
    [Stored] internal Entity[] m_attributeBadge = [];
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal TextLabel m_playerName = null!;
    [Stored] internal TextLabel m_playerProductionName = null!;
    [Stored] internal TextLabel m_playerCommnet = null!;
    [Stored] internal TextLabel m_playerIdolPower = null!;
    [Stored] internal Entity m_revengeBadge = null!;
    [Stored] internal TextLabel m_enemyName = null!;
    [Stored] internal TextLabel m_enemyProductionName = null!;
    [Stored] internal TextLabel m_enemyComment = null!;
    [Stored] internal TextLabel m_enemyIdolPower = null!;
    [Stored] internal Entity m_strongBadge = null!;
    [Stored] internal Entity m_ptBonusBadge = null!;
    [Stored] internal Transform m_playerActorLocator = null!;
    [Stored] internal Transform m_enemyActorLocator = null!;
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>Shows both idols, once the rival has begun to talk.</summary>
    [Stored] internal Entity m_actorImage = null!;

    /// <summary>Tells that the stamina is short.</summary>
    [Stored] internal CommonPopupLoader m_staminaPopup = null!;

    private static EventQZBattleData battle => Work.eventBattleData;

    /// <summary>Whether the stamina pays for a battle of that kind.</summary>
    public static bool CanAfford(int stamina, bool sp) => stamina >= (sp ? kSpStamina : kNormalStamina);

    protected override void OnEnable()
    {
        var song = battle.selectBattleMusicData;

        // Coming back from the unit editor, a song may be chosen but no rival yet.
        if (battle.selectMusicId == 0 || song == null || battle.selectEnemyData is not { techniquePoint: > 0 } rival)
        {
            // A rival with 0 technique points counts as not chosen. Returning here leaves labels
            // and idols as they were.
            return;
        }

        m_musicTitle.Text = song.master?.name ?? "";
        BattleSongView.ShowAttribute(m_attributeBadge, song);
        BattleSongView.ShowDifficulty(m_difficulty, battle.selectDifficulty);

        var user = Work.userData;
        m_playerName.Text = user.GetFullName();
        m_playerProductionName.Text = user.GetProductionFullName();
        m_playerCommnet.Text = user.GetComment();
        var deck = Work.userDeck.GetDeck(battle.selectBattleDeckIndex);
        // Counts the song's rates and the revenge boosts; a missing unit gives 0. The rival's
        // power below is shown as stored, with nothing added here.
        m_playerIdolPower.Text = $"{BattleSongView.IdolPower(deck)}";
        m_revengeBadge.SetShown(battle.isRevengeBonus);

        m_enemyName.Text = rival.GetFullName();
        m_enemyProductionName.Text = rival.GetProductionFullName();
        m_enemyComment.Text = rival.GetComment();
        m_enemyIdolPower.Text = $"{rival.deckTotalPoint}";
        m_strongBadge.SetShown(rival.isStrong);
        m_ptBonusBadge.SetShown(rival.isPtBonus);

        Clear(m_playerActorLocator);
        Clear(m_enemyActorLocator);
        // Stays hidden until the end of the loading chain, so if either leader has no model the
        // picture never appears on this showing.
        m_actorImage.SetShown(false);
        LoadPlayerActor(deck?.leaderData, rival);
    }

    public void StartBattle() => Start(sp: false, skip: false);

    public void StartSPBattle() => Start(sp: true, skip: false);

    /// <summary>A normal battle that goes straight to its result.</summary>
    public void StartSkipBattle() => Start(sp: false, skip: true);

    /// <summary>Opens the options of lives in the loader's popup; its first button saves them.</summary>
    public void PopupMusicOption(CommonPopupLoader loader) => IOptionPopup.Open(loader, IOptionPopup.kMusicOptionPath);

    public void OnBackBtn() => EventQZBattleSelectSeq.current.OrNull()?.ToEnemySelect();

    private void Start(bool sp, bool skip)
    {
        // With 2 stamina a normal battle passes and an SP battle, which needs 3, opens the popup.
        // Nothing has been stored by then.
        if (!CanAfford(battle.stamina, sp))
        {
            m_staminaPopup.SetActive(true);
            return;
        }

        // Must be set before the flow starts, since the flow reads it to choose how much stamina
        // the request consumes.
        battle.isMultiPowerBattle = sp;
        if (EventQZBattleSelectSeq.current.OrNull() is not { } flow)
        {
            return;
        }

        if (skip)
        {
            flow.StartSkipBattle();
        }
        else
        {
            flow.StartEventBattle();
        }
    }

    private static void Clear(Transform stand)
    {
        // The page can be shown many times, so the idol from the last showing has to go before
        // another is loaded; an empty stand is left alone.
        if (stand.ChildCount > 0)
        {
            stand.GetChild(0).Entity.Destroy();
        }
    }

    private void LoadPlayerActor(DeckData? leader, EventQZBattleEnemyData rival)
    {
        // Without a leader or a model the chain stops here, and the rival is not loaded either.
        if (leader?.actorData is not { } idol || !ActorContext.HasModel(idol.actorId))
        {
            return;
        }

        var actor = BaseChara.Load<HomeCharaSimple>(idol, leader.CreateContext(), chara =>
            chara.Talk(m_actorCamera, kTalkActionType, 1, () => LoadEnemyActor(rival)));
        actor.Transform.SetParent(m_playerActorLocator, keepWorld: false);
    }

    private void LoadEnemyActor(EventQZBattleEnemyData rival)
    {
        int actorId = rival.leaderCard.actorId;
        // Runs from the player idol's callback, by which time the page may already have been
        // destroyed.
        if (this == null || !ActorContext.HasModel(actorId))
        {
            return;
        }

        var idol = ActorData.CreateData(actorId, isNoWork: true);
        idol.homeCoordinate.dressId = rival.dressId;
        // A missing accessory list becomes an empty one, and a longer one is cut to the number of
        // slots.
        idol.homeCoordinate.accessoryId = [.. (rival.accessoryId ?? []).Take(Coordinate.kSlotCount)];
        var actor = BaseChara.Load<HomeCharaSimple>(idol, chara =>
            chara.Talk(m_actorCamera, kTalkActionType, 2, () => m_actorImage.OrNull()?.SetShown(true)),
            false,
            ActorContext.Type.Home);
        actor.Transform.SetParent(m_enemyActorLocator, keepWorld: false);
    }

}
