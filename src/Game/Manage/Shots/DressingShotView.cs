using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Manage;

/// <summary>
/// A picture on a screen that shows a saved photo scene rebuilt in 3D. Give it a shot with <see cref="Show"/>, or
/// set the dressing data's scene fields and call <see cref="Open"/>; each opening builds the scene anew.
/// </summary>
public sealed class DressingShotView : Component
{
    [Stored] internal RawImage m_rawImage = null!;

    /// <summary>Pixels of the picture per unit of the screen.</summary>
    [Stored] internal float m_density = 1.25f;

    private DressingSceneShot? m_shot;
    private RenderTexture? m_texture;

    /// <summary>The scene being shown, if one is.</summary>
    public DressingSceneShot? shot => m_shot.OrNull();

    public bool isOpen => shot != null;

    /// <summary>The scene stands, so that a loading sign over it may go.</summary>
    public bool isBuilt => shot is { isBuilt: true };

    /// <summary>Shows a shot in place of the one shown before.</summary>
    public void Show(RecommendShotData record)
    {
        DressingData.SetDressingShotObject(record);
        Open();
    }

    /// <summary>Builds the scene that the dressing data's scene fields describe.</summary>
    public void Open()
    {
        Close();
        if (ResourceManager.Load<Entity>(DressingSceneShot.kPath) is not { } template)
        {
            return;
        }

        // At the world's origin, where the studio was when the shot was taken.
        m_shot = template.Instantiate().Require<DressingSceneShot>();
        m_texture = m_texture.OrNull() ?? MakeTexture();
        m_shot.mainCamera.TargetTexture = m_texture;
        m_rawImage.Texture = m_texture;
        m_rawImage.Enabled = true;
    }

    /// <summary>Takes the scene away; the picture goes blank.</summary>
    public void Close()
    {
        m_shot.OrNull()?.Entity.Destroy();
        m_shot = null;
        m_rawImage.Enabled = false;
    }

    protected override void OnEnable() => m_shot.OrNull()?.Entity.SetActive(true);

    protected override void OnDisable() => m_shot.OrNull()?.Entity.SetActive(false);

    protected override void OnDestroy()
    {
        m_shot.OrNull()?.Entity.Destroy();
        if (m_rawImage != null && m_rawImage.Texture == m_texture)
        {
            m_rawImage.Texture = null;
        }

        m_texture.OrNull()?.Destroy();
    }

    private RenderTexture MakeTexture()
    {
        Vector2 size = m_rawImage.RectTransform.Rect.Size * m_density;
        return new RenderTexture(Math.Max(64, (int)size.X), Math.Max(64, (int)size.Y), true);
    }
}
