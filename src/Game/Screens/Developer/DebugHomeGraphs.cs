using Solvaren.Engine.Ui;
using Solvaren.Game.Home;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's list of what the home's graphs drive, each with where its graph stands, renewed twice a second; one
/// idol of it is chosen, and can be made to act, sit in her spine stand, turn about it, or wear the appeal boost.
/// </summary>
public sealed class DebugHomeGraphs : Component
{
    /// <summary>The action that the act button plays: a gesture that every home idol loads with the room.</summary>
    public const int kActionMasterId = 100;

    /// <summary>Degrees that the turn button turns her, from her heading.</summary>
    public const float kTurnDegrees = 90f;

    private const float kRefreshSeconds = 0.5f;

    [Stored] public TextLabel? m_text;
    [Stored] public Button? m_nextButton;
    [Stored] public Button? m_actButton;
    [Stored] public Button? m_sitButton;
    [Stored] public Button? m_turnButton;
    [Stored] public Button? m_boostButton;

    private readonly List<IHomeGraphTarget> m_targets = [];
    private int m_chosen;
    private float m_refreshAt;

    /// <summary>The lines as last shown.</summary>
    public string text => m_text.OrNull()?.Text ?? "";

    /// <summary>The chosen idol; none when nothing, or a gadget, is chosen.</summary>
    public HomeChara? chosen =>
        m_chosen < m_targets.Count && m_targets[m_chosen] is HomeActorLink link ? link.data?.chara.OrNull() : null;

    /// <summary>Lists the targets afresh, keeping the choice in range, and offers the buttons only for an idol.</summary>
    public void Refresh()
    {
        m_targets.Clear();
        HomeActorLink.Inspector(m_targets.Add);
        m_chosen = m_targets.Count == 0 ? 0 : m_chosen % m_targets.Count;
        var lines = new System.Text.StringBuilder();
        for (int index = 0; index < m_targets.Count; index++)
        {
            IHomeGraphTarget target = m_targets[index];

            // An idol's link notes the state that her graph is in as the list asks for it.
            if (target is HomeActorLink { runner: { } runner } link && runner.OrNull() != null)
            {
                link.DebugDisplayState(runner.StateName);
            }

            lines.Append(index == m_chosen ? "> " : "   ").Append(target.GetTargetName()).Append("  ")
                .Append(target.GetStateName()).Append('\n');
        }

        m_text.OrNull()?.Text = m_targets.Count == 0 ? "No home graph runs here." : lines.ToString().TrimEnd();
        bool isIdol = chosen != null;
        foreach (Button? button in (Button?[])[m_actButton, m_sitButton, m_turnButton, m_boostButton])
        {
            button.OrNull()?.Interactable = isIdol;
        }

        m_nextButton.OrNull()?.Interactable = m_targets.Count > 1;
        m_refreshAt = Time.Now + kRefreshSeconds;
    }

    protected override void OnStart()
    {
        m_nextButton.OrNull()?.Clicked.AddListener(() =>
        {
            m_chosen++;
            Refresh();
        });
        m_actButton.OrNull()?.Clicked.AddListener(() => chosen.OrNull()?.Test(kActionMasterId));
        m_sitButton.OrNull()?.Clicked.AddListener(() => chosen.OrNull()?.Test2());
        m_turnButton.OrNull()?.Clicked.AddListener(() =>
        {
            if (chosen.OrNull() is { } idol)
            {
                idol.Test3(idol.Transform.Euler.Y + kTurnDegrees);
            }
        });
        m_boostButton.OrNull()?.Clicked.AddListener(() =>
        {
            if (chosen.OrNull() is { } idol)
            {
                idol.AttachAppealEffect(!idol.isAppealBoost);
            }
        });
    }

    protected override void OnEnable() => Refresh();

    protected override void OnUpdate()
    {
        if (Time.Now >= m_refreshAt)
        {
            Refresh();
        }
    }
}
