using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Offers the stage movie of the chosen stage and centre before a live that does not have it yet: the game films it
/// with a progress bar and then starts the live, or starts it at once over the stand-in.
/// </summary>
public sealed class PopupRozororuvDLMovie : Component
{
    [Stored] internal TextLabel m_musicName = null!;
    [Stored] internal TextLabel m_actorName = null!;
    [Stored] internal Image m_jacketImage = null!;
    [Stored] internal Image m_actorImage = null!;

    /// <summary>Its authored text is the format: {0} megabytes.</summary>
    [Stored] internal TextLabel m_fileByte = null!;

    /// <summary>The two buttons, which give way to the progress.</summary>
    [Stored] internal Entity m_choice = null!;
    [Stored] internal UIRozororuvFilming m_downloading = null!;

    private string m_fileByteText = "";
    private RozororuvLiveSelect? m_select;

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    /// <summary>Decimal megabytes, cut down to a whole number.</summary>
    public static long ToMegabytes(long bytes) => bytes / 1_000_000;

    public void Download()
    {
        if (m_select != null && m_select.DownloadMovie())
        {
            m_choice.SetActive(false);
            m_downloading.Entity.SetActive(true);
        }
    }

    public void WithoutDownload() => m_select.OrNull()?.StartWithoutMovie();

    protected override void OnCreate()
    {
        m_fileByteText = m_fileByte.Text;
        m_downloading.Entity.SetActive(false);
    }

    protected override void OnStart()
    {
        m_select = World.FindFirst<RozororuvLiveSelect>();
        m_musicName.Text = MusicMaster.Get(rozororuv.musicId)?.name ?? "";
        m_actorName.Text = Work.actorDataList.GetActorData(rozororuv.leaderId)?.name ?? "";
        m_fileByte.Text = string.Format(m_fileByteText, ToMegabytes(RozororuvMovieMaker.EstimateBytes(rozororuv.musicId, rozororuv.stageId, rozororuv.leaderId)));
        m_jacketImage.Enabled = m_actorImage.Enabled = false;
        MusicMaster.GetJacketSprite(rozororuv.musicId, this, sprite => Show(m_jacketImage, sprite));
        ActorMaster.GetIconMemberSelectSprite(rozororuv.leaderId, this, sprite => Show(m_actorImage, sprite));
    }

    internal static void Show(Image image, Sprite? sprite)
    {
        if (sprite != null && image != null)
        {
            image.Sprite = sprite;
            image.Enabled = true;
        }
    }
}
