/*
 * Shows the sprite that belongs to an idol's emotional state, and hides the image when the idol
 * has no data or there are no sprites.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>The picture of an idol's emotional state.</summary>
public class UIEmotionIcon : Component
{
    private const int kStateMax = 10;

    [Stored] internal Image m_image = null!;

    /// <summary>From state 1 upwards.</summary>
    [Stored] internal Sprite[] m_icons = [];

    public void SetActor(int actorId)
    {
        if (Work.actorDataList.GetActorData(actorId) is { } actor)
        {
            SetEmotionState(actor.emotionState);
        }
        else
        {
            SetHide();
        }
    }

    public void SetEmotionState(int emotionState)
    {
        // With 8 sprites, state 0 gives index 0 and state 12 gives index 7; an empty array gives
        // -1, which hides the image.
        var index = Math.Min(Math.Clamp(emotionState, 1, kStateMax), m_icons.Length) - 1;
        m_image.Enabled = index >= 0;
        if (index >= 0)
        {
            m_image.Sprite = m_icons[index];
        }
    }

    public void SetHide() => m_image.Enabled = false;
}
