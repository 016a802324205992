namespace Solvaren.Engine.Animation;

/// <summary>The state machines that an <see cref="Animator"/> runs: layers of states, and parameters.</summary>
/// <example><code>
/// var controller = new AnimatorController { Name = "Popup" }.AddTrigger("Close");
/// controller.BaseLayer.AddState("Appear", appear).OnTrigger("Close", "Close");
/// controller.BaseLayer.AddState("Close", close);
/// </code></example>
public class AnimatorController : Asset
{
    public const string BaseLayerName = "Base Layer";

    [Stored] private List<AnimatorLayer> m_layers = [];
    [Stored] private List<ParameterDefinition> m_parameters = [];

    public IReadOnlyList<AnimatorLayer> Layers => Definition.m_layers;

    public IReadOnlyList<ParameterDefinition> Parameters => Definition.m_parameters;

    public AnimatorLayer BaseLayer => Layers.Count > 0 ? Layers[0] : AddLayer(BaseLayerName);

    /// <summary>The clips that the states play, overrides applied, each once and in the order of the states.</summary>
    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).Select(ClipOf).OfType<AnimationClip>().Distinct();

    /// <summary>The controller that holds the layers and parameters.</summary>
    internal virtual AnimatorController Definition => this;

    /// <summary>One state for each clip, named like it. The first is the default state.</summary>
    public static AnimatorController Of(string name, params IEnumerable<AnimationClip> clips)
    {
        var controller = new AnimatorController { Name = name };
        foreach (AnimationClip clip in clips)
        {
            controller.BaseLayer.AddState(clip.Name, clip);
        }

        return controller;
    }

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer { Name = name, Weight = weight };
        Definition.m_layers.Add(layer);
        return layer;
    }

    public AnimatorController AddTrigger(string name) => AddParameter(name, ParameterKind.Trigger, 0f);

    public AnimatorController AddBool(string name, bool value = false) =>
        AddParameter(name, ParameterKind.Bool, value ? 1f : 0f);

    public AnimatorController AddInt(string name, int value = 0) => AddParameter(name, ParameterKind.Int, value);

    public AnimatorController AddFloat(string name, float value = 0f) => AddParameter(name, ParameterKind.Float, value);

    internal virtual AnimationClip? ClipOf(AnimatorState state) => state.Clip;

    private AnimatorController AddParameter(string name, ParameterKind kind, float value)
    {
        Definition.m_parameters.Add(new ParameterDefinition { Name = name, Kind = kind, Default = value });
        return this;
    }
}
