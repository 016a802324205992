/*
 * Adds animator states, sounds and a shared block to the engine's button. Each update compares
 * IsInteractable() with m_isDisabled, the look now showing, then switches the animation, fades the
 * text and applies the block list. The pointer handlers call the base and then pass the event to
 * SoundManager. A press runs from OnPointerDown, which sets m_isPress, to Release on up or exit.
 * The field m_isBlock marks a button that s_blockList has switched off.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>
/// The game's button: animated looks, tap sounds, and one list of keys that blocks every button while it holds any.
/// </summary>
public class ButtonEx : Button
{
    internal const string kEventSeDicKey_OnPointerClick = ".OnPointerClick";

    private const string normalAnime = "Normal";
    private const string pressAnime = "Press";
    private const string desideAnime = "Decide";
    private const string cancelAnime = "Cancel";
    private const string disabledAnime = "Disabled";
    private const string kHomeIconName = "BtnHomeIcon";
    private const float kDisabledTextAlpha = 0.6f;

    /// <summary>
    /// Being a set, it needs just one removal for a key added twice, so separate holders need
    /// separate keys. Buttons poll it in OnUpdate, so a change takes effect at their next update.
    /// </summary>
    private static readonly HashSet<string> s_blockList = [];

    [Stored] internal Animator? m_buttonAnimator;
    [Stored] internal TextLabel? m_buttonText;
    [Stored] internal SOUNDTAP m_soundTap;

    private bool m_isPress;
    private bool m_isDisabled;
    private bool m_isBlock;

    public enum SOUNDTAP
    {
        Default,
        Medium,
        Long,
        Tab,
        Cancel,
    }

    /// <summary>Whether the disabled look is showing, during which the pointer is ignored.</summary>
    public bool isDisable { get => m_isDisabled; set => m_isDisabled = value; }

    /// <summary>
    /// Recognised by the sprite's name, so showing another picture changes the button's click
    /// sound.
    /// </summary>
    private bool isHomeIcon =>
        TargetGraphic is Image image && image.Sprite != null && image.Sprite.Name == kHomeIconName;

    public static void AddBlockList(string value) => s_blockList.Add(value);

    public static void RemoveBlockList(string value) => s_blockList.Remove(value);

    public static void ClearBlockList() => s_blockList.Clear();

    public static int GetBlockList() => s_blockList.Count;

    /// <summary>Presses the button from code, without its animation.</summary>
    public void OnDecide()
    {
        // The pointer data is made up, with this entity as the pressed one, since no pointer is
        // involved.
        if (IsInteractable())
        {
            Clicked.Invoke();
            PlayClickSound(new PointerData(EventSystem.Current) { Pressed = Entity });
        }
    }

    /// <summary>For the layout of an animated button to bind, since its click plays no tap sound.</summary>
    public void SoundButtonTap()
    {
        if (Interactable)
        {
            PlayTapSound();
        }
    }

    /// <summary>For the layout of an animated button to bind as it cancels: a cancel makes no sound of its own.</summary>
    public void SoundButtonCancel()
    {
        // The tap that began the cancel has made its sound; the cancel adds none.
    }

    public override void OnPointerDown(PointerData eventData)
    {
        // An animated button accepts a press only from its Normal state, so touching it during
        // Decide or Cancel does not cut that animation short.
        if (m_isDisabled || (m_buttonAnimator != null && !m_buttonAnimator.GetState(0).IsName(normalAnime)))
        {
            return;
        }

        Play(pressAnime);
        m_isPress = true;
        base.OnPointerDown(eventData);
        SoundManager.CallPointerDownSe(eventData);
    }

    public override void OnPointerUp(PointerData eventData)
    {
        if (!m_isDisabled)
        {
            Release();
            base.OnPointerUp(eventData);
            SoundManager.CallPointerUpSe(eventData);
        }
    }

    public override void OnPointerEnter(PointerData eventData)
    {
        if (!m_isDisabled)
        {
            base.OnPointerEnter(eventData);
            SoundManager.CallPointerEnterSe(eventData);
        }
    }

    public override void OnPointerExit(PointerData eventData)
    {
        if (!m_isDisabled)
        {
            Release();
            base.OnPointerExit(eventData);
            SoundManager.CallPointerExitSe(eventData);
        }
    }

    public override void OnPointerClick(PointerData eventData)
    {
        if (!Interactable)
        {
            return;
        }

        // Interactable alone is enough for the animation; the click event and the sounds also need
        // IsInteractable().
        Play(desideAnime);
        if (!IsInteractable())
        {
            return;
        }

        base.OnPointerClick(eventData);
        PlayClickSound(eventData);
        // A home icon has already played TapSmall in PlayClickSound, so a tap sound here would
        // double it.
        if (m_buttonAnimator == null && !isHomeIcon)
        {
            PlayTapSound();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_isDisabled = !IsInteractable();
        Play(m_isDisabled ? disabledAnime : normalAnime);
        Colors = Colors with { Pressed = Color.White };
        if (m_buttonText == null)
        {
            m_buttonText = GetInChildren<TextLabel>(includeInactive: true);
        }
    }

    protected override void OnUpdate()
    {
        var usable = IsInteractable();
        UpdateLook(usable);
        if (m_buttonText != null)
        {
            // Only alpha is replaced, which keeps the label's colour. It follows usability at
            // once, even while the disabled animation still waits.
            m_buttonText.Color = m_buttonText.Color with { A = usable ? 1 : kDisabledTextAlpha };
        }

        UpdateBlock();
    }

    private void UpdateLook(bool usable)
    {
        // Enabling is immediate, but disabling waits for IsAtRest, so that Decide can play out
        // when a click itself turns the button off. Until then m_isDisabled lags behind
        // IsInteractable().
        if (usable && m_isDisabled)
        {
            m_isDisabled = false;
            Play(normalAnime);
        }
        else if (!usable && !m_isDisabled && IsAtRest())
        {
            m_isDisabled = true;
            Play(disabledAnime);
        }
    }

    // Only the buttons that the list took are given back, so one that its screen had disabled stays so.
    private void UpdateBlock()
    {
        var blocked = s_blockList.Count > 0;
        // A button already taken reacts only to the list being empty; one not taken reacts only to
        // a filled list while it is Interactable.
        if (m_isBlock ? !blocked : blocked && Interactable)
        {
            m_isBlock = blocked;
            Interactable = !blocked;
        }
    }

    private bool IsAtRest()
    {
        if (m_buttonAnimator == null)
        {
            return true;
        }

        // Normal counts as rest at any point in its run, whereas another state must have played
        // through, which is a normalized time of 1 or more.
        var state = m_buttonAnimator.GetState(0);
        return state.IsName(normalAnime) || state.NormalizedTime >= 1;
    }

    private void Release()
    {
        // Clearing m_isPress makes Cancel play once per accepted press, though both up and exit
        // come here.
        if (m_isPress && m_buttonAnimator != null)
        {
            Play(cancelAnime);
            m_isPress = false;
        }
    }

    private void Play(string state) => m_buttonAnimator.OrNull()?.Play(state);

    private void PlayClickSound(PointerData eventData)
    {
        if (isHomeIcon)
        {
            SoundManager.Play(SystemSe.TapSmall);
        }
        else
        {
            SoundManager.CallPointerClickSe(eventData);
        }
    }

    private void PlayTapSound()
    {
        var label = m_soundTap switch
        {
            SOUNDTAP.Default => SystemSe.TapSmall,
            SOUNDTAP.Medium => SystemSe.TapMedium,
            SOUNDTAP.Long => SystemSe.TapLong,
            SOUNDTAP.Tab => SystemSe.Tab,
            SOUNDTAP.Cancel => SystemSe.Back,
            _ => null,
        };
        // The key joins the entity's name to the suffix, for example BtnOk.OnPointerClick. A
        // button with such an entry gets no general tap sound, so renaming the entity can change
        // what is heard.
        if (label != null && !SoundManager.ContainsEventSeDicKey(Entity.Name + kEventSeDicKey_OnPointerClick))
        {
            SoundManager.Play(label);
        }
    }
}
