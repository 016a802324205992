using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.GAME_ACHIEVEMENT;
using static Solvaren.Game.Core.CSDEF.REWARD;

namespace Solvaren.Game.Manage;

/// <summary>
/// The photo studio's choice of a pose, a face or a backdrop: the obtained poses or faces of her, or every obtained
/// backdrop, with the current one marked and scrolled to.
/// </summary>
/// <param name="room">The studio, whose grid and icon template these are and which a chosen icon tells.</param>
internal sealed class StudioChoiceList(DressingScreenShotRoom room)
{
    private readonly List<ChangeAchivementIcon> m_GameAcivementIconList = [];

    /// <summary>Lists the choices of <paramref name="kind"/> for idol <paramref name="actorId"/>, marking <paramref name="current"/>.</summary>
    public void Show(int kind, int actorId, int current)
    {
        room.m_AchiPauseText.SetActive(kind == KIND_ACTOR_MOTION);
        room.m_AchiFaceText.SetActive(kind == KIND_ACTOR_FACIAL);
        room.m_AchiBGText.SetActive(kind == KIND_BACK_GROUND);
        foreach (ChangeAchivementIcon icon in m_GameAcivementIconList)
        {
            icon.Entity.Destroy();
        }

        m_GameAcivementIconList.Clear();
        IEnumerable<(int Id, int ActorId)> choices = kind == KIND_BACK_GROUND
            ? StudioScreenPanelMaster.instance.Select(row => (row.gameAchievementId, 0))
            : StudioPoseFacialMaster.instance.GetFromGameAchievementIds(kind, actorId)
                .Select(row => (row.gameAchievementId, actorId));
        foreach (var (id, idol) in choices.Where(choice => Work.gameAchievement.IsObtain(choice.Id)))
        {
            Entity made = room.m_achievementIcon.Entity.InstantiateUnder(room.m_achievementIconParent);
            var icon = made.Require<ChangeAchivementIcon>();
            icon.SetParam(REWARD_KIND_GAME_ACHIEVEMENT, id, idol, room.SetGameAchievement);
            made.SetActive(true);
            m_GameAcivementIconList.Add(icon);
        }

        Mark(current);
        int index = Math.Max(0, m_GameAcivementIconList.FindIndex(icon => icon.GetItemId() == current));
        float row = index / Math.Max(1, room.m_achievementGrid.ConstraintCount);
        GridLayout grid = room.m_achievementGrid;
        room.m_achievementIconParent.AnchoredPosition = room.m_achievementIconParent.AnchoredPosition with
        {
            Y = MathF.Floor(row * (grid.CellSize.Y + grid.Spacing.Y)),
        };
    }

    public void Mark(int current)
    {
        foreach (ChangeAchivementIcon icon in m_GameAcivementIconList)
        {
            icon.SetSelect(current);
        }
    }
}
