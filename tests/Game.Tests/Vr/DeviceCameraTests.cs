/*
 * Checks that an ARDeviceCameraTexture has no feed until the camera permission is answered, then
 * plays one or stays empty according to the answer. The constructor swaps a fake source into the
 * static DeviceCameras.Source; the test answers its permission by hand and reads the result from
 * the feed it last opened. Dispose puts the earlier source back, because a static outlives the
 * test.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class DeviceCameraTests : EngineFixture
{
    private readonly TestPattern m_cameras = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the source from before the
    /// swap.
    /// </summary>
    private readonly IDeviceCameraSource m_before = DeviceCameras.Source;

    public DeviceCameraTests() => DeviceCameras.Source = m_cameras;

    public override void Dispose()
    {
        DeviceCameras.Source = m_before;
        base.Dispose();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_camera_opens_only_once_the_player_allows_it_and_stops_with_the_object(bool granted)
    {
        var screen = new Entity("Screen");
        screen.Add<MeshRenderer>().Material = new Material(Shaders.Sprite);
        var view = screen.Add<ARDeviceCameraTexture>();
        Step(3);
        Assert.Null(view.feed);

        m_cameras.permission.Answer(granted);
        Step(2);
        // Names lists "back" first, so a grant opens that one. After a refusal nothing was opened,
        // and the null turns into a null name and a false IsPlaying.
        Assert.Equal(granted ? "back" : null, m_cameras.opened?.name);
        Assert.Equal(granted, m_cameras.opened?.IsPlaying ?? false);
        if (granted)
        {
            Assert.Same(m_cameras.opened!.Texture, screen.Get<MeshRenderer>()!.Material!.MainTexture);
        }

        screen.DestroyNow();
        Assert.False(m_cameras.opened?.IsPlaying ?? false);
    }

    private sealed class TestPattern : IDeviceCameraSource
    {
        public readonly CameraPermission permission = new();

        public Feed? opened;

        public IReadOnlyList<string> Names => ["back", "front"];

        public CameraPermission RequestPermission() => permission;

        public IDeviceCameraFeed Open(string name, int width, int height, int framesPerSecond) =>
            opened = new Feed(name, new Texture(width, height));
    }

    private sealed class Feed(string camera, Texture texture) : IDeviceCameraFeed
    {
        public string name => camera;

        public Texture Texture => texture;

        public bool IsPlaying { get; private set; }

        public void Play() => IsPlaying = true;

        public void Stop() => IsPlaying = false;

        public void Dispose() => IsPlaying = false;
    }
}
