/*
 * Builds the scene named by SceneNames.DebugVrSound around one shared component, the DebugVrSound
 * called bench. Make adds the bench to the root first, because Room and Panel both write into its
 * fields and Panel binds the buttons to its methods. Room sets up the two cameras, the floor, the
 * listener and the sound object; Panel lays out the rows of controls with the help of Line, Value
 * and Layer. Parameters then adds one text field for each public float field of VRSoundMix, found
 * by reflection.
 */
using System.Globalization;
using Solvaren.Content.Kit;
using Solvaren.Content.Stage;
using Solvaren.Content.Theme;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Developer;

/// <summary>
/// The developer's VR sound workbench: the song's layers with their pans and volumes, the place to listen from, the
/// tuning values, and a sound object standing to the listener's left, with a room seen from behind the listener.
/// </summary>
public sealed class VrSoundRecipe : Recipe
{
    /// <summary>
    /// The height of a row in the main panel. The eight rows and their seven gaps of 6 take 8 × 44
    /// + 42 = 394 of the 406 left inside the panel (430 less 12 above and below), so a ninth row
    /// needs a taller panel.
    /// </summary>
    private const float Row = 44;

    /// <summary>Where the sound object stands: two and a half metres to the left of the listener, a little ahead.</summary>
    private static readonly Vector3 s_soundObjectPlace = new(-2.5f, 0, 1.5f);

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.DebugVrSound);
        root.Add<SceneRoot>();
        var bench = root.Add<DebugVrSound>();
        Room(root, bench);
        Panel(Canvases.Screen("Canvas", parent: root.Transform), bench);
        output.Scene(SceneNames.DebugVrSound, root);
    }

    private static void Room(Entity root, DebugVrSound bench)
    {
        var eye = new Entity("RoomCamera", root.Transform);
        var camera = eye.Add<Camera>();
        (camera.FieldOfView, camera.BackgroundColor, camera.Depth) = (60, Palette.Night.ToColor(), -1);
        // Four up and 4.5 behind the listener at the origin. Tilted down by 35 degrees, the line
        // of sight drops about 3.15 on the way there and meets the listener's box, 1.5 high, at
        // about 0.85, near its middle.
        eye.Transform.LocalPosition = new Vector3(0, 4f, -4.5f);
        eye.Transform.LocalEuler = new Vector3(35, 0, 0);
        // The box reaches from -0.05 up to 0, so its upper face is the ground on which the
        // listener and the sound object, whose boxes begin at 0, stand.
        new Entity("Floor", root.Transform).Showing(
            new Shapes().Box(new Vector3(-5, -0.05f, -3), new Vector3(5, 0, 6), Palette.Dusk.ToColor()).ToMesh(),
            StageMaterials.Set(Color.White));
        new Entity("Listener", root.Transform).Showing(
            new Shapes().Box(new Vector3(-0.15f, 0, -0.15f), new Vector3(0.15f, 1.5f, 0.15f), Palette.Sky.ToColor()).ToMesh(),
            StageMaterials.Set(Color.White));

        var template = new Entity("SoundObject", root.Transform);
        // The listener stands at the root's origin, so this offset is also the distance to the
        // ear: the root of 2.5² + 1.5², about 2.9 metres.
        template.Transform.LocalPosition = s_soundObjectPlace;
        template.Showing(
            new Shapes().Box(new Vector3(-0.25f, 0, -0.25f), new Vector3(0.25f, 0.5f, 0.25f), Palette.Rose.ToColor()).ToMesh(),
            StageMaterials.Set(Color.White));
        // The sign is laid out in interface units and shrunk by 0.004, which makes 600 by 120 into
        // 2.4 by 0.48 in the room. With keepWorld false its place counts from the sound object,
        // where 0.9 lifts it over the box's top at 0.5.
        var sign = Placement.Piece("Sign", 600, 120);
        sign.SetParent(template.Transform, keepWorld: false);
        (sign.LocalPosition, sign.LocalScale) = (new Vector3(0, 0.9f, 0), new Vector3(0.004f));
        sign.Add<Canvas>().Mode = CanvasMode.World;
        sign.Label("SE_SYS_TAP_S", TypeSize.Title).Verbatim().Bold().Centred().Outlined().Tinted(Palette.White).Fill();
        template.SetActive(false);
        bench.m_soundObject = template;

        // Looked down on from above the head while VR is on.
        var birdEye = new Entity("BirdEyeCamera", root.Transform).Add<Camera>();
        (birdEye.Depth, birdEye.Enabled, birdEye.BackgroundColor) = (-2, false, Palette.Night.ToColor());
        // Built switched off and at depth -2, one below the room camera's -1; the bench holds the
        // reference through which it can be enabled.
        bench.m_trackTargetBirdEyeCamera = birdEye;
    }

    private static void Panel(RectTransform screen, DebugVrSound bench)
    {
        // Right of the developer's buttons down the left edge, which stay over every screen.
        var panel = screen.Block("Panel", Palette.Night.WithAlpha(210), 16).At(Anchor.TopLeft, 144, 16, 664, 430);
        var rows = panel.Group("Rows").Fill(16, 12, 16, 12).Column(6, Alignment.UpperLeft);
        rows.Label("VR sound", TypeSize.Title).Verbatim().Bold().Tinted(Palette.White).Size(600, Row);

        var song = Line(rows, "Song");
        bench.m_drySoundLabelInput = song.Field("SongLabelInput", "MUS_0001").Size(170, 40);
        song.Button("BtnVrSoundSet", "Set", Tone.Sky).Size(76, 40).OnClick(bench.SetSoundLabel);
        song.Button("BtnVrSoundPlay", "Play", Tone.Rose).Size(76, 40).OnClick(bench.Play);
        song.Button("BtnVrSoundStop", "Stop", Tone.Plain).Size(76, 40).OnClick(bench.Stop);
        // The label gets what the row has left: 84 for the name, 170 for the field, three buttons
        // of 76, this 110 and five gaps of 8 make exactly 632. A longer sound label therefore has
        // to shrink on one line, which is why wrapping is off and best fit is on.
        bench.m_drySoundLabelText = Value(song, 110);
        (bench.m_drySoundLabelText.Wrap, bench.m_drySoundLabelText.BestFit) = (false, true);

        var place = Line(rows, "Place");
        foreach ((string name, PlayerPos position) in (ValueTuple<string, PlayerPos>[])
            [("Front", PlayerPos.StageFront), ("Right", PlayerPos.StageRight), ("Left", PlayerPos.StageLeft)])
        {
            // The position travels as the enum's integer, since SetPlayerPos is bound as an
            // Action<int>; the loop's name serves only the entity and the caption.
            place.Button("BtnVrSound" + name, name, Tone.Sky).Size(100, 40)
                .OnClick((Action<int>)bench.SetPlayerPos, (int)position);
        }

        bench.m_currentPlayerPosText = Value(place, 160);
        // Value starts a label empty, so the first position is written here; nameof keeps the word
        // in step with the enum if the member is renamed.
        bench.m_currentPlayerPosText.Text = nameof(PlayerPos.StageFront);
        var yaw = Line(rows, "Yaw");
        bench.m_text = Value(yaw, 160);

        (bench.m_drySoundPanSlider, bench.m_drySoundPanText, bench.m_drySoundVolumeText) = Layer(rows, "Dry");
        (bench.m_wetSoundPanSlider, bench.m_wetSoundPanText, bench.m_wetSoundVolumeText) = Layer(rows, "Wet");
        (bench.m_audiencSoundPanSlider, bench.m_audiencSoundPanText, bench.m_audienceSoundVolumeText) = Layer(rows, "Audience");

        var objects = Line(rows, "Objects");
        // AddSoundObject takes no argument, so the typed label has to reach the bench by this way
        // first, when editing of the field ends.
        objects.Field("AddLabelInput", "label").Size(220, 40).EndEdit.Bind(bench.SetAddLabelName);
        objects.Button("BtnVrSoundAdd", "Add", Tone.Sky).Size(80, 40).OnClick(bench.AddSoundObject);
        // The caption counts from one and the argument from zero: "Play 1" asks for object 0.
        objects.Button("BtnVrSoundPlayObject", "Play 1", Tone.Rose).Size(100, 40)
            .OnClick((Action<int>)bench.PlaySoundObject, 0);
        objects.Button("BtnVrSoundClear", "Clear", Tone.Plain).Size(80, 40).OnClick(bench.ClearSoundObject);
        Parameters(screen, bench);
        screen.Button("BtnBack", "Back", Tone.Plain).Size(160, Metrics.Touch).At(Anchor.TopRight, 16, 16)
            .GoesTo(SceneNames.HomeMain);
    }

    /// <summary>Every tuning value of the mix by its name, as it starts; a number typed over one changes it.</summary>
    private static void Parameters(RectTransform screen, DebugVrSound bench)
    {
        // Inside, 530 less 8 above and below leaves 514, and the lines are 19 high without a gap,
        // so 27 values fit (513). More float fields in VRSoundMix than that would run past the
        // foot of the box.
        var box = screen.Block("Parameters", Palette.Night.WithAlpha(210), 16).At(Anchor.TopRight, 16, 88, 300, 530);
        var grid = box.Group("Values").Fill(12, 8, 12, 8).Column(0, Alignment.UpperLeft);
        // The fields show the values of a freshly made mix; they are not read from the bench.
        var defaults = new VRSoundMix();
        // GetFields returns public fields only, so a new public float in VRSoundMix gets its line
        // here without further work, while a property, a private field or a value of another type
        // gets none.
        foreach (var field in typeof(VRSoundMix).GetFields().Where(field => field.FieldType == typeof(float)))
        {
            var line = grid.Group(field.Name).Size(276, 19).Row(8, Alignment.MiddleLeft);
            var name = line.Label(field.Name, 12).Verbatim().Tinted(Palette.Line).Size(192, 19).Aligned(Alignment.MiddleLeft);
            (name.Wrap, name.BestFit, name.MinFontSize) = (false, true, 9);
            // The invariant culture writes the decimal point the same way whatever the system's
            // language is, in the format that the bench defines.
            var value = line.Field(field.Name + "Text").Size(76, 19);
            (value.Label.FontSize, value.Text) = (12, ((float)field.GetValue(defaults)!).ToString(
                DebugVrSound.kFloatValueFormat, CultureInfo.InvariantCulture));
            value.Label.Transform.Parent!.Get<RectTransform>()!.Fill(4, 0, 4, 0);
            // Each field carries its own small component, which knows the bench and the name of
            // the value. Both are set before Apply is bound, and the name is the VRSoundMix
            // field's own, so it must not be replaced by a prettier caption.
            var parameter = value.Entity.Add<DebugVrSoundParameter>();
            (parameter.m_bench, parameter.m_parameter) = (bench, field.Name);
            value.EndEdit.Bind(parameter.Apply);
            bench.m_parameterTexts.Add(value);
        }
    }

    private static RectTransform Line(RectTransform rows, string name)
    {
        // As wide as the panel's inside: 664 less 16 on each side is 632.
        var line = rows.Group(name).Size(632, Row).Row(8, Alignment.MiddleLeft);
        line.Label(name, TypeSize.Small).Verbatim().Tinted(Palette.Line).Size(84, Row).Aligned(Alignment.MiddleLeft);
        return line;
    }

    private static TextLabel Value(RectTransform line, float width) =>
        line.Label("", TypeSize.Small).Verbatim().Bold().Tinted(Palette.White).Size(width, Row).Aligned(Alignment.MiddleLeft);

    /// <summary>
    /// The callers take the result apart by position. The two labels have the same type, so
    /// exchanging them would still compile and would show the pan where the volume belongs.
    /// </summary>
    private static (Slider Pan, TextLabel PanText, TextLabel Volume) Layer(RectTransform rows, string name)
    {
        var line = Line(rows, name);
        var pan = line.Slider(name + "Pan", -1, 1).Size(240, 36);
        line.Label("pan", TypeSize.Small).Verbatim().Tinted(Palette.Line).Size(40, Row);
        TextLabel panText = Value(line, 70);
        line.Label("vol", TypeSize.Small).Verbatim().Tinted(Palette.Line).Size(40, Row);
        // The volume label is created within the return, after the "vol" caption, because the row
        // sets its children out in the order they are added.
        return (pan, panText, Value(line, 70));
    }
}
