using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using static Solvaren.Game.Screens.ButtonRow;

namespace Solvaren.Game.Screens;

/// <summary>
/// The developer's show viewer: it picks a song's show, plays, pauses and scrubs it on its own clock along a seek bar,
/// steps from key to key, mutes whole lists of groups and names the keys under the playhead, or the stored fields of
/// the chosen one. Of those it edits one at a time: adds
/// another of its kind, moves it by beats, deletes it or its track, and gives a colour key a colour of its equipment's
/// palette, every edit with undo and redo. It keeps the camera work of a stretch from the playhead as a bookmark, which
/// plays alone on its own clock. Two lines under the keys say what the chosen one shows. In place of the keys it gives
/// the show's asset list as the catalogue holds it, with where the authoring project keeps each part.
/// </summary>
public sealed class CutsceneStageViewer : ImmediateGuiComponent
{
    /// <summary>The seconds by which a jump moves the playhead.</summary>
    private const float Jump = 5f;

    /// <summary>The seconds of a bookmarked stretch.</summary>
    private const float MarkLength = 5f;

    /// <summary>The seconds that a capture renders.</summary>
    private const float CaptureLength = 5f;

    /// <summary>The keys named at once under the playhead.</summary>
    private const int KeyLines = 9;

    /// <summary>The catalogue's lines: the keys' and the chosen key's two under them.</summary>
    private const int CatalogueLines = KeyLines + 3;

    /// <summary>Right of the developer tools' buttons.</summary>
    private const float Left = 140;

    // The switch between the keys under the playhead and the chosen key's fields, right of the song's name.
    private const float InspectLeft = 760;
    private const float InspectWidth = 110;

    [Stored] public CutsceneAssetLoader? m_loader;
    [Stored] public EditCutscene? m_editor;
    [Stored] public ScreenshotCapture? m_capture;
    [Stored] public KitCutPalette? m_palette;

    private readonly ShowSongs m_songs = new();
    private readonly ShowSeekBar m_seekBar = new();
    private Cutscene? m_cutscene;
    private Cutscene? m_preparing;
    private readonly ShowKeyEditor m_keyEditor = new();
    private float m_time;
    private bool m_isPlaying;
    private bool m_wasCapturing;
    private (int Undo, int Redo) m_history;
    private string m_saved = "";
    private readonly CameraStretches m_stretches = new();

    /// <summary>Whether the text lists the chosen key's stored fields, in place of the keys under the playhead.</summary>
    public bool isInspecting { get; private set; }

    /// <summary>Whether the text gives the show's asset list as the catalogue holds it, in place of the keys.</summary>
    public bool isCataloguing { get; private set; }

    /// <summary>The width of the texts, from the developer tools' buttons to the group switches.</summary>
    private static float TextWidth => Screen.Width - GroupSwitches.Width - (2 * Margin) - Left;

    /// <summary>The show's time, which the viewer's clock gives it.</summary>
    public float time => m_time;

    public bool isPlaying => m_isPlaying;

    /// <summary>The stretches kept so far; none before the first.</summary>
    public Bookmark? bookmark => m_stretches.bookmark;

    /// <summary>Whether a bookmark's stretch plays now, in place of the show.</summary>
    public bool isPlayingBookmark => m_stretches.isPlaying;

    /// <summary>
    /// What the viewer says while no show stands ready. Before sign-in the songs' data is not open yet, even where it
    /// is on the device, so there is nothing to choose from.
    /// </summary>
    public string notice => m_preparing != null ? "Loading the show..."
        : !Work.isAuth || !MusicMaster.rows.Any() ? "The shows open once the game has started: tap the title first."
        : m_songs.Count == 0 ? "No show is at hand: download a song first." : "This song's show is not at hand.";

    /// <summary>A show is loaded, its idols stand, and it waits at its start or where it was left.</summary>
    public bool isReady => m_cutscene != null;

    /// <inheritdoc cref="ShowKeyEditor.KeysAt"/>
    public IEnumerable<TimelineKey> KeysUnderPlayhead() => m_keyEditor.KeysAt(m_time);

    /// <inheritdoc cref="ShowKeyEditor.ChosenAt"/>
    public TimelineKey? selectedKey => m_keyEditor.ChosenAt(m_time);

    /// <inheritdoc cref="ShowKeyEditor.ChooseNext"/>
    public void SelectNextKey() => m_keyEditor.ChooseNext(m_time);

    /// <summary>Adds a key of the chosen key's class to its track, and brings the playhead to it.</summary>
    public TimelineKey? AddKeyAtPlayhead()
    {
        if (m_keyEditor.AddAt(m_time) is not { } added)
        {
            return null;
        }

        Refresh();
        Choose(added);
        return added;
    }

    /// <summary>Moves the chosen key by whole beats, and the playhead with it.</summary>
    public void MoveSelectedKey(int beats)
    {
        if (m_keyEditor.MoveChosen(m_time, beats) is { } key)
        {
            Refresh();
            Choose(key);
        }
    }

    /// <inheritdoc cref="ShowKeyEditor.DeleteChosenTrack"/>
    public void DeleteSelectedTrack() => m_keyEditor.DeleteChosenTrack(m_time);

    /// <inheritdoc cref="ShowKeyEditor.ReverseChosen"/>
    public bool ReverseSelectedColours() => m_keyEditor.ReverseChosen(m_time);

    /// <inheritdoc cref="ShowKeyEditor.PickColour"/>
    public bool PickColour(int paletteNo) => m_keyEditor.PickColour(m_time, m_palette, paletteNo);

    /// <summary>Moves to the next key's start, or back to the last one before the playhead.</summary>
    public void StepKey(int direction)
    {
        if (m_keyEditor.NextStart(m_time, direction) is { } start)
        {
            Seek(start);
        }
    }

    public void Seek(float seconds)
    {
        m_time = Math.Clamp(seconds, 0f, m_cutscene.OrNull()?.Duration ?? 0f);
        if (m_isPlaying && m_loader != null)
        {
            AudioManager.SetTime(m_loader.musicInstanceId, m_time);
        }
    }

    /// <summary>Lists the chosen key's stored fields, or the keys under the playhead again.</summary>
    public void SetInspecting(bool inspecting) => (isInspecting, isCataloguing) = (inspecting, false);

    /// <summary>Gives the show's asset list, or the keys under the playhead again.</summary>
    public void SetCataloguing(bool cataloguing) => (isCataloguing, isInspecting) = (cataloguing, false);

    /// <summary>The lines of the text: the keys under the playhead, or the chosen key's fields.</summary>
    public IEnumerable<string> KeyLinesShown()
    {
        TimelineKey? chosen = selectedKey;
        if (isCataloguing)
        {
            return m_loader.OrNull()?.assetJson is { } list && m_cutscene != null
                ? [.. ShowCatalogue.Describe(list, m_cutscene.Entity.Name).Take(CatalogueLines)]
                : ["The catalogue holds no list for this show."];
        }

        if (isInspecting)
        {
            return chosen == null
                ? ["No key under the playhead."]
                : [$"Fields of {TrackName(chosen)}/{chosen.Entity.Name}:", .. KeyInspector.Describe(chosen).Take(KeyLines)];
        }

        // The chosen key is always among the lines shown.
        TimelineKey[] keys = [.. KeysUnderPlayhead()];
        int first = Math.Clamp(Array.IndexOf(keys, chosen) - (KeyLines - 1), 0, Math.Max(0, keys.Length - KeyLines));
        return ["Under the playhead:", .. keys.Skip(first).Take(KeyLines).Select(key =>
            $"{(key == chosen ? "▶ " : "   ")}{TrackName(key)}/{key.Entity.Name}")];
    }

    /// <summary>Makes the seek bar follow the playhead, or stay where it was last moved to.</summary>
    public void SetSeekBarChase(bool isChase)
    {
        m_seekBar.SetChase(isChase, m_time, m_cutscene == null ? 0f : m_cutscene.Duration);
    }

    public void SetPlaying(bool playing)
    {
        m_isPlaying = playing && m_cutscene != null;
        if (m_loader is { isLoadSound: true })
        {
            AudioManager.SetTime(m_loader.musicInstanceId, m_time);
            (m_isPlaying ? (Action<int, float>)AudioManager.OffPause : AudioManager.OnPause)(m_loader.musicInstanceId, -1f);
        }
    }

    /// <inheritdoc cref="ShowKeyEditor.DeleteChosen"/>
    public void DeleteKeyUnderPlayhead() => m_keyEditor.DeleteChosen(m_time);

    /// <summary>
    /// Keeps the camera work of the next seconds from the playhead as a stretch of its own: copies of the show's camera
    /// groups, whose keys count from the stretch's start.
    /// </summary>
    public void MarkCameraStretch(float seconds)
    {
        if (m_cutscene != null)
        {
            m_stretches.Mark(Transform, m_cutscene, m_time, seconds);
        }
    }

    /// <summary>Plays the stretch kept last, alone, with the show held where it was.</summary>
    public void PlayLastBookmark()
    {
        if (m_stretches.hasAny)
        {
            SetPlaying(false);
            m_stretches.PlayLast();
        }
    }

    /// <summary>Renders the next seconds from the playhead into pictures, and a movie when an encoder is set.</summary>
    public void Capture(float seconds)
    {
        if (m_capture == null || m_cutscene == null || m_capture.isCapturing)
        {
            return;
        }

        SetPlaying(false);
        m_capture.isRozororuv = false;
        m_capture.isSetFrame = true;
        m_capture.renderStartFrame = (int)(m_time * m_capture.FPS);
        m_capture.renderEndFrame = m_capture.renderStartFrame + (int)(seconds * m_capture.FPS);
        ShowTools(false);
        m_capture.StartCapture();
    }

    public override void OnGui()
    {
        if (m_capture is { isCapturing: true })
        {
            return;
        }

        float bottom = Screen.Height - Row - Margin;
        if (ImmediateGui.Button(new Rect(Screen.Width - 128, bottom, 120, Row), "Back"))
        {
            SetPlaying(false);
            SceneManager.HistoryBack();
        }

        SongButtons(Margin);
        if (m_cutscene == null)
        {
            ImmediateGui.Label(new Rect(Left, bottom, 600, 40), notice);
            return;
        }

        float x = Left;
        Button(ref x, 110, m_isPlaying ? "Pause" : "Play", () => SetPlaying(!m_isPlaying), bottom);
        Button(ref x, 70, "-5 s", () => Seek(m_time - Jump), bottom);
        Button(ref x, 70, "+5 s", () => Seek(m_time + Jump), bottom);
        Button(ref x, 100, "◀ Key", () => StepKey(-1), bottom);
        Button(ref x, 100, "Key ▶", () => StepKey(1), bottom);
        Button(ref x, 90, "Undo", UndoRedoManager.Instance.Undo, bottom);
        Button(ref x, 90, "Redo", UndoRedoManager.Instance.Redo, bottom);
        float top = bottom - Row - Margin;
        EditButtons(top - Row - Margin);
        float left = Left;
        Button(ref left, 120, "Capture 5 s", () => Capture(CaptureLength), top);
        Button(ref left, 100, "Mark 5 s", () => MarkCameraStretch(MarkLength), top);
        if (m_stretches.hasAny)
        {
            Button(ref left, 110, isPlayingBookmark ? "Playing..." : "Play mark", PlayLastBookmark, top);
        }

        Button(ref left, 80, "Save", SaveShow, top);
        Button(ref left, 90, "Reload", () => m_editor.OrNull()?.ReloadShow(), top);
        Button(ref left, 120, isCataloguing ? "Keys" : "Catalogue", () => SetCataloguing(!isCataloguing), top);
        if (m_editor != null && m_editor.shows.Has(m_cutscene.Entity.Name))
        {
            Button(ref left, 170, "Content's show", m_editor.ForgetShow, top);
        }

        string report = m_capture is { report.Length: > 0 } capture ? capture.report
            : isPlayingBookmark ? m_stretches.playingLine
            : m_saved;
        if (report.Length > 0)
        {
            // Paths from the data folder on, clear of the group switches.
            string shown = report.Replace(Path.GetFullPath(Application.DataPath) + Path.DirectorySeparatorChar, "");
            ImmediateGui.Label(new Rect(Left, bottom - (4 * Row) - 32, TextWidth, Row), shown);
        }

        ImmediateGui.Label(new Rect(Screen.Width - 300, bottom + 10, 160, Row), string.Create(
            CultureInfo.InvariantCulture, $"{m_time:F2} / {m_cutscene.Duration:F2} s"));
        m_seekBar.Draw(Left, TextWidth, m_time, m_cutscene.Duration, Seek);

        // Right of the developer tools' buttons, above the report line.
        int lines = isCataloguing ? CatalogueLines : KeyLines + 1;
        ImmediateGui.Label(new Rect(Left, 80, TextWidth, 24 * lines), string.Join('\n', KeyLinesShown()));
        if (ImmediateGui.Button(new Rect(InspectLeft, Margin, InspectWidth, Row), isInspecting ? "Keys" : "Fields"))
        {
            SetInspecting(!isInspecting);
        }

        if (!isCataloguing && selectedKey.OrNull() is { } chosen)
        {
            var below = new Rect(Left, 80 + (24 * (KeyLines + 1)), TextWidth, 48);
            ImmediateGui.Label(below, ShowKeyInspector.Describe(chosen));
        }

        GroupSwitches.Draw(m_cutscene);
    }

    protected override void OnUpdate()
    {
        Cutscene? found = m_loader.OrNull()?.GetCutscene();
        if (found != null && found != m_cutscene && found != m_preparing)
        {
            StartRoutine(yPrepare(found));
        }

        if (m_cutscene == null)
        {
            return;
        }

        if (m_capture is { isCapturing: true })
        {
            m_time = m_cutscene.GetTimer.currentTime;
            m_wasCapturing = true;
            return;
        }

        if (m_wasCapturing)
        {
            m_wasCapturing = false;
            ShowTools(true);
        }

        if (m_history != (UndoRedoManager.Instance.UndoStackNum, UndoRedoManager.Instance.RedoStackNum))
        {
            Refresh();
        }

        if (m_stretches.Step(Time.Delta))
        {
            return;
        }

        if (m_isPlaying)
        {
            m_time += Time.Delta;
            if (m_time >= m_cutscene.Duration)
            {
                (m_time, m_isPlaying) = (m_cutscene.Duration, false);
                SetPlaying(false);
            }
        }

        m_cutscene.PlayForTime(m_time);
    }

    protected override void OnStart()
    {
        m_songs.Find();
        UndoRedoManager.Instance.Clear();
    }

    protected override void OnDestroy() => UndoRedoManager.Instance.Clear();

    private void SaveShow()
    {
        string? path = m_editor.OrNull()?.SaveShow();
        m_saved = path != null ? $"Saved as {Path.GetFileName(path)}; it loads in place of the content's show." : "";
    }

    /// <summary>The developer tools' overlay and the stage buttons would be in the pictures.</summary>
    private static void ShowTools(bool shown)
    {
        World.FindFirst<DeveloperTools>(includeInactive: true).OrNull()?.Entity.SetActive(shown);
        World.FindFirst<CheckStageCutscene>().OrNull()?.Enabled = shown;
    }

    /// <summary>The stage buttons find the stage's variants as they start, so each stage that loads gets new ones.</summary>
    private void RenewStageButtons()
    {
        Entity.Get<CheckStageCutscene>().OrNull()?.DestroyNow();
        Entity.Add<CheckStageCutscene>();
    }

    /// <summary>A track without a name of its own goes by its kind.</summary>
    private static string TrackName(TimelineKey key) =>
        key.Transform.Parent.OrNull()?.Entity.Name is { Length: > 0 } name
            ? name
            : KitCutHelper.GetTrack(key.key).OrNull()?.GetType().Name ?? "";

    /// <summary>The edits of the chosen key, and its equipment's colours when it is a colour key.</summary>
    private void EditButtons(float y)
    {
        float x = Left;
        Button(ref x, 100, "Choose ▶", SelectNextKey, y);
        Button(ref x, 100, "Add key", () => AddKeyAtPlayhead(), y);
        Button(ref x, 90, "◀ Beat", () => MoveSelectedKey(-1), y);
        Button(ref x, 90, "Beat ▶", () => MoveSelectedKey(1), y);
        Button(ref x, 120, "Delete key", DeleteKeyUnderPlayhead, y);
        Button(ref x, 130, "Delete track", DeleteSelectedTrack, y);

        if (selectedKey.OrNull() is not ({ } key and (ColorAction or ColorEvent)) || m_palette == null
            || m_palette.GetColorPalette(CutsceneEdits.PaletteOf(key)) is not { Count: > 0 } colours)
        {
            return;
        }

        List<string>? labels = m_palette.GetColorLabel(CutsceneEdits.PaletteOf(key));
        float left = Left;
        if (key is GradationAction or ColorLoopAction)
        {
            Button(ref left, 100, "Reverse", () => ReverseSelectedColours(), y - Row - Margin);
        }

        float right = Screen.Width - GroupSwitches.Width - (2 * Margin);
        ColourSwatches.Draw(key, colours, labels, m_keyEditor, left, right, y - Row - Margin, PickColour);
    }

    /// <summary>Brings the playhead to a key and chooses it.</summary>
    private void Choose(TimelineKey key)
    {
        Seek(key.frame / KitCutHelper.Fps);
        m_keyEditor.Choose(key, m_time);
    }

    /// <summary>The idols of the main unit take the show's places; then the show stands at its start.</summary>
    private IEnumerator yPrepare(Cutscene cutscene)
    {
        m_preparing = cutscene;
        cutscene.SetActorList(m_loader!.stageActorInitializeInfo, Work.userDeck.mainDeck);
        yield return null;
        yield return WaitFor.Until(() => cutscene == null || cutscene.IsActorBuilt());
        if (cutscene != null && cutscene == m_preparing)
        {
            cutscene.Initialize(isKillOtherGroupList: true, isActorCheck: true, isCache: true);
            cutscene.StartCutscene();
            (m_cutscene, m_time, m_isPlaying, m_preparing) = (cutscene, 0f, false, null);
            RenewStageButtons();
            Refresh();
        }
    }

    /// <summary>After an edit the show looks its keys up again.</summary>
    private void Refresh()
    {
        m_history = (UndoRedoManager.Instance.UndoStackNum, UndoRedoManager.Instance.RedoStackNum);
        if (m_cutscene != null)
        {
            m_cutscene.CacheOff();
            m_cutscene.Cache();
            m_keyEditor.SetKeys(m_cutscene.Entity.GetAllInChildren<TimelineKey>());
        }
    }

    private void SongButtons(float y)
    {
        int index = m_songs.chosenIndex;
        string title = m_songs.chosenTitle;

        // Right of the stage viewer's buttons.
        float x = 310;
        Button(ref x, 60, "◀", () => ChooseSong(index - 1), y);
        ImmediateGui.Label(new Rect(x, y + 10, 300, Row), title);
        x += 306;
        Button(ref x, 60, "▶", () => ChooseSong(index + 1), y);
    }

    private void ChooseSong(int index)
    {
        if (m_songs.Count == 0 || m_editor == null)
        {
            return;
        }

        m_songs.Choose(index);
        SetPlaying(false);
        UndoRedoManager.Instance.Clear();
        (m_cutscene, m_preparing) = (null, null);
        m_keyEditor.SetKeys([]);
        m_editor.InitializeCutscene();
    }
}
