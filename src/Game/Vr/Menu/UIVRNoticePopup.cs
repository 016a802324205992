using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>A small notice of the VR home, such as what opens a room still shut: it pops in each time it shows.</summary>
public sealed class UIVRNoticePopup : Component
{
    public const string kInTrigger = "In";

    [Stored] internal TextLabel? m_text;

    private Animator? m_animator;

    public void SetText(string text)
    {
        if (m_text.OrNull() is { } label)
        {
            label.Text = text;
        }
    }

    protected override void OnCreate() => m_animator = Get<Animator>();

    protected override void OnEnable() => m_animator.OrNull()?.SetTrigger(kInTrigger);
}
