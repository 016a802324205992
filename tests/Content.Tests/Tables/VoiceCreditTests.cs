using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Tables;

public sealed class VoiceCreditTests
{
    /// <summary>
    /// The voices are made by the game's synthesiser: a credit may not read as a person, least of all as the idol
    /// herself, and says what each idol's voice is.
    /// </summary>
    [Fact]
    public void Each_first_idol_profile_credits_her_synthesised_voice_and_names_nobody()
    {
        var profiles = AssetTables.Rows<TutorialCharaProfileMaster.Data>().ToArray();
        Assert.Equal(CastMember.All.Count, profiles.Length);
        foreach (var profile in profiles)
        {
            CastMember idol = CastMember.Get(profile.actorId);
            Assert.Contains("synthesised", profile.voiceActor, StringComparison.Ordinal);
            Assert.Contains($"{(int)MathF.Round(idol.Voice)} Hz", profile.voiceActor, StringComparison.Ordinal);
            Assert.DoesNotContain(
                CastMember.All.SelectMany(anyone => anyone.Name.Split(' ')),
                word => profile.voiceActor.Contains(word, StringComparison.OrdinalIgnoreCase));
        }
    }
}
