using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Offers to play a live again that was begun and never reported, or closes it on the server.</summary>
public sealed class RhythmResume : Component
{
    // Set by the redirect that leads here, when the interrupted live is of another kind.
    public static bool s_isRozororuv;
    public static bool s_isEventBattle;

    [Stored] internal CommonPopupLoader m_checkPopup = null!;

    private bool m_isResume = true;

    private static RhythmGameData live => Work.rhythmGame;

    public void Resume() => Fetch(resume: true);

    public void Cancel()
    {
        Work.hasRhythmGameSuspended = false;
        Fetch(resume: false);
    }

    public void OnReturnHome() => SceneManager.Load("HomeMain");

    protected override void OnStart()
    {
        if (s_isRozororuv || s_isEventBattle)
        {
            // The game cannot play those; they stay open on the server, and must not trap the player here.
            s_isRozororuv = s_isEventBattle = Work.hasRozororuvSuspended = Work.hasEventBattleSuspended = false;
            OnReturnHome();
        }
        else
        {
            m_checkPopup.SetActive(true);
        }
    }

    private void Fetch(bool resume)
    {
        m_isResume = resume;
        ApiCommand.rhythm.GetUnfinishedRhythmGameData(this, OnGetUnfinishedRhythmGameData);
    }

    private void OnGetUnfinishedRhythmGameData(CommandResult? result, CommandError? error)
    {
        // Whatever comes of it, the player is not sent back here.
        Work.hasRhythmGameSuspended = false;
        if (ErrorCheck.Check(result, error, OnReturnHome) != null)
        {
            return;
        }

        if (!Restore(result!))
        {
            OnReturnHome();
            return;
        }

        AssetBundleInfo.Data? chart = Work.bundleInfo[MusicMaster.GetNotesBundleFileName(live.selectMusicId)];
        if (m_isResume && chart != null && AssetBundleManager.ExistsCacheFile(chart))
        {
            SceneManager.Load(live.isSkip ? "RhythmAutoPlay" : "RhythmMain");
        }
        else
        {
            ApiCommand.rhythm.TerminateRhythm(this, OnFinishRhythm);
        }
    }

    /// <summary>Takes the interrupted live of an answer; false when there is none.</summary>
    internal static bool Restore(CommandResult answer)
    {
        if (answer.GetChild("rhythm_game_data") is not CommandResult terms)
        {
            return false;
        }

        var guests = new FollowList();
        UISelectGuest.ImportGuests(guests, answer);
        live.guest = guests.FirstOrDefault() ?? live.guest;
        live.selectMusicId = terms.GetInt("music_id");
        live.selectDifficulty = terms.GetInt("difficulty");
        live.isSkip = terms.GetInt("auto_flag") != 0;
        live.resumOldTequnique = terms.GetInt("technique_point");
        RhythmAutoPlaySeq.s_resumeTequnique = live.isSkip ? live.resumOldTequnique : 0;
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        RhythmSelectMusicSeq.ImportLiveTerms(terms);
        return true;
    }

    private void OnFinishRhythm(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error, OnReturnHome) != null)
        {
            return;
        }

        RhythmUtility.SetResultData(result!);
        live.afterResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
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
