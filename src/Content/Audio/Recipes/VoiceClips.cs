/*
 * Renders every voice line for each idol, with the idols worked on in parallel. The lines are read
 * once and shared by the threads, which also call output.Bundle concurrently; voice and bundle
 * belong to one idol.
 */
using Solvaren.Content.Cast;
using Solvaren.Engine.Audio;

namespace Solvaren.Content.Audio;

/// <summary>A bundle for each idol: her lines, and a lip-sync sheet for those she speaks in person.</summary>
internal sealed class VoiceClips : SoundRecipe
{
    protected override string[] OwnSources => ["Content/Audio/Voices", "Content/Cast/cast.yaml"];

    public override void Make(Output output)
    {
        List<VoiceLine> lines = VoiceLine.ReadAll();
        Parallel.ForEach(CastMember.All, idol =>
        {
            var voice = IdolVoice.Of(idol);
            // Ids are padded to two digits: 7 gives voice_07.
            string bundle = $"voice_{idol.Id:D2}";
            foreach (VoiceLine line in lines)
            {
                var label = SoundLabel.Of(line, idol);
                // Clip and lip sheet are made from the same utterances, so the mouth follows what
                // is heard.
                List<Utterance> said = voice.Say(line.Kana);
                output.Bundle(
                    bundle, label.ClipPath, AudioClip.Create(label.ClipName, voice.Render(said), 1, IdolVoice.Rate));
                if (!line.IsLive)
                {
                    output.Bundle(bundle, "Sound/LipSyncSheet/" + label.Name.ToLowerInvariant(),
                        new TextAsset(IdolVoice.LipSheet(said)));
                }
            }
        });
    }
}
