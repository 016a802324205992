using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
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

    public int actorId { get; private set; }

    public void SetCharacter(int actorId, Sprite? sprite)
    {
        this.actorId = actorId;
        m_chara.Sprite = sprite;
    }

    public void SetActiveBg(Color color) => m_spBg.Color = color;

    public void PlayPunchEffect() => m_punch.Replay();
}
