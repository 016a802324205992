using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;

namespace Solvaren.Game.Idol;

public partial class BaseChara
{
    private static readonly int s_transparencyId = ShaderId.Of("_Transparency");

    protected int m_layerNo = -1;

    private Renderer[]? m_renders;
    private Material[] m_materials = [];
    private Tween? m_tweenTransparency;
    private bool m_isHide;
    private bool m_isUpdateRenders;
    private bool m_isTransparency;
    private bool m_isSetTransparency;
    private float m_transparency = 1f;

    public bool isHideChara => m_isHide;

    /// <summary>How much of her is seen: 1 opaque, 0 faded out.</summary>
    public float transparency => m_transparency;

    /// <summary>The idol is transparent, or on her way there.</summary>
    public bool isTransparencyChara => m_isTransparency;

    public void SetVisibleDirect(bool visible)
    {
        m_renders ??= [.. GetAllInChildren<Renderer>()];
        foreach (Renderer renderer in m_renders)
        {
            renderer.OrNull()?.Enabled = visible;
        }

        m_motionCtrl.OrNull()?.isHideGadget = !visible || m_isTransparency;
        m_isHide = !visible;
    }

    /// <summary>The renderers follow at the next late update, when the idol has her pose for the frame.</summary>
    public void SetVisible(bool visible)
    {
        m_isHide = !visible;
        m_isUpdateRenders = Enabled;
        if (!Enabled)
        {
            SetVisibleDirect(visible);
        }
    }

    /// <summary>Fades in or out over <paramref name="duration"/> seconds.</summary>
    public void SetVisible(bool visible, float duration, Action? callback = null)
    {
        if (duration <= 0f)
        {
            SetVisible(visible);
            SetTransparency(!visible, 0f);
            callback?.Invoke();
            return;
        }

        SetVisible(true);
        SetTransparency(!visible, duration, () =>
        {
            if (!visible)
            {
                SetVisible(false);
            }

            callback?.Invoke();
        });
    }

    /// <summary>Fades the materials. A fade that is still running ends without its callback.</summary>
    public virtual void SetTransparency(bool isHide, float duration = 1f, Action? callback = null)
    {
        m_tweenTransparency?.Kill();
        m_isTransparency = isHide;
        if (!isHide)
        {
            SetVisible(true);
        }

        if (!m_isHide)
        {
            m_motionCtrl.OrNull()?.isHideGadget = isHide;
        }

        float target = isHide ? 0f : 1f;
        if (duration <= 0f)
        {
            SetTransparencyMaterial(target);
            callback?.Invoke();
            return;
        }

        m_tweenTransparency = Tweens.Float(GetTransparencyMaterial(), target, duration, SetTransparencyMaterial)
            .WithEase(isHide ? Ease.OutQuart : Ease.InQuart)
            .OnComplete(callback);
    }

    /// <summary>Whether a fade is running.</summary>
    public bool IsTransparency() => m_tweenTransparency is { IsActive: true };

    /// <summary>1 is opaque and 0 invisible.</summary>
    public float GetTransparencyMaterial()
    {
        if (m_isSetTransparency)
        {
            return m_transparency;
        }

        return m_materials is [var first, ..] && first.HasProperty(s_transparencyId)
            ? first.GetFloat(s_transparencyId)
            : 1f;
    }

    public void SetTransparencyMaterial(float transparency)
    {
        foreach (Material material in m_materials)
        {
            material.SetFloat(s_transparencyId, transparency);
        }

        m_isSetTransparency = m_materials.Length > 0;
        m_transparency = transparency;
    }

    /// <summary>Takes the model's own materials. Those of held props are shared between idols and left alone.</summary>
    public void SetCollectMaterial() => m_materials = m_constructor.OrNull()?.GetMaterials() ?? [];

    public void SetLayer(int layerNo)
    {
        m_layerNo = layerNo;
        Entity.SetLayerRecursively(layerNo);
    }
}
