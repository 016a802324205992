using Solvaren.Engine.Animation;

namespace Solvaren.Game.Cutscenes;

public partial class TimelineController
{
    /// <summary>A span read off a label clip: its start, and its start plus its length, in seconds.</summary>
    public interface ILabelData
    {
        double startTime { get; set; }

        double endTime { get; set; }
    }

    public sealed class LoopLabelData : ILabelData
    {
        /// <summary>The section still loops; cleared once it is let go.</summary>
        public bool isLoop = true;

        /// <summary>Play has entered the section.</summary>
        public bool isLoopStarted;

        public double startTime { get; set; }

        public double endTime { get; set; }

        public bool isLoopIn => isLoop && isLoopStarted;
    }

    public sealed class FlagLabelData : ILabelData
    {
        public double startTime { get; set; }

        public double endTime { get; set; }
    }

    public sealed class AppearActorLabelData : ILabelData
    {
        public double startTime { get; set; }

        public double endTime { get; set; }
    }

    /// <summary>The spans of the first track of that name, in clip order.</summary>
    private static List<T> ReadLabels<T>(Timeline timeline, string trackName)
        where T : ILabelData, new()
    {
        List<TimelineClip> clips = timeline.FindTrack(trackName)?.Clips ?? [];
        return [.. clips.Select(clip => new T { startTime = clip.Start, endTime = clip.Start + clip.Duration })];
    }
}
