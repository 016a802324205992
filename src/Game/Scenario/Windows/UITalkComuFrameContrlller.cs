using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The letterbox: a bar above and a bar below the picture, which slide in and out together, in the look of the
/// story's type: the usual one, the girls' (the usual bars with pictures of their own), an idol's own, and the ex.
/// The bars lie on a layer of their own, which a camera of their own draws over the idols and under the windows.
/// </summary>
public sealed class UITalkComuFrameContrlller : Component
{
    /// <summary>The layer of the bars and the camera that draws them.</summary>
    public const string kLayerName = "UI3D";
    public const int kLayer = 14;

    private const int kStoryTypeGirls = 2;
    private const int kStoryTypePrivate = 3;
    private const int kStoryTypeEx = 5;
    private const string kImage1 = "Image1";
    private const string kImage2 = "Image2";

    [Stored] internal Entity m_prefabTop = null!;
    [Stored] internal Entity m_prefabTopEx = null!;
    [Stored] internal Entity m_prefabTopPrivate = null!;
    [Stored] internal Entity m_prefabBottom = null!;
    [Stored] internal Entity m_prefabBottomEx = null!;
    [Stored] internal Entity m_prefabBottomPrivate = null!;
    [Stored] internal Sprite m_topNormal = null!;
    [Stored] internal Sprite m_topGround = null!;
    [Stored] internal Sprite m_topPrivate = null!;
    [Stored] internal Sprite m_topEx = null!;
    [Stored] internal Sprite m_bottomNormal = null!;
    [Stored] internal Sprite m_bottomGround = null!;
    [Stored] internal Sprite m_bottomPrivate = null!;
    [Stored] internal Sprite m_bottomEx = null!;

    /// <summary>How far the usual bars slide, in units; the bottom one down.</summary>
    [Stored] internal float m_moveTop = 25f;
    [Stored] internal float m_moveBottom = -40f;

    /// <summary>How far an idol's bars and the ex bars slide.</summary>
    [Stored] internal float m_moveTopEx = 50f;
    [Stored] internal float m_moveBottomEx = -75f;

    private int m_type = -1;
    private int m_mode = -1;
    private Entity? m_top;
    private Entity? m_bottom;
    private Vector2 m_showTop;
    private Vector2 m_showBottom;
    private Vector2 m_hideTop;
    private Vector2 m_hideBottom;
    private Tween? m_tweenTop;
    private Tween? m_tweenBottom;

    static UITalkComuFrameContrlller() => Layers.Define(kLayer, kLayerName);

    /// <summary>Bars have been made for a story type.</summary>
    public bool isSetting { get; private set; }

    /// <summary>Makes the bars of a story type's look, out of sight. The same type and mode keep the bars there are.</summary>
    public void Set(int storyType, int mode)
    {
        if (storyType == m_type && mode == m_mode)
        {
            return;
        }

        Transform.LocalScale = Vector3.One;
        m_type = storyType;
        m_mode = mode;
        DestoryImage();
        var (top, bottom, topSprite, bottomSprite, moveTop, moveBottom) = storyType switch
        {
            kStoryTypeGirls => (m_prefabTop, m_prefabBottom, m_topGround, m_bottomGround, m_moveTop, m_moveBottom),
            kStoryTypePrivate => (m_prefabTopPrivate, m_prefabBottomPrivate, null, null, m_moveTopEx, m_moveBottomEx),
            kStoryTypeEx => (m_prefabTopEx, m_prefabBottomEx, m_topEx, m_bottomEx, m_moveTopEx, m_moveBottomEx),
            _ => (m_prefabTop, m_prefabBottom, m_topNormal, m_bottomNormal, m_moveTop, m_moveBottom),
        };
        m_top = Copy(top, topSprite, moveTop, out m_showTop, out m_hideTop);
        m_bottom = Copy(bottom, bottomSprite, moveBottom, out m_showBottom, out m_hideBottom);
        SetLayer(kLayerName);

        // The bars lie beside the frame, not within it, so they take its layer of their own.
        m_top.SetLayerRecursively(Entity.Layer);
        m_bottom.SetLayerRecursively(Entity.Layer);
        isSetting = true;
    }

    /// <summary>Puts the frame and all within it on a layer; a name that no layer has changes nothing.</summary>
    public void SetLayer(string layerName)
    {
        if (Layers.FromName(layerName) is int layer and >= 0)
        {
            SetLayer(layer);
        }
    }

    public void SetLayer(int layerNo) => Entity.SetLayerRecursively(layerNo);

    public void Show(float time) => Slide(m_showTop, m_showBottom, time, Ease.InQuad);

    public void Hide(float time) => Slide(m_hideTop, m_hideBottom, time, Ease.OutQuad);

    public void DestoryImage()
    {
        m_top.OrNull()?.Destroy();
        m_bottom.OrNull()?.Destroy();
        m_top = m_bottom = null;
    }

    protected override void OnDestroy()
    {
        KillSlides();
        DestoryImage();
    }

    /// <summary>
    /// A bar made from its template beside the frame, moved out of sight by its slide distance.
    /// </summary>
    private Entity Copy(Entity template, Sprite? sprite, float move, out Vector2 shown, out Vector2 hidden)
    {
        Entity bar = template.Clone();
        bar.Name = template.Name;
        bar.Transform.SetParent(Transform.Parent.OrNull() ?? Transform, keepWorld: false);
        bar.SetActive(true);
        var rect = bar.Get<RectTransform>()!;
        shown = rect.AnchoredPosition;
        hidden = shown + new Vector2(0f, move);
        rect.AnchoredPosition = hidden;
        if (sprite != null)
        {
            foreach (Image image in bar.GetAllInChildren<Image>(includeInactive: true))
            {
                if (image.Entity.Name is kImage1 or kImage2)
                {
                    image.Sprite = sprite;
                }
            }
        }

        return bar;
    }

    private void Slide(Vector2 top, Vector2 bottom, float time, Ease ease)
    {
        KillSlides();
        m_tweenTop = SlideBar(m_top, top, time, ease);
        m_tweenBottom = SlideBar(m_bottom, bottom, time, ease);
    }

    private static Tween? SlideBar(Entity? bar, Vector2 to, float time, Ease ease)
    {
        if (bar.OrNull()?.Get<RectTransform>() is not { } rect)
        {
            return null;
        }

        Vector2 from = rect.AnchoredPosition;
        var tween = Tweens.Float(0f, 1f, time, step => rect.AnchoredPosition = Vector2.Lerp(from, to, step))
            .WithEase(ease);
        if (time <= 0f)
        {
            tween.Kill(complete: true);
        }

        return tween;
    }

    private void KillSlides()
    {
        m_tweenTop?.Kill();
        m_tweenBottom?.Kill();
    }
}
