using Solvaren.Engine.Ui;

namespace Solvaren.Game.Core;

/// <summary>A place that something dragged may be dropped on. It only tells the developer's log what passes.</summary>
public sealed class UIDrop : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    [Stored] internal Image? iconImage;

    public void OnPointerEnter(PointerData data) => Write(data, "がドロップ範囲に入った。");

    public void OnPointerExit(PointerData data) => Write(data, "がドロップ範囲から出た。");

    public void OnDrop(PointerData data) => Write(data, "がドロップされた！");

    private static void Write(PointerData data, string what)
    {
        if (data.Dragged != null)
        {
            Log.Info(data.Dragged.Name + what);
        }
    }
}
