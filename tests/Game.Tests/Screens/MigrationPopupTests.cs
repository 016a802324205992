/*
 * Drives the data-migration method popup on an engine fixture with a profile service that refuses
 * every sign-in. RefusingProfile is installed as the phone's games service and counts the
 * attempts, so the test can set that count against what the log says. The popup's buttons, labels
 * and link marks are built by hand, one frame is stepped, and the state left behind is then read.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Screens;

public sealed class MigrationPopupTests : EngineFixture
{
    /// <summary>
    /// Where the player's profile cannot be signed into, the popup tries once, says so in the log each time it looks,
    /// and leaves both profile buttons greyed out.
    /// </summary>
    [Fact]
    public void A_profile_that_will_not_sign_in_is_tried_once_and_its_buttons_stay_off()
    {
        // The flag starts as true so that the later check proves the refusal turned it off.
        var profile = new RefusingProfile();
        PhoneServices.Games = profile;
        Work.socialAuth = true;
        try
        {
            // The callback fills the popup's fields while it is being added, so they are all set
            // before Step runs a frame.
            PopupDataMigrationMethodSelect popup = new Entity("Methods").Add<PopupDataMigrationMethodSelect>(methods =>
            {
                methods.m_gameServiceButton = Entity.CreateUi("Register").Add<Button>();
                methods.m_gameServiceDeleteButton = Entity.CreateUi("Delete").Add<Button>();
                methods.m_gameServiceLabelText = Entity.CreateUi("RegisterLabel").Add<TextLabel>();
                methods.m_gameServiceDeleteLabelText = Entity.CreateUi("DeleteLabel").Add<TextLabel>();
                methods.m_quorinIdEnable = new Entity("Linked");
                methods.m_quorinIdDisable = new Entity("NotLinked");
            });
            Step();

            Assert.Equal(1, profile.Attempts);
            Assert.False(Work.socialAuth);
            Assert.False(popup.m_gameServiceButton.Interactable || popup.m_gameServiceDeleteButton.Interactable);
            // Two log lines against one attempt show that the log follows each look at the sign-in
            // state, not each call to the service. The filter keeps other log entries out of the
            // exact comparison.
            Assert.Equal(
                ["Social.localUser.Authenticate:False", "Social.localUser.Authenticate:False"],
                Logged.Where(entry => entry.Message.StartsWith("Social.", StringComparison.Ordinal))
                    .Select(entry => entry.Message));
        }
        finally
        {
            // The service is static and would otherwise stay in place for later tests, even after
            // a failed assertion.
            PhoneServices.Games = null;
        }
    }

    private sealed class RefusingProfile : IGamesService
    {
        public int Attempts { get; private set; }

        public bool IsAuthenticated => false;

        public string UserId => "";

        public void Authenticate(Action<bool> answer)
        {
            Attempts++;
            // The refusal arrives inside the call itself, so no extra frame is needed before the
            // outcome is known.
            answer(false);
        }

        public void ReportProgress(string achievementId, double percent)
        {
        }

        public void ShowAchievements()
        {
        }

        public void SignOut()
        {
        }
    }
}
