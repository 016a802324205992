/*
 * Keeps a colour for the tracks and copies it to a screen image on every update or step; without
 * an image it only stores the colour.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Cutscenes;

/// <summary>A colour over the whole screen, for a cutscene's tracks to drive.</summary>
public class UIColorFade : SceneEquipGroup
{
    [Stored] internal Image? m_screen;

    public override Color color { get; set; }

    public void SetColor(Color color)
    {
        this.color = color;
        Apply();
    }

    public void SetAlpha(float alpha) => SetColor(color with { A = alpha });

    protected override void Apply()
    {
        if (m_screen != null)
        {
            m_screen.Color = color;
        }
    }

    protected override void OnCreate()
    {
        if (m_screen != null)
        {
            // Taken from the image first, because the next Apply would otherwise overwrite its
            // colour with the unset property.
            color = m_screen.Color;
            root = m_screen.Transform;
        }
    }
}
