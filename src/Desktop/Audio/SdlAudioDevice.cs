using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Solvaren.Engine.Audio;
using static SDL.SDL3;

namespace Solvaren.Desktop.Audio;

/// <summary>The system's default sound output. SDL moves it along when the user changes that default.</summary>
internal sealed unsafe class SdlAudioDevice : AudioDevice, IDisposable
{
    private const int FrameBytes = 2 * sizeof(float);

    private readonly float[] m_buffer = new float[4096 * 2];
    private GCHandle m_self;
    private SDL_AudioStream* m_stream;
    private int m_latencyFrames;

    public override int LatencyFrames => m_latencyFrames;

    /// <summary>Opens the output and makes it the engine's device. Without one it warns and gives null.</summary>
    /// <param name="bufferFrames">Smaller buffers answer sooner, but break up sooner on a busy machine.</param>
    public static SdlAudioDevice? Open(int bufferFrames)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, $"{bufferFrames}");
        var device = new SdlAudioDevice();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) || !device.Start())
        {
            Log.Warning($"No audio device could be opened ({SDL_GetError()}), so the game will be silent.");
            device.Dispose();
            return null;
        }

        return device;
    }

    public void Dispose()
    {
        if (AudioOutput.Device == this)
        {
            AudioOutput.Device = null;
        }

        if (m_stream != null)
        {
            SDL_DestroyAudioStream(m_stream);
            m_stream = null;
        }

        if (m_self.IsAllocated)
        {
            m_self.Free();
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesNeeded(nint self, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        try
        {
            ((SdlAudioDevice)GCHandle.FromIntPtr(self).Target!).Feed(stream, neededBytes / FrameBytes);
        }
        catch (Exception exception)
        {
            // An exception must not unwind into SDL's thread; this buffer stays silent.
            Log.Error($"Mixing failed: {exception}");
        }
    }

    private bool Start()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = AudioOutput.SampleRate };
        m_self = GCHandle.Alloc(this);
        m_stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &OnSamplesNeeded, GCHandle.ToIntPtr(m_self));
        int deviceFrames;
        if (m_stream == null || !SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(m_stream), &format, &deviceFrames))
        {
            return false;
        }

        // SDL cannot tell the real latency. A buffer waits for the one that is playing and the one queued behind it.
        m_latencyFrames = (int)(2L * deviceFrames * AudioOutput.SampleRate / format.freq);
        AudioOutput.Device = this;
        return SDL_ResumeAudioStreamDevice(m_stream);
    }

    private void Feed(SDL_AudioStream* stream, int frames)
    {
        while (frames > 0)
        {
            int count = Math.Min(frames, m_buffer.Length / 2);
            Fill(m_buffer.AsSpan(0, count * 2));
            fixed (float* samples = m_buffer)
            {
                SDL_PutAudioStreamData(stream, (nint)samples, count * FrameBytes);
            }

            frames -= count;
        }
    }
}
