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

    public bool isLocked { get; set; }
}
