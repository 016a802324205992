using Solvaren.Game.Core;

namespace Solvaren.Game.Rhythm;

/// <summary>A scene cannot follow itself, so a test live that is played again passes through this one.</summary>
public sealed class RhythmAgainScene : Component
{
    protected override void OnStart() => CallLater(() => SceneManager.Load(SceneNames.RhythmTestLive), 2f);
}
