using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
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

    /// <summary>The texts that show a number hold their format, read when the screen is made.</summary>
    [Stored] internal TextLabel m_productionPower = null!;

    /// <summary>The mood of the production, its idols' mean.</summary>
    [Stored] internal UIEmotionIcon m_pEmotion = null!;
    [Stored] internal TextLabel m_gradeName = null!;
    [Stored] internal TextLabel m_totalGradeExp = null!;
    [Stored] internal TextLabel m_gradeNext = null!;

    /// <summary>Shown when the next grade asks for more than exp, which <see cref="m_gradeUpNorma"/> names.</summary>
    [Stored] internal Entity m_gradeUpMission = null!;
    [Stored] internal TextLabel m_gradeUpNorma = null!;

    /// <summary>One mark for each grade rank, of which the producer's is shown.</summary>
    [Stored] internal Transform m_nowGradeMark = null!;
    [Stored] internal TextLabel m_nowRanking = null!;
    [Stored] internal TextLabel m_rankingScore = null!;
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal CommonPopupLoader m_groupGradeList = null!;
    [Stored] internal CommonPopupLoader m_productionInfo = null!;

    /// <summary>The ready screen beside the top, whose help follows the top's.</summary>
    [Stored] internal UIRozororuvReady m_ready = null!;

    private string m_productionPowerText = "{0}";
    private string m_totalGradeExpText = "{0}";
    private string m_gradeNextText = "{0} / {1}";
    private string m_rankingScoreText = "{0}";

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    /// <summary>Makes the song the live's, and plays its preview when the device has it.</summary>
    public void SelectMusic(int musicId)
    {
        rozororuv.musicId = musicId;
        m_musicTitle.Text = MusicMaster.Get(musicId)?.name ?? "";
        SongPreview.Play(musicId, 0.5f, this);
    }

    public void OpenGroupGradeList() => UIRozororuvReady.OpenGradeList(m_groupGradeList)?.OpenGroupGradeList();

    public void OpenProductionInfo() => m_productionInfo.SetActive(true);

    protected override void OnCreate()
    {
        m_productionPowerText = m_productionPower.Text;
        m_totalGradeExpText = m_totalGradeExp.Text;
        m_gradeNextText = m_gradeNext.Text;
        m_rankingScoreText = m_rankingScore.Text;
    }

    protected override void OnStart()
    {
        var user = Work.userData;
        m_productionName.Text = user.GetProductionName() + user.GetProductionNickName();
        m_productionPower.Text = Format(m_productionPowerText, user.productionPower);
        m_pEmotion.SetEmotionState(user.productuionEmotion);
        m_gradeName.Text = user.gradeName;
        m_totalGradeExp.Text = Format(m_totalGradeExpText, user.gradeExpTotal);
        m_gradeNext.Text = string.Format(
            CultureInfo.InvariantCulture, m_gradeNextText, Number(user.gradeExp), Number(user.gradeExpNext));
        GradeLevelupExpRecord? next = GradeLevelupExpMaster.Get(user.gradeId + 1);
        if (next == null)
        {
            m_gradeNext.Text = string.Format(CultureInfo.InvariantCulture, m_gradeNextText, "-", "-");
        }

        m_gradeUpMission.SetActive(next is { isNormaExist: true });
        if (next is { isNormaExist: true })
        {
            m_gradeUpNorma.Text = next.normaText;
        }

        foreach ((int index, Transform mark) in m_nowGradeMark.Children.Index())
        {
            mark.Entity.SetActive(user.gradeRank == index + 1);
        }

        m_rankingScore.Text = Format(m_rankingScoreText, user.rozororuvRankingPoint);
        m_nowRanking.Text = UIMethods.GetRankText(user.rozororuvRankingRank);
        SelectMusic(MUSIC_ID);

        // Once the live is open, the help of the top and then of the centre, each once ever.
        if (user.canSuperLive && PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_TOP, m_ready.OfferHelp) == null)
        {
            m_ready.OfferHelp();
        }
    }

    private static string Format(string format, int value) =>
        string.Format(CultureInfo.InvariantCulture, format, Number(value));

    /// <summary>
    /// A figure as every figure of the screen is written, its thousands apart: the exp to the next grade stands beside
    /// the total.
    /// </summary>
    private static string Number(int value) => value.ToString("#,0", CultureInfo.InvariantCulture);
}
