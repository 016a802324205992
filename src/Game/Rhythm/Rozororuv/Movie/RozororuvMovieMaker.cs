using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// Films a stage movie: the song's own stage show with the centre idol and the deck's others, drawn by its cameras into
/// a picture of the movie's size one frame at a time, then saved where <see cref="RozororuvMovieFile"/> keeps it. The
/// three stages film three moments of the show. The stage's opening and ending, which any centre shares, are filmed
/// with its first movie: the opening from the show's start, the ending from near its close. Nothing of the show is seen
/// or heard meanwhile, and nothing is filmed where the game has no renderer.
/// </summary>
public sealed class RozororuvMovieMaker : Component
{
    public const int kWidth = 640;
    public const int kHeight = 360;
    public const float kFrameRate = 15f;

    /// <summary>Seconds: the movie loops for the length of the song.</summary>
    public const float kLength = 6f;

    /// <summary>Seconds: the opening covers the centre's call, the title card and the lanes coming on.</summary>
    public const float kOpeningLength = 11.5f;

    /// <summary>Seconds: the ending loops under the result panel.</summary>
    public const float kEndingLength = 6f;

    /// <summary>The opening and the ending are filmed more sparely: they pass by once.</summary>
    public const float kSpareFrameRate = 10f;

    /// <summary>What one frame comes to, about, for the size that the download popup tells.</summary>
    public const int kBytesPerFrame = 42_000;

    // The share of the progress that loading the show takes.
    private const float kLoadShare = 0.1f;

    /// <summary>The second of the show that the ending starts at: the last bars of the song.</summary>
    private const float kEndingStart = 72f;

    /// <summary>The second of the show that each stage's movie starts at.</summary>
    private static readonly float[] s_starts = [10f, 34f, 58f];

    /// <summary>What filming the movie of a stage and centre adds to the device, about.</summary>
    public static long EstimateBytes(int musicId, int stageId, int actorId) =>
        (long)GetShots(musicId, stageId, actorId).Sum(shot => shot.frameCount) * kBytesPerFrame;

    /// <summary>The movies that filming the movie of a stage and centre makes: hers, and the stage's that are missing.</summary>
    public static List<Shot> GetShots(int musicId, int stageId, int actorId)
    {
        List<Shot> shots = [new(RozororuvMovieFile.GetName(musicId, stageId, actorId), GetStart(stageId), kLength, kFrameRate)];
        string opening = RozororuvMovieFile.GetOpeningName(stageId);
        if (RozororuvMovieFile.FindNamed(opening) == null)
        {
            shots.Add(new(opening, 0f, kOpeningLength, kSpareFrameRate));
        }

        string ending = RozororuvMovieFile.GetEndingName(stageId);
        if (RozororuvMovieFile.FindNamed(ending) == null)
        {
            shots.Add(new(ending, kEndingStart, kEndingLength, kSpareFrameRate));
        }

        return shots;
    }

    /// <summary>0 to 1.</summary>
    public float progress { get; private set; }

    public bool isMaking { get; private set; }

    /// <summary>Films the movie of a stage and centre, and calls back with whether it was saved.</summary>
    public void Make(int musicId, int stageId, int actorId, Action<bool> done)
    {
        if (!isMaking)
        {
            StartRoutine(yMake(musicId, stageId, actorId, done));
        }
    }

    public static float GetStart(int stageId) => s_starts[Math.Clamp(stageId, 1, s_starts.Length) - 1];

    private IEnumerator yMake(int musicId, int stageId, int actorId, Action<bool> done)
    {
        // Without a renderer every frame would be black: the live goes on without the movie.
        if (RenderPipeline.Device == null)
        {
            done(false);
            yield break;
        }

        (isMaking, progress) = (true, 0f);
        Work.rhythmGame.selectMusicId = musicId;
        if (RhythmUtility.GetRhythmCutscene() == null)
        {
            yield return SceneManager.LoadSceneAdditiveAsync(SceneNames.RhythmCutscene);
            yield return null;
        }

        RhythmCutscene? show = RhythmUtility.GetRhythmCutscene();
        bool isReady = false;
        if (show != null)
        {
            RozororuvCentre.CastStage(show, actorId);
            foreach (Canvas overlay in show.GetAllInChildren<Canvas>())
            {
                overlay.Entity.SetActive(false);
            }

            show.LoadCutscene(isLow: false, () => isReady = true);
            yield return WaitFor.Until(() => isReady || show == null);
        }

        bool isSaved = false;
        if (show != null && show.hasCutscene)
        {
            List<Shot> shots = GetShots(musicId, stageId, actorId);
            int total = shots.Sum(shot => shot.frameCount);
            int filmed = 0;
            var film = new RenderTexture(kWidth, kHeight) { Name = shots[0].name };
            show.StartCutscene();
            foreach (Shot shot in shots)
            {
                var clip = new MovieClip { FrameRate = shot.frameRate };
                for (int frame = 0; frame < shot.frameCount && show != null; frame++)
                {
                    Film(show, film);
                    show.ShowAt(shot.start + (frame / shot.frameRate));
                    yield return WaitFor.EndOfFrame;
                    Texture picture = RenderPipeline.Capture(film);
                    clip.AddFrame(picture);
                    picture.DestroyNow();
                    filmed++;
                    progress = kLoadShare + ((1f - kLoadShare) * filmed / total);
                }

                // Her own movie is what the live asks for; the stage's are filmed again next time when they fail.
                bool isShotSaved = clip.FrameCount == shot.frameCount && Save(clip, RozororuvMovieFile.GetNamedPath(shot.name));
                isSaved |= shot == shots[0] && isShotSaved;
            }

            film.DestroyNow();
        }

        if (RhythmUtility.GetRhythmCutscene() != null)
        {
            SceneManager.UnloadSceneAsync(SceneNames.RhythmCutscene);
        }

        isMaking = false;
        done(isSaved);
    }

    /// <summary>A movie to film: so many seconds of the show from a second of it.</summary>
    public sealed record Shot(string name, float start, float length, float frameRate)
    {
        public int frameCount => (int)MathF.Round(length * frameRate);
    }

    /// <summary>The show's cameras draw into the film, whichever of them its cuts turn on.</summary>
    private static void Film(RhythmCutscene show, RenderTexture film)
    {
        foreach (Camera camera in show.GetAllInChildren<Camera>())
        {
            if (camera.TargetTexture == null)
            {
                camera.TargetTexture = film;
            }
        }
    }

    private static bool Save(MovieClip clip, string path)
    {
        try
        {
            clip.Save(path);
            return true;
        }
        catch (IOException error)
        {
            Log.Exception(error, null);
            return false;
        }
    }
}
