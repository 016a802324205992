/*
 * Builds the bodies of the system options, the live options and a song's credits, and extends
 * buttons so that a click opens one of them. Each builder puts a game component on a body first,
 * then adds controls that call the component's methods and stores them in its fields. The two
 * option bodies get one column per tab from Pages. Amount and Choice add rows to a column through
 * Setting, and Labelled, Described, Explained and Unavailable then alter a finished row, so they
 * come after Choice in a chain. Those last helpers reach the row as the parent of the toggle
 * group.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Options;

/// <summary>The popups of options and of a song's credits. Each call makes a button open one.</summary>
public static class OptionPopups
{
    /// <summary>
    /// Shared by the option bodies and their rows, so that a row spans its page. A setting's name
    /// gets Width - ControlWidth - 48 = 288.
    /// </summary>
    private const float Width = 944;
    private const float ControlWidth = 608;

    /// <summary>Tall enough for five rows of settings under the tabs, short enough to leave the screen's margin.</summary>
    private const float Height = 480;

    /// <summary>
    /// The body that pages open, whose popup has a row of buttons below it and whose pages therefore reach its bottom.
    /// </summary>
    private const float ButtonedHeight = 400;

    /// <summary>
    /// Five rows take 300 of the 340 that tabs and buttons leave in a body of 480, so the four gaps
    /// between them share 40.
    /// </summary>
    private const float RowHeight = 60;

    /// <summary>Room below a row's choices for a line that says what each does.</summary>
    private const float DescriptionHeight = 28;

    /// <summary>Room at the left of a row for the setting's name, when an explanation stands beside it.</summary>
    private const float ShortNameWidth = 152;

    /// <summary>
    /// Taken from the top and bottom of a body when its pages are laid out. A body of
    /// ButtonedHeight loses the tabs alone: 400 - 68 = 332.
    /// </summary>
    private const float TabsHeight = 68, ButtonsHeight = 72;

    public static ButtonEx OpensSystemOptions(this ButtonEx button) => button.Opening("Options", SystemOptions());

    /// <summary>
    /// The body has its own Defaults and Save buttons here, unlike the overload below, where the
    /// popup's button saves.
    /// </summary>
    public static ButtonEx OpensLiveOptions(this ButtonEx button) => button.Opening("Live setup", LiveOptions());

    /// <summary>
    /// Makes the button call a page's own way of opening the options of lives, in a popup whose button saves them.
    /// </summary>
    public static ButtonEx OpensLiveOptions(this ButtonEx button, Action<CommonPopupLoader> open)
    {
        // The loader gets no body here. The click hands it to the page's method, which has to
        // supply one, such as that of SavedByThePopup.
        var loader = button.PopupLoader("Live setup").Buttons(("Save", Tone.Rose));
        loader.m_isCloseButton = true;
        button.Clicked.Bind(open, loader);
        return button;
    }

    /// <summary>The options of lives that a page opens by path: the popup's own button saves them.</summary>
    public static Entity SavedByThePopup() => LiveOptions(ownButtons: false).Entity;

    /// <summary>For the song that is selected for the next live.</summary>
    public static ButtonEx OpensSongInfo(this ButtonEx button) => button.Opening("About this song", SongInfo());

    /// <summary>
    /// The loader and body are made once, while the button is being built; a click just calls
    /// OnActive on that loader.
    /// </summary>
    private static ButtonEx Opening(this ButtonEx button, string title, Component body) =>
        button.OnClick(button.PopupLoader(title, body.Entity).CornerClose().OnActive);

    private static PopupSystemOption SystemOptions()
    {
        // The component has to exist before the pages, because the controls bind to its methods.
        var body = Popups.Body("SystemOptions", Width, Height).Add<PopupSystemOption>();
        RectTransform[] pages = body.Pages(body.SetDefault, body.Save, "Sound", "Display", "Notices");

        // The last argument tells the shared SetVolume which slider moved: 0 for music, 1 for
        // effects, 2 for voices.
        body.m_bgmVolume = pages[0].Amount("Music", 0, 10, body.SetVolume, 0);
        body.m_seVolume = pages[0].Amount("Effects", 0, 10, body.SetVolume, 1);
        body.m_voiceVolume = pages[0].Amount("Voices", 0, 10, body.SetVolume, 2);
        // Dimmed but still built and stored, so the component's field is filled like the others.
        body.m_vioceDownload = pages[0].Choice("Download voices", body.SetVoiceDownload, "When needed", "All at once")
            .Unavailable();
        body.m_vibration = pages[0].Choice("Vibration", body.SetVibration, "Off", "On");
        // The parent is the whole row, so showing or hiding this entity takes the setting's name
        // along with its choices.
        body.m_vibrationWindow = body.m_vibration.Transform.Parent!.Entity;

        body.m_highResolution = pages[1].Choice("3D in menus", body.SetHighResolution, "Standard", "Sharp");
        // The toggles carry positions, not rates: "30" is value 0 and "60" is value 1.
        body.m_highFramerate = pages[1].Choice("Menu frame rate", body.SetHighFramerate, "30", "60");
        body.m_textSpeed = pages[1].Choice("Text speed", body.SetTextSpeed, "Slow", "Normal", "Fast");
        body.m_screenRotate = pages[1].Choice("Screen rotation", body.SetScreenRotate, "Free", "Locked").Unavailable();
        // Empty texts still make chips, since Choice leaves out null alone; Labelled then writes
        // the localised words on them.
        body.m_deckBorder = pages[1].Choice("Rank border", body.SetDeckBorder, "", "")
            .Labelled(Lang.Option.MusicOptionBorder_1, Lang.Option.MusicOptionBorder_2)
            .Explained(Lang.Option.MusicOptionDesc);
        // Again the whole row, with its name and explanation.
        body.m_deckBorderBody = body.m_deckBorder.Transform.Parent!.Entity;

        body.m_pushLiveStamina = pages[2].Choice("Stamina is full", body.SetPushLiveStamina, "Off", "On");
        body.m_pushBattleStamina = pages[2].Choice("Battle stamina", body.SetPushBattleStamina, "Off", "On");
        body.m_pushRaidStamina = pages[2].Choice("Fes stamina", body.SetPushRaidStamina, "Off", "On");
        body.m_pushInformation = pages[2].Choice("News", body.SetPushInformation, "Off", "On");
        pages[2].Remark("These are kept with your account. A desktop shows no notices.");
        return body;
    }

    /// <param name="ownButtons">Defaults and save below the pages, or none where the popup's button saves.</param>
    private static PopupMusicOption LiveOptions(bool ownButtons = true)
    {
        // Without its own buttons the body is 400 high instead of 480, and its pages run down to
        // its bottom edge.
        var body = Popups.Body("LiveOptions", Width, ownButtons ? Height : ButtonedHeight)
            .Add<PopupMusicOption>();
        string[] names = ["Notes", "Sound", "Effects", "Stage", "Auto play", "Video"];
        RectTransform[] pages = ownButtons ? body.Pages(body.SetDefault, body.Save, names) : body.Pages(names);

        string[] difficulties = ["Easy", "Normal", "Hard", "Extreme"];
        // SetSpeed numbers the difficulties from 1 while the array counts from 0: Easy is
        // m_speed[0] and argument 1, Extreme is m_speed[3] and argument 4.
        body.m_speed =
            [.. difficulties.Select((name, i) => pages[0].Amount($"Speed on {name}", 1, 20, body.SetSpeed, i + 1))];
        body.m_notesIcon = pages[0].Choice("Note design", body.SetNotesIcon, "Discs", "Drums");

        string[] volumes = ["Music", "Effects", "Voices"];
        // Here argument and array index are the same, from 0 for music to 2 for voices.
        body.m_volume = [.. volumes.Select((name, i) => pages[1].Amount(name, 0, 10, body.SetVolume, i))];
        RectTransform timing = pages[1].Setting("Timing (20 ms steps)");
        // Slider and buttons share the 608 of a control: measured from the right, the later button
        // starts at 8, the slider covers 72 to 552, and the earlier button starts at 560. At the
        // label's 20 ms a step, 25 steps reach 500 ms either way.
        body.m_timing = timing.Slider("Timing", -25, 25).At(Anchor.Right, 72, 0, ControlWidth - 128, Metrics.Touch);
        body.m_timing.ValueChanged.Bind(body.SetTiming);
        timing.IconButton("BtnEarlier", Icons.Minus, Tone.Sky)
            .At(Anchor.Right, ControlWidth - 48).OnClick(body.SetTimingNum, -1);
        timing.IconButton("BtnLater", Icons.Plus, Tone.Sky).At(Anchor.Right, 8).OnClick(body.SetTimingNum, 1);
        // Save is bound ahead of the change of scene, so leaving to measure the timing also stores
        // what was set in this popup.
        pages[1].Setting("Not sure?").Button("BtnTiming", "Measure my timing", Tone.Violet, Icons.Clock)
            .At(Anchor.Right, 8, 0, 320, Metrics.Touch).OnClick(body.Save).GoesTo(SceneNames.RhythmTimingAdjust);

        // The null keeps value 1 out of the choices without moving the later ones: "Voice" stays
        // 2, "Picture" 3 and "Off" 4. The fever row below does offer value 1, as "Light".
        body.m_skillEffect = pages[2].Choice("Skills", body.SetSkillEffect, "All", null, "Voice", "Picture", "Off");
        body.m_feverEffect = pages[2].Choice("Fever", body.SetFeverEffect, "All", "Light", "Voice", "Picture", "Off");
        body.m_comboView = pages[2].Choice("Combo", body.SetComboView, "All", null, "Voice", "Picture", "Off");

        // Stage, Auto play and Video, which share the same rows and are passed to the component as
        // types 1, 2 and 3.
        RectTransform[] stages = pages[3..];
        // Each of these statements adds one row to all three pages, so their order is the order of
        // rows on a page: background, quality, brightness, then the remark.
        body.m_bgMode = [.. stages.Select((page, i) => page.Background(body, i + 1))];
        body.m_bgQuality = [.. stages.Select((page, i) => page.Quality(body, i + 1))];
        body.m_lightness = [.. stages.Select((page, i) => page.Amount("Brightness", 0, 10, body.SetLightness, i + 1))];
        // The last page is left out because it is about video, not notes, and gets its own wording
        // below.
        Array.ForEach(stages[..^1], page => page.Remark("If the notes stutter, choose 3D Light or a lower quality."));
        stages[^1].Remark("If the video stutters, choose 3D Light or a lower quality.");
        return body;
    }

    private static PopupMusicInfo SongInfo()
    {
        var body = Popups.Body("SongInfo", 800, 288).Add<PopupMusicInfo>();
        body.m_jacket = body.Slot("Jacket").At(Anchor.Left, 0, 0, 272, 272);
        // Starts 24 to the right of the jacket, which is 272 wide.
        var text = body.Group("Credits").Fill(296, 0, 0, 0);
        body.m_title = text.Heading("", TypeSize.Title).AcrossTop(0, 56);
        text.Caption("Lyrics").At(Anchor.TopLeft, 0, 64, 96, 32);
        body.m_writer = text.Label("-").At(Anchor.TopLeft, 96, 64, 400, 32);
        text.Caption("Music").At(Anchor.TopLeft, 0, 96, 96, 32);
        body.m_composer = text.Label("-").At(Anchor.TopLeft, 96, 96, 400, 32);
        text.Rule(140, 0);
        body.m_detailText1 =
            text.Label("Download the song to read its credits.").Aligned(Alignment.UpperLeft).Fill(0, 152, 0, 0);
        body.m_detailText2 = text.Label("").AcrossBottom(0, 32);
        return body;
    }

    /// <summary>Tabs above, a column of settings for each, and the buttons below.</summary>
    private static RectTransform[] Pages(this Component body, Action reset, Action save, params string[] names)
    {
        // The pages stop ButtonsHeight above the bottom, so that their rows do not run under the
        // two buttons.
        RectTransform[] pages = body.Pages(names, ButtonsHeight);
        body.Button("BtnDefaults", "Defaults", Tone.Plain).At(Anchor.BottomLeft).OnClick(reset);
        // Saving is bound before closing. The UICloseCommonPopup has to come with the body from
        // Popups.Body, since nothing here adds one; Defaults leaves the popup open.
        body.Button("BtnSave", "Save", Tone.Rose, Icons.Check).At(Anchor.BottomRight)
            .OnClick(save).OnClick(body.Require<UICloseCommonPopup>().ClosePopup);
        return pages;
    }

    /// <summary>Tabs above and a column of settings for each, down to the bottom less the room given.</summary>
    private static RectTransform[] Pages(this Component body, string[] names, float below = 0)
    {
        // Pages come back in the order of the names, and callers index them by that position.
        RectTransform[] pages =
            [.. names.Select(name => body.Group(name + "Page").Fill(0, TabsHeight, 0, below).Column(Metrics.Gap))];
        // The pages fill the same area, so all but the first start hidden. At least one name is
        // needed, because the range from 1 throws on an empty array.
        Array.ForEach(pages[1..], page => page.Hidden());
        body.Tabs("Tabs", 148, [.. names.Zip(pages, (name, page) => (name, (Component?)page))]).At(Anchor.Top);
        return pages;
    }

    /// <summary>
    /// Adds a row with the name at its left and returns the row itself. Controls must be added
    /// directly to it, because other helpers find the row as the control's parent.
    /// </summary>
    private static RectTransform Setting(this RectTransform page, string name)
    {
        var row = page.Well(name).Size(Width, RowHeight);
        row.Label(name).Bold().DownLeft(Metrics.Margin, Width - ControlWidth - 48);
        return row.RectTransform;
    }

    private static void Remark(this RectTransform page, string text) => page.Caption(text).Centred().Size(Width, 48);

    /// <summary>
    /// The argument is bound along with the method, which lets one method serve several sliders.
    /// </summary>
    private static SliderEx Amount(
        this RectTransform page, string name, int min, int max, Action<int> changed, int argument) =>
        page.Setting(name).Slider("Slider", min, max).At(Anchor.Right, 8, 0, ControlWidth, Metrics.Touch)
            .With(slider => slider.ValueChanged.Bind(changed, argument));

    /// <param name="texts">By the value each stands for; null for a value that is not offered.</param>
    private static ToggleGroupEx Choice(this RectTransform page, string name, Action changed, params string?[] texts) =>
        page.Choice(name, toggle => toggle.ValueChanged.Bind(changed), texts);

    /// <summary>
    /// Each text's position is its value. The caller's bind runs once for each toggle rather than
    /// once for the group.
    /// </summary>
    private static ToggleGroupEx Choice(this RectTransform page, string name, Action<ToggleEx> bind, string?[] texts)
    {
        // For "All", null, "Voice", "Picture", "Off" this gives 0, 2, 3, 4.
        int[] values = [.. Enumerable.Range(0, texts.Length).Where(value => texts[value] != null)];
        // Solves n widths and n - 1 gaps for a total of ControlWidth; four choices each get (608 +
        // gap) / 4 - gap. The cap of 196 keeps a pair from stretching across the row.
        float width = MathF.Min(196, (ControlWidth + Metrics.Gap) / values.Length - Metrics.Gap);
        // OfType drops the same nulls as the values above, so chips and values agree in number and
        // order for the Zip below.
        var group = page.Setting(name).Options("Choice", width, [.. texts.OfType<string>()]).At(Anchor.Right, 8);
        foreach ((ToggleEx toggle, int value) in group.GetAllInChildren<ToggleEx>().Zip(values))
        {
            // The value rather than the chip's position, so a value left out does not shift those
            // after it.
            toggle.index = value;
            bind(toggle);
        }

        return group;
    }

    /// <summary>
    /// Value 0 is not offered, so 2D, Light and Normal stand for 1, 2 and 3. The labels and
    /// descriptions go by chip, hence three of each and none for the null.
    /// </summary>
    private static ToggleGroupEx Background(this RectTransform page, PopupMusicOption body, int type) =>
        page.Choice("Background", toggle => toggle.ValueChanged.Bind(body.SetBGMode, type), [null, "", "", ""])
            .Labelled(Lang.Option.MusicOptionBG2D, Lang.Option.MusicOptionBGLight, Lang.Option.MusicOptionBGNormal)
            .Described(
                Lang.Option.MusicOptionBG2DDesc,
                Lang.Option.MusicOptionBGLightDesc,
                Lang.Option.MusicOptionBGNormalDesc);

    /// <summary>
    /// Unlike the background, quality counts from 0: Low, Normal and High are 0, 1 and 2.
    /// </summary>
    private static ToggleGroupEx Quality(this RectTransform page, PopupMusicOption body, int type) =>
        page.Choice("Quality", toggle => toggle.ValueChanged.Bind(body.SetBGQuality, type), ["", "", ""])
            .Labelled(
                Lang.Option.MusicOptionQualityLow,
                Lang.Option.MusicOptionQualityNormal,
                Lang.Option.MusicOptionQualityHigh)
            .Described(
                Lang.Option.MusicOptionQualityLowDesc,
                Lang.Option.MusicOptionQualityNormalDesc,
                Lang.Option.MusicOptionQualityHighDesc);

    /// <summary>Writes under each choice what it does, all of them at once, the row growing to hold them.</summary>
    private static ToggleGroupEx Described(this ToggleGroupEx group, params Enum[] descriptions)
    {
        // The row grows from 60 to 88, so the name and the choices are pinned to its top part
        // instead of its middle.
        var row = (RectTransform)group.Transform.Parent!;
        row.Size(Width, RowHeight + DescriptionHeight);
        // Relies on the name being the first label found in the row; Setting adds it before the
        // choices.
        row.GetInChildren<TextLabel>()!.At(Anchor.TopLeft, Metrics.Margin, 0, Width - ControlWidth - 48, RowHeight);
        group.At(Anchor.TopRight, 8, (RowHeight - Metrics.Touch) / 2);
        Vector2 strip = group.RectTransform.Size;
        // The chips are equally wide, so the first one's width, with the same gap, puts each
        // description under its own chip.
        float width = group.Transform.GetChild(0).Require<RectTransform>().Size.X;
        // Runs from 56 to 84 in a row of 88, which leaves 4 below it.
        var texts = row.Group("Descriptions").At(Anchor.TopRight, 8, RowHeight - 4, strip.X, DescriptionHeight)
            .Row(Metrics.Gap);
        foreach (Enum description in descriptions)
        {
            texts.Caption("").Localised(description).Aligned(Alignment.UpperCenter).Size(width, DescriptionHeight);
        }

        return group;
    }

    /// <summary>Writes between the setting's name and its choices, in up to two lines, what the setting does.</summary>
    private static ToggleGroupEx Explained(this ToggleGroupEx group, Enum description)
    {
        var row = (RectTransform)group.Transform.Parent!;
        // Narrows the name from 288 to 152 to make room for the explanation.
        row.GetInChildren<TextLabel>()!.DownLeft(Metrics.Margin, ShortNameWidth);
        float left = Metrics.Margin + ShortNameWidth + Metrics.Gap;
        // The inset of the choices, their actual width and some padding. What the row's 944 has
        // left after both sides goes to the explanation, so this suits settings with few choices.
        float right = 8 + group.RectTransform.Size.X + Metrics.Padding;
        row.Caption("").Localised(description).Aligned(Alignment.MiddleLeft)
            .At(Anchor.Left, left, 0, Width - left - right, RowHeight - 4);
        return group;
    }

    private static ToggleGroupEx Labelled(this ToggleGroupEx group, params Enum[] labels)
    {
        // Pairs by position and stops at the shorter list, so a chip without a label keeps its
        // text.
        foreach ((Transform chip, Enum label) in group.Transform.Children.Zip(labels))
        {
            // Hidden labels are included, so that a chip's words stay the same when another of its
            // faces is shown.
            Array.ForEach(chip.GetAllInChildren<TextLabel>(includeInactive: true), text => text.Localised(label));
        }

        return group;
    }

    /// <summary>Dims a setting that has no effect on a desktop.</summary>
    private static ToggleGroupEx Unavailable(this ToggleGroupEx group)
    {
        // Put on the row, so the name dims with the choices and the toggles stop taking input.
        var dimmer = group.Transform.Parent!.Add<CanvasGroup>();
        dimmer.Alpha = 0.45f;
        dimmer.Interactable = false;
        return group;
    }
}
