/*
 * Renders the effects from SoundEffect.ReadAll in parallel and stores each one as a built-in clip
 * under its label's path.
 */
namespace Solvaren.Content.Audio;

internal sealed class EffectClips : SoundRecipe
{
    protected override string[] OwnSources => ["Content/Audio/Effects"];

    public override void Make(Output output) => Parallel.ForEach(SoundEffect.ReadAll(), effect =>
    {
        var label = SoundLabel.Of(effect);
        output.BuiltIn(label.ClipPath, label.Clip(effect.Render()));
    });
}
