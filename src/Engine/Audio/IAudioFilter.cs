namespace Solvaren.Engine.Audio;

/// <summary>Sees, and may change, each block that a source plays, before its volume is applied.</summary>
public interface IAudioFilter
{
    /// <summary>Called on the audio thread with interleaved samples at <see cref="AudioOutput.SampleRate"/>.</summary>
    void OnAudioBlock(Span<float> samples, int channels);
}
