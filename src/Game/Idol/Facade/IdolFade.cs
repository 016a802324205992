using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;

namespace Solvaren.Game.Idol;

/// <summary>
/// Whether an idol is seen: her renderers on or off, which follow at the next late update while she is enabled, and
/// the transparency of her model's own materials, faded with an ease that is quick where she is most seen.
/// </summary>
internal sealed class IdolFade(BaseChara chara)
{
    private static readonly int s_transparencyId = ShaderId.Of("_Transparency");

    private Renderer[]? m_renders;
    private Material[] m_materials = [];
    private Tween? m_tweenTransparency;
    private bool m_isHide;
    private bool m_isUpdateRenders;
    private bool m_isTransparency;
    private bool m_isSetTransparency;
    private float m_transparency = 1f;

    public bool isHide => m_isHide;

    public float transparency => m_transparency;

    public bool isTransparency => m_isTransparency;

    public void SetVisibleDirect(bool visible)
    {
        m_renders ??= [.. chara.GetAllInChildren<Renderer>()];
        foreach (Renderer renderer in m_renders)
        {
            renderer.OrNull()?.Enabled = visible;
        }

        chara.actorMotion.OrNull()?.isHideGadget = !visible || m_isTransparency;
        m_isHide = !visible;
    }

    public void SetVisible(bool visible)
    {
        m_isHide = !visible;
        m_isUpdateRenders = chara.Enabled;
        if (!chara.Enabled)
        {
            SetVisibleDirect(visible);
        }
    }

    public void SetTransparency(bool isHide, float duration, Action? callback)
    {
        m_tweenTransparency?.Kill();
        m_isTransparency = isHide;
        if (!isHide)
        {
            chara.SetVisible(true);
        }

        if (!m_isHide)
        {
            chara.actorMotion.OrNull()?.isHideGadget = isHide;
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

    public bool IsTransparency() => m_tweenTransparency is { IsActive: true };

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

    public void SetMaterials(Material[] materials) => m_materials = materials;

    /// <summary>A rebuilt model has renderers of its own, found when they are next switched.</summary>
    public void ForgetRenderers() => m_renders = null;

    /// <summary>Enabled again: the renderers follow, and the materials are read anew.</summary>
    public void OnEnabled()
    {
        m_isUpdateRenders = true;
        m_isSetTransparency = false;
    }

    /// <summary>Switches the renderers as a change asked for while she was enabled.</summary>
    public void UpdateRenders()
    {
        if (m_isUpdateRenders)
        {
            m_isUpdateRenders = false;
            SetVisibleDirect(!m_isHide);
        }
    }

    public void Stop() => m_tweenTransparency?.Kill();
}
