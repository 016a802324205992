/*
 * Lets code that knows only ITextAccessor read and write a label's Text property.
 */
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

public class RichTextEx : TextLabel, ITextAccessor
{
    public string text { get => Text; set => Text = value; }
}

/// <summary>Anything that shows a text.</summary>
public interface ITextAccessor
{
    string text { get; set; }
}
