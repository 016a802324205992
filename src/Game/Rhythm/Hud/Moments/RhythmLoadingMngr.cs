using Solvaren.Engine.Animation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Rhythm;

/// <summary>Presents the player and the guest side by side while the live loads.</summary>
public sealed class RhythmLoadingMngr : Component
{
    [Stored] internal RhythmLoadingChara m_player = null!;
    [Stored] internal RhythmLoadingChara m_guest = null!;
    [Stored] internal TextLabel m_leaderSkill = null!;
    [Stored] internal Entity m_leaderSkillPanel = null!;

    /// <summary>Says what following the guest would bring.</summary>
    [Stored] internal Entity m_message = null!;

    public IEnumerator yIntroduce(FriendData guest)
    {
        UserData player = Work.userData;
        m_player.Show(Work.userDeck.mainDeck.leaderData?.actorId ?? 0, player, player.GetComment());
        m_guest.Show(guest.leaderCard.actorId, guest, guest.GetRhythmComment());
        LeaderSkillRecord? skill = guest.isFollow ? guest.leaderCard.leaderSkillData : null;
        m_leaderSkillPanel.SetActive(skill != null);
        m_leaderSkill.Text = skill?.name ?? "";
        m_message.SetActive(!guest.isFollow);
        Entity.SetActive(true);
        yield return null;
        yield return WaitFor.Until(() => Require<Animator>().GetState(0).NormalizedTime >= 1f);
    }

    public IEnumerator yLeave()
    {
        Require<Animator>().Play("Close");
        return Require<Animator>().yPlayOnce();
    }
}

/// <summary>One side of the introduction.</summary>
public sealed class RhythmLoadingChara : Component
{
    [Stored] internal Image m_charaImage = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal TextLabel m_production = null!;
    [Stored] internal TextLabel m_comment = null!;

    /// <summary>Without a picture for the idol, the texts stand alone.</summary>
    public void Show(int actorId, BaseUser user, string comment)
    {
        m_charaImage.Sprite = ActorMaster.GetIconChibiload(actorId, this);
        m_charaImage.Enabled = m_charaImage.Sprite != null;
        (m_name.Text, m_production.Text, m_comment.Text) = (user.GetFullName(), user.GetProductionFullName(), comment);
    }
}
