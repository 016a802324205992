/*
 * Creates a render texture as a sheet and a copy of the source material that shows it, and assigns
 * that copy to the skinned meshes among its children. The parts are not drawn here: Request queues
 * them with TextureSheetCamera, which fills the sheet in its own update. Both created objects are
 * destroyed with the component.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Ui;

/// <summary>Composes one texture sheet from parts, and dresses the skinned meshes below it in that sheet.</summary>
public class TextureBuilder : Component
{
    [Stored] internal Material m_srcMaterial = null!;
    [Stored] internal int m_buildWidth = 2048;
    [Stored] internal int m_buildHeight = 2048;
    [Stored] internal float m_qualityRatio = 1;
    [Stored] internal TexturePart[] m_textureParts = [];

    private RenderTexture? m_textureSheet;
    private Material? m_dupMaterial;

    public void Request()
    {
        foreach (var part in m_textureParts)
        {
            var (x, y, width, height) = (Scaled(part.x), Scaled(part.y), Scaled(part.width), Scaled(part.height));
            // This entity is passed as the owner, so requests still queued when it is destroyed
            // are dropped.
            TextureSheetCamera.ShotThumb(m_textureSheet, x, y, width, height, part.texture, Entity);
        }
    }

    protected override void OnStart()
    {
        m_textureSheet = new RenderTexture(Scaled(m_buildWidth), Scaled(m_buildHeight), hasDepth: false);
        m_dupMaterial = new Material(m_srcMaterial) { Name = m_srcMaterial.Name, MainTexture = m_textureSheet };
        foreach (var renderer in GetAllInChildren<SkinnedMeshRenderer>())
        {
            renderer.SharedMaterial = m_dupMaterial;
        }

        Request();
    }

    protected override void OnDestroy()
    {
        m_dupMaterial.OrNull()?.Destroy();
        m_textureSheet.OrNull()?.Destroy();
    }

    /// <summary>
    /// Sheet size and part rectangles go through the same scale, which keeps them aligned. The cast
    /// cuts fractions off: at ratio 0.5, 2048 gives 1024 and 101 gives 50.
    /// </summary>
    private int Scaled(int pixels) => (int)(pixels * m_qualityRatio);

    /// <summary>A picture and its place in the sheet, in pixels from the lower left at full quality.</summary>
    public struct TexturePart
    {
        [Stored] public Texture? texture;
        [Stored] public int x;
        [Stored] public int y;
        [Stored] public int width;
        [Stored] public int height;
    }
}
