using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using SkillType = Solvaren.Game.Rhythm.RhythmSkill.DetailData.SkillType;

namespace Solvaren.Journeys;

/// <summary>A boost that fires during the song: its band sweeps in with the appeal's mark in place of a friend's name.</summary>
public sealed class AppealSkillJourneys : JourneyTests
{
    private const int Song = 1;
    private const float WholeSong = 150f;

    /// <summary>An idol's encore call is the boost numbered 100 after her.</summary>
    private const int EncoreCall = 100;

    [Fact]
    public void A_boost_that_fires_during_the_song_sweeps_in_with_the_appeal_mark() => Play(SeeTheAppealMark);

    private static void SeeTheAppealMark(Journey j)
    {
        j.ReachHome();
        Work.option.rhythmBgMode = OptionData.RhythmBGMode.TwoD;
        j.StartLive(Song, "HARD");
        var live = j.WaitFor<RhythmGameSeq>();

        // Boosts are won in talks, which the server does not hold: the live takes the leader's encore call as granted.
        int leader = Work.userDeck.mainDeck.leaderData!.actorId;
        Work.rhythmGame.activateSkillBoosts = [EncoreCall + leader];
        j.WaitUntil("the song plays", live.IsPlaying);
        Assert.Contains(
            live.playerParameter.GetRhythmSkill(), skill => skill.m_skillType == SkillType.Instante && skill.m_characterId == leader);

        using var pilot = new Pilot(j, live);
        RhythmUpTagMngr? AppealTag() => World.FindAll<RhythmUpTagMngr>()
            .FirstOrDefault(tag => tag.m_appeal.OrNull()?.Entity.ActiveInHierarchy == true);
        j.WaitUntil("the boost sweeps in with the appeal mark", () => AppealTag() != null, WholeSong);
        j.Watch(0.3f);
        j.Screenshot("live-appeal-skill");
        Assert.False(AppealTag()!.m_friend.Entity.ActiveInHierarchy);
    }
}
