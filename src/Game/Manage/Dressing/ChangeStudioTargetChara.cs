using Solvaren.Game.Net;

namespace Solvaren.Game.Manage;

/// <summary>A button that picks the idol the photo studio shows.</summary>
public sealed class ChangeStudioTargetChara : Component
{
    /// <summary>The studio hears of the idol only when she is another.</summary>
    public void ChangeChara(int charaID) => Work.studioData.targetCharaID = charaID;
}
