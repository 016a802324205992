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
/// A part of a menu that tells the menu above it when the look comes onto it and leaves it. A look at a control on
/// the part stays on the part.
/// </summary>
public sealed class GazeMessageSender : Component, IGazeResponder, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The menu told, where it is not above the part.</summary>
    [Stored] internal Component? m_receiver;

    public void OnGazeEnter() =>
        (m_receiver.OrNull() as IRecvOnGazeEnterHandler ?? GetInParent<IRecvOnGazeEnterHandler>())?.OnRecvGazeEnter(this);

    public void OnGazeExit() =>
        (m_receiver.OrNull() as IRecvOnGazeExitHandler ?? GetInParent<IRecvOnGazeExitHandler>())?.OnRecvGazeExit(this);

    public void OnPointerEnter(PointerData data) => OnGazeEnter();

    public void OnPointerExit(PointerData data) => OnGazeExit();
}
