/*
 * Checks how a talk's answers are shown in VR and how the chosen one is given back. HomeCharaView
 * binds its output to the talk; the talk then sends the answers one by one and a finishing call,
 * after which the rig's panel appears and the flat one stays hidden. The rig is static, so Dispose
 * restores the earlier one.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Home;

/// <summary>The answers that the viewer gives, in VR, to an idol of the room who asks.</summary>
public sealed class VrTalkChoicesTests : EngineFixture
{
    private readonly IHomeVrRig? m_rigBefore = IHomeVrRig.current;

    public override void Dispose()
    {
        IHomeVrRig.current = m_rigBefore;
        base.Dispose();
    }

    [Fact]
    public void In_VR_the_answers_stand_before_the_eyes_the_way_to_the_idol_and_the_one_looked_at_is_given()
    {
        var home = new Entity("Home");
        home.SetActive(false);
        HomeCharaView view = home.Add<HomeCharaView>();
        // Both panels exist, so the test can tell which of them the view opens.
        view.m_talkChoices = Answers("Answers");
        UIHomeTalkButton vrAnswers = Answers("VrAnswers");
        var eyes = new Entity("Eyes").Transform;
        eyes.Position = new Vector3(0, 1.5f, 0);
        IHomeVrRig.current = new Rig(eyes, vrAnswers);
        var idol = new Entity("Idol").Add<HomeChara>();
        idol.Transform.Position = new Vector3(3, 0, 0);
        var talk = home.Add<ScenarioControllerMini>();
        view.BindTalkOutput(talk);
        int chosen = 0;

        // The answers add 1 and 10, so the total tells which callback ran and how often.
        talk.outputSetButtonVr!("Yes", () => chosen++);
        talk.outputSetButtonVr!("No", () => chosen += 10);
        talk.outputSetButtonVrFinish!(idol, () => { });

        Assert.True(vrAnswers.Entity.ActiveSelf);
        Assert.False(view.m_talkChoices.Entity.ActiveSelf);
        // The panel keeps the eyes' height of 1.5 and moves 1.5 along X towards the idol, ignoring
        // that she stands at height 0. It faces along X, away from the eyes.
        Assert.True(Vector3.Distance(new Vector3(1.5f, 1.5f, 0), vrAnswers.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vectors.Right, vrAnswers.Transform.Forward) < 1e-4f);
        // Index 1 is the second answer, "No"; its click runs Choose(1), which adds 10 and closes
        // the panel.
        vrAnswers.m_buttons[1].Clicked.Invoke();
        Assert.Equal(10, chosen);
        Assert.False(vrAnswers.Entity.ActiveSelf);
    }

    private static UIHomeTalkButton Answers(string name)
    {
        var panel = new Entity(name).Add<UIHomeTalkButton>();
        panel.m_buttons =
        [
            .. Enumerable.Range(0, 3).Select(index =>
            {
                var button = new Entity($"Answer{index}", panel.Transform).Add<ButtonEx>();
                button.Clicked.AddListener(() => panel.Choose(index));
                return button;
            }),
        ];
        // The panel starts hidden, so being active later shows that the view opened it.
        panel.Entity.SetActive(false);
        return panel;
    }

    private sealed class Rig(Transform eyes, UIHomeTalkButton answers) : IHomeVrRig
    {
        public Transform? eyes { get; } = eyes;

        public UIHomeTalkButton? talkChoices { get; } = answers;

        public bool isCat => false;

        public Component AttachToCat(Entity cat) => cat.Transform;

        public void OnIdolBuilt()
        {
        }

        public void OnRoomBuilt()
        {
        }
    }
}
