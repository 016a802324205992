namespace Solvaren.Game.Events;

/// <summary>The top of a points event, whose lives pay its points: the first layout as it stands.</summary>
public sealed class UIEventQZTopLive : UIEventQZTop
{
}
