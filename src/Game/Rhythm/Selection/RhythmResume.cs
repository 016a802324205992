/*
 * Lets the player go on with a live that was begun and not finished, or has it closed on the
 * server. OnStart takes the kind of live once and opens the popup for that kind; the popup's
 * answer reaches Resume or Cancel, and both go through Fetch. Fetch keeps the answer in
 * m_isResume, because the server callbacks run later and read it to choose between playing and
 * closing. The server is asked for the live's terms in either case, since closing needs them too.
 * The terms are written into the shared state of Work, where the live's own scene finds them.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Offers to play a live again that was begun and never reported, or closes it on the server.</summary>
public sealed class RhythmResume : Component
{
    [Stored] internal CommonPopupLoader m_checkPopup = null!;

    /// <summary>The question for an interrupted Rozororuv live.</summary>
    [Stored] internal CommonPopupLoader m_rozororuvPopup = null!;

    /// <summary>The question for an interrupted battle, which is watched again rather than played.</summary>
    [Stored] internal CommonPopupLoader m_eventBattlePopup = null!;

    /// <summary>
    /// Written by Fetch ahead of the request and read by its callbacks. After an ordinary live is
    /// closed, true means that the player wanted to go on but the chart was missing.
    /// </summary>
    private bool m_isResume = true;
    /// <summary>
    /// Set in OnStart, before a popup can answer. With both flags false the live is an ordinary
    /// one.
    /// </summary>
    private bool m_isRozororuv;
    private bool m_isEventBattle;

    private static RhythmGameData live => Work.rhythmGame;

    public void Resume() => Fetch(resume: true);

    public void Cancel()
    {
        // Only the flag of the kind at hand is lowered, and before the request goes out, so a
        // declined live stays declined even if the request then fails.
        if (m_isEventBattle)
        {
            Work.hasEventBattleSuspended = false;
        }
        else if (m_isRozororuv)
        {
            Work.hasRozororuvSuspended = false;
        }
        else
        {
            Work.hasRhythmGameSuspended = false;
        }

        Fetch(resume: false);
    }

    /// <summary>
    /// The popups have handlers of their own, but the kind comes from the fields set in OnStart,
    /// not from which handler was called.
    /// </summary>
    public void ResumeRozororuv() => Resume();

    public void CancelRozororuv() => Cancel();

    public void ResumeEventBattle() => Resume();

    public void CancelEventBattle() => Cancel();

    public void OnReturnHome() => SceneManager.Load(SceneNames.HomeMain);

    protected override void OnStart()
    {
        (m_isRozororuv, m_isEventBattle) = Work.TakeResumedKind();
        (m_isRozororuv ? m_rozororuvPopup : m_isEventBattle ? m_eventBattlePopup : m_checkPopup).SetActive(true);
    }

    private void Fetch(bool resume)
    {
        m_isResume = resume;
        if (m_isEventBattle)
        {
            // A battle is handed over whole, with the player's choice and the way home; the
            // callbacks below serve the other two kinds.
            Work.interruptedEventBattle.Fetch(this, resume, OnReturnHome);
        }
        else if (m_isRozororuv)
        {
            ApiCommand.rozororuv.GetUnfinishedRozororuvData(this, OnGetUnfinishedRozororuvData);
        }
        else
        {
            ApiCommand.rhythm.GetUnfinishedRhythmGameData(this, OnGetUnfinishedRhythmGameData);
        }
    }

    private void OnGetUnfinishedRhythmGameData(CommandResult? result, CommandError? error)
    {
        // Whatever comes of it, the player is not sent back here.
        Work.hasRhythmGameSuspended = false;
        if (ErrorCheck.Check(result, error, OnReturnHome) != null)
        {
            return;
        }

        // Must come before the chart lookup, which reads the song id that Restore writes into the
        // live.
        if (!Restore(result!))
        {
            OnReturnHome();
            return;
        }

        // Three outcomes follow. Resume with a cached chart loads the scene; resume without one
        // closes the live and then tells the player why; a declined live is closed without a
        // message. A song that the catalogue does not list counts as not cached.
        AssetBundleInfo.Data? chart = Work.bundleInfo[MusicMaster.GetNotesBundleFileName(live.selectMusicId)];
        bool isCached = chart != null && AssetBundleManager.ExistsCacheFile(chart);
        if (m_isResume && isCached)
        {
            SceneManager.Load(live.isSkip ? SceneNames.RhythmAutoPlay : SceneNames.RhythmMain);
            return;
        }

        if (!isCached)
        {
            // The chart is gone: no live of either kind is offered again.
            Work.hasRozororuvSuspended = false;
        }

        ApiCommand.rhythm.TerminateRhythm(this, OnFinishRhythm);
    }

    /// <summary>Takes the interrupted Rozororuv live of an answer; false when there is none.</summary>
    internal static bool RestoreRozororuv(CommandResult answer)
    {
        // Without this child nothing has been written yet, so the values held from before stay
        // untouched.
        if (answer.GetChild("rozororuv_data") is not CommandResult data)
        {
            return false;
        }

        RozororuvLiveData rozororuv = Work.rozororuvLive;
        rozororuv.musicId = data.GetInt("rozororuv_music_id");
        rozororuv.stageId = data.GetInt("stage_id");
        rozororuv.leaderId = data.GetInt("center_actor_id");
        rozororuv.seed = data.GetInt("rozororuv_seed");
        // One object of moods, or a list of them of which the last counts; an object without moods, or an empty list,
        // leaves those held.
        foreach (ComValue value in data.Where(value => value.Key == "all_emotion"))
        {
            value.Export(emotions =>
            {
                if (emotions.TryGetChildren("m_emotionInfos", out CommandResult[]? infos))
                {
                    rozororuv.interruption.Set([.. infos.Select(info => new RozororuvLiveData.EmotionInfo
                    {
                        actorId = info.GetInt("actorId"),
                        emotion = info.GetInt("emotion"),
                    })]);
                }
            });
        }

        return true;
    }

    /// <summary>What a declined Rozororuv live reports: no group exp, and no fans for its centre.</summary>
    internal static string DeclinedRozororuvGains(int leaderId) =>
        leaderId == 0 ? "{\"0\":0}" : $"{{\"0\":0,\"{leaderId}\":0}}";

    /// <summary>Takes the interrupted live of an answer; false when there is none.</summary>
    internal static bool Restore(CommandResult answer)
    {
        if (answer.GetChild("rhythm_game_data") is not CommandResult terms)
        {
            return false;
        }

        var guests = new FollowList();
        UISelectGuest.ImportGuests(guests, answer);
        // Only the first guest of the answer is taken; an answer without guests keeps the one
        // already held.
        live.guest = guests.FirstOrDefault() ?? live.guest;
        live.selectMusicId = terms.GetInt("music_id");
        live.selectDifficulty = terms.GetInt("difficulty");
        live.isSkip = terms.GetInt("auto_flag") != 0;
        live.resumOldTequnique = terms.GetInt("technique_point");
        // The earlier technique points are carried on only for an auto play live; a live played by
        // hand resumes with 0.
        live.resumedTechnique = live.isSkip ? live.resumOldTequnique : 0;
        // The rates come in percent and are kept as factors: 150 becomes 1.5, and a missing rate
        // counts as 100, which gives 1.
        live.resumedRates = new(
            terms.GetFloat("vocal_rate", 100f) / 100f,
            terms.GetFloat("dance_rate", 100f) / 100f,
            terms.GetFloat("power_rate", 100f) / 100f);
        // Taken before the live can be closed, so that it can stand against the afterResultData
        // which OnFinishRhythm takes once the result is in.
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        RhythmSelectMusicSeq.ImportLiveTerms(terms);
        return true;
    }

    private void OnGetUnfinishedRozororuvData(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, OnReturnHome) != null)
        {
            Work.hasRozororuvSuspended = false;
            return;
        }

        if (!RestoreRozororuv(result!))
        {
            Work.hasRozororuvSuspended = false;
            OnReturnHome();
            return;
        }

        RozororuvLiveData rozororuv = Work.rozororuvLive;
        if (m_isResume)
        {
            SceneManager.Load(SceneNames.RhythmRozororuv);
            return;
        }

        // A declined live is reported with a score of nothing gained: leader 12 gives
        // {"0":0,"12":0}. Leader 0 gives only {"0":0}, as the key 0 would otherwise stand twice.
        ApiCommand.rozororuv.FinishRozororuvLive(
            this,
            rozororuv.musicId,
            rozororuv.stageId,
            rozororuv.leaderId,
            0,
            DeclinedRozororuvGains(rozororuv.leaderId),
            OnFinishRozororuv);
    }

    private void OnFinishRozororuv(CommandResult? result, CommandError? error)
    {
        // The answer is imported before the error check, so data that comes along with an error is
        // still taken.
        if (result != null)
        {
            Work.Import(result);
        }

        if (ErrorCheck.Check(result, error, OnReturnHome) == null)
        {
            OnReturnHome();
        }
    }

    private void OnFinishRhythm(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, OnReturnHome) != null)
        {
            return;
        }

        // The result has to be set before the snapshot below, or afterResultData would show the
        // state from before it.
        RhythmUtility.SetResultData(result!);
        live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        // A wish to resume gets this far only when the chart was not cached, so the message gives
        // that reason. A declined live goes straight home.
        if (m_isResume)
        {
            MessagePopup.Check(Lang.Fixed("キャッシュが削除されているため、再開出来ませんでした"), OnReturnHome);
        }
        else
        {
            OnReturnHome();
        }
    }
}
