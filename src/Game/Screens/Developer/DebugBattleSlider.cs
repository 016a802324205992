using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's pin for a battle's tug-of-war slider: while it is on, the board shows the chosen share and its
/// status word in place of the share that the battle works out, which the panel shows beside it. The battle keeps the
/// two values and goes on working out its own share; the developer tools lay the pin over the board after the battle's
/// frame, also once the panel is closed.
/// </summary>
public sealed class DebugBattleSlider : Component
{
    [Stored] internal ToggleEx m_fixToggle = null!;

    /// <summary>The pinned share in percent, 0 to 100.</summary>
    [Stored] internal SliderEx m_valueSlider = null!;
    [Stored] internal TextLabel m_text = null!;

    private EventQZBattleIngame? m_shown;

    protected override void OnStart()
    {
        m_fixToggle.ValueChanged.AddListener(on =>
        {
            if (EventQZBattleIngame.current.OrNull() is { } battle)
            {
                battle.isDebugFixedRecentScoreSlider = on;
            }
        });
        m_valueSlider.ValueChanged.AddListener(percent =>
        {
            if (EventQZBattleIngame.current.OrNull() is { } battle)
            {
                battle.fixedRecentScoreSliderValue = percent / 100f;
            }
        });
    }

    protected override void OnLateUpdate()
    {
        EventQZBattleIngame? battle = EventQZBattleIngame.current.OrNull();
        if (battle != m_shown)
        {
            // A battle that opens while the panel shows starts with its own values.
            m_shown = battle;
            m_fixToggle.Interactable = m_valueSlider.Interactable = battle != null;
            if (battle != null)
            {
                m_fixToggle.SetWithoutNotice(battle.isDebugFixedRecentScoreSlider);
                m_valueSlider.SetWithoutNotice(MathF.Round(battle.fixedRecentScoreSliderValue * 100f));
                m_valueSlider.UpdateNowValue();
            }
        }

        if (battle == null)
        {
            m_text.Text = "No battle is open";
            return;
        }

        m_text.Text = string.Format(
            CultureInfo.InvariantCulture,
            "Worked out {0:0}%   Shown {1:0}%",
            battle.currentSliderValue * 100f,
            (battle.isDebugFixedRecentScoreSlider ? battle.fixedRecentScoreSliderValue : battle.currentSliderValue) * 100f);
    }

    /// <summary>Lays the pinned share over the battle's board, when its pin is on.</summary>
    public static void Pin(EventQZBattleIngame battle)
    {
        if (!battle.isDebugFixedRecentScoreSlider)
        {
            return;
        }

        float share = battle.fixedRecentScoreSliderValue;
        battle.playerBoard.SetScoreSlider(share);
        battle.playerBoard.SetPlayerScoreStatus((int)(share * 100f));
    }
}
