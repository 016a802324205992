using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>One lane's icon.</summary>
public sealed class CharaIcon : Component
{
    [Stored] internal Image m_chara = null!;
    [Stored] internal Image m_spBg = null!;
    [Stored] internal Animator m_punch = null!;
    [Stored] internal UIEmotionIcon? m_emotionIcon;
}
