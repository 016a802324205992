/*
 * Shows the two chosen idols by cloning one icon template under each of two parents, with the
 * icons' buttons turned off.
 */
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>The confirmation of the first two idols, with both their faces.</summary>
public sealed class PopupTutorialCharaSelect : Component
{
    [Stored] internal Entity m_ActorIcon = null!;
    [Stored] internal Transform m_ActorIconParent0 = null!;
    [Stored] internal Transform m_ActorIconParent1 = null!;

    public void SetParam(int actorId0, int actorId1)
    {
        // An id of 0 on either side adds neither icon, so a face never stands alone.
        if (actorId0 == 0 || actorId1 == 0)
        {
            return;
        }

        AddIcon(actorId0, m_ActorIconParent0);
        AddIcon(actorId1, m_ActorIconParent1);
    }

    private void AddIcon(int actorId, Transform parent)
    {
        var icon = m_ActorIcon.Clone(parent).Require<ActorIcon>();
        // Activates the clone whatever the template's own state.
        icon.Entity.SetActive(true);
        icon.SetActorId(actorId);
        icon.SetButton(false);
    }
}
