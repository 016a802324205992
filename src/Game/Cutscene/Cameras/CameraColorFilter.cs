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

    public virtual void ApplyEffect(RenderTexture source, RenderTexture? destination)
    {
        if (m_material == null && m_sharedMaterial != null)
        {
            m_material = new Material(m_sharedMaterial);
        }

        // Without a material the picture passes as it is, rather than leaving the destination empty.
        if (m_material == null)
        {
            Blitter.Blit(source, destination);
            return;
        }

        m_material.Color = m_color;
        m_material.SetFloat(s_brightnessId, m_brightness);
        Blitter.Blit(source, destination, m_material, (int)m_shaderPass);
    }

    protected override void OnDestroy() => m_material.OrNull()?.Destroy();
}
