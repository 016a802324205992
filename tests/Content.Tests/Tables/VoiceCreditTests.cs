using Solvaren.Content.Cast;
using Solvaren.Content.Tables;
using Solvaren.Game.Master;

namespace Solvaren.Content.Tests.Tables;

public sealed class VoiceCreditTests
{
    private static readonly string[] s_rangesFromLow = ["low and warm", "clear, in the middle", "high and bright"];

    /// <summary>
    /// The voices are made by the game's synthesiser: a credit may not read as a person, least of all as the idol
    /// herself, nor as a note on how the sound is made; it says how her voice sounds, higher for a higher pitch.
    /// </summary>
    [Fact]
    public void Each_first_idol_profile_says_how_her_voice_sounds_and_names_nobody()
    {
        var profiles = AssetTables.Rows<TutorialCharaProfileMaster.Data>().ToArray();
        Assert.Equal(CastMember.All.Count, profiles.Length);
        var ranges = profiles.Select(profile => (CastMember.Get(profile.actorId).Voice,
            Range: Array.IndexOf(s_rangesFromLow, profile.voiceActor))).OrderBy(each => each.Voice).ToArray();
        Assert.All(ranges, each => Assert.True(each.Range >= 0));
        Assert.Equal(ranges.Select(each => each.Range).Order(), ranges.Select(each => each.Range));
        Assert.Equal(s_rangesFromLow.Length, ranges.Select(each => each.Range).Distinct().Count());
        Assert.All(profiles, profile => Assert.DoesNotContain(
            CastMember.All.SelectMany(anyone => anyone.Name.Split(' ')),
            word => profile.voiceActor.Contains(word, StringComparison.OrdinalIgnoreCase)));
    }
}
