using Solvaren.Game.Net;

namespace Solvaren.Game.Manage;

/// <summary>The unit screen. This part is what it shares with the idol picker.</summary>
public partial class UIDeck
{
    /// <summary>The unit being edited.</summary>
    public static int s_editDeckNo
    {
        get => Work.homeData.editDeckNo;
        set => Work.homeData.editDeckNo = value;
    }

    /// <summary>The unit on screen has changes that the server has not had.</summary>
    public static bool s_isDeckChange
    {
        get => Work.homeData.isDeckChanged;
        set => Work.homeData.isDeckChanged = value;
    }

    /// <summary>The place in that unit whose idol is being changed.</summary>
    public static int s_editDeckEntryPos
    {
        get => Work.homeData.editDeckEntryPos;
        set => Work.homeData.editDeckEntryPos = value;
    }

    /// <summary>The idol chosen for that place.</summary>
    public static int s_changeActor
    {
        get => Work.homeData.changeActor;
        set => Work.homeData.changeActor = value;
    }
}
