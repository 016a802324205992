using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// One idol of the story choice: her chibi, her name plate and trust, and a leader mark. An idol the player does not
/// have yet is tinted and called a new member; one that the choice keeps secret is a special story.
/// </summary>
public sealed class UITalkComuWindowSelectItem : Component
{
    private const string kNewMemberFormat = "<color=#FF7F08>{0}</color>";
    private const string kSpecialFormat = "<color=#4F402B>{0}</color>";

    /// <summary>The state of the selection animator that the developer's test plays.</summary>
    public const string kTestState = "SDchara_anim_01";

    [Stored] internal ButtonEx m_button = null!;
    [Stored] internal Image m_actor = null!;
    [Stored] internal Entity m_iconLeader = null!;
    [Stored] internal ActorName m_name = null!;
    [Stored] internal UIActorStatus m_actorStatus = null!;
    [Stored] internal Image m_bgButtonOn = null!;
    [Stored] internal Image m_bgButtonOff = null!;
    [Stored] internal TextLabel m_nameDummy = null!;
    [Stored] internal Animator? m_selectedAnime;
    [Stored] internal Entity? m_effect;

    /// <summary>What a card shows that keeps its idol secret, or has none.</summary>
    [Stored] internal Entity? m_secret;

    private const float kShakeSeconds = 0.5f;
    private const float kShakeStrength = 3f;
    private const int kShakeVibrato = 10;
    private const float kShakeRandomness = 90f;

    private Action? m_callback;
    private Tween? m_shake;

    public UIActorStatus actorStatus => m_actorStatus;

    public Transform transformButton => m_button.Transform;

    public void SetActor(int actorId, bool isLeader, Color colour, Action? buttonCallback)
    {
        var record = ActorMaster.Get(actorId);
        int knownId = record == null ? 0 : actorId;
        Entity.SetActive(true);
        m_callback = buttonCallback;
        m_actor.SetShown(false);
        m_secret.SetShown(knownId < 1);
        bool isNewMember = colour != Color.White;
        if (knownId >= 1)
        {
            ActorMaster.GetIconChibi(knownId, this, sprite => ShowChibi(sprite, colour), ActorMaster.ChibiKind.SeifukuStand);
        }

        bool hasOwnName = record != null && !isNewMember;
        m_nameDummy.SetShown(!hasOwnName);
        if (!hasOwnName)
        {
            m_nameDummy.Text = isNewMember
                ? string.Format(kNewMemberFormat, Lang.Get(Lang.Story.SelectNameNewMember))
                : string.Format(kSpecialFormat, Lang.Get(Lang.Story.SelectNameSpecial));
        }

        m_button.Clicked.RemoveAllListeners();
        m_button.Clicked.AddListener(DecideAction);
        m_iconLeader.SetActive(isLeader);
        m_bgButtonOff.SetShown(true);
        m_bgButtonOn.SetShown(false);
        m_name.Entity.SetActive(hasOwnName);
        m_actorStatus.Entity.SetActive(hasOwnName);
        if (hasOwnName)
        {
            m_name.SetActorName(knownId);
            m_actorStatus.SetActor(knownId);
        }
    }

    /// <summary>The player, or the countdown, has chosen this idol.</summary>
    public void DecideAction()
    {
        m_button.Interactable = false;
        m_bgButtonOff.SetShown(false);
        m_bgButtonOn.SetShown(true);
        m_selectedAnime.OrNull()?.Enabled = true;
        if (m_effect.OrNull() is { } effect)
        {
            effect.SetActive(true);
            foreach (ParticleEmitter emitter in effect.GetAllInChildren<ParticleEmitter>())
            {
                emitter.Play(withChildren: false);
            }
        }

        m_callback?.Invoke();
    }

    public void Stop() => m_button.Interactable = false;

    /// <summary>
    /// Plays the card's test animation, for the developer's tools. The animator waits switched off until a card is
    /// chosen, so it is switched on here to be seen.
    /// </summary>
    public void Test()
    {
        if (m_selectedAnime.OrNull() is { } animator)
        {
            animator.Enabled = true;
            animator.Play(kTestState);
        }
    }

    /// <summary>Shakes the card's button on the spot for half a second, fading out; a shake under way ends first.</summary>
    public void Shake()
    {
        m_shake?.Complete();
        m_shake = m_button.Transform.TweenShakePosition(kShakeSeconds, kShakeStrength, kShakeVibrato, kShakeRandomness)
            .Linked(this);
    }

    /// <summary>Makes the card choosable again, after a choice that the server refused.</summary>
    public void Reopen()
    {
        m_button.Interactable = true;
        m_bgButtonOff.SetShown(true);
        m_bgButtonOn.SetShown(false);
        m_effect.SetShown(false);
    }

    protected override void OnDestroy() => m_callback = null;

    private void ShowChibi(Sprite? sprite, Color colour)
    {
        if (sprite == null)
        {
            return;
        }

        m_actor.Sprite = sprite;
        m_actor.Color = colour;
        m_actor.SetShown(true);
    }
}
