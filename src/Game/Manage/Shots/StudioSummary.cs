/*
 * Fills the studio's summary panel from one outfit and three achievement ids, rebuilding it from
 * scratch at each Show. The icons are copies of the room's template made by MakeIcon, and the two
 * fields hold them so that the next Show can destroy them before making new ones. Names go
 * straight into the room's texts, with a fallback where there is none.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.REWARD;
using ActorCoordinate = Solvaren.Game.Manage.DressingScreenShotRoom.ActorCoordinate;

namespace Solvaren.Game.Manage;

/// <summary>The photo studio's summary of the scene: her dress and accessories as icons, and the names of the rest.</summary>
/// <param name="room">The studio, whose icon parents and name texts these are.</param>
internal sealed class StudioSummary(DressingScreenShotRoom room)
{
    private readonly List<Entity> m_AccessoryIconList = [];
    private Entity? m_dressIcon;

    public void Show(ActorCoordinate worn, int pause, int face, int bg)
    {
        m_dressIcon.OrNull()?.Destroy();
        m_dressIcon = MakeIcon(room.m_dressIconParent, REWARD_KIND_COSTUME, worn.costumeId);
        room.m_dressName.Text = worn.costumeId == 0
            ? Lang.Get(Lang.Dressing.NoFace)
            : RewardIconBase.GetName(REWARD_KIND_COSTUME, worn.costumeId, false);
        foreach (Entity icon in m_AccessoryIconList)
        {
            icon.Destroy();
        }

        m_AccessoryIconList.Clear();
        // Ids of 0 or below mark slots without an accessory and get no icon: [12, 0, 30] gives
        // two.
        foreach (int id in worn.accessoryId.Where(id => id > 0))
        {
            m_AccessoryIconList.Add(MakeIcon(room.m_acceIconParent, REWARD_KIND_ACCESSORY, id));
        }

        room.m_pauseName.Text = NameOr(pause, Lang.Dressing.NoPause);
        room.m_faceName.Text = NameOr(face, Lang.Dressing.NoFace);
        room.m_bgName.Text = NameOr(bg, Lang.Dressing.NoBG);
    }

    /// <summary>
    /// The length pattern fails on null as well as on an empty name, so either one shows the text
    /// of none.
    /// </summary>
    private static string NameOr(int achievementId, Lang.Dressing none) =>
        RewardIconBase.GetRewardName(REWARD_KIND_GAME_ACHIEVEMENT, achievementId, false) is { Length: > 0 } name
            ? name
            : Lang.Get(none);

    private Entity MakeIcon(Transform parent, int kind, int id)
    {
        Entity icon = room.m_iconTemplate.Entity.InstantiateUnder(parent);
        icon.Require<RewardIconBase>().SetItemIcon(kind, id, 1);
        icon.SetActive(true);
        return icon;
    }
}
