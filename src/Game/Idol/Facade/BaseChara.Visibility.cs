using Solvaren.Game.Core;

namespace Solvaren.Game.Idol;

// Whether she is seen: her renderers and the transparency of her materials (`IdolFade`), and her layer.
public partial class BaseChara
{
    protected int m_layerNo = -1;

    public bool isHideChara => m_fade.isHide;

    /// <summary>How much of her is seen: 1 opaque, 0 faded out.</summary>
    public float transparency => m_fade.transparency;

    /// <summary>The idol is transparent, or on her way there.</summary>
    public bool isTransparencyChara => m_fade.isTransparency;

    public void SetVisibleDirect(bool visible) => m_fade.SetVisibleDirect(visible);

    /// <summary>The renderers follow at the next late update, when the idol has her pose for the frame.</summary>
    public void SetVisible(bool visible) => m_fade.SetVisible(visible);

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
    public virtual void SetTransparency(bool isHide, float duration = 1f, Action? callback = null) =>
        m_fade.SetTransparency(isHide, duration, callback);

    /// <summary>Whether a fade is running.</summary>
    public bool IsTransparency() => m_fade.IsTransparency();

    /// <summary>1 is opaque and 0 invisible.</summary>
    public float GetTransparencyMaterial() => m_fade.GetTransparencyMaterial();

    public void SetTransparencyMaterial(float transparency) => m_fade.SetTransparencyMaterial(transparency);

    /// <summary>Takes the model's own materials. Those of held props are shared between idols and left alone.</summary>
    public void SetCollectMaterial() => m_fade.SetMaterials(m_constructor.OrNull()?.GetMaterials() ?? []);

    public void SetLayer(int layerNo)
    {
        m_layerNo = layerNo;
        Entity.SetLayerRecursively(layerNo);
    }
}
