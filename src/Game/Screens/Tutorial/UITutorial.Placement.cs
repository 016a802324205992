using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using ArrowAngle = Solvaren.Game.Screens.TutorialSettings.ArrowAngle;
using SubStep = Solvaren.Game.Data.HomeData.TUTORIAL_SUB_STEP;

namespace Solvaren.Game.Screens;

// Where the hole, the arrow, the window and the chibi go, by the settings row of a sub-step.
public sealed partial class UITutorial
{
    public void SetParam(SubStep step)
    {
        if (TutorialSettings.instance.getSettingData(step) is not { } row)
        {
            return;
        }

        // A control that opens only after another has been pressed, such as an entry of a menu, has that other one
        // as its arrow's locator: the hole lies over whichever of the two is on the screen.
        Vector2? maskPoint = null;
        if (row.locaterName != "")
        {
            if (FindOnCanvas(row.locaterName, out Vector2 centre, out Vector2 size)
                || (row.arrowLocaterName != "" && FindOnCanvas(row.arrowLocaterName, out centre, out size)))
            {
                maskPoint = centre;
                CreateOverlayMask(centre, size + s_holeMargin);
            }
            else
            {
                Log.Info("locater not found：" + row.locaterName);
            }
        }

        PlaceArrow(row, maskPoint ?? Vector2.Zero);
        PlaceWindow(row);
        m_ChibiCharaImage.Entity.SetActive(false);
        if (row.isShowActor)
        {
            ActorMaster.GetIconChibi(row.actorId, this, SetChibiActor, row.chibiCharaKind);
            m_ChibiCharaImage.RectTransform.AnchoredPosition = row.actorPosition;
        }
    }

    /// <summary>The arrow's place beside the point that it points at, by its direction; none for another direction.</summary>
    private static Vector2? ArrowOffset(ArrowAngle angle) => angle switch
    {
        ArrowAngle.DOWN_LEFT => new Vector2(60, 100),
        ArrowAngle.DOWN_RIGHT => new Vector2(-100, 40),
        ArrowAngle.UP_RIGHT => new Vector2(-100, -140),
        ArrowAngle.UP_LEFT => new Vector2(100, -40),
        _ => null,
    };

    /// <summary>
    /// Where the arrow goes: to its own locator when that is found, then beside the point that it points at (the
    /// locator, else the hole) by its direction. A direction without an offset leaves it where it stands then.
    /// </summary>
    internal static Vector2 ArrowPosition(ArrowAngle angle, Vector2? locator, Vector2 maskPoint, Vector2 current) =>
        ArrowOffset(angle) is { } offset ? (locator ?? maskPoint) + offset : locator ?? current;

    private void PlaceArrow(TutorialSettings.Data row, Vector2 maskPoint)
    {
        if (row.arrowAngle == ArrowAngle.NONE)
        {
            m_ArrowImage.Entity.SetActive(false);
            return;
        }

        Vector2? locator = null;
        if (row.arrowLocaterName != "" && FindOnCanvas(row.arrowLocaterName, out Vector2 centre, out _))
        {
            locator = centre;
        }

        m_ArrowImage.AnchoredPosition = ArrowPosition(row.arrowAngle, locator, maskPoint, m_ArrowImage.AnchoredPosition);
        m_ArrowImage.Entity.SetActive(true);
        m_ArrowImage.LocalEuler = new Vector3(0, 0, (int)row.arrowAngle);
    }

    private void PlaceWindow(TutorialSettings.Data row)
    {
        if (!row.isShowWindow)
        {
            m_WindowImage.Entity.SetActive(false);
            return;
        }

        if (TutorialDescriptionMaster.instance.GetFromGroup((int)row.setTutorialText) is [{ } first, ..])
        {
            m_WindowImage.AnchoredPosition = row.windowPosition;
            m_WindowImage.SizeDelta = row.windowSize;
            m_WindowText.Text = first.description;
            m_WindowImage.Entity.SetActive(true);
        }
    }

    /// <summary>
    /// The middle and the size of the first active control of that name, in the units of the guide's own canvas
    /// from its middle.
    /// </summary>
    private bool FindOnCanvas(string name, out Vector2 centre, out Vector2 size)
    {
        (centre, size) = (Vector2.Zero, Vector2.Zero);
        Entity? target = World.Entities.FirstOrDefault(entity => entity.ActiveInHierarchy && entity.Name == name);
        if (target == null || target.Transform is not RectTransform rect || Canvas.Around(rect) == null
            || Canvas.Around(m_TutorialTransform) is not { } canvas)
        {
            return false;
        }

        Vector2 Local(Vector2 point)
        {
            Vector2 screen = RectPoints.LocalToScreen(rect, point);
            RectPoints.ScreenToLocal(m_TutorialTransform, screen, canvas.EventCamera, out Vector2 local);
            return local - m_TutorialTransform.Rect.Center;
        }

        Vector2 min = Local(rect.Rect.Min), max = Local(rect.Rect.Max);
        (centre, size) = ((min + max) / 2, Vector2.Abs(max - min));
        return true;
    }
}
