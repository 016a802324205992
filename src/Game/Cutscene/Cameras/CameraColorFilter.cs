using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>Filters the colours and the brightness of what its camera draws.</summary>
public class CameraColorFilter : Component, IImageEffect
{
    private static readonly int s_brightnessId = ShaderId.Of("_Brightness");

    [Stored] internal Material m_sharedMaterial = null!;
    [Stored] internal Filter m_shaderPass;
    [Stored] internal float m_brightness;
    [Stored] internal Color m_color = Color.Black;

    private Material? m_material;

    /// <summary>The passes of the filter's shader.</summary>
    public enum Filter
    {
        Default,
        Glay,
        Sepia,
        AddColor,
        Luminance,
    }

    public Filter shaderPass { get => m_shaderPass; set => m_shaderPass = value; }

    public float brightness { get => m_brightness; set => m_brightness = value; }

    public bool ChangesImage => m_shaderPass != Filter.Default || m_brightness != 0;

    /// <summary>Darkening alone scales what lies on the target, which needs no copy of the picture to read.</summary>
    public bool ChangesInPlace => m_shaderPass == Filter.Default && m_brightness < 0 && DarkenPass >= 0;

    /// <summary>The pass that multiplies the target by the brightness; -1 without a material that has it.</summary>
    private int DarkenPass => m_sharedMaterial != null
        ? Array.FindIndex(m_sharedMaterial.Shader.Definition.Passes, static pass => pass.Name == "Darken")
        : -1;

    public virtual void ApplyEffect(RenderTexture source, RenderTexture? destination)
    {
        // Without a material the picture passes as it is, rather than leaving the destination empty.
        if (Prepared() is not { } material)
        {
            Blitter.Blit(source, destination);
            return;
        }

        Blitter.Blit(source, destination, material, (int)m_shaderPass);
    }

    public void ChangeInPlace()
    {
        if (Prepared() is { } material)
        {
            Blitter.BlendOverPicture(material, DarkenPass);
        }
    }

    protected override void OnDestroy() => m_material.OrNull()?.Destroy();

    /// <summary>The own copy of the material, holding this frame's colour and brightness.</summary>
    private Material? Prepared()
    {
        if (m_material == null && m_sharedMaterial != null)
        {
            m_material = new Material(m_sharedMaterial);
        }

        if (m_material != null)
        {
            m_material.Color = m_color;
            m_material.SetFloat(s_brightnessId, m_brightness);
        }

        return m_material;
    }
}
