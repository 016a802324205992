/*
 * Fills one side's panel with an idol's picture and a user's name, production and comment;
 * RhythmLoadingMngr calls Show once for the player and once for the guest.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Master;

namespace Solvaren.Game.Rhythm;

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
        // Set both ways on each call, so a later idol with a picture turns the image on again.
        m_charaImage.Enabled = m_charaImage.Sprite != null;
        (m_name.Text, m_production.Text, m_comment.Text) = (user.GetFullName(), user.GetProductionFullName(), comment);
    }
}
