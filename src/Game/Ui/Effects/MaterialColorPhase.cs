/*
 * Pushes colour, alpha, hue, saturation and value into a material on Canvas.BeforeRender for as
 * long as the component is enabled. The handler uses the material from the layout or, if there is
 * none, takes the one of the Graphic on the same object and keeps it in m_material. The static HSV
 * writer is shared with MaterialModifier.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>
/// Writes its colour settings, which animations may drive, into a material before each frame is drawn.
/// </summary>
public class MaterialColorPhase : Component
{
    [Stored] public Color color = Color.White;
    [Stored] public float addAlpha;
    [Stored] public float hueShift;
    [Stored] public float saturation = 1;
    [Stored] public float value = 1;

    [Stored] internal Material? m_material;

    internal static void WriteHsv(Material material, float hue, float saturation, float value)
    {
        Write(material, ShaderProperty.Hue, hue);
        Write(material, ShaderProperty.Sat, saturation);
        Write(material, ShaderProperty.Val, value);
    }

    protected override void OnEnable() => Canvas.BeforeRender += Apply;

    protected override void OnDisable() => Canvas.BeforeRender -= Apply;

    private static void Write(Material material, int property, float value)
    {
        // A property that the shader lacks is skipped, so shaders that support only some of these
        // settings can be used too.
        if (material.HasProperty(property))
        {
            material.SetFloat(property, value);
        }
    }

    private void Apply()
    {
        if (m_material == null)
        {
            m_material = Get<Graphic>().OrNull()?.Material;
        }

        if (m_material == null)
        {
            return;
        }

        if (m_material.HasProperty(ShaderProperty.Color))
        {
            m_material.Color = color;
        }

        Write(m_material, ShaderProperty.Alpha, addAlpha);
        WriteHsv(m_material, hueShift, saturation, value);
    }
}
