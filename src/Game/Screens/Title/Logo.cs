/*
 * Ends the logo on its animation's end event or on a tap. Both run the callback first and then
 * deactivate the entity, and it is this deactivation that StartUp waits for before it loads the
 * title.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The maker's logo. It deactivates itself when its animation ends or when it is tapped.</summary>
public sealed class Logo : Component
{
    public const string kEndEvent = "end";

    [Stored] internal VectorAnimationEx m_layout = null!;

    public Action? callback;

    /// <summary>
    /// The end event can be hooked only once the layout has loaded.
    /// </summary>
    protected override void OnStart() => m_layout.WhenLoaded(() => m_layout.AddEventHandler(kEndEvent, Suicide));

    protected override void OnEnable() => InputEvent.touchUp += OnTouchUp;

    protected override void OnDisable() => InputEvent.touchUp -= OnTouchUp;

    private void OnTouchUp(InputEventData touch)
    {
        if (touch.tapped)
        {
            Suicide();
        }
    }

    private void Suicide()
    {
        callback.Call();
        Entity.SetActive(false);
    }
}
