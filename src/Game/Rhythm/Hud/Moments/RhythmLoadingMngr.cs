using Solvaren.Engine.Animation;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>Presents the player and the guest side by side while the live loads.</summary>
public sealed class RhythmLoadingMngr : Component
{
    [Stored] internal RhythmLoadingChara m_player = null!;
    [Stored] internal RhythmLoadingChara m_guest = null!;
    [Stored] internal FriendIcon m_followIcon = null!;
    [Stored] internal RhythmLoadingLeaderSkill m_leaderSkill = null!;

    /// <summary>Moves while the live loads behind the introduction.</summary>
    [Stored] internal Entity m_nowLoading = null!;

    /// <summary>Says what following the guest would bring.</summary>
    [Stored] internal Entity m_message = null!;

    public IEnumerator yIntroduce(FriendData guest)
    {
        UserData player = Work.userData;
        m_player.Show(Work.userDeck.mainDeck.leaderData?.actorId ?? 0, player, player.GetComment());
        m_guest.Show(guest.leaderCard.actorId, guest, guest.GetRhythmComment());
        // The guest's leader skill applies only to a guest whom the player follows.
        LeaderSkillRecord? skill = guest.isFollow ? guest.leaderCard.leaderSkillData : null;
        m_leaderSkill.Entity.SetActive(skill != null);
        m_leaderSkill.SetText(skill?.name ?? "");
        m_message.SetActive(!guest.isFollow);
        m_nowLoading.SetActive(true);
        Entity.SetActive(true);
        m_followIcon.SetFriendData(guest);
        yield return null;
        yield return WaitFor.Until(() => Require<Animator>().GetState(0).NormalizedTime >= 1f);
    }

    public IEnumerator yLeave()
    {
        Require<Animator>().Play("Close");
        return Require<Animator>().yPlayOnce();
    }
}
