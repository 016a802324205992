using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Items restore stamina past the full gauge, and the header says so.</summary>
public sealed class StaminaJourneys : JourneyTests
{
    /// <summary>A drink that restores a share of the stamina; the player starts with thirty.</summary>
    private const int Drink = 501;

    [Fact]
    public void Stamina_restored_past_the_full_gauge_is_shown_over_it() => Play(RestorePastTheGauge);

    private static void RestorePastTheGauge(Journey j)
    {
        j.ReachHome();
        for (int i = 0; i < 4; i++)
        {
            Work.Import(j.Ask(done => ApiCommand.user.UseStaminaRecoverItem(ServerSteps.Owner, Drink, done)));
        }

        var gauge = World.FindAll<LiveGauge>().First(gauge => gauge.Entity.ActiveInHierarchy);
        int stamina = Work.userData.stamina;
        Assert.True(stamina > Work.userData.staminaMax);
        j.WaitUntil("the header shows it", () => gauge.m_nowLifeOver.Text == $"{stamina}");
        Assert.True(gauge.m_nowLifeOver.Entity.ActiveInHierarchy && gauge.m_maxIcon!.ActiveInHierarchy);
        Assert.False(gauge.m_nowLife.Entity.ActiveInHierarchy || gauge.m_lifeTime.Entity.ActiveInHierarchy);
        Assert.Equal($"{Work.userData.staminaMax}", gauge.m_maxLife.Text);
        j.Look("header-stamina-over");
    }
}
