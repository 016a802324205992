using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Home;

/// <summary>
/// Touches on the home's room: a drag in the menus' mode turns the home to watching, one while watching turns the
/// camera, and a touch while the navigator speaks unasked moves her words on.
/// </summary>
internal sealed class HomeTouchInput(HomeCharaView view)
{
    /// <summary>UI units of drag, in the menus' mode, after which the player is taken to be watching.</summary>
    private const float kDragToWatch = 30f;

    /// <summary>UI units of movement after which a touch is no longer a touch on the room.</summary>
    private const float kTouchSlop = 5f;

    private float m_draggedX;
    private bool m_isBGTouch;

    /// <summary>Listens to the touches, or no longer.</summary>
    public void Subscribe(bool subscribe)
    {
        if (subscribe)
        {
            InputEvent.touchDown += OnTouchDown;
            InputEvent.touchUp += OnTouchUp;
            InputEvent.dragged += OnDragged;
            return;
        }

        InputEvent.touchDown -= OnTouchDown;
        InputEvent.touchUp -= OnTouchUp;
        InputEvent.dragged -= OnDragged;
    }

    private void OnTouchDown(InputEventData data)
    {
        view.m_keepTapPositon = new Vector3(data.pos, 0f);
        HomeMode mode = Work.homeData.homeMode;
        if (mode == HomeMode.Normal && data.touchUI)
        {
            return;
        }

        if (!data.touchUI)
        {
            m_isBGTouch = true;
        }
        else if (!m_isBGTouch)
        {
            return;
        }

        if (mode == HomeMode.Extra && !(view.manager.scenarioTalk.OrNull()?.Next() ?? false)
            && !(view.Get<HomeNavigator>().OrNull()?.NextTalk() ?? false))
        {
            Work.homeData.homeMode = HomeMode.Normal;
        }

        m_isBGTouch = false;
    }

    private void OnTouchUp(InputEventData data)
    {
        m_draggedX = 0f;
        m_isBGTouch = false;
    }

    private void OnDragged(InputEventData data)
    {
        float distance = data.move.Length();
        if (distance > kTouchSlop)
        {
            m_isBGTouch = false;
        }

        if (data.touchUI || Touches.Count > 1)
        {
            return;
        }

        HomeMode mode = Work.homeData.homeMode;
        if (mode is HomeMode.Normal or HomeMode.Extra)
        {
            m_draggedX += distance;
            if (m_draggedX > kDragToWatch)
            {
                if (mode == HomeMode.Extra)
                {
                    view.StopExtraTalks();
                }

                Work.homeData.homeMode = HomeMode.Watch;
            }

            return;
        }

        if (mode == HomeMode.Watch)
        {
            view.focus.rig.Drag(data.move);
            view.focus.m_isUpdateCamera = true;
        }
    }
}
