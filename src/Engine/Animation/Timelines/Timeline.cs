namespace Solvaren.Engine.Animation;

/// <summary>Named tracks of clips, played by a <see cref="TimelinePlayer"/>. Times are seconds.</summary>
public sealed class Timeline : Asset
{
    [field: Stored]
    public float FrameRate { get; set; } = 60f;

    [field: Stored]
    public List<TimelineTrack> Tracks { get; set; } = [];

    /// <summary>The end of the last clip.</summary>
    public double Duration => Tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max();

    public TimelineTrack? FindTrack(string name) => Tracks.Find(track => track.Name == name);
}
