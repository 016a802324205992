using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// A popup body whose controls edit <see cref="Work.option"/> in place. A toggle's index is the value it stands for.
/// </summary>
public abstract class OptionPopup : Component
{
    private bool m_reset;

    protected static OptionData option => Work.option;

    /// <summary>
    /// Fills the controls from the options. Meanwhile the switches store nothing and the sliders play no sample; a
    /// slider still stores what it shows, which is the option's own value unless the slider's range holds it in.
    /// </summary>
    public void ResetUI()
    {
        m_reset = true;
        FillControls();
        m_reset = false;
    }

    protected static void Show(SliderEx slider, int value)
    {
        slider.Value = value;
        slider.UpdateNowValue();
    }

    protected static void Show(ToggleGroupEx group, IConvertible value)
    {
        // A group on a page that has not been shown yet has not listed its toggles.
        group.ResetList();
        group.SetOn(value.ToInt32(null));
    }

    protected abstract void FillControls();

    protected override void OnStart() => ResetUI();

    protected static void Store(SliderEx slider, Action<int> store) => store(MathEx.FloorToInt(slider.Value));

    protected void Store(ToggleGroupEx group, Action<int> store)
    {
        if (!m_reset && group.GetOnItem() is ToggleEx chosen)
        {
            store(chosen.index);
        }
    }

    /// <summary>Stores a volume and, unless the controls are being filled, plays a sound at it.</summary>
    protected void Store(SliderEx slider, Action<int> store, string sample)
    {
        Store(slider, store);
        if (!m_reset)
        {
            SoundManager.Play(sample);
        }
    }
}
