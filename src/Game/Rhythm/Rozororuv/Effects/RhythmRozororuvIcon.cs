using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One face of the strip of idols who wait off stage; it turns once about its upright when she changes.</summary>
public sealed class RhythmRozororuvIcon : Component
{
    /// <summary>Seconds of one turn.</summary>
    private const float kTurnTime = 1f;

    [Stored] internal Image? m_character;

    private int m_characterId;
    private Tween? m_tween;

    /// <summary>The idol shown; idol ids start at 1.</summary>
    public int characterId => m_characterId;

    public void SetCharacter(int characterId, Sprite? characterSprite)
    {
        if (m_character == null)
        {
            return;
        }

        m_characterId = characterId;
        m_character.Sprite = characterSprite;
    }

    /// <summary>A turn that is still running completes at once before the new one begins.</summary>
    public void PlayRotateEffect()
    {
        if (Get<RectTransform>() is not { } rect)
        {
            return;
        }

        m_tween?.Kill(complete: true);
        m_tween = Tweens.Float(0f, 360f, kTurnTime, degrees =>
                rect.LocalRotation = Quaternion.CreateFromYawPitchRoll(degrees * MathF.PI / 180f, 0f, 0f))
            .WithEase(Ease.Linear).Linked(this).OnComplete(() =>
            {
                m_tween = null;
                rect.LocalRotation = Quaternion.Identity;
            });
    }

    /// <summary>The local position, or the origin without a rectangle.</summary>
    public Vector2 GetPos() => Get<RectTransform>() is { } rect ? rect.LocalPosition.Xy() : Vector2.Zero;
}
