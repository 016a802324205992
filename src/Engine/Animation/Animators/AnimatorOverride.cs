namespace Solvaren.Engine.Animation;

/// <summary>Another controller's state machines, with clips replaced by name. Made at run time.</summary>
public sealed class AnimatorOverride : AnimatorController
{
    private readonly Dictionary<string, AnimationClip> m_clips = [];
    private AnimatorController m_definition = null!;

    internal override AnimatorController Definition => m_definition;

    /// <summary>The clip that plays in place of a placeholder. A change reaches running states at once.</summary>
    public AnimationClip? this[string placeholder]
    {
        get => m_clips.GetValueOrDefault(placeholder);
        set
        {
            if (value == null)
            {
                m_clips.Remove(placeholder);
            }
            else
            {
                m_clips[placeholder] = value;
            }
        }
    }

    public static AnimatorOverride Over(AnimatorController controller) =>
        new() { Name = controller.Name, m_definition = controller.Definition };

    internal override AnimationClip? ClipOf(AnimatorState state) =>
        state.Clip != null && m_clips.TryGetValue(state.Clip.Name, out AnimationClip? clip) ? clip : state.Clip;
}
