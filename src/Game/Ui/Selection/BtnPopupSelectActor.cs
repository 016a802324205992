/*
 * Opens the idol picker from a button and passes it the button's mode and event, either for a
 * plain choice or for a choice among gacha draws.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A button that opens the idol picker.</summary>
public class BtnPopupSelectActor : Component
{
    [Stored] internal PopupSelectActor.Mode m_mode;
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;
    [Stored] internal StoredEvent m_onDicide = new();

    /// <summary>Raised when an idol has been chosen.</summary>
    public StoredEvent onDicide => m_onDicide;

    public void SetMode(PopupSelectActor.Mode mode) => m_mode = mode;

    public void StartPopup()
    {
        Open();
        // Moves the tutorial on only while its step is no later than the first present.
        if (m_mode == PopupSelectActor.Mode.DressingFromHome
            && Work.GetTutorialStep() <= CSDEF.TUTORIAL.TUTORIAL_STEP_FIRST_PRESENT)
        {
            Work.homeData.TutorialSubStep = HomeData.TUTORIAL_SUB_STEP.HomeToDressing_PressActorIcon;
        }
    }

    public void StartSelectGacha(GachaLayoutButtonList list, int layoutId, int type_value, int count)
    {
        if (list.Count > 0)
        {
            // Open sets the mode first, which empties the picker's list; in SelectGacha mode it
            // stays empty until this call fills it.
            Open().OrNull()?.SetSelectGacha(list, layoutId, type_value, count);
        }
    }

    private PopupSelectActor? Open()
    {
        m_CommonPopupLoader.SetActive(true);
        // Read after the loader is activated; null when the popup's body holds no picker.
        var picker = m_CommonPopupLoader.addObject.OrNull()?.Get<PopupSelectActor>();
        if (picker != null)
        {
            picker.SetMode(m_mode);
            picker.SetDelegate(m_onDicide);
        }

        return picker;
    }
}
