using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Scenario.Player;

public sealed class StoryChoiceCardTests : DataFixture
{
    private static readonly Color s_grey = new(0.4f, 0.4f, 0.5f, 0.75f);

    private readonly UITalkComuWindowSelect m_window;

    public StoryChoiceCardTests()
    {
        Table(MasterData.kMsActor, "[{'actor_id': 1, 'name': 'Ann Arbor'}, {'actor_id': 2, 'name': 'Bea Bell'}]");
        Table(MasterData.kMsTrustLevel, "[{'trust_lv': 1, 'total_exp': 10}, {'trust_lv': 2, 'total_exp': 20}]");
        Import("{'actor_list': [{'actor_id': 1, 'trust_exp': 15}]}");
        m_window = Entity.CreateUi("Choice").Add<UITalkComuWindowSelect>();
        m_window.m_rootItem = Entity.CreateUi("Cards", m_window.Transform).Transform;
        m_window.m_timer = Entity.CreateUi("Timer", m_window.Transform);
        var card = Entity.CreateUi("Card", m_window.Transform).Add<UITalkComuWindowSelectItem>();
        card.m_button = Entity.CreateUi("Button", card.Transform).Add<ButtonEx>();
        card.m_actor = Entity.CreateUi("Chibi", card.Transform).Add<Image>();
        card.m_iconLeader = Entity.CreateUi("Leader", card.Transform);
        card.m_name = Entity.CreateUi("Name", card.Transform).Add<ActorName>();
        card.m_name.m_NameParent = card.m_name.Transform;
        card.m_actorStatus = Entity.CreateUi("Status", card.Transform).Add<UIActorStatus>();
        card.m_actorStatus.m_guage = Entity.CreateUi("Gauge", card.m_actorStatus.Transform).Add<Image>();
        card.m_actorStatus.m_leve = Entity.CreateUi("Level", card.m_actorStatus.Transform).Add<TextLabel>();
        card.m_bgButtonOn = Entity.CreateUi("On", card.Transform).Add<Image>();
        card.m_bgButtonOff = Entity.CreateUi("Off", card.Transform).Add<Image>();
        card.m_nameDummy = Entity.CreateUi("Dummy", card.Transform).Add<TextLabel>();
        m_window.m_prefabItem = card.Entity;
        m_window.Init();
    }

    /// <summary>
    /// A card shows her own name plate and trust only for an idol of the table in white; a tinted one is a new member
    /// in orange, and one with no idol, or an idol the table does not know, is a special story in brown.
    /// </summary>
    [Theory]
    [InlineData(1, false, true, "", "1")] // in the unit, and the player has her
    [InlineData(2, false, true, "", "0")] // in the unit, and the player lacks her: level 0
    [InlineData(2, true, false, "<color=#FF7F08>", null)] // not yet the player's
    [InlineData(-1, false, false, "<color=#4F402B>", null)] // kept secret
    [InlineData(99, false, false, "<color=#4F402B>", null)] // not in the table
    [InlineData(99, true, false, "<color=#FF7F08>", null)] // tinted, so a new member whatever the table says
    public void A_card_names_its_idol_by_her_table_row_and_tint(
        int actorId, bool isTinted, bool hasOwnName, string dummyStart, string? level)
    {
        m_window.CreateItem(actorId, isLeader: actorId == 1, isTinted ? s_grey : Color.White, null);
        UITalkComuWindowSelectItem card = m_window.items[0];

        Assert.Equal(hasOwnName, card.m_name.Entity.ActiveSelf);
        Assert.Equal(hasOwnName, card.actorStatus.Entity.ActiveSelf);
        Assert.Equal(!hasOwnName, card.m_nameDummy.Entity.ActiveSelf);
        Assert.StartsWith(dummyStart, hasOwnName ? "" : card.m_nameDummy.Text);
        Assert.Equal(actorId == 1, card.m_iconLeader.ActiveSelf);
        Assert.Equal((true, false), (card.m_bgButtonOff.Entity.ActiveSelf, card.m_bgButtonOn.Entity.ActiveSelf));
        if (level != null)
        {
            Assert.Equal(level, card.actorStatus.m_leve.Text);
        }
    }

    [Fact]
    public void A_choice_made_for_the_player_decides_one_card_once_and_locks_them_all()
    {
        var decided = 0;
        foreach (int actorId in new[] { 1, 2, -1 })
        {
            m_window.CreateItem(actorId, isLeader: false, Color.White, () => decided++);
        }

        Assert.True(m_window.DecideSelectItem());

        Assert.Equal(1, decided);
        Assert.Single(m_window.items, card => card.m_bgButtonOn.Entity.ActiveSelf);
        Assert.All(m_window.items, card => Assert.False(card.m_button.Interactable));
        Assert.False(Entity.CreateUi("Empty").Add<UITalkComuWindowSelect>().DecideSelectItem());
    }

    /// <summary>A chosen card plays every particle system of its effect, not only the first.</summary>
    [Fact]
    public void A_chosen_card_plays_every_particle_system_of_its_effect()
    {
        m_window.CreateItem(1, isLeader: false, Color.White, null);
        UITalkComuWindowSelectItem card = m_window.items[0];
        var effect = card.m_effect = Entity.CreateUi("Effect", card.Transform);
        ParticleEmitter[] emitters =
        [
            Entity.CreateUi("Hearts", effect.Transform).Add<ParticleEmitter>(),
            Entity.CreateUi("Stars", effect.Transform).Add<ParticleEmitter>(),
        ];
        foreach (ParticleEmitter emitter in emitters)
        {
            emitter.PlayOnCreate = false;
            emitter.Stop();
        }

        effect.SetActive(false);

        card.DecideAction();

        Assert.True(effect.ActiveSelf);
        Assert.All(emitters, emitter => Assert.True(emitter.IsEmitting));
    }

    /// <summary>
    /// A card's button shakes on the spot, never more than three units away, and stands where it stood half a second
    /// later, also when it is shaken again half-way.
    /// </summary>
    [Fact]
    public void A_shaken_card_comes_back_to_its_place()
    {
        m_window.CreateItem(1, isLeader: false, Color.White, null);
        UITalkComuWindowSelectItem card = m_window.items[0];
        Vector3 rest = new(10f, 20f, 0f);
        card.m_button.Transform.LocalPosition = rest;

        card.Shake();
        float farthest = 0f;
        for (int frame = 0; frame < 6; frame++)
        {
            Step(1, 1f / 30f);
            farthest = MathF.Max(farthest, Vector3.Distance(rest, card.m_button.Transform.LocalPosition));
        }

        card.Shake();
        Step(20, 1f / 30f);

        Assert.InRange(farthest, 0.5f, 3.001f);
        Assert.Equal(rest, card.m_button.Transform.LocalPosition);
    }

    /// <summary>A card's test plays its test state on its selection animator, which waits switched off until then.</summary>
    [Fact]
    public void A_cards_test_plays_its_test_state_on_its_selection_animator()
    {
        m_window.CreateItem(1, isLeader: false, Color.White, null);
        UITalkComuWindowSelectItem card = m_window.items[0];
        var animator = card.m_selectedAnime = card.Entity.Add<Animator>();
        animator.Controller = AnimatorController.Of("Card",
            new ClipBuilder("Selected").Scale("", (0, 1f)).Build(),
            new ClipBuilder(UITalkComuWindowSelectItem.kTestState).Scale("", (0, 1f), (1f, 2f)).Build());
        animator.Enabled = false;

        card.Test();
        Step();

        Assert.True(animator.Enabled);
        Assert.True(animator.GetState().IsName("SDchara_anim_01"));
    }

    /// <summary>
    /// A row of a list shows its picture and the mark of its kind only when it is given one, an empty text for none, and
    /// its button runs the action it was given on every press.
    /// </summary>
    [Fact]
    public void A_list_row_shows_what_it_is_given_and_hides_what_it_is_not()
    {
        var row = Entity.CreateUi("Row").Add<UITalkComuSelectItemResult>();
        row.Entity.SetActive(false);
        row.m_button = Entity.CreateUi("Button", row.Transform).Add<ButtonEx>();
        row.m_message = Entity.CreateUi("Text", row.Transform).Add<TextLabel>();
        row.m_icon = Entity.CreateUi("Icon", row.Transform).Add<Image>();
        row.m_iconType = Entity.CreateUi("Type", row.Transform).Add<Image>();
        var list = Entity.CreateUi("List");
        list.Transform.LocalScale = new Vector3(2f);
        var picture = new Sprite(new Texture(4, 4));

        row.SetRoot(list.Transform);
        row.SetIcon(picture);
        row.SetTypeIcon(null);
        row.SetText(null);
        int presses = 0;
        row.SetButton(() => presses++);
        row.SetButton(null);
        row.m_button.Clicked.Invoke();
        row.m_button.Clicked.Invoke();

        Assert.Equal((list.Transform, Vector3.One, true), (row.Transform.Parent, row.Transform.LocalScale, row.Entity.ActiveSelf));
        Assert.Equal((true, false), (row.m_icon.Enabled, row.m_iconType.Enabled));
        Assert.Same(picture, row.m_icon.Sprite);
        Assert.Equal(("", 2), (row.m_message.Text, presses));

        row.SetTypeIcon(picture);
        row.SetIcon(null);
        row.SetText("Taken");
        Assert.Equal((false, true, "Taken"), (row.m_icon.Enabled, row.m_iconType.Enabled, row.m_message.Text));
    }
}
