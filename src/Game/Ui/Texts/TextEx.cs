using System.Runtime.InteropServices;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A text that can squeeze its lines to fit its width, and can stand for a date and time.</summary>
public class TextEx : TextLabel, IDateTimeAccessor
{
    [Stored] public bool autoFit;
    [Stored] public Vector2 fontScale = Vector2.One;

    /// <summary>The earliest date when the text is not one.</summary>
    public DateTime dateTime
    {
        get => DateTime.TryParse(Text, out var parsed) ? parsed : DateTime.MinValue;
        set => Text = value.ToString("yyyy-MM-dd HH:mm:ss");
    }

    protected override void BuildMesh(UiMesh mesh)
    {
        base.BuildMesh(mesh);
        var fit = autoFit && Layout.Width > 0 ? MathF.Min(1, RectTransform.Rect.Width / Layout.Width) : 1;
        var scale = new Vector3(fontScale.X * fit, fontScale.Y, 1);
        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            vertex.Position *= scale;
        }
    }
}

public interface IDateTimeAccessor
{
    DateTime dateTime { get; set; }
}
