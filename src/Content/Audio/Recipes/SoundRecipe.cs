namespace Solvaren.Content.Audio;

/// <summary>A recipe that synthesises sound, and so runs again only when that would come out differently.</summary>
internal abstract class SoundRecipe : Recipe
{
    public override IEnumerable<string> Sources =>
    [
        "Content/Audio/Synthesis",
        "Content/Audio/Recipes",
        "Content/Songs",
        "Engine/Audio/AudioClip.cs",
        "Engine/Audio/Mixing/SampleCodec.cs",
        .. OwnSources,
    ];

    protected abstract string[] OwnSources { get; }
}
