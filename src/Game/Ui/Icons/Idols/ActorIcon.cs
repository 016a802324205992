/*
 * Shows an idol's face, name and picker marks on a button. SetActorId chooses the idol and loads
 * the face, while SetMode resets the look for one of five states. The other setters adjust single
 * parts, so a badge count or box text has to be set after SetMode, which clears both. The selected
 * and equipped marks share one background image, and the mark shown last decides it.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>An idol's face as a button, with the marks and counts that a picker puts on it.</summary>
public class ActorIcon : Component
{
    [Stored] internal Image m_bgImage = null!;
    [Stored] internal Sprite m_bgSprite = null!;
    [Stored] internal Sprite m_selectedBGSprite = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal TextLabel? m_NameText;
    [Stored] internal Entity m_selectedIcon = null!;
    [Stored] internal Entity m_equipedIcon = null!;
    [Stored] internal Entity m_newBadge = null!;
    [Stored] internal TextLabel m_newText = null!;
    [Stored] internal Entity m_numBox = null!;
    [Stored] internal TextLabel m_numBoxText = null!;
    [Stored] internal TextLabel m_CountText = null!;
    [Stored] internal Entity m_CountTextObject = null!;
    [Stored] internal Entity m_CountEndText = null!;
    [Stored] internal Color m_disablelColor = new(0.668f, 0.668f, 0.77f);

    public delegate void returnNumberDelegate(int number);

    public enum ActorIconMode
    {
        Normal,
        Disable,
        Selected,
        Equiped,
        SelectedAndEquiped,
    }

    public int masterId { get; private set; }

    public void SetActorId(int masterId)
    {
        // Stored before the load starts, because the callback compares against it and may drop the
        // face otherwise.
        this.masterId = masterId;
        // Hides the previous idol's face until the new one arrives; if the load yields null, the
        // image stays hidden.
        m_actorImage.SetShown(false);
        ActorMaster.GetIconMemberSelectSprite(masterId, this, face =>
        {
            // The icon may have been given another idol while this face was loading.
            if (face != null && this.masterId == masterId)
            {
                m_actorImage.Sprite = face;
                m_actorImage.SetShown(true);
            }
        });
        // Without a record the name label keeps its earlier text.
        if (ActorMaster.Get(masterId) is { } record)
        {
            m_NameText.SetText(record.name);
        }
    }

    /// <summary>Also clears the badge and the number box.</summary>
    public void SetMode(ActorIconMode actorIconMode)
    {
        var disabled = actorIconMode == ActorIconMode.Disable;
        m_actorImage.Color = m_bgImage.Color = disabled ? m_disablelColor : Color.White;
        // The plain background is restored first, since hiding a mark below does not touch it.
        m_bgImage.Sprite = m_bgSprite;
        SetNewNum(0);
        SetText(null);
        SetButton(!disabled);
        // Equipped goes before selected: in SelectedAndEquiped both write the background, and the
        // selected one must win.
        SetEquipedVisible(actorIconMode is ActorIconMode.Equiped or ActorIconMode.SelectedAndEquiped);
        SetSelectedVisible(actorIconMode is ActorIconMode.Selected or ActorIconMode.SelectedAndEquiped);
    }

    public void SetSelectedVisible(bool value) => Mark(m_selectedIcon, value, m_selectedBGSprite);

    public void SetEquipedVisible(bool value) => Mark(m_equipedIcon, value, m_bgSprite);

    public void SetNewNum(int num)
    {
        m_newText.Text = $"{num}";
        // Zero or a negative number hides the badge.
        m_newBadge.SetActive(num > 0);
    }

    /// <summary>
    /// 3 of 5 reads "3/5". A max of 0 or less means there is no limit to show, and the null hides
    /// the box.
    /// </summary>
    public void SetNumVisibleNowMax(int now, int max) => SetText(max > 0 ? $"{now}/{max}" : null);

    public void SetText(string? gradeName)
    {
        m_numBoxText.SetText(gradeName);
        m_numBox.SetActive(!string.IsNullOrEmpty(gradeName));
    }

    /// <summary>Adds a listener, which is given the idol shown at the time of the click.</summary>
    public void SetClickReturnMasterIdDelegate(returnNumberDelegate del)
    {
        // An icon without a Button component ignores the call.
        if (Get<Button>() is { } button)
        {
            button.Clicked.AddListener(() => del(masterId));
            button.Enabled = true;
        }
    }

    /// <param name="type_value">Draws allowed.</param>
    /// <param name="count">Draws made.</param>
    public void SetGachaSelctionCount(int type_value, int count)
    {
        // With 10 allowed and 3 made the label reads "7/10". At 10 made nothing is left, so the
        // end text replaces the count; exactly one of the two is active.
        var left = type_value - count;
        m_CountText.Text = $"{left}/{type_value}";
        m_CountTextObject.SetActive(left >= 1);
        m_CountEndText.SetActive(left < 1);
    }

    public void SetButton(bool value) => Get<Button>().OrNull()?.Interactable = value;

    private void Mark(Entity mark, bool shown, Sprite background)
    {
        // Hiding only removes the mark. The background keeps its last sprite and colour until
        // SetMode or another shown mark changes them.
        mark.SetActive(shown);
        if (shown)
        {
            m_bgImage.Sprite = background;
            m_bgImage.Color = Color.White;
        }
    }
}
