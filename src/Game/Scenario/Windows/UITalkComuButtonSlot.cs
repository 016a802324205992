using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>One button of a choice panel, with the lock that may cover it.</summary>
public sealed class UITalkComuButtonSlot : Component
{
    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal TextLabel m_text = null!;
    [Stored] internal Entity m_lock = null!;
    [Stored] internal TextLabel m_lockText = null!;

    private Color? m_ink;

    public bool isLocked { get; set; }

    /// <summary>The colour the caption was made with, which a read choice lightens afresh each time it is set.</summary>
    public Color inkColour => m_ink ??= m_text.Color;
}
