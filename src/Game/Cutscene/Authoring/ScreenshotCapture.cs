using System.Globalization;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Renders a show frame by frame into numbered pictures under the data folder's "Capture", at a fixed capture frame
/// rate, and has the movie encoder that the settings name join them into a movie. Folder and file names come from the
/// show and the settings, so only plain names of one part are taken; the encoder gets its arguments one by one.
/// </summary>
public sealed class ScreenshotCapture : Component
{
    public const string kFolderPath = "Capture";
    public const string kDefaultPath = "/Default";
    public const string kPngPath = "/Png_";
    public const string kMoviePath = "/Movie_";
    public const int kCorrectionCnt = 0;
    public const int kActorNum = 15;

    private const string CutPrefix = "ls_cut_";
    private const string DefaultName = "Default";

    [Stored]
    public Dictionary<string, int> Bitrate = new()
    {
        [" 4000"] = 4000,
        [" 6000"] = 6000,
        [" 8000"] = 8000,
        ["10000"] = 10000,
        ["12000"] = 12000,
    };

    [Stored] public int bitrateIndex = 2;
    [Stored] public VRFormatList ImageFormatType;
    [Stored] public CutsceneAssetLoader? m_loader;
    [Stored] public int FPS = 30;
    [Stored] public int renderStartFrame;
    [Stored] public int renderEndFrame = 100;
    [Stored] public string? sequenceLength;
    [Stored] public bool isOpenDestinationFolder = true;
    [Stored] public string folderPath = "";
    [Stored] public string moviePath = "";
    [Stored] public bool isHalf = true;
    [Stored] public int mp4Bitrate = 8000;
    [Stored] public int resolution = 1280;
    [Stored] public int resolutionH = 720;
    [Stored] public string formatString = ".png\"";
    [Stored] public string _prefix = "img";
    [Stored] public string musicName = "";
    [Stored] public int musicIndex;
    [Stored] public int stageIndex;
    [Stored] public int centerIndex;
    [Stored] public bool isRozororuv = true;
    [Stored] public bool isAllCapture;
    [Stored] public bool isSetFrame;
    [Stored] public bool isCreateMovie = true;

    private Cutscene? m_cutscene;
    private bool m_isCaptureExec;
    private bool m_isCutsceneUpdate;
    private int m_frameCnt;

    public enum VRFormatList
    {
        PNG,
    }

    /// <summary>Whether frames are being rendered and saved.</summary>
    public bool isCapturing => m_isCaptureExec;

    /// <summary>The number of the picture being made.</summary>
    public int frameCount => m_frameCnt;

    /// <summary>What the last capture or movie came to, for the tool to show.</summary>
    public string report { get; private set; } = "";

    /// <summary>Puts the capture's settings back as a new component has them.</summary>
    public void Setup()
    {
        (renderStartFrame, renderEndFrame, isOpenDestinationFolder) = (0, 100, true);
        (folderPath, moviePath, isHalf, mp4Bitrate, resolution, resolutionH) = ("", "", true, 8000, 1280, 720);
        (musicName, musicIndex, stageIndex, centerIndex) = ("", 0, 0, 0);
        (isRozororuv, isAllCapture, isSetFrame, isCreateMovie) = (true, false, false, true);
    }

    /// <summary>Names and makes the picture and movie folders, which always lie inside the capture folder.</summary>
    public void CreateFloderPath()
    {
        string rate = "Bitrate_" + mp4Bitrate.ToString(CultureInfo.InvariantCulture);
        string show = World.FindFirst<Cutscene>() is { } cutscene
            ? "/" + PlainName(cutscene.Entity.Name.Replace(CutPrefix, ""))
            : kDefaultPath;
        folderPath = kFolderPath + show + kPngPath + rate;
        moviePath = kFolderPath + show + kMoviePath + rate;
        if (isRozororuv && musicName.Length > 0)
        {
            string song = PlainName(musicName);
            string stage = stageIndex switch { 1 => "2nd", 2 => "3rd", _ => "1st" };
            string centre = (centerIndex + 1).ToString("D2", CultureInfo.InvariantCulture);
            folderPath = string.Join('/', kFolderPath, song, stage, "Png_" + rate, centre);
            moviePath = string.Join('/', kFolderPath, song, stage, "Movie_" + rate);
        }

        Directory.CreateDirectory(Full(folderPath));
        Directory.CreateDirectory(Full(moviePath));
    }

    /// <summary>Starts a capture of the show in the scene; a Rozororuv capture is started with its record.</summary>
    public void StartCapture()
    {
        if (!isRozororuv)
        {
            StartRoutine(yStartPlain());
        }
    }

    /// <summary>Saves what is on the screen as the current numbered picture.</summary>
    public void SaveScreenshotVideo()
    {
        Texture picture = GetVideoScreenshot();
        string name = PlainName(_prefix) + m_frameCnt.ToString("D5", CultureInfo.InvariantCulture) + ".png";
        File.WriteAllBytes(Path.Combine(Full(folderPath), name), picture.EncodePng());
        picture.Destroy();
    }

    /// <summary>The frame as the screen shows it; the caller owns the picture.</summary>
    public Texture GetVideoScreenshot() => RenderPipeline.Capture();

    /// <summary>Has the encoder join the pictures into a movie, and says whether it could and how it ended.</summary>
    public void CreateMovie()
    {
        if (!isCreateMovie)
        {
            return;
        }

        string encoder = BuildSettings.Current.CaptureEncoder;
        if (encoder.Length == 0)
        {
            Report($"The pictures are in {Full(folderPath)}; no movie encoder is set, so no movie was made.");
            return;
        }

        string fps = FPS.ToString(CultureInfo.InvariantCulture);
        string pictures = Path.Combine(Full(folderPath), PlainName(_prefix) + "%05d" + formatString.Trim('"'));
        string movie = Path.Combine(Full(moviePath), MovieName() + ".mp4");
        string[] arguments =
        [
            "-f", "image2", "-framerate", fps, "-i", pictures, "-r", fps, "-vcodec", "libx264", "-y",
            "-pix_fmt", "yuv420p", "-b:v", mp4Bitrate.ToString(CultureInfo.InvariantCulture) + "k", movie,
        ];
        bool started = Application.ToolRunner?.Invoke(encoder, arguments, code => MainThread.Post(() => Report(code == 0
            ? $"The movie is {movie}."
            : $"The movie encoder stopped with code {code}; the pictures stay."))) ?? false;
        Report(started
            ? $"Making the movie {movie}..."
            : $"The movie encoder {encoder} could not be started; the pictures are in {Full(folderPath)}.");
    }

    protected override void OnUpdate()
    {
        if (m_cutscene == null || !m_isCaptureExec)
        {
            return;
        }

        TimeControl clock = m_cutscene.GetTimer;
        clock.Play();
        if (m_isCutsceneUpdate)
        {
            m_frameCnt++;
            float frames = clock.currentTime * KitCutHelper.Fps + (FPS == 30 ? 2 : 1);
            clock.currentTime = MathF.Round(frames, MidpointRounding.ToEven) / KitCutHelper.Fps;
        }

        if (Time.Scale == 0f)
        {
            Time.Scale = 1f;
        }

        m_cutscene.Resume();
        m_cutscene.PlayForTime(clock.currentTime);
    }

    protected override void OnLateUpdate()
    {
        if (m_isCaptureExec && Time.Scale <= 0f)
        {
            Time.Scale = 1f;
        }
    }

    protected override void OnDisable() => Stop();

    /// <summary>A name of one plain part, or the default: no folder separators, no "..", nothing a path would read.</summary>
    private static string PlainName(string name) =>
        name.Length == 0 || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
        || name.Contains('/') || name.Contains('\\') || name.Contains('{') || name.Contains('}')
            ? DefaultName
            : name;

    private static string Full(string relative) => Path.GetFullPath(Path.Combine(Application.DataPath, relative));

    private string MovieName()
    {
        if (isRozororuv && musicName.Length > 0)
        {
            int id = Master.MusicMaster.rows.LastOrDefault(song => song.identifier == musicName)?.musicId ?? 0;
            return string.Create(CultureInfo.InvariantCulture, $"ml_{id:D4}_{stageIndex + 1:D2}_{centerIndex + 1:D2}");
        }

        return m_cutscene == null ? DefaultName : PlainName(m_cutscene.Entity.Name.Replace(CutPrefix, ""));
    }

    private IEnumerator yStartPlain()
    {
        yield return WaitFor.Seconds(1f);
        m_cutscene = World.FindFirst<Cutscene>();
        if (m_cutscene == null)
        {
            Report("There is no show in the scene to capture.");
            yield break;
        }

        m_cutscene.Initialize(isKillOtherGroupList: true, isActorCheck: true, isCache: true);
        if (!isSetFrame)
        {
            int frames = (int)MathF.Round(m_cutscene.GetTimer.maxTime * KitCutHelper.Fps, MidpointRounding.ToEven);
            (renderStartFrame, renderEndFrame) = (0, FPS == 30 ? frames / 2 : frames);
        }

        CreateFloderPath();
        m_cutscene.GetTimer.Play();
        m_cutscene.GetTimer.currentTime = renderStartFrame / (float)FPS;
        m_cutscene.UpdateCutscene(m_cutscene.GetTimer.currentTime);
        yield return WaitFor.Seconds(2f);

        Time.CaptureFrameRate = FPS;
        (m_frameCnt, m_isCaptureExec, m_isCutsceneUpdate) = (0, true, false);
        Report("Capturing...");
        StartRoutine(ySaveFrames());
    }

    /// <summary>Saves each frame once it is drawn, and ends at the last frame of the range.</summary>
    private IEnumerator ySaveFrames()
    {
        while (m_isCaptureExec)
        {
            yield return WaitFor.EndOfFrame;
            if (!m_isCaptureExec)
            {
                yield break;
            }

            SaveScreenshotVideo();
            m_isCutsceneUpdate = true;
            if (renderStartFrame + m_frameCnt >= renderEndFrame)
            {
                Stop();
                CreateMovie();
            }
        }
    }

    /// <summary>Ends a capture and gives the engine its own frame rate back.</summary>
    private void Stop()
    {
        if (m_isCaptureExec)
        {
            (m_isCaptureExec, m_isCutsceneUpdate) = (false, false);
            Time.CaptureFrameRate = 0;
        }
    }

    private void Report(string text)
    {
        report = text;
        Log.Info(text);
    }
}
