using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>Swaps the picture of its image when its timeline clip starts.</summary>
public class TextureChangeControl : Component, ITimeControl
{
    private Sprite? m_changeSprite;

    public void Initialize(Sprite? tex) => m_changeSprite = tex;

    public void OnControlTimeStart()
    {
        if (m_changeSprite != null && Get<Image>() is { } image)
        {
            image.Sprite = m_changeSprite;
        }
    }

    public void OnControlTimeStop()
    {
        // The new picture stays.
    }

    public void SetTime(double time)
    {
        // Only the start of the clip matters.
    }
}
