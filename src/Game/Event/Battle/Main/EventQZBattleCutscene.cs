using Solvaren.Engine.Ui;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// The battle's stage: the song's show with the idols of one side, which a badge switches to the other side behind a
/// white flash. The show itself is played by the stage's driver, as in any live.
/// </summary>
public sealed class EventQZBattleCutscene : Component
{
    private const float kFadeSeconds = 0.5f;
    private const float kSwapSeconds = 1.5f;
    private const float kSettleSeconds = 0.8f;

    [Stored] internal RhythmCutscene m_driver = null!;

    /// <summary>Covers the screen in white while the idols change.</summary>
    [Stored] internal Image m_colorFadeImage = null!;

    private Routine? m_yUpdateActor;

    /// <summary>The stage shows the rival's unit.</summary>
    public bool isEnemySide { get; private set; } = true;

    /// <summary>A switch is under way.</summary>
    public bool isUpdateActor { get; private set; }

    /// <summary>The idols of one side, in deck order; the player's side is the battle unit.</summary>
    public static int[] MembersOf(bool isEnemySide) =>
        IdsOf(isEnemySide ? Work.eventBattleData.selectEnemyDeckSet : Work.userDeck.battleDeck);

    /// <summary>
    /// The idols that the show loads with: the player's side is the battle unit when it can play, else the live unit.
    /// A switch back to the player always brings the battle unit.
    /// </summary>
    public static int[] LoadMembersOf(bool isEnemySide) =>
        isEnemySide ? MembersOf(isEnemySide) : IdsOf(EventQZBattleIngame.ChoosePlayerDeck(Work.userDeck));

    /// <summary>The cheer after a switch, by the status of the battle and the side that is now on the stage.</summary>
    public static string? CheerOf(int statusIndex, bool isEnemyOnStage) => (statusIndex, isEnemyOnStage) switch
    {
        (2, _) => "SE_BTL_FES_KANSEI_SESSEN",
        (3 or 4, false) or (0 or 1, true) => "SE_BTL_FES_KANSEI_YUSEI",
        _ => null,
    };

    private static int[] IdsOf(DeckSet deck) => [.. deck.Select(member => member.actorId)];

    /// <summary>Chooses the side that the show will load with.</summary>
    public void Prepare(bool enemySide)
    {
        isEnemySide = enemySide;
        m_driver.members = LoadMembersOf(enemySide);
    }

    /// <summary>Starts a switch to the other side, unless one is under way.</summary>
    public void UpdateStageActor(UIEventQZBattleIngame ui)
    {
        if (!isUpdateActor)
        {
            isUpdateActor = true;
            m_yUpdateActor = StartRoutine(ySwitch(ui));
        }
    }

    /// <summary>Stops a switch at a game over. No switch starts after it.</summary>
    public void StopUpdateStageActor()
    {
        StopRoutine(m_yUpdateActor);
        m_yUpdateActor = null;
    }

    protected override void OnCreate() => m_colorFadeImage.Entity.SetActive(false);

    private static bool isLive =>
        EventQZBattleIngame.current.OrNull() is not { } battle
        || battle.seqState is not (BaseRhythm.SeqState.Finish or BaseRhythm.SeqState.GameOver);

    private IEnumerator ySwitch(UIEventQZBattleIngame ui)
    {
        yield return null;
        ui.SetFactionBadgeInteractable(false);
        m_colorFadeImage.Entity.SetActive(true);
        m_colorFadeImage.Color = Color.White;
        m_colorFadeImage.RenderAlpha = 0f;
        m_colorFadeImage.CrossFadeAlpha(1f, kFadeSeconds, unscaled: true);
        if (isLive)
        {
            SoundManager.Play("SE_BTL_FES_CHANGE");
        }

        yield return WaitFor.Seconds(kFadeSeconds);
        ui.StartFactionChangeEffect(reverse: !isEnemySide);
        isEnemySide = !isEnemySide;
        yield return m_driver.ySwapMembers(MembersOf(isEnemySide));
        yield return WaitFor.Seconds(kSwapSeconds);
        yield return WaitFor.Seconds(kSettleSeconds);

        m_colorFadeImage.CrossFadeAlpha(0f, kFadeSeconds, unscaled: true);
        if (isLive && CheerOf(ui.currentScoreStatusObjIndex, isEnemySide) is { } cheer)
        {
            SoundManager.Play(cheer);
        }

        yield return WaitFor.Seconds(kFadeSeconds);
        m_colorFadeImage.Entity.SetActive(false);
        ui.canUpdateStageActor = isLive;
        isUpdateActor = false;
        m_yUpdateActor = null;
    }
}
