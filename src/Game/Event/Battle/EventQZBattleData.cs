using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Events;

/// <summary>The battle event between screens: what is on offer, what was chosen, the result and the stamina.</summary>
public class EventQZBattleData : IBaseDataListItem, IAnswerKeyTaker
{
    private const int kSongCount = 3;
    private const int kRivalCount = 5;
    private const int kRivalDeckNo = 99;

    // The battle stamina that an SP battle takes.
    private const int kSpConsume = 3;

    private StaminaGauge m_staminaGauge = new();
    private EventQZBattleMusicData? m_selectMusicData;
    private EventQZBattleEnemyData? m_selectEnemyData;

    public EventQZBattleData()
    {
        Initialize();
    }

    public int selectMusicId { get; set; }
    public int selectDifficulty { get; set; }
    public int selectBattleDeckIndex { get; set; }
    public int selectEnemyId { get; set; }
    public int playerTechniquePoint { get; set; }

    /// <summary>What the battle's judgements and skills are drawn from, as handed out when it was readied.</summary>
    public int battleSeed { get; set; }

    /// <summary>
    /// The lanes' moods that the server decided the battle with when it was readied, if it said; a battle played again
    /// after a restart is decided with them however the idols' moods have changed since.
    /// </summary>
    public int[]? laneMoods { get; set; }

    /// <summary>An SP battle, which takes three stamina instead of one.</summary>
    public bool isMultiPowerBattle { get; set; }
    public bool isRevengeBonus { get; set; }
    public int revengeVocalBoost { get; set; }
    public int revengeDanceBoost { get; set; }
    public int revengePowerBoost { get; set; }

    /// <summary>The battles won in this event's week.</summary>
    public int winCount { get; private set; }

    /// <summary>The rival's cards.</summary>
    public CardDataList cardDataList { get; private set; } = new();
    [AnswerKey("rival_user_deck_list")]
    public EnemyDeckSet selectEnemyDeckSet { get; private set; } = new(kRivalDeckNo);
    public EventQZBattleResultData result { get; private set; } = new();
    public EventQZBattleMusicData[] battleMusicDataList { get; private set; } = [];
    public EventQZBattleEnemyData[] battleEnemyDataList { get; private set; } = [];

    /// <summary>
    /// The offered song that matches the selection. Once found it is kept while it is the chosen song and holds a
    /// setting for the chosen difficulty, even one other than the difficulty it is offered at.
    /// </summary>
    public EventQZBattleMusicData? selectBattleMusicData
    {
        get
        {
            if (m_selectMusicData is { } cached && cached.masterId == selectMusicId && cached[selectDifficulty] != null)
            {
                return cached;
            }

            return m_selectMusicData = Array.Find(
                battleMusicDataList, song => song.masterId == selectMusicId && song.difficulty == selectDifficulty);
        }
    }

    /// <summary>The offered rival that matches the selection, kept while she is the chosen rival.</summary>
    public EventQZBattleEnemyData? selectEnemyData
    {
        get
        {
            if (m_selectEnemyData is { } cached && cached.userID == selectEnemyId)
            {
                return cached;
            }

            return m_selectEnemyData = Array.Find(battleEnemyDataList, rival => rival.userID == selectEnemyId);
        }
    }

    public int stamina => m_staminaGauge.GetCurrent(staminaLimit);

    /// <summary>0 until battle data has been fetched.</summary>
    public int staminaMax => m_staminaGauge.max;
    public int staminaLimit => CSDefine.EVENT.EVENT_BATTLE_STAMINA_MAX;
    public int staminaRecoverCycle => m_staminaGauge.recoverCycle;
    public int staminaRecoverSecond => m_staminaGauge.recoverSecond;
    public DateTime staminaUpdateTime => m_staminaGauge.updateTime;
    public DateTime staminaFullRecover => m_staminaGauge.fullRecover;
    public DateTime staminaNextRecover => m_staminaGauge.nextRecover;
    public DateTime staminaNowTime => Work.currentTime;

    public void Initialize()
    {
        selectEnemyDeckSet = new EnemyDeckSet(kRivalDeckNo);
        cardDataList = new CardDataList();
        result = new EventQZBattleResultData();
        battleMusicDataList = [.. Enumerable.Range(0, kSongCount).Select(_ => new EventQZBattleMusicData(0))];
        battleEnemyDataList = [.. Enumerable.Range(0, kRivalCount).Select(_ => new EventQZBattleEnemyData(0))];
        m_staminaGauge = new StaminaGauge();
        (m_selectMusicData, m_selectEnemyData) = (null, null);
    }

    /// <summary>Forgets the selection and the offers. Stamina and the revenge bonus stay.</summary>
    public void Clear()
    {
        (m_selectMusicData, m_selectEnemyData) = (null, null);
        result.Clear();
        selectEnemyId = selectMusicId = selectDifficulty = 0;
        selectBattleDeckIndex = Work.userDeck.battleSelectDeckId;
        ClearMusicList();
        ClearEnemyList();
        cardDataList.Clear();
        selectEnemyDeckSet.Clear();
    }

    public void ClearMusicList() => Array.ForEach(battleMusicDataList, song => song.Clear());

    public void ClearEnemyList() => Array.ForEach(battleEnemyDataList, rival => rival.Clear());

    /// <summary>Reads the answer to any command of the battle event.</summary>
    public void Import(CommandResult answer) => AnswerKeys.Import(this, answer);

    /// <summary>
    /// Takes the selection of an interrupted battle from the answer that resumes it, after <see cref="Import"/> has
    /// taken the song and rival lists that it carries.
    /// </summary>
    public void ImportUnfinished(CommandResult answer)
    {
        if (!answer.TryGetChild("event_battle_data", out var battle))
        {
            return;
        }

        playerTechniquePoint = battle.GetInt("technique_point", playerTechniquePoint);
        selectMusicId = battle.GetInt("music_id", selectMusicId);
        selectDifficulty = battle.GetInt("difficulty", selectDifficulty);
        selectEnemyId = battle.GetInt("rival_user_id", selectEnemyId);
        battleSeed = battle.GetInt("battle_seed", battleSeed);
        if (battle.TryGetInt("rhythm_consume", out int consume))
        {
            isMultiPowerBattle = consume == kSpConsume;
        }
    }

    private static readonly AnswerKeyTable<EventQZBattleData> s_taken = new()
    {
        { "user_event_data", (battle, value) => value.Export(battle.result.ImportEventUserData) },
        { "event_battle_music_list", (battle, value) => value.Export(battle.ImportSongs) },
        { "battle_list", (battle, value) => value.Export(battle.ImportRivals) },
        { "rival_card_list", (battle, value) => value.Export(battle.ImportRivalCards) },
        { "event_battle_data", (battle, value) => value.Export(battle.ImportBattle) },
    };

    public AnswerKeyTable takenKeys => s_taken;

    private void ImportSongs(CommandResult[] songs)
    {
        foreach (var (slot, song) in battleMusicDataList.Zip(songs))
        {
            slot.Import(song);
        }
    }

    private void ImportRivals(CommandResult[] rivals)
    {
        foreach (var (slot, rival) in battleEnemyDataList.Zip(rivals))
        {
            slot.Import(rival);
        }

        foreach (var slot in battleEnemyDataList.Skip(rivals.Length))
        {
            slot.Clear();
        }
    }

    private void ImportRivalCards(CommandResult[] cards)
    {
        cardDataList.Clear();
        cardDataList.Import(cards);
    }

    // What each key of "event_battle_data" sets.
    private static readonly AnswerKeyTable<EventQZBattleData> s_battleKeys = new("event_battle_data")
    {
        { "user_battle_data", (battle, value) => value.Export(battle.ImportStamina) },
        { "is_revenge_boost", (battle, value) => battle.isRevengeBonus = value.GetBool() },
        { "event_battle_result", (battle, value) => value.Export(battle.result.Import) },
        { "revenge_boost_param", (battle, value) => value.Export(battle.ImportRevengeBoost) },
        { "battle_win", (battle, value) => battle.winCount = value.GetInt() },
        { "appeal_skill_id", (_, value) => Work.rhythmGame.activateSkillBoosts = value.GetIntArray() },
        { "battle_seed", (battle, value) => battle.battleSeed = value.GetInt() },
        { "lane_moods", (battle, value) => battle.laneMoods = value.GetIntArray() },
    };

    private void ImportBattle(CommandResult battle) => s_battleKeys.Import(this, battle);

    private void ImportStamina(CommandResult user) => m_staminaGauge.Import(user, "battle_stamina");

    private void ImportRevengeBoost(CommandResult boost)
    {
        revengeVocalBoost = boost.GetInt("vocal", revengeVocalBoost);
        revengeDanceBoost = boost.GetInt("dance", revengeDanceBoost);
        revengePowerBoost = boost.GetInt("power", revengePowerBoost);
    }
}
