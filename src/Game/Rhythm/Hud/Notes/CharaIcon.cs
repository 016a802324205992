using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One lane's icon: a member's face on a ring that takes the colour of her active skill.</summary>
public sealed class CharaIcon : Component
{
    [Stored] internal Image m_chara = null!;
    [Stored] internal Image m_spBg = null!;
    [Stored] internal Animator m_punch = null!;
    [Stored] internal UIEmotionIcon? m_emotionIcon;

    /// <summary>Seconds of the one full turn with which an icon shows another idol.</summary>
    private const float kRotateTime = 0.5f;

    private Tween? m_rotate;

    public int actorId { get; private set; }

    public void SetCharacter(int actorId, Sprite? sprite)
    {
        this.actorId = actorId;
        m_chara.Sprite = sprite;
    }

    public void SetActiveBg(Color color) => m_spBg.Color = color;

    public void PlayPunchEffect() => m_punch.Replay();

    /// <summary>One full turn about the vertical axis, after which the icon stands as it was.</summary>
    public void PlayRotateEffect()
    {
        m_rotate?.Kill(complete: true);
        Vector3 rest = Transform.LocalEuler;
        m_rotate = Transform.TweenLocalEuler(rest + new Vector3(0, 360, 0), kRotateTime, fullTurns: true)
            .OnComplete(() => Transform.LocalEuler = rest)
            .Linked(this);
    }
}
