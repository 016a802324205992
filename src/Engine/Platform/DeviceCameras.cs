using Solvaren.Engine.Rendering;

namespace Solvaren.Engine.Platform;

/// <summary>The cameras of the device the game runs on, by the platform's own order; a desktop lists none.</summary>
public interface IDeviceCameraSource
{
    /// <summary>Asks the player to let the game use a camera.</summary>
    CameraPermission RequestPermission();

    IReadOnlyList<string> Names { get; }

    /// <summary>A camera's picture, asked for at a size and rate; the device may grant others.</summary>
    IDeviceCameraFeed Open(string name, int width, int height, int framesPerSecond);
}

/// <summary>A running camera: its picture is a texture that the platform keeps up to date while it plays.</summary>
public interface IDeviceCameraFeed : IDisposable
{
    Texture Texture { get; }

    bool IsPlaying { get; }

    void Play();

    void Stop();
}

/// <summary>The answer to a request for the camera, which comes later than the request.</summary>
public sealed class CameraPermission : IWaitable
{
    public bool IsAnswered { get; private set; }

    public bool IsGranted { get; private set; }

    public bool KeepWaiting => !IsAnswered;

    public void Answer(bool granted) => (IsAnswered, IsGranted) = (true, granted);
}

/// <summary>Where the game finds the device's cameras; the platform sets it at start-up.</summary>
public static class DeviceCameras
{
    public static IDeviceCameraSource Source { get; set; } = new NoCameras();

    private sealed class NoCameras : IDeviceCameraSource
    {
        public IReadOnlyList<string> Names => [];

        public CameraPermission RequestPermission()
        {
            var answer = new CameraPermission();
            answer.Answer(granted: false);
            return answer;
        }

        public IDeviceCameraFeed Open(string name, int width, int height, int framesPerSecond) =>
            throw new InvalidOperationException($"There is no camera '{name}'.");
    }
}
