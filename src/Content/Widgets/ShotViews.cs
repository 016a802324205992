using Solvaren.Content.Kit;
using Solvaren.Engine.Ui;
using Solvaren.Game.Manage;

namespace Solvaren.Content.Widgets;

/// <summary>Pictures of a saved photo scene, which the game rebuilds in 3D.</summary>
public static class ShotViews
{
    /// <summary>A picture that fills its parent; the game shows a scene in it with its <c>Show</c>.</summary>
    public static DressingShotView ShotView(this Component parent, string name)
    {
        var place = parent.Group(name);
        var view = place.Add<DressingShotView>();
        view.m_rawImage = place.Add<RawImage>();
        view.m_rawImage.RaycastTarget = false;
        view.m_rawImage.Enabled = false;
        return view;
    }
}
