using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The first screen of the Rozororuv selection: the production's name, power and grade, its standing in the
/// ranking, and the one song of the Rozororuv live, whose preview it plays.
/// </summary>
public sealed class UIRozororuvTop : Component
{
    /// <summary>The song of every Rozororuv live.</summary>
    public const int MUSIC_ID = RhythmRozororuvSeq.kMusicId;

    [Stored] internal TextLabel m_productionName = null!;
    [Stored] internal TextLabel m_productionPower = null!;
    [Stored] internal TextLabel m_gradeName = null!;
    [Stored] internal TextLabel m_gradeNext = null!;
    [Stored] internal TextLabel m_nowRanking = null!;
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal CommonPopupLoader m_groupGradeList = null!;
    [Stored] internal CommonPopupLoader m_productionInfo = null!;

    /// <summary>The ready screen beside the top, whose help follows the top's.</summary>
    [Stored] internal UIRozororuvReady m_ready = null!;

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    /// <summary>Makes the song the live's, and plays its preview when the device has it.</summary>
    public void SelectMusic(int musicId)
    {
        rozororuv.musicId = musicId;
        m_musicTitle.Text = MusicMaster.Get(musicId)?.name ?? "";
        if (MusicMaster.IsBundleDataDownload(musicId))
        {
            SoundManager.Play(MusicMaster.GetMusicLabel(musicId, isPrv: true), 0.5f);
        }
    }

    public void OpenGroupGradeList() => UIRozororuvReady.OpenGradeList(m_groupGradeList)?.OpenGroupGradeList();

    public void OpenProductionInfo() => m_productionInfo.SetActive(true);

    protected override void OnStart()
    {
        var user = Work.userData;
        m_productionName.Text = user.GetProductionName() + user.GetProductionNickName();
        m_productionPower.Text = $"{user.productionPower}";
        m_gradeName.Text = user.gradeName;
        m_gradeNext.Text = user.gradeExpNext > 0 ? $"{user.gradeExp} / {user.gradeExpNext}" : "- / -";
        m_nowRanking.Text = UIMethods.GetRankText(user.rozororuvRankingRank);
        SelectMusic(MUSIC_ID);

        // Once the live is open, the help of the top and then of the centre, each once ever.
        if (user.canSuperLive && PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_TOP, m_ready.OfferHelp) == null)
        {
            m_ready.OfferHelp();
        }
    }
}
