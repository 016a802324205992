using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The three stages of the song with the current centre: what each holds, whether it is locked, and whether its movie
/// is on the device, which can be filmed here or deleted. The stand-in movie of the first stage and idol stays.
/// </summary>
public sealed class PopupRozororuvStageInfo : Component
{
    private const int kStages = 3;

    /// <summary>The grade that opens the second and the third stage.</summary>
    private static readonly int[] s_openGrades = [0, 16, 46];

    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal TextLabel m_actorName = null!;
    [Stored] internal Image m_jacket = null!;
    [Stored] internal Image m_actorImage = null!;

    // One for each stage, the first for stage 1.
    [Stored] internal TextLabel[] m_capacity = [];
    [Stored] internal Entity[] m_lock = [];
    [Stored] internal Entity[] m_mvNotDownloadBadge = [];

    /// <summary>Their authored texts are formats of the grade's name; the first stage's is not used.</summary>
    [Stored] internal TextLabel[] m_lockOpen = [];
    [Stored] internal Entity[] m_lockPanel = [];
    [Stored] internal Entity[] m_downloadBtn = [];
    [Stored] internal Entity[] m_deletePanel = [];
    [Stored] internal Button[] m_deleteBtn = [];

    /// <summary>Shown while a movie is filmed.</summary>
    [Stored] internal UIRozororuvFilming m_filming = null!;

    private string m_capacityText = "";
    private RozororuvLiveSelect? m_select;

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    /// <summary>Whether a stage is locked for this producer and idol: both must have reached its grade.</summary>
    public static bool IsLocked(int stageId, int producerGrade, int idolGrade)
    {
        int grade = s_openGrades[Math.Clamp(stageId, 1, kStages) - 1];
        return producerGrade < grade || idolGrade < grade;
    }

    /// <summary>The name of the grade that opens the stage, 1 to 3, for the producer and the centre alike.</summary>
    public static string OpenGradeName(int stageId)
    {
        int grade = s_openGrades[Math.Clamp(stageId, 1, kStages) - 1];
        return GradeLevelupExpMaster.GetKindLv(0, grade)?.gradeName ?? $"{grade}";
    }

    public void ResetStageInfo()
    {
        int leader = rozororuv.leaderId;
        int idolGrade = Work.actorDataList.GetActorData(leader)?.gradeLevel ?? 0;
        for (int i = 0; i < kStages; i++)
        {
            int stageId = i + 1;
            int capacity = rozororuv.musicMaster.ElementAtOrDefault(i)?.capacity ?? 0;
            m_capacity[i].Text = string.Format(m_capacityText, capacity);
            bool isLocked = IsLocked(stageId, Work.userData.gradeLevel, idolGrade);
            bool isCached = RozororuvMovieFile.IsCached(rozororuv.musicId, stageId, leader);
            m_lockPanel[i].SetActive(isLocked);
            m_lock[i].SetActive(isLocked);
            m_mvNotDownloadBadge[i].SetActive(!isCached);
            m_downloadBtn[i].SetActive(!isLocked && !isCached);
            m_deletePanel[i].SetActive(isCached && !isLocked);
            m_deleteBtn[i].Interactable = (stageId, leader)
                != (RozororuvMovieFile.kFallbackStage, RozororuvMovieFile.kFallbackActor);
        }
    }

    public void Download(int stageId)
    {
        if (m_select != null && m_select.FilmMovie(stageId, OnFilmed))
        {
            m_filming.Entity.SetActive(true);
        }
    }

    public void Delete(int stageId)
    {
        RozororuvMovieFile.Delete(rozororuv.musicId, stageId, rozororuv.leaderId);
        ResetStageInfo();
    }

    protected override void OnCreate()
    {
        m_capacityText = m_capacity[0].Text;
        for (int i = 1; i < kStages; i++)
        {
            m_lockOpen[i].Text = string.Format(m_lockOpen[i].Text, OpenGradeName(i + 1));
        }
    }

    protected override void OnEnable()
    {
        m_select = World.FindFirst<RozororuvLiveSelect>();
        m_filming.Entity.SetActive(false);
        m_musicTitle.Text = MusicMaster.Get(rozororuv.musicId)?.name ?? "";
        m_actorName.Text = Work.actorDataList.GetActorData(rozororuv.leaderId)?.name ?? "";
        m_jacket.Enabled = m_actorImage.Enabled = false;
        MusicMaster.GetJacketSprite(rozororuv.musicId, this, sprite => PopupRozororuvDLMovie.Show(m_jacket, sprite));
        ActorMaster.GetIconMemberSelectSprite(
            rozororuv.leaderId, this, sprite => PopupRozororuvDLMovie.Show(m_actorImage, sprite));
        ResetStageInfo();
    }

    private void OnFilmed()
    {
        if (this != null)
        {
            m_filming.Entity.SetActive(false);
            ResetStageInfo();
        }
    }
}
