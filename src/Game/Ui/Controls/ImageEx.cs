/*
 * Exposes an image's Sprite through ISpriteAccessor, so that callers can swap pictures without
 * knowing the concrete type.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

public class ImageEx : Image, ISpriteAccessor
{
    public Sprite? sprite { get => Sprite; set => Sprite = value; }
}

/// <summary>Anything that shows a sprite.</summary>
public interface ISpriteAccessor
{
    Sprite? sprite { get; set; }
}
