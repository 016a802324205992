using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The title card that covers the stage while a story loads: an idol's card for her own story, a plain title for a
/// story of the girls, and a loading card for the others. When the story is ready the card is frozen into a
/// screenshot that fades away, so that the first scene comes into view from under it.
/// </summary>
public sealed class UITalkComuWindowStart : Component
{
    public const string SE_TITLE = "SE_RYTHM_RESULT_COMMU_EVE";
    private const int kStoryTypeGirls = 2;
    private const int kStoryTypePrivate = 3;
    private const int kFramesBeforeLoading = 5;
    private const int kCaptureWaitFrames = 100;
    private const float kDownloadHideSeconds = 0.5f;
    private const float kNoCaptureSeconds = 0.25f;
    private const float kFadeSeconds = 1f;

    [Stored] internal Entity?[] m_bg = [];
    [Stored] internal Entity?[] m_title = [];
    [Stored] internal TextLabel m_titleMessage = null!;
    [Stored] internal Entity m_noneObject = null!;
    [Stored] internal Entity m_rootObject = null!;
    [Stored] internal Image m_idol = null!;
    [Stored] internal ActorName m_idolName = null!;
    [Stored] internal RawImage m_screenShot = null!;
    [Stored] internal Entity m_groundObject = null!;
    [Stored] internal TextLabel m_groundText = null!;
    [Stored] internal Entity? m_downloadObject;
    [Stored] internal TextLabel? m_download;
    [Stored] internal Entity? m_swfLoading1;
    [Stored] internal Entity? m_swfLoading2;
    [Stored] internal Entity? m_swfLoading3;

    private Tween? m_tween;
    private Tween? m_tweenDelay;
    private bool m_isLoad;
    private bool m_isValidCapture;
    private bool m_isShowNowLoading;
    private int m_counter;
    private Routine? m_finish;
    private Routine? m_capture;
    private Material? m_mat;

    /// <summary>The layouts, each the place of its own variant of the card's background and title.</summary>
    public enum Pos
    {
        AfterGame = 0,
        Private = 1,
        Ground = 2,
    }

    /// <summary>Whether the captured card could be faded: false without a camera, or when the picture came out black.</summary>
    public bool isValidCapture => m_isValidCapture;

    public static bool IsMatch(int type, Pos pos) => pos == type switch
    {
        kStoryTypeGirls => Pos.Ground,
        kStoryTypePrivate => Pos.Private,
        _ => Pos.AfterGame,
    };

    /// <summary>Without an idol the illustration stays hidden, and the name plate as it was.</summary>
    public void Set(int actorId, int type, string? title)
    {
        m_idol.Enabled = false;
        if (actorId > 0)
        {
            m_idol.ShowLoaded(ActorMaster.GetIllustSpriteSync(actorId));
            m_idolName.SetActorName(actorId);
        }

        SetType(type);
        m_titleMessage.Text = title ?? "";
        m_groundText.Text = title ?? "";
    }

    public void SetType(int type)
    {
        bool isPrivate = type == kStoryTypePrivate;
        bool isGround = type == kStoryTypeGirls;
        m_noneObject.SetActive(!isPrivate && !isGround);
        m_rootObject.SetActive(isPrivate);
        m_groundObject.SetActive(isGround);
        if (isPrivate)
        {
            SetVariants(m_bg, type);
            SetVariants(m_title, type);
        }

        if (isPrivate || isGround)
        {
            SoundManager.Play(SE_TITLE);
        }
    }

    public void ShowNowLoading() => m_isShowNowLoading = true;

    public void SetDownloadStart() => m_downloadObject.OrNull()?.SetActive(true);

    /// <summary>Shows how much is downloaded; once all is, the line goes half a second later.</summary>
    public void SetDownload(int count, int max)
    {
        m_downloadObject.OrNull()?.SetActive(true);
        if (m_download.OrNull() is { } text)
        {
            text.Text = Lang.Fixed("アセットバンドルの仮ロード表示 {0}/{1}", count, max);
        }

        if (count >= max)
        {
            m_tweenDelay?.Kill();
            m_tweenDelay = Tweens.Delay(kDownloadHideSeconds, () => m_downloadObject.OrNull()?.SetActive(false))
                .Unscaled();
        }
    }

    public void OnEndStart()
    {
        if (UICamera.mainCamera.OrNull() == null)
        {
            m_isLoad = true;
            return;
        }

        StopRoutine(m_capture);
        m_capture = StartRoutine(Capture());
    }

    public void OnEnd()
    {
        StopRoutine(m_finish);
        m_finish = StartRoutine(Finish());
    }

    protected override void OnCreate()
    {
        (m_isLoad, m_isValidCapture, m_isShowNowLoading, m_counter) = (false, false, false, 0);
        if (m_screenShot.OrNull() != null)
        {
            OwnMaterial();
        }
    }

    protected override void OnUpdate()
    {
        if (!m_isShowNowLoading || LoadingIcon.isLoading)
        {
            return;
        }

        if (m_counter++ > kFramesBeforeLoading)
        {
            m_isShowNowLoading = false;
            Entity?[] animations = [m_swfLoading1, m_swfLoading2, m_swfLoading3];
            animations.FirstOrDefault(animation =>
                animation.OrNull() is { } shown && shown.Transform.Parent.OrNull()?.Entity.ActiveInHierarchy == true)?.SetActive(true);
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(m_finish);
        StopRoutine(m_capture);
        m_tween?.Kill(complete: false);
        m_tweenDelay?.Kill(complete: false);
        m_screenShot.Texture = null;
    }

    /// <summary>The screenshot fades through a material of its own, so that nothing else that shares it fades.</summary>
    private Material OwnMaterial()
    {
        m_mat = new Material(m_screenShot.Material);
        m_screenShot.Material = m_mat;
        return m_mat;
    }

    private static void SetVariants(Entity?[] variants, int type)
    {
        for (int index = 0; index < variants.Length; index++)
        {
            variants[index].OrNull()?.SetActive(IsMatch(type, (Pos)index));
        }
    }

    private IEnumerator Capture()
    {
        if (UICamera.mainCamera.OrNull() == null)
        {
            (m_isValidCapture, m_isLoad) = (false, true);
            yield break;
        }

        yield return WaitFor.EndOfFrame;
        Texture picture = RenderPipeline.Capture();
        m_screenShot.Texture = picture;
        m_screenShot.SetShown(false);
        m_isValidCapture = IsLit(picture, 10, 10);
        m_isLoad = true;
    }

    /// <summary>Whether a pixel, counted from the bottom left, has any light in it.</summary>
    private static bool IsLit(Texture picture, int x, int y)
    {
        if (picture.Width <= x || picture.Height <= y)
        {
            return false;
        }

        ReadOnlySpan<byte> pixels = picture.ReadPixels();
        int at = ((picture.Height - 1 - y) * picture.Width + x) * 4;
        return pixels[at] > 0 || pixels[at + 1] > 0 || pixels[at + 2] > 0;
    }

    private IEnumerator Finish()
    {
        yield return null;
        for (int frame = 0; !m_isLoad && frame < kCaptureWaitFrames; frame++)
        {
            yield return null;
        }

        if (!m_isValidCapture)
        {
            yield return WaitFor.Seconds(kNoCaptureSeconds);
            Entity.SetActive(false);
            yield break;
        }

        var material = m_mat.OrNull() ?? OwnMaterial();
        material.SetColor(ShaderProperty.Color, Color.White);
        yield return null;
        m_screenShot.SetShown(true);
        yield return null;
        m_tween?.Kill(complete: false);
        m_tween = Tweens.Float(1f, 0f, kFadeSeconds, alpha => material.SetColor(ShaderProperty.Color, Color.White with { A = alpha }))
            .WithEase(Ease.InQuad)
            .OnComplete(() =>
            {
                m_tween = null;
                Entity.SetActive(false);
            });
        yield return null;
        m_noneObject.SetActive(false);
        m_rootObject.SetActive(false);
        m_groundObject.SetActive(false);
    }
}
