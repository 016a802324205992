/*
 * Lets a developer hear and tune a VR mix of three sound layers. SetSoundLabel turns the typed
 * song into three labels, Play starts them and keeps their instance ids, and OnUpdate passes the
 * head's yaw and the chosen position to the mix, then applies the pan and volume it returns to the
 * instances still playing. The tuning properties write into that same mix, so a change reaches the
 * next update, and they echo the value in the parameter fields. Placed sound objects run apart
 * from this: they are cloned from a template, listed here, and played in 3D by index.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;
using Solvaren.Game.Vr;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's workbench for a song's three layers in VR: it plays the band, the hall and the audience, mixes
/// them every frame by where the viewer looks or stands with tunable borders, shows every value, and places labelled
/// sounds in the room to be heard from where they stand.
/// </summary>
public sealed class DebugVrSound : Component
{
    public const string kFloatValueFormat = "0.00";
    /// <summary>
    /// The audience layer uses this one label whatever the song, whereas the dry and wet labels are
    /// built from the song's name.
    /// </summary>
    public const string kAudienceSoundLabel = "MUS_AUDIENCE";

    private const float kSignLitSeconds = 0.8f;

    /// <summary>The gold of a sign whose sound has just been played.</summary>
    private static readonly Color kSignLit = new(1f, 0.773f, 0.239f, 1f);

    [Stored] internal TextLabel? m_drySoundLabelText;
    [Stored] internal InputField? m_drySoundLabelInput;
    [Stored] internal Camera? m_trackTargetBirdEyeCamera;
    [Stored] internal Canvas? m_faceFrontCanvas;
    [Stored] internal TextLabel? m_text;
    [Stored] internal TextLabel? m_drySoundVolumeText;
    [Stored] internal TextLabel? m_drySoundPanText;
    [Stored] internal Slider? m_drySoundPanSlider;
    [Stored] internal TextLabel? m_wetSoundVolumeText;
    [Stored] internal TextLabel? m_wetSoundPanText;
    [Stored] internal Slider? m_wetSoundPanSlider;
    [Stored] internal TextLabel? m_audienceSoundVolumeText;
    [Stored] internal TextLabel? m_audiencSoundPanText;
    [Stored] internal Slider? m_audiencSoundPanSlider;
    [Stored] internal string m_addLabelName = "";
    [Stored] internal Entity? m_soundObject;
    [Stored] internal TextLabel? m_currentPlayerPosText;

    /// <summary>The tuning parameters' fields, each named for its parameter with "Text" after it.</summary>
    [Stored] internal List<InputField> m_parameterTexts = [];

    /// <summary>
    /// Holds the tuning values themselves; the float properties below only read and write it, so
    /// there is no second copy to keep in step.
    /// </summary>
    private readonly VRSoundMix m_mix = new();
    /// <summary>
    /// The copies made by AddSoundObject, in the order added. PlaySoundObject takes an index into
    /// this list, and ClearSoundObject destroys what it holds.
    /// </summary>
    private readonly List<Entity> m_soundObjectList = [];
    /// <summary>
    /// An empty label means that the layer is not set: Play, Stop and Mix pass over it.
    /// </summary>
    private string m_drySoundLabel = "";
    private string m_wetSoundLabel = "";
    private string m_audienceSoundLabel = "";
    /// <summary>
    /// Set by Play and left as they are by Stop, so an id may belong to a sound that has ended; Mix
    /// asks for its status before steering it.
    /// </summary>
    private int m_drySoundInstanceId = -1;
    private int m_wetSoundInstanceId = -1;
    private int m_audienceSoundInstanceId = -1;
    /// <summary>
    /// Null until FindHead finds a head. Until then the bird's-eye camera, the labels and the front
    /// panel stay still, and only the two stage sides are mixed.
    /// </summary>
    private Transform? m_trackTarget;
    private PlayerPos m_currentPlayerPos = PlayerPos.StageFront;

    public IReadOnlyList<Entity> soundObjectList => m_soundObjectList;

    public (string Dry, string Wet, string Audience) labels => (m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel);

    public (int Dry, int Wet, int Audience) instances =>
        (m_drySoundInstanceId, m_wetSoundInstanceId, m_audienceSoundInstanceId);

    public PlayerPos currentPlayerPos => m_currentPlayerPos;

    public string addLabelName
    {
        get => m_addLabelName;
        set => m_addLabelName = value;
    }

    /// <summary>For the scene's field of the next sound object's label.</summary>
    public void SetAddLabelName(string label) => m_addLabelName = label;

    /// <summary>
    /// Shown hands the value back unchanged, after writing it to the field named for the calling
    /// property: here drySoundMaxPanValueText. The property's name is therefore part of the wiring,
    /// also used by SetParameter and GetParameter, and renaming one means renaming its field too.
    /// </summary>
    public float drySoundMaxPanValue { get => m_mix.drySoundMaxPanValue; set => m_mix.drySoundMaxPanValue = Shown(value); }
    public float drySoundRightPanBorder { get => m_mix.drySoundRightPanBorder; set => m_mix.drySoundRightPanBorder = Shown(value); }
    public float drySoundLeftPanBorder { get => m_mix.drySoundLeftPanBorder; set => m_mix.drySoundLeftPanBorder = Shown(value); }
    public float drySoundVolBefore { get => m_mix.drySoundVolBefore; set => m_mix.drySoundVolBefore = Shown(value); }
    public float drySoundVolAfter { get => m_mix.drySoundVolAfter; set => m_mix.drySoundVolAfter = Shown(value); }
    public float drySoundRightVolChangeStart { get => m_mix.drySoundRightVolChangeStart; set => m_mix.drySoundRightVolChangeStart = Shown(value); }
    public float drySoundRightVolChangeEnd { get => m_mix.drySoundRightVolChangeEnd; set => m_mix.drySoundRightVolChangeEnd = Shown(value); }
    public float drySoundLeftVolChangeStart { get => m_mix.drySoundLeftVolChangeStart; set => m_mix.drySoundLeftVolChangeStart = Shown(value); }
    public float drySoundLeftVolChangeEnd { get => m_mix.drySoundLeftVolChangeEnd; set => m_mix.drySoundLeftVolChangeEnd = Shown(value); }
    public float drySoundPanRightPos { get => m_mix.drySoundPanRightPos; set => m_mix.drySoundPanRightPos = Shown(value); }
    public float drySoundPanLeftPos { get => m_mix.drySoundPanLeftPos; set => m_mix.drySoundPanLeftPos = Shown(value); }
    public float drySoundVolRightPos { get => m_mix.drySoundVolRightPos; set => m_mix.drySoundVolRightPos = Shown(value); }
    public float drySoundVolLeftPos { get => m_mix.drySoundVolLeftPos; set => m_mix.drySoundVolLeftPos = Shown(value); }
    public float wetSoundPanRightPos { get => m_mix.wetSoundPanRightPos; set => m_mix.wetSoundPanRightPos = Shown(value); }
    public float wetSoundPanLeftPos { get => m_mix.wetSoundPanLeftPos; set => m_mix.wetSoundPanLeftPos = Shown(value); }
    public float wetSoundVolRightPos { get => m_mix.wetSoundVolRightPos; set => m_mix.wetSoundVolRightPos = Shown(value); }
    public float wetSoundVolLeftPos { get => m_mix.wetSoundVolLeftPos; set => m_mix.wetSoundVolLeftPos = Shown(value); }
    public float audienceSoundVolBefore { get => m_mix.audienceSoundVolBefore; set => m_mix.audienceSoundVolBefore = Shown(value); }
    public float audienceSoundVolAfter { get => m_mix.audienceSoundVolAfter; set => m_mix.audienceSoundVolAfter = Shown(value); }
    public float audienceSoundRightVolChangeStart { get => m_mix.audienceSoundRightVolChangeStart; set => m_mix.audienceSoundRightVolChangeStart = Shown(value); }
    public float audienceSoundRightVolChangeEnd { get => m_mix.audienceSoundRightVolChangeEnd; set => m_mix.audienceSoundRightVolChangeEnd = Shown(value); }
    public float audienceSoundLeftVolChangeStart { get => m_mix.audienceSoundLeftVolChangeStart; set => m_mix.audienceSoundLeftVolChangeStart = Shown(value); }
    public float audienceSoundLeftVolChangeEnd { get => m_mix.audienceSoundLeftVolChangeEnd; set => m_mix.audienceSoundLeftVolChangeEnd = Shown(value); }
    public float audienceSoundPanRightPos { get => m_mix.audienceSoundPanRightPos; set => m_mix.audienceSoundPanRightPos = Shown(value); }
    public float audienceSoundPanLeftPos { get => m_mix.audienceSoundPanLeftPos; set => m_mix.audienceSoundPanLeftPos = Shown(value); }
    public float audienceSoundVolRightPos { get => m_mix.audienceSoundVolRightPos; set => m_mix.audienceSoundVolRightPos = Shown(value); }
    public float audienceSoundVolLeftPos { get => m_mix.audienceSoundVolLeftPos; set => m_mix.audienceSoundVolLeftPos = Shown(value); }

    /// <summary>A tuning value by its property's name; an unknown name is passed over.</summary>
    public void SetParameter(string name, float value) => Parameter(name)?.SetValue(this, value);

    /// <summary>
    /// Gives 0 for a name that is no tuning property, which the caller cannot tell from a value
    /// that really is 0.
    /// </summary>
    public float GetParameter(string name) => Parameter(name)?.GetValue(this) is float value ? value : 0f;

    public void SetSoundLabel()
    {
        // With nothing typed, the labels chosen before stay in force.
        if (m_drySoundLabelInput.OrNull()?.Text is not { Length: > 0 } song)
        {
            return;
        }

        (m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel) = (song + "_DRY", song + "_WET", kAudienceSoundLabel);
        m_drySoundLabelText.OrNull()?.Text = m_drySoundLabel;

        // A song's layers lie beside its clip in its own folder, as the music video in VR finds them.
        if (song.StartsWith("MUS_", StringComparison.Ordinal) && int.TryParse(song.AsSpan(4), CultureInfo.InvariantCulture, out int id))
        {
            // For MUS_12 the number is read from the fifth character on, giving 12, and D4 pads it
            // to Rhythm/notedata_0012/mus_0012, to which _dry and _wet are added. A song not of
            // this form still gets its labels, but nothing is loaded for them here.
            string clipPath = $"Rhythm/notedata_{id:D4}/mus_{id:D4}";
            SoundManager.LoadAudioData(m_drySoundLabel, clipPath + "_dry");
            SoundManager.LoadAudioData(m_wetSoundLabel, clipPath + "_wet");
            SoundManager.LoadAudioData(m_audienceSoundLabel);
        }
    }

    /// <summary>
    /// Casts the number straight to PlayerPos, so it must be one of that enum's values. The sound
    /// changes at the next update, when Mix reads the new position.
    /// </summary>
    public void SetPlayerPos(int position)
    {
        m_currentPlayerPos = (PlayerPos)position;
        m_currentPlayerPosText.OrNull()?.Text = m_currentPlayerPos.ToString();
    }

    /// <summary>
    /// Starts the layers whose labels are set and stores the ids that Mix needs. A further call
    /// replaces the ids, so the mix then steers the newest instances.
    /// </summary>
    public void Play()
    {
        if (m_drySoundLabel.Length > 0)
        {
            m_drySoundInstanceId = SoundManager.Play(m_drySoundLabel);
            m_drySoundLabelText.OrNull()?.Text = m_drySoundLabel;
        }

        if (m_wetSoundLabel.Length > 0)
        {
            m_wetSoundInstanceId = SoundManager.Play(m_wetSoundLabel);
        }

        if (m_audienceSoundLabel.Length > 0)
        {
            m_audienceSoundInstanceId = SoundManager.Play(m_audienceSoundLabel);
        }
    }

    /// <summary>
    /// Labels and ids survive the stop, so Play can start the same song again without another call
    /// to SetSoundLabel.
    /// </summary>
    public void Stop()
    {
        SoundManager.StopAll();
        foreach (string label in (string[])[m_drySoundLabel, m_wetSoundLabel, m_audienceSoundLabel])
        {
            if (label.Length > 0)
            {
                SoundManager.StopLabel(label);
            }
        }
    }

    /// <summary>A copy of the sound object where the template stands, named and labelled for the next label.</summary>
    public void AddSoundObject()
    {
        if (m_soundObject == null)
        {
            return;
        }

        Entity copy = m_soundObject.Clone();
        // Keeping the world placement stops the copy from shifting as it moves under this object,
        // so it remains where the template stood.
        copy.Transform.SetParent(Transform, keepWorld: true);
        copy.Name = m_soundObject.Name + "_" + m_addLabelName;
        // Inactive children are searched because the copy is not switched on until below. With no
        // label name given, the copy keeps the template's own text, and PlaySoundObject will use
        // that.
        if (m_addLabelName.Length > 0 && copy.GetInChildren<TextLabel>(includeInactive: true) is { } label)
        {
            label.Text = m_addLabelName;
        }

        // A copy of a switched-off template would be off as well, so it is turned on explicitly.
        copy.SetActive(true);
        m_soundObjectList.Add(copy);
    }

    /// <summary>
    /// Passes over copies that are already gone, then empties the list, so indices start from 0
    /// again. OnDestroy calls it too.
    /// </summary>
    public void ClearSoundObject()
    {
        foreach (Entity placed in m_soundObjectList)
        {
            placed.OrNull()?.DestroyNow();
        }

        m_soundObjectList.Clear();
    }

    public void PlaySoundObject(int index)
    {
        // An index out of range, a destroyed copy or one whose sign is blank is quietly ignored.
        if (index < 0 || index >= m_soundObjectList.Count || m_soundObjectList[index].OrNull() is not { } placed
            || placed.GetInChildren<TextLabel>(includeInactive: true) is not { Text.Length: > 0 } sign)
        {
            return;
        }

        // The sign's text doubles as the sound's label, so what is written on the object is what
        // gets loaded and then played from it.
        SoundManager.LoadAudioData(sign.Text);
        SoundManager.Play3D(sign.Text, placed);

        // Its white sign lights up and fades back, so that the eye finds the object that sounds.
        Tweens.Float(0, 1, kSignLitSeconds, t => sign.OrNull()?.Color = Color.Lerp(kSignLit, Color.White, t));
    }

    public void Play3DSound(string label, Vector3 position)
    {
        if (label.Length > 0)
        {
            SoundManager.LoadAudioData(label);
            SoundManager.Play3D(label, position);
        }
    }

    protected override void OnUpdate()
    {
        // Comes first so that a head found in this update is already followed by the camera,
        // labels and mix below.
        FindHead();
        if (m_trackTargetBirdEyeCamera != null && m_trackTarget != null)
        {
            // Hangs the camera 5 units above the head, pitched 90 degrees to look straight down,
            // and turned with the head's yaw so that the view rotates with the viewer.
            m_trackTargetBirdEyeCamera.Transform.Position = m_trackTarget.Position + (Vector3.UnitY * 5);
            m_trackTargetBirdEyeCamera.Transform.Euler = new Vector3(90, m_trackTarget.LocalEuler.Y, 0);
        }

        TurnLabels();
        // The stage sides can be mixed without a head, since they have fixed values; the other
        // positions depend on where the viewer looks, so they wait for one.
        if (m_currentPlayerPos is not (PlayerPos.StageRight or PlayerPos.StageLeft) && m_trackTarget == null)
        {
            return;
        }

        // Stays 0 when a stage side is mixed before there is a head.
        float yaw = 0;
        if (m_trackTarget != null)
        {
            yaw = VRSoundMix.Yaw(m_trackTarget.LocalEuler.Y);
            m_text.OrNull()?.Text = Format(yaw);
            KeepFaceFront(m_trackTarget);
        }

        Mix(VRSoundMix.Layer.Dry, yaw, m_drySoundLabel, m_drySoundInstanceId, (m_drySoundPanSlider, m_drySoundPanText, m_drySoundVolumeText));
        Mix(VRSoundMix.Layer.Wet, yaw, m_wetSoundLabel, m_wetSoundInstanceId, (m_wetSoundPanSlider, m_wetSoundPanText, m_wetSoundVolumeText));
        Mix(VRSoundMix.Layer.Audience, yaw, m_audienceSoundLabel, m_audienceSoundInstanceId,
            (m_audiencSoundPanSlider, m_audiencSoundPanText, m_audienceSoundVolumeText));
    }

    protected override void OnDestroy() => ClearSoundObject();

    private static string Format(float value) => value.ToString(kFloatValueFormat, CultureInfo.InvariantCulture);

    /// <summary>The viewer's head, once VR's body is there: the body goes to the middle of the room, looking ahead.</summary>
    private void FindHead()
    {
        // Tried at each update until it succeeds. Once a head is held this returns at once, so the
        // body is not moved back to the middle while the viewer walks about.
        if (m_trackTarget != null || VRHomeMain.GetInstance() is not { cameraRoot: { } root } rig)
        {
            return;
        }

        if (root.GetInChildren<VRHead>(includeInactive: true) is { } head)
        {
            m_trackTarget = head.Transform;
            rig.Transform.Position = Vector3.Zero;
            VRManager.Recenter();
        }
    }

    private void TurnLabels()
    {
        if (m_trackTarget == null)
        {
            return;
        }

        foreach (Entity placed in m_soundObjectList)
        {
            if (placed.OrNull()?.GetInChildren<TextLabel>(includeInactive: true) is { } label)
            {
                // LookAt points the label's front axis at the head, and the half turn about the
                // vertical then shows the viewer its other side. Both steps are needed, in this
                // order.
                label.Transform.LookAt(m_trackTarget.Position, Vector3.UnitY);
                label.Transform.Rotation *= Rotations.Euler(0, 180, 0);
            }
        }
    }

    private void KeepFaceFront(Transform head)
    {
        if (m_faceFrontCanvas == null)
        {
            return;
        }

        Transform panel = m_faceFrontCanvas.Transform;
        // Covers half of the remaining way to a point 2 units ahead of the head at each update, so
        // the panel glides after the gaze: from 1 unit off it is 0.5 off, then 0.25.
        panel.Position = Vector3.Lerp(panel.Position, head.Position + (head.Forward * 2), 0.5f);
        panel.LookAt(head.Position, Vector3.UnitY);
        panel.Rotation *= Rotations.Euler(0, 180, 0);
    }

    /// <summary>The layer's pan and volume while it plays; the slider and the texts show them whether or not.</summary>
    private void Mix(VRSoundMix.Layer layer, float yaw, string label, int instance, (Slider? Pan, TextLabel? PanText, TextLabel? Volume) shown)
    {
        if (label.Length == 0)
        {
            return;
        }

        (float pan, float volume) = m_mix.Of(layer, m_currentPlayerPos, yaw);
        // The audience is panned only at the stage sides. Elsewhere its pan is shown as 0 and
        // SetPan is not called, while dry and wet are panned at any position.
        bool panned = layer != VRSoundMix.Layer.Audience || m_currentPlayerPos is PlayerPos.StageRight or PlayerPos.StageLeft;
        pan = panned ? pan : 0f;
        if (AudioManager.GetInstanceStatus(instance) == INSTANCE_STATUS.PLAY)
        {
            if (panned)
            {
                AudioManager.SetPan(instance, pan, 0f);
            }

            AudioManager.SetVolume(instance, volume, 0f);
        }

        // Set without notice so that showing the value does not set off the slider's own change
        // listeners.
        shown.Pan.OrNull()?.SetWithoutNotice(pan);
        shown.PanText.OrNull()?.Text = Format(pan);
        // Read back from the audio manager rather than taken from the mix, so it shows the
        // instance's volume and not merely the one asked for.
        shown.Volume.OrNull()?.Text = Format(AudioManager.GetInstanceVolume(instance));
        if (m_currentPlayerPos is PlayerPos.StageRight or PlayerPos.StageLeft)
        {
            ShowFixedValues(layer);
        }
    }

    /// <summary>At a side of the stage, the fields of the layer's fixed pan and volume show the values in use.</summary>
    private void ShowFixedValues(VRSoundMix.Layer layer)
    {
        // Builds property names by hand: the dry layer at the right gives drySoundPanRightPos and
        // drySoundVolRightPos. They must match the properties above exactly, or GetParameter gives
        // 0 and no field is found.
        string side = m_currentPlayerPos == PlayerPos.StageRight ? "Right" : "Left";
        string sound = layer switch
        {
            VRSoundMix.Layer.Dry => "drySound",
            VRSoundMix.Layer.Wet => "wetSound",
            _ => "audienceSound",
        };
        // This runs at each update while a side is chosen, so without keepsTyping it would
        // overwrite a number half typed.
        Shown(GetParameter(sound + "Pan" + side + "Pos"), sound + "Pan" + side + "Pos", keepsTyping: true);
        Shown(GetParameter(sound + "Vol" + side + "Pos"), sound + "Vol" + side + "Pos", keepsTyping: true);
    }

    /// <summary>
    /// Lets through only public, writable float properties. Others, such as addLabelName or
    /// currentPlayerPos, count as unknown names, so text input cannot reach them.
    /// </summary>
    private static System.Reflection.PropertyInfo? Parameter(string name) =>
        typeof(DebugVrSound).GetProperty(name) is { PropertyType: var type, CanWrite: true } property && type == typeof(float)
            ? property
            : null;

    /// <param name="keepsTyping">Whether a field that the developer is typing into keeps what is being typed.</param>
    private float Shown(float value, [CallerMemberName] string name = "", bool keepsTyping = false)
    {
        string textName = name + "Text";
        foreach (InputField text in m_parameterTexts)
        {
            // Fields are matched by their entity's name, and empty list entries are skipped. A
            // property setter leaves keepsTyping false, so it rewrites the field even during
            // editing.
            if (text != null && text.Entity.Name == textName && !(keepsTyping && text.IsEditing))
            {
                text.Text = Format(value);
            }
        }

        // Only the text is rounded: 0.256 is shown as 0.26 but goes into the mix as 0.256.
        return value;
    }
}
