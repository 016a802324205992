using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Holds the camera that draws the interface.</summary>
public class UICamera : SingletonComponent<UICamera>
{
    [Stored] internal Camera m_uiCamera = null!;

    public static Camera? mainCamera => instance != null ? instance.m_uiCamera : Camera.Main;
}
