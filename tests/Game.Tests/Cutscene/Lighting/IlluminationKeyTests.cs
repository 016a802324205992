/*
 * Checks that illumination keys write their property of a panel's material when fired and put back
 * the earlier value when the show returns before them, and that the clock key drives _PlayTime.
 * The constructor sets up the picture list and the panel. Each row of the main theory brings a
 * function that adds a key and another that reads the property, so one test body serves them all.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>One panel group, whose material starts at the values below, under keys made for it at frame 30.</summary>
public sealed class IlluminationKeyTests : StageFixture
{
    /// <summary>
    /// The starting values differ from what new keys write, 7 against 20 frames a second for
    /// instance, so a write and its reversal both show.
    /// </summary>
    private const string Source = """
        uniform sampler2D _MainTex;
        uniform float _FPS = 7.0;
        uniform float _PlayTime;
        uniform float _StepX = 4.0;
        uniform float _StepY = 2.0;
        uniform float _TimeScale = 3.0;
        uniform float _Offset = 0.25;
        #pragma fragment
        void main() { }
        """;

    private readonly Texture[] m_pictures = [new(1, 1), new(1, 1), new(1, 1)];
    private readonly StageIlluminationController.Group m_panel;

    public IlluminationKeyTests()
    {
        // Picture keys hold only an index into this loader's list.
        new Entity("Loader").Add<CutsceneAssetLoader>().illuminationTextureList.AddRange(m_pictures);
        var material = new Material(Shader.FromSource("Panel", Source))
        {
            MainTexture = m_pictures[0],
            MainTextureOffset = new(0.5f, 0f),
        };
        m_panel = Rig<StageIlluminationController, StageIlluminationController.Group>(1, 1, material)[0];
    }

    /// <summary>
    /// Read through the group, so the tests look at the material the panel holds.
    /// </summary>
    private Material material => m_panel.material!;

    /// <summary>
    /// The last two columns are the values after firing and after going back. A new step key takes
    /// (4, 2) from the material, so both match; an edited key leaves 7 alone, and index 3, past the
    /// three pictures, leaves picture 0. Pictures appear as indices because static rows cannot
    /// reach the instance's textures.
    /// </summary>
    public static TheoryData<string, Action<TimelineTrack>, Func<Material, object>, object, object> Rows => new()
    {
        { "frames a second, new", track => Key<SetIlluminationFpsEvent>(track, 30), Fps, 20f, 7f },
        { "time scale, new", track => Key<SetIlluminationTimeScale>(track, 30), TimeScale, 10f, 3f },
        { "step, taken from the material", track => Key<SetIlluminationStepEvent>(track, 30), Step, new Vector2(4, 2),
            new Vector2(4, 2) },
        { "tiling of (2, 3)", track => Key<SetIlluminationTextureTillingEvent>(track, 30, 0, key =>
            key.tilling = new(2, 3)), Tiling, (new Vector2(2, 3), new Vector2(0.5f, 0)), (Vector2.One, new Vector2(0.5f, 0)) },
        { "offset", track => Key<SetIlluminationOffsetEvent>(track, 30, 0, key => key.startPosition = 0.75f), Offset,
            0.75f, 0.25f },
        { "an edited key", track => Key<SetIlluminationFpsEvent>(track, 30, 0, key => key.isEdit = true), Fps, 7f, 7f },
        { "picture 2", track => Key<ChangeTextureEvent>(track, 30, 0, key => key.textureIndex = 2), Picture,
            2, 0 },
        { "picture past the list", track => Key<ChangeTextureEvent>(track, 30, 0, key => key.textureIndex = 3),
            Picture, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachPanelKeyWritesItsPropertyAndPutsBackWhatItFound(
        string row, Action<TimelineTrack> make, Func<Material, object> read, object fired, object reversed)
    {
        // The row's name chooses the track: a new row for a picture key must begin with "picture"
        // to land on the track for texture changes.
        TimelineTrack track = row.StartsWith("picture", StringComparison.Ordinal)
            ? Track<IlluminationGroup, IlluminationChangeTrack>()
            : Track<IlluminationGroup, IlluminationTrack>();
        make(track);
        Start();

        JumpTo(40);
        // The value is taken now because the jump back changes the same material.
        object afterFiring = read(material);
        JumpTo(10);

        Assert.Equal((fired, reversed), (Index(afterFiring), Index(read(material))));
    }

    [Fact]
    public void APictureNotInTheListGoesBackToTheFirstAndAStepKeyWithoutStepsTakesNought()
    {
        // This texture is not among the three, so going back cannot find its index and ends on
        // picture 0 instead of the texture that was there.
        material.MainTexture = new Texture(1, 1);
        Key<ChangeTextureEvent>(Track<IlluminationGroup, IlluminationChangeTrack>(), 30, 0, key => key.textureIndex = 2);
        Start();

        JumpTo(40);
        JumpTo(10);

        Assert.Same(m_pictures[0], material.MainTexture);
        var step = new Entity("Step").Add<SetIlluminationStepEvent>();
        // Starting from (1, 1) shows that SetDefaults really overwrites the step with zero when
        // the material has no step properties.
        step.step = Vector2.One;
        step.SetDefaults(new StageIlluminationController.Group { material = new Material(Shaders.Unlit) });
        Assert.Equal(Vector2.Zero, step.step);
    }

    /// <summary>After its end the clock stays at what its last step wrote.</summary>
    [Theory]
    [InlineData(30, 0.5f)]
    [InlineData(150, 2.5f)]
    [InlineData(250, 0.5f + 179 / 60f)]
    public void APanelClockStartsAtItsFrameAndStaysWhereItEnded(int frame, float seconds)
    {
        // The clock shows the show's own seconds: 30 / 60 = 0.5 at the start and 150 / 60 = 2.5.
        // The key ends at frame 210, so at 250 the value is still that of its last step, 179
        // frames after the start.
        Key<PlayTimeIlluminationAction>(Track<IlluminationGroup, IlluminationTrack>(), 30, 180, key =>
            key.triggerFrame = 30);
        Start();

        // Played rather than jumped, since the value left at the end depends on the last step
        // taken inside the key.
        PlayTo(frame);

        Assert.Equal(seconds, material.GetFloat("_PlayTime"), 0.01f);
    }

    private static object Fps(Material material) => material.GetFloat("_FPS");

    private static object TimeScale(Material material) => material.GetFloat("_TimeScale");

    private static object Offset(Material material) => material.GetFloat("_Offset");

    private static object Step(Material material) => new Vector2(material.GetFloat("_StepX"), material.GetFloat("_StepY"));

    /// <summary>
    /// The offset is read along with the scale, so a tiling key that disturbed the offset would
    /// fail.
    /// </summary>
    private static object Tiling(Material material) => (material.MainTextureScale, material.MainTextureOffset);

    private static object Picture(Material material) => material.MainTexture!;

    /// <summary>
    /// Textures become their place in the list, or -1 when they are not in it; other values pass
    /// through unchanged.
    /// </summary>
    private object Index(object value) => value is Texture picture ? Array.IndexOf(m_pictures, picture) : value;
}
