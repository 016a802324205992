/*
 * Builds three developer interfaces: the panel over a live, the fan readout of a Rozororuv live,
 * and the benchmark scene. Panel pairs each readout with a switch, and the small builders below it
 * make the readouts and fill the fields of their game components. Nothing here updates a readout;
 * the components do that once the game runs. Switches come in two kinds: some start from
 * DebugMngr's static flags and call its setters, while those made by Shows turn a readout's entity
 * on and off directly. Rows that are to be copied are built once, switched off, and handed to
 * their component as a pattern.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Songs;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Developer;

/// <summary>
/// The developer's panel over a live played by hand, and the frame-rate benchmark's scene. A column of switches on the
/// left shows each readout; the readouts are small dark boxes that keep clear of the lanes.
/// </summary>
public sealed class RhythmDebugRecipe : Recipe
{
    /// <summary>
    /// The height of one row in the switch column, the tempo readout and the song list.
    /// </summary>
    private const float Line = 22;
    /// <summary>
    /// Must equal the number of switches that Panel adds, from Life to Frames, since it sizes their
    /// column: 11 * (22 + 4) = 286. LifeText's offset is worked out from it too, so adding a switch
    /// moves that box.
    /// </summary>
    private const int Switches = 11;

    /// <summary>The size of the long developer texts, which several readouts show at once.</summary>
    private const float Dense = 12;

    /// <summary>The height of the text readouts, which end above the lanes.</summary>
    private const float Readouts = 290;
    /// <summary>
    /// Ten below the order of the developer tools' overlay, so that the tools stay on top of these
    /// panels.
    /// </summary>
    private const int Above = SortOrder.Error + 40;

    public override void Make(Output output)
    {
        // The templates are filed under paths that the game's own classes declare, so both sides
        // share one constant.
        output.BuiltIn(DebugMngr.TemplatePath, Panel());
        output.BuiltIn(RhythmRozororuvDebugFanInfo.TemplatePath, FanPanel());
        output.Scene(SceneNames.RhythmBench, Bench());
    }

    private static Entity Panel()
    {
        var root = new Entity("RhythmDebug");
        // Added before the switches, because they bind to its methods.
        var panel = root.Add<DebugMngr>();
        RectTransform overlay = Canvases.Screen("Overlay", parent: root.Transform, order: Above);
        // Below the tools' log, which stands at the top left, beside the first lane and above the Debug switch.
        var switches = overlay.Group("Switches")
            .At(Anchor.BottomLeft, 8, DeveloperRecipe.AboveSwitch, 104, Switches * (Line + 4))
            .Column(4, Alignment.LowerLeft);

        panel.m_lifeDebugDraw = LifeText(overlay);
        // Only the switch takes its start from the flag, which is read while the recipe runs.
        // Showing or hiding the readout is left to DebugMngr's setter, here and for the switches
        // down to Songs.
        Switch(switches, "Life", DebugMngr.isLifeDraw).ValueChanged.Bind(panel.SetDrawLife);

        // A display of progress from 0 to 1: whole numbers would leave it just the two ends, and a
        // player must not be able to drag it.
        var slider = overlay.Slider("MusicSlider", 0, 1).At(Anchor.Top, 0, 84, 560, 32);
        (slider.WholeNumbers, slider.Interactable) = (false, false);
        panel.m_debugMusicSlider = slider;
        Switch(switches, "Length", DebugMngr.isDrawMusicLength).ValueChanged.Bind(panel.SetDrawMusicLength);

        panel.m_debugDrawBeatCount = Tempo(overlay);
        Switch(switches, "Tempo", DebugMngr.isDrawBpm).ValueChanged.Bind(panel.SetDrawBpm);

        panel.m_rhythmDebugPlaySkill = SkillBoard(overlay);
        Switch(switches, "Skills", DebugMngr.isActiveSkill).ValueChanged.Bind(panel.SetDrawActiveSkill);

        panel.m_selectMusicMngr = Songs(overlay);
        Switch(switches, "Songs", DebugMngr.isSelectMusic).ValueChanged.Bind(panel.SetDrawSelectMusic);

        // Has no readout: the switch only turns the metronome on or off.
        Switch(switches, "Clap", DebugMngr.isMetronome).ValueChanged.Bind(panel.SetMetronome);

        // The text readouts stand side by side with 8 between them: this one spans 120 to 380, the
        // taps 388 to 648 and the skill log 656 to 900. Widening one means moving its neighbours.
        panel.m_debugCharacterInfo = Clipped(Box(overlay, "CardInfo", Anchor.TopLeft, 120, 160, 260, Readouts))
            .Add<RhythmDebugCharacterInfo>();
        panel.m_debugCharacterInfo.m_debugSkillState = Text(panel.m_debugCharacterInfo);
        Shows(switches, "Cards", panel.m_debugCharacterInfo);

        // The callback fills this view's own fields, which Rows cannot reach through its type
        // parameter.
        panel.m_debugTapInfo = Rows<RhythmDebugTapInfo>(overlay, "TapInfo", (view, content, row) =>
            (view.m_content, view.m_text) = (content, row));
        Shows(switches, "Taps", panel.m_debugTapInfo);

        // An automatic live has no taps of its own: its drawn judgements take their place.
        panel.m_autoPlayDebugTapInfo = Rows<RhythmAutoPlayDebugTapInfo>(overlay, "AutoPlayInfo", (view, content, row) =>
            (view.m_content, view.m_text) = (content, row), rowLines: 3);
        Shows(switches, "Auto", panel.m_autoPlayDebugTapInfo);

        panel.m_debugInvocationSkill = Clipped(Box(overlay, "SkillLog", Anchor.TopLeft, 656, 160, 244, Readouts))
            .Add<RhythmDebugActivateSkill>();
        panel.m_debugInvocationSkill.m_debugSkillState = Text(panel.m_debugInvocationSkill);
        Shows(switches, "Log", panel.m_debugInvocationSkill);

        var meter = FrameMeter(overlay);
        // The one readout that starts shown. The switch reaches it directly, so DebugMngr is given
        // no reference to it.
        Shows(switches, "Frames", meter, on: true);
        return root;
    }

    /// <summary>The developer's switch over a Rozororuv live, and the readout of its fans that it shows.</summary>
    private static Entity FanPanel()
    {
        var root = new Entity("RozororuvFanInfo");
        RectTransform overlay = Canvases.Screen("Overlay", parent: root.Transform, order: Above);
        var switches = overlay.Group("Switches").At(Anchor.BottomLeft, 8, DeveloperRecipe.AboveSwitch, 104, Line + 4)
            .Column(4, Alignment.LowerLeft);
        var readout = Clipped(Box(overlay, "FanInfo", Anchor.TopLeft, 120, 160, 420, Readouts))
            .Add<RhythmRozororuvDebugFanInfo>();
        readout.m_debugSkillState = Text(readout);
        // Calls the readout's own SetShown, where Shows would only switch the entity.
        Switch(switches, "Fans", false).ValueChanged.Bind(readout.SetShown);
        // Matches the switch, which starts off; setting a switch's first state does not run the
        // handler bound afterwards.
        readout.Entity.SetActive(false);
        return root;
    }

    /// <summary>A small lit box and its name; on while the box is lit.</summary>
    private static ToggleEx Switch(Component column, string text, bool on)
    {
        // The width is used up by the face, the gap and the label: 18 + 6 + 88 = 112. Change them
        // together.
        var row = column.Group(text).Size(112, Line).Row(6, Alignment.MiddleLeft);
        var face = row.Block("Switch" + text, Palette.Line, 4).Size(18, 18);
        var toggle = Choices.Toggle(face).Showing(face.Block("On", Palette.Mint, 3).At(Anchor.Centre, 0, 0, 12, 12));
        // Set before the toggle is returned, so callers bind too late to hear of this first value.
        // They have to bring whatever the switch controls into the same state themselves.
        toggle.IsOn = on;
        row.Label(text, TypeSize.Small).Verbatim().Tinted(Palette.White).Outlined(Palette.Night).Size(88, Line)
            .Aligned(Alignment.MiddleLeft);
        return toggle;
    }

    /// <summary>A switch that shows a readout, which the live then keeps up to date.</summary>
    private static void Shows(Component column, string text, Component view, bool on = false)
    {
        Switch(column, text, on).ValueChanged.Bind(view.Entity.SetActive);
        // Needed because binding alone does not apply the starting state.
        view.Entity.SetActive(on);
    }

    private static Image Box(Component parent, string name, Anchor anchor, float x, float y, float width, float height)
    {
        var box = parent.Block(name, Palette.Night.WithAlpha(215), Metrics.SmallRadius).At(anchor, x, y, width, height);
        // Keeps the box itself from catching touches meant for the live behind it. Controls placed
        // inside have targets of their own.
        box.RaycastTarget = false;
        return box;
    }

    /// <summary>A box for a long text, which it cuts off at its edges.</summary>
    private static Image Clipped(Image box) => box.Clipping();

    /// <summary>
    /// Starts empty, for the owning component to fill. Rich text is on, so markup in that text
    /// takes effect.
    /// </summary>
    private static TextLabel Text(Component box)
    {
        var text = box.Label("", Dense).Verbatim().Tinted(Palette.White).Fill(10, 8, 10, 8)
            .Aligned(Alignment.UpperLeft);
        text.RichText = true;
        return text;
    }

    private static RhythmHaveText LifeText(Component overlay)
    {
        var box = Box(overlay, "Life", Anchor.BottomLeft, 8, 52 + (Switches * (Line + 4)) + 4, 104, 26);
        // The component sits on the box while its text is a child, so hiding the component's
        // entity hides the background as well.
        var life = box.Add<RhythmHaveText>();
        life.m_text = box.Label("", TypeSize.Small).Verbatim().Tinted(Palette.Mint).Fill(6, 0, 6, 0);
        return life;
    }

    private static DebugDrawBeatCount Tempo(Component overlay)
    {
        // Height is 13 * 22 + 12 = 298, the 12 being the padding of 6 above and below. From 96
        // that ends at 394, and the frame meter starts 8 lower, at 402; move both together.
        var box = Box(overlay, "Tempo", Anchor.TopRight, 8, 96, 220, 13 * Line + 12).Column(0, Alignment.UpperLeft);
        box.Get<ColumnLayout>()!.Padding = new Insets(10, 6);
        var readout = box.Add<DebugDrawBeatCount>();
        // Adds a caption and an empty value side by side (80 + 120 = 200) and returns only the
        // value, which is the part that changes.
        TextLabel Row(string caption)
        {
            var row = box.Group(caption).Size(200, Line);
            row.Label(caption, TypeSize.Small).Verbatim().Tinted(Palette.Line).At(Anchor.Left, 0, 0, 80, Line)
                .Aligned(Alignment.MiddleLeft);
            return row.Label("", TypeSize.Small).Verbatim().Tinted(Palette.White).At(Anchor.Right, 0, 0, 120, Line)
                .Aligned(Alignment.MiddleRight);
        }

        // Each call adds its row to the column at once, so the order of these assignments is the
        // order on screen.
        readout.m_fps = Row("Frames/s");
        readout.m_noteTime = Row("Notes");
        readout.m_soundTime = Row("Sound");
        // The spread runs the query here, which puts the five rows between Sound and Measure.
        // Index 0 holds "1 ago" and index 4 holds "5 ago".
        readout.m_soundTimeHistory = [.. Enumerable.Range(1, 5).Select(k => (TextLabel?)Row($"  {k} ago"))];
        readout.m_measure = Row("Measure");
        readout.m_beat = Row("Beat");
        readout.m_count = Row("Tick");
        readout.m_bpm = Row("Tempo");
        return readout;
    }

    private static RhythmDebugPlaySkill SkillBoard(Component overlay)
    {
        RectTransform board = overlay.Group("SkillBoard").At(Anchor.Top, 0, 122, 760, 30);
        board.Row(6);
        var view = board.Add<RhythmDebugPlaySkill>();
        view.m_parentRt = board;
        // Parented to the overlay and not to the board, so that the pattern takes no place in the
        // board's row. It is switched off below once its caption is wired up.
        var template = overlay.Button("SkillButton", "", Tone.Night).Size(120, 30);
        template.Caption().FontSize = TypeSize.Small;
        var text = template.Add<RhythmHaveText>();
        text.m_text = template.Caption();
        template.Entity.SetActive(false);
        view.m_skillPlay = text;
        return view;
    }

    private static RhythmDebugSelectMusicMngr Songs(Component overlay)
    {
        var box = Box(overlay, "Songs", Anchor.Centre, 0, -40, 300, 260);
        var songs = box.Add<RhythmDebugSelectMusicMngr>();
        var list = box.ScrollArea("List").With(area => area.RectTransform.Fill(8));
        var content = list.Content!.Column(2, Alignment.UpperLeft);
        content.Get<ColumnLayout>()!.ControlWidth = true;
        var scroll = box.Add<RhythmDebugSelectMusicScrollBar>();
        (scroll.m_parent, songs.m_selectMusic) = (content.Entity, scroll);
        // Leaves out songs whose id is zero or less. The identifier pads the id to four digits:
        // song 7 becomes mus_0007.
        scroll.m_musicData =
        [
            .. SongBook.All.Where(song => song.Id > 0).Select(song => new RhythmDebugSelectMusicScrollBar.MusicData
            {
                m_id = song.Id, m_identifier = $"mus_{song.Id:D4}", m_name = $"{song.Id}  {song.Title}",
            }),
        ];

        // Built beside the list rather than in its content, so that the switched-off pattern is
        // not one of the entries.
        var row = box.Group("SongRow").Size(280, Line).Row(6, Alignment.MiddleLeft);
        var rowView = row.Add<RhythmDebugSelectMusicId>();
        var face = row.Block("Face", Palette.Line, 9).Size(18, 18);
        rowView.m_toggle = Choices.Toggle(face).Showing(face.Block("On", Palette.Sky, 6).At(Anchor.Centre, 0, 0, 12, 12));
        // The row goes along with the binding, so that SetMusicId can tell which song's row was
        // switched.
        rowView.m_toggle.ValueChanged.Bind(songs.SetMusicId, rowView);
        rowView.m_text = row.Label("", TypeSize.Small).Verbatim().Tinted(Palette.White).Size(250, Line)
            .Aligned(Alignment.MiddleLeft);
        row.Entity.SetActive(false);
        scroll.m_musicPrefab = rowView;
        return songs;
    }

    /// <summary>A readout of one text for each entry, made from a row kept outside its list.</summary>
    private static T Rows<T>(Component overlay, string name, Action<T, Entity, TextLabel> bind, int rowLines = 15)
        where T : Component, new()
    {
        // The place is fixed, so the two readouts made here, for taps and for automatic play,
        // share one spot.
        var box = Box(overlay, name, Anchor.TopLeft, 388, 160, 260, Readouts);
        var view = box.Add<T>();
        var list = box.ScrollArea("List").With(area => area.RectTransform.Fill(8));
        // The column must control the height for the row's preferred height below to count.
        var content = list.Content!.Column(6, Alignment.UpperLeft);
        (content.Get<ColumnLayout>()!.ControlWidth, content.Get<ColumnLayout>()!.ControlHeight) = (true, true);
        var row = Text(box).Named("Row");
        // Allows 15 units a line, the text size plus 3: the default of 15 lines gives 225, and the
        // 3 lines of automatic play give 45.
        row.Entity.Add<LayoutElement>().PreferredHeight = rowLines * (Dense + 3);
        row.Entity.SetActive(false);
        // Comes last, when the content and the finished row both exist.
        bind(view, content.Entity, row);
        return view;
    }

    private static RhythmDebugBenchFps FrameMeter(Component overlay)
    {
        var box = Box(overlay, "FrameMeter", Anchor.TopRight, 8, 402, 96, 34);
        var meter = box.Add<RhythmDebugBenchFps>();
        // Four digit places. The strip's digits and sprites are both handed to the meter, which
        // can then show a number by swapping sprites.
        NumberStrip strip = box.NumberStrip("Digits", 4, Tone.Sky, 20);
        strip.Root.At(Anchor.Centre);
        (meter.m_avarageFpsTxt, meter.m_number) = ([.. strip.Digits], [.. strip.Sprites]);
        return meter;
    }

    /// <summary>The benchmark: its rows, a button that closes a run, and the way back.</summary>
    private static Entity Bench()
    {
        var root = new Entity(SceneNames.RhythmBench);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Canvas", parent: root.Transform);
        // Laid down first, so that everything added later appears in front of it.
        screen.Block("Back", Palette.Night).Fill();
        // Has to exist before the two buttons, whose clicks call its methods.
        var bench = root.Add<RhythmBench>();
        screen.Heading("Frame-rate benchmark", TypeSize.Heading).Verbatim().Tinted(Palette.White)
            .At(Anchor.TopLeft, 32, 24, 600, 48).Aligned(Alignment.MiddleLeft);
        screen.Caption("Play a live with each preset, then close its run here.").Verbatim().Tinted(Palette.Line)
            .At(Anchor.TopLeft, 32, 72, 800, 28).Aligned(Alignment.MiddleLeft);
        var rows = Box(screen, "Rows", Anchor.TopLeft, 32, 112, 1072, 400);
        // One text holds all the rows; the box only frames it, without clipping or scrolling.
        bench.m_text = Text(rows);
        screen.Button("BtnCloseRun", "Close run", Tone.Sky).Size(200, Metrics.Touch).At(Anchor.BottomRight, 32, 32)
            .OnClick(bench.CloseRun);
        screen.Button("BtnBack", "Back", Tone.Plain).Size(160, Metrics.Touch).At(Anchor.TopRight, 32, 24)
            .OnClick(bench.OnBack);
        return root;
    }
}
