/*
 * Plays real light shows on the built stage and hall, then judges the pictures, the mesh budget
 * and the allocations. The constructor places the set and a fixed camera; Load fits a song's show
 * to them, and PlayTo advances it frame by frame to a time in seconds. Tests then render and
 * compare pictures through ChangedPixels, or count what is in the world. Load removes the stage's
 * actor controller and adds a capture to the camera, so a test calls it once.
 */
using Solvaren.Content.Songs;
using Solvaren.Content.Stage;
using Solvaren.Desktop.Tests.Rendering;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Desktop.Tests.Stage;

/// <summary>The real set under each song's real light show, without idols.</summary>
public sealed class StagePictureTests : PictureFixture
{
    private readonly Entity m_stage;
    private readonly Camera m_camera;

    public StagePictureTests()
    {
        m_stage = Place(() => StageRig.Create("Stage"));
        m_camera = new Entity("Main_Camera").Add<Camera>();
        Place(() => Hall.Create("Hall"));
        m_camera.Transform.Position = new Vector3(0f, 2.2f, 13f);
        m_camera.Transform.LookAt(new Vector3(0f, 2.6f, 0f));
        (m_camera.FieldOfView, m_camera.FarClip) = (42f, 80f);
    }

    public static TheoryData<int> Songs => [.. SongBook.All.Select(song => song.Id)];

    /// <summary>
    /// Each name is matched against the type name of a group list in Load, which switches the other
    /// lists off. A changed picture is then owed to that one kind of equipment.
    /// </summary>
    [Theory]
    [InlineData(nameof(ConeLightGroupList))]
    [InlineData(nameof(FloorLightGroupList))]
    [InlineData(nameof(LaserGroupList))]
    [InlineData(nameof(MultiSpotlightGroupList))]
    [InlineData(nameof(MultiMonitorGroupList))]
    [InlineData(nameof(MultiIlluminationGroupList))]
    [InlineData(nameof(MultiChemicalLightGroupList))]
    [InlineData(nameof(SegColorLightGroupList))]
    [InlineData(nameof(SegStEquipGroupList))]
    [InlineData(nameof(LightGroupList))]
    [InlineData(nameof(ObjectGroupList))]
    [InlineData(nameof(EnvironmentGroupList))]
    public void TheKeysOfEachKindOfEquipmentChangeThePicture(string list)
    {
        SongSheet song = SongBook.All[0];
        Cutscene show = Load(song, onlyList: list);
        Texture before = Render($"{list}-off");

        PlayTo(show, song.ToSeconds(song.ClimaxBeat + 2));

        Assert.InRange(ChangedPixels(before, Render($"{list}-on")), 500, int.MaxValue);
    }

    [Fact]
    public void TheSideScreensShowWhatTheCameraSees()
    {
        SongSheet song = SongBook.All[0];
        Cutscene show = Load(song);
        PlayTo(show, song.ToSeconds(song.Sections[1].Beat + 1));
        Vector3 screen =
            m_camera.WorldToScreenPoint(m_stage.Transform.Find("Set/Monitors/Side")!.Position + Vectors.Up);

        // A red card in the middle of the picture comes back in the middle of the screen, a frame later.
        AddQuad(Shaders.Sprite, Red, new Vector3(0f, 2.4f, 6f), size: 1.5f);
        Render();
        Render();

        // WorldToScreenPoint measures from the screen's corner and ColorAt from its centre, hence
        // the half sizes taken off.
        Color shown = ColorAt(screen.X - Screen.Width / 2f, screen.Y - Screen.Height / 2f);
        Assert.True(shown is { R: > 0.6f, B: < 0.2f }, $"The screen shows {shown}.");
    }

    [Theory]
    [InlineData(false, 10_000, 80)]
    [InlineData(true, 5_000, 25)]
    public void TheSetLeavesTheRestOfTheBudgetToTheIdols(bool isLight, int triangles, int drawCalls)
    {
        Load(SongBook.All[0]).SetLowMode(isLight);

        MeshRenderer[] shown = World.FindAll<MeshRenderer>();

        // Three indices make a triangle, and each renderer counts as one draw call. The lower
        // bound of 1 keeps an empty set from passing.
        Assert.InRange(shown.Sum(part => part.Mesh!.Triangles.Length / 3), 1, triangles);
        Assert.InRange(shown.Length, 1, drawCalls);
        Assert.Equal(
            !isLight, shown.Any(part => part.SharedMaterial!.Name.StartsWith("light", StringComparison.Ordinal)));
    }

    [Theory]
    [MemberData(nameof(Songs))]
    public void EverySectionLooksDifferentFromTheOneBeforeAndNoneIsDark(int id)
    {
        SongSheet song = SongBook.All.Single(each => each.Id == id);
        Cutscene show = Load(song);
        Texture before = Render();
        foreach (SongSection section in song.Sections)
        {
            // The sample falls two beats per bar into the section, plus 0.2: with 8 bars, 16.2
            // beats after its start.
            PlayTo(show, song.ToSeconds(section.Beat + section.Bars * 2 + 0.2));
            Texture picture = Render($"song{id}-{section.Beat:D3}");
            Assert.InRange(ChangedPixels(before, picture), 50_000, int.MaxValue);
            // 765 is 3 * 255, so the average runs from 0 for black to 1 for white, and the range
            // rejects washed-out pictures as well as dark ones.
            Assert.InRange(Pixels(picture).Average(pixel => pixel.R + pixel.G + pixel.B) / 765, 0.1, 0.6);
            before = picture;
        }
    }

    [Fact]
    public void ASteadyShowAllocatesNothing()
    {
        SongSheet song = SongBook.All[0];
        Cutscene show = Load(song);
        PlayTo(show, song.ToSeconds(song.ClimaxBeat + 2));

        // Worked out before the first reading, so that the count covers nothing but the playing of
        // these 12 beats.
        double end = song.ToSeconds(song.ClimaxBeat + 14);
        long before = GC.GetAllocatedBytesForCurrentThread();
        PlayTo(show, end);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Entity Place(Func<Entity> make) => Templates.Author(make)
        .CloneAt(CutsceneAssetLoader.StagePosition, Rotations.Euler(CutsceneAssetLoader.StageRotation));

    private static void PlayTo(Cutscene show, double seconds)
    {
        // Starts from the show's own time, so calls follow on from each other, and goes frame by
        // frame instead of jumping. The last time played is below the target; a target already
        // passed plays nothing.
        for (float time = show.GetTimer.currentTime; time < seconds; time += KitCutHelper.kOneFrame)
        {
            show.PlayForTime(time);
        }
    }

    private static IEnumerable<Color32> Pixels(Texture picture) =>
        Enumerable.Range(0, picture.Width * picture.Height)
            .Select(i => picture.GetPixel(i % picture.Width, i / picture.Width));

    /// <summary>
    /// Red and blue differences are added and up to 3 of 255 is ignored as noise; green is not
    /// compared. Zip pairs pixels by index, so both pictures need the same size.
    /// </summary>
    private static int ChangedPixels(Texture before, Texture after) => Pixels(before).Zip(Pixels(after))
        .Count(pair => Math.Abs(pair.First.R - pair.Second.R) + Math.Abs(pair.First.B - pair.Second.B) > 3);

    private Cutscene Load(SongSheet song, string? onlyList = null)
    {
        Bundle bundle = BuiltContent.Open($"cutscene_{song.Id:D4}");
        var loader = new Entity("Loader").Add<CutsceneAssetLoader>();
        loader.rendertex = m_camera.Entity.Add<CameraCapture>().renderTexture;
        foreach ((string folder, string name, _) in StageAssets.Pictures(song))
        {
            // Any folder other than the first two goes to the chemical lights. Pictures keep the
            // order in which StageAssets lists them.
            List<Texture?> pictures = folder switch
            {
                "Monitor" => loader.monitorTextureList,
                "Illumination" => loader.illuminationTextureList,
                _ => loader.chemicalLightTextureList,
            };
            pictures.Add(bundle.Load<Texture>(name));
        }

        var show = new Entity("Show").Add<Cutscene>();
        show.Duration = (float)song.Seconds;
        LightShow.Add(show, song);
        Array.ForEach(
            show.GetGroupList(), list => list.Entity.SetActive(onlyList == null || list.GetType().Name == onlyList));
        // There are no idols here, so the controller goes and the actor list stays empty. A second
        // call would find no controller and throw.
        m_stage.GetInChildren<StageActorController>()!.DestroyNow();
        show.SetActorList(new StageActorInitializeInfo(), null);
        // Comes last, once the duration, the light show, the active lists and the actors are set.
        show.Initialize(true, true, true);
        return show;
    }
}
