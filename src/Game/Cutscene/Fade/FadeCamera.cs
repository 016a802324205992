using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Covers and uncovers the screen in a colour, in the shape of a mask. Each screen that needs one loads its own.
/// </summary>
public sealed class FadeCamera : Component
{
    public const string kPath = "Home/FadeCamera";

    /// <summary>The mask that the home and the story use.</summary>
    public const string kPathMaskTexture = "ScenarioFilterImages/FadeTexture";
    public const string kPathInputGuard = "Quad/InputGuard/Guard";
    public const string kPathLoadingInTemplate = "Quad/InputGuard/Loading";

    private const int kWaitShowFrame = 1;
    private const int kWaitHideFrame = 5;

    /// <summary>Of the two units of cover, how much may be missing while the screen counts as covered.</summary>
    private const float kCoveredBelow = 0.02f;

    [Stored] internal Texture? m_maskTexture;
    [Stored] internal MeshRenderer m_mesh = null!;
    [Stored] internal Color m_color = Color.Black;

    private Camera? m_camera;
    private Material? m_material;
    private Tween? m_tween;
    private Action? m_finishCallback;
    private bool m_isFade;
    private bool m_isFading;
    private (bool isLoadingIcon, bool isFading)? m_decidedOn;
    private bool m_isShow;
    private bool m_isHide;
    private int m_counterShow;
    private int m_counterHide;
    private Entity? m_swfLoading;
    private bool m_isFindObject;

    /// <summary>Whether the loading animation appears while the screen is covered.</summary>
    public bool isShowLoading { get; set; }

    public static FadeCamera? Load() => Load(ResourceManager.Load<Entity>(kPath));

    public static FadeCamera? Load(Entity? template)
    {
        if (template == null)
        {
            return null;
        }

        Entity copy = template.Clone();
        copy.Name = template.Name;
        copy.Transform.SetParent(SceneManager.sceneRoot.OrNull()?.Transform);
        return copy.GetInChildren<FadeCamera>();
    }

    public void OnFadeOut(float time, Action? finish) => SetFade(true, time, finish);

    public void OnFadeIn(float time, Action? finish) => SetFade(false, time, finish);

    /// <summary>Ends a running fade at once.</summary>
    public void OnFinish() => m_tween?.Kill(complete: true);

    public void ChangeMaskTexture(Texture? texture) => m_material.OrNull()?.SetTexture("_MaskTex", texture);

    public void ChangeColor(Color color) => m_material.OrNull()?.Color = color;

    public void ChangeDepth(int depth) => m_camera.OrNull()?.Depth = depth;

    public void SetInputGuard(bool isGuard) => Show(kPathInputGuard, isGuard);

    protected override void OnCreate()
    {
        m_camera = Entity.Require<Camera>();
        float side = 2f * m_camera.OrthographicSize * MathF.Max(1f, m_camera.Aspect);
        m_mesh.Transform.LocalScale = new Vector3(side, side, 1f);
        m_mesh.Transform.LocalPosition = Transform.Forward;
        m_material = m_mesh.Material;
        m_mesh.Entity.SetActive(false);
        ChangeMaskTexture(m_maskTexture);
        ChangeColor(m_color);
    }

    protected override void OnUpdate()
    {
        if (!isShowLoading)
        {
            return;
        }

        if (m_decidedOn != (LoadingIcon.isLoading, m_isFading))
        {
            Decide();
        }
    }

    // The loading animation waits a few steps before it shows or hides, so that a short load does not flicker.
    protected override void OnFixedStep()
    {
        if (!isShowLoading)
        {
            return;
        }

        if (m_isShow && m_counterShow++ > kWaitShowFrame)
        {
            (m_counterShow, m_isShow) = (0, false);
            ShowNowLoading(true);
        }

        if (m_isHide && m_counterShow-- <= 0 && m_counterHide++ > kWaitHideFrame)
        {
            (m_counterHide, m_isHide) = (0, false);
            ShowNowLoading(false);
        }
    }

    protected override void OnDisable()
    {
        // A fade cut short still ends: whoever waits on it (the home waits to show its room) is told so.
        m_tween?.Kill(complete: true);
        m_isFading = false;
    }

    /// <summary>The animation gives way quickly to the game's own loading icon, so that two never show.</summary>
    private void Decide()
    {
        m_decidedOn = (LoadingIcon.isLoading, m_isFading);
        (m_isHide, m_counterHide) = (!m_isFading || LoadingIcon.isLoading, 0);
        if (m_isFading)
        {
            m_isShow = !m_isHide;
            (m_counterShow, m_counterHide) = m_isHide ? (0, kWaitHideFrame) : (m_counterShow, 0);
        }
    }

    private void SetFade(bool isFade, float time, Action? finish)
    {
        // A callback may start yet another fade, which is owed its own callback too.
        while (m_tween is { IsActive: true })
        {
            OnFinish();
        }

        (m_isFade, m_finishCallback) = (isFade, finish);
        m_camera.OrNull()?.Enabled = true;
        m_mesh.Entity.SetActive(true);
        UpdateMaterial(0f);
        if (time > 0f)
        {
            m_tween = Tweens.Float(0f, 1f, time, UpdateMaterial).WithEase(Ease.Linear).OnComplete(Complete);
        }
        else
        {
            Complete();
        }
    }

    private void Complete()
    {
        Action? finish = m_finishCallback;
        (m_finishCallback, m_tween) = (null, null);
        UpdateMaterial(1f);

        // An open screen needs no camera of its own.
        m_mesh.Entity.SetActive(m_isFade);
        m_camera.OrNull()?.Enabled = m_isFade;
        finish?.Invoke();
    }

    /// <summary>
    /// From start, by diff times the square of the share of the span that is over; all of it when there is no span.
    /// </summary>
    public static float GetRateEaseInQuad(float now, float end, float start, float diff)
    {
        float rate = end > 0f ? now / end : 1f;
        return start + (diff * rate * rate);
    }

    /// <summary>From start, eased out by diff over the share of the span that is over.</summary>
    public static float GetRateEaseOutQuad(float now, float end, float start, float diff)
    {
        float rate = end > 0f ? now / end : 1f;
        return start - (diff * rate * (rate - 2f));
    }

    /// <param name="elapsed">The share of the fade that is over, from 0 to 1.</param>
    private void UpdateMaterial(float elapsed)
    {
        // The share still to run eases the cover in while the screen closes, and out while it opens.
        float left = 1f - elapsed;
        float value = m_isFade ? GetRateEaseInQuad(left, 1f, 0f, 2f) : 2f - GetRateEaseOutQuad(left, 1f, 0f, 2f);
        m_material.OrNull()?.SetFloat("_Cutoff", value - 1f);
        m_isFading = value < kCoveredBelow;
    }

    /// <summary>The animation is looked for on the first call only; one that was not there then is never shown.</summary>
    private void ShowNowLoading(bool active)
    {
        if (!m_isFindObject)
        {
            (m_swfLoading, m_isFindObject) = (Transform.Find(kPathLoadingInTemplate).OrNull()?.Entity, true);
        }

        m_swfLoading.OrNull()?.SetActive(active);
    }

    private void Show(string path, bool isOn) => Transform.Find(path).OrNull()?.Entity.SetActive(isOn);
}
