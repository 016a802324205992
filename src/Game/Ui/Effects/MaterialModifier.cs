/*
 * Swaps in a copy of the graphic's material on the first enable that finds a Graphic, and puts the
 * original back on destruction. Enabling and animation steps mark the material dirty, while
 * GetModifiedMaterial writes the three HSV fields into the very material it is handed and returns
 * it.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Gives a graphic a material of its own, in which hue, saturation and value can be animated.</summary>
public class MaterialModifier : Component, IMaterialModifier, IAnimatedPropertiesListener
{
    [Stored] internal float m_HueShift;
    [Stored] internal float m_Saturation = 1;
    [Stored] internal float m_Value = 1;

    private Material? m_material;
    private Material m_original = null!;

    public Graphic? graphic => Get<Graphic>();

    public Material GetModifiedMaterial(Material baseMaterial)
    {
        MaterialColorPhase.WriteHsv(baseMaterial, m_HueShift, m_Saturation, m_Value);
        return baseMaterial;
    }

    public void OnAnimatedPropertiesApplied() => graphic.OrNull()?.SetMaterialDirty();

    protected override void OnEnable()
    {
        if (graphic.OrNull() is not { } target)
        {
            return;
        }

        // Made once only: on a later enable target.Material may already be the copy, and
        // m_original must not be overwritten with it.
        if (m_material == null)
        {
            m_original = target.Material;
            target.Material = m_material = new Material(m_original);
        }

        target.SetMaterialDirty();
    }

    protected override void OnDestroy()
    {
        if (m_material != null && graphic != null)
        {
            graphic.Material = m_original;
        }

        m_material.OrNull()?.DestroyNow();
    }
}
