using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Kit;

/// <summary>Tabs, toggles, sliders and text fields.</summary>
public static class Choices
{
    /// <summary>A row of tabs, numbered from 0, each of which shows its page if it has one.</summary>
    public static TabManager Tabs(
        this Component parent, string name, float tabWidth, params (string Text, Component? Page)[] tabs)
    {
        var manager = parent.Strip(name, tabWidth, tabs.Length).Add<TabManager>();
        manager.m_tabs =
            [.. tabs.Select((tab, index) => Tab(manager, index, tab.Text, tab.Page).Size(tabWidth, Metrics.Touch))];
        return manager;
    }

    /// <summary>A row of pills, numbered from 0, of which one is on.</summary>
    public static ToggleGroupEx Options(this Component parent, string name, float optionWidth, params string[] texts)
    {
        var group = parent.Strip(name, optionWidth, texts.Length).Add<ToggleGroupEx>();
        for (var index = 0; index < texts.Length; index++)
        {
            group.Chip($"Option{index}", texts[index]).Size(optionWidth, Metrics.Touch).In(group, index);
        }

        return group;
    }

    /// <summary>A pill that lights up while it is on.</summary>
    public static ToggleEx Chip(this Component parent, string name, string text, Tone? tone = null)
    {
        tone ??= Tone.Sky;
        var toggle = Toggle(parent.Picture(Surfaces.Button(Tone.Plain), name).Size(160, Metrics.Touch));
        toggle.LabelOn(Tone.Plain, text, TypeSize.Body).Fill(12, 0, 12, 4);
        var lit = toggle.LitFace(tone);
        lit.LabelOn(tone, text, TypeSize.Body).Fill(12, 0, 12, 4);
        return toggle.Showing(lit);
    }

    /// <summary>The face of a control that is on, drawn over its plain face and hidden until then.</summary>
    public static Image LitFace(this Component parent, Tone tone)
    {
        var lit = parent.Picture(Surfaces.Button(tone), "On").Hidden();
        lit.Add<Overlay>().Kind = OverlayKind.State;
        return lit;
    }

    /// <summary>A box with a tick, and a label beside it.</summary>
    public static ToggleEx CheckBox(this Component parent, string name, string text) =>
        parent.Marked(name, text, Surfaces.Field, box => box.Icon(Icons.Check, Palette.Rose, 28));

    /// <summary>A ring with a dot, and a label beside it. Put it <see cref="In"/> a group.</summary>
    public static ToggleEx Radio(this Component parent, string name, string text) =>
        parent.Marked(name, text, Surfaces.RoundButton(Tone.Plain, 36), box =>
            box.Block("Dot", Palette.Rose, 9).At(Anchor.Centre, 0, -1, 18, 18));

    /// <summary>Numbers a toggle and puts it in a group; number 0 starts on.</summary>
    public static ToggleEx In(this ToggleEx toggle, ToggleGroup group, int index)
    {
        toggle.Group = group;
        toggle.index = index;
        toggle.IsOn = index == 0;
        return toggle;
    }

    /// <summary>Shows a part, with all its children, only while the toggle is on.</summary>
    public static ToggleEx Showing(this ToggleEx toggle, Component part) =>
        toggle.With(self => self.m_shownWhileOn = part.Entity);

    /// <summary>Makes a toggle of a picture.</summary>
    public static ToggleEx Toggle(Image face)
    {
        var toggle = face.Solid().Add<ToggleEx>();
        toggle.TargetGraphic = face;
        toggle.m_tapLabel = SystemSe.Tab;
        return toggle;
    }

    /// <summary>A slider of whole numbers. Its value is written on its handle.</summary>
    public static SliderEx Slider(this Component parent, string name, float min, float max, Tone? tone = null)
    {
        const float handleSize = 48;
        const float grooveHeight = 16;
        tone ??= Tone.Sky;
        var slider = parent.TouchArea(name).Size(360, Metrics.Touch).Add<SliderEx>();
        var ends = (Metrics.Touch - grooveHeight) / 2;
        var groove = slider.Picture(Surfaces.Track(), "Track").Fill(handleSize / 2, ends, handleSize / 2, ends);
        var fill = groove.Picture(Surfaces.Bar(tone), "Fill");
        var handle = groove.Picture(Surfaces.RoundButton(Tone.Plain, handleSize), "Handle").Size(handleSize).Solid();
        slider.m_nowValue = handle.Label($"{min}", TypeSize.Small).Heavy().Centred().Fill(4, 0, 4, 3);
        slider.TargetGraphic = handle;
        slider.WholeNumbers = true;
        slider.MaxValue = max;
        slider.MinValue = min;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.ValueChanged.Bind(slider.UpdateNowValue);
        return slider;
    }

    public static InputField Field(this Component parent, string name, string placeholder = "", int limit = 0)
    {
        var box = parent.Picture(Surfaces.Field, name).Size(480, Metrics.Touch).Solid();
        var field = box.Add<InputField>();
        var inner = box.Group("Inner").Fill(Metrics.Padding, 4, Metrics.Padding, 4).Clipping();
        field.Placeholder = inner.Label(placeholder).Named("Placeholder").Tinted(Palette.SoftInk.Alpha(0.7f));
        field.Label = inner.Label("", TypeSize.Button).Verbatim().With(label => label.BestFit = false);
        field.TargetGraphic = box;
        field.CharacterLimit = limit;
        return field;
    }

    private static RectTransform Strip(this Component parent, string name, float itemWidth, int count) =>
        parent.Group(name).Size(count * (itemWidth + Metrics.Gap) - Metrics.Gap, Metrics.Touch).Row(Metrics.Gap);

    private static TabItem Tab(TabManager manager, int index, string text, Component? page)
    {
        // A selected tab's button is switched off, so it has no animator that would need to come to rest.
        var face = manager.Picture(Surfaces.Button(Tone.Plain), $"Tab{index}").Solid();
        var tab = face.Add<TabItem>();
        var off = face.LabelOn(Tone.Plain, text, TypeSize.Body).Fill(12, 0, 12, 4);
        tab.m_index = index;
        tab.m_tabManager = manager;
        tab.m_tabBody = page.OrNull()?.Entity;
        tab.m_btnImage = face;
        tab.m_offSprite = face.Sprite;
        tab.m_onSprite = Surfaces.Button(Tone.Rose).Sprite();
        tab.m_offTab = off.Entity;
        tab.m_onTab = face.LabelOn(Tone.Rose, text, TypeSize.Body).Fill(12, 0, 12, 4).Hidden().Entity;
        face.Add<ButtonEx>().Sounding(ButtonEx.SOUNDTAP.Tab).OnClick(tab.OnTabClick).m_buttonText = off;
        return tab;
    }

    private static ToggleEx Marked(this Component parent, string name, string text, Art frame, Func<Image, Image> mark)
    {
        var toggle = Toggle(parent.TouchArea(name).Size(240, Metrics.Touch));
        var box = toggle.Picture(frame, "Box").At(Anchor.Left, 4, 0, 36, 36);
        toggle.Label(text).Fill(52, 0, 0, 0);
        toggle.TargetGraphic = box;
        return toggle.Showing(mark(box).Hidden());
    }
}
