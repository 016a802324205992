namespace Solvaren.Game.Vr;

/// <summary>The small panel at the viewer's feet while a VR music video plays; its one button skips the video.</summary>
public sealed class UIVRMusicVideo : Component
{
    /// <summary>The video now playing, set by it while it plays.</summary>
    public VRRhythmMVSeq? vrRhythmMVSeq { get; set; }

    public void Skip() => vrRhythmMVSeq.OrNull()?.Skip();

}
