using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>Told when the look comes onto one of its parts.</summary>
public interface IRecvOnGazeEnterHandler
{
    void OnRecvGazeEnter(Component part);
}

/// <summary>Told when the look leaves one of its parts.</summary>
public interface IRecvOnGazeExitHandler
{
    void OnRecvGazeExit(Component part);
}

/// <summary>
/// A part of a menu that tells the menu on its receiver when the look comes onto it and leaves it; a look at a control
/// on the part stays on the part. The part reports itself: the look finds menus by their drawn parts here, which have
/// no colliders.
/// </summary>
public sealed class GazeMessageSender : Component, IGazeResponder, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The object whose menus are told; that object only, not its parents or children.</summary>
    [Stored] internal Entity? m_receiver;

    public Entity? receiver { get => m_receiver.OrNull(); set => m_receiver = value; }

    public void OnGazeEnter()
    {
        foreach (IRecvOnGazeEnterHandler handler in m_receiver.OrNull()?.GetAll<IRecvOnGazeEnterHandler>() ?? [])
        {
            handler.OnRecvGazeEnter(this);
        }
    }

    public void OnGazeExit()
    {
        foreach (IRecvOnGazeExitHandler handler in m_receiver.OrNull()?.GetAll<IRecvOnGazeExitHandler>() ?? [])
        {
            handler.OnRecvGazeExit(this);
        }
    }

    public void OnPointerEnter(PointerData data) => OnGazeEnter();

    public void OnPointerExit(PointerData data) => OnGazeExit();
}
