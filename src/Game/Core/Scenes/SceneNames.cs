namespace Solvaren.Game.Core;

/// <summary>
/// The name of every scene that the game loads, tests for or builds. A scene is named nowhere else, so that the
/// content check can tell a scene that something asks for from one that is built.
/// </summary>
public static class SceneNames
{
    /// <summary>Loaded beside every scene: the managers, the header and the indicators.</summary>
    public const string Common = "Common";

    public const string StartUp = "StartUp";
    public const string AppTitle = "AppTitle";
    public const string DataDownload = "DataDownload";
    public const string TutorialCharaSelect = "TutorialCharaSelect";
    public const string TutorialDeckSelect = "TutorialDeckSelect";

    public const string HomeEntrance = "HomeEntrance";
    public const string HomeMain = "HomeMain";

    public const string RhythmSelectMusic = "RhythmSelectMusic";
    public const string RhythmResume = "RhythmResume";
    public const string RhythmMain = "RhythmMain";
    public const string RhythmAutoPlay = "RhythmAutoPlay";
    public const string RhythmMusicVideo = "RhythmMusicVideo";
    public const string RhythmTutorial = "RhythmTutorial";
    public const string RhythmTestLive = "RhythmTestLive";
    public const string RhythmAgainScene = "RhythmAgainScene";
    public const string RhythmTimingAdjust = "RhythmTimingAdjust";
    public const string RhythmResult = "RhythmResult";

    /// <summary>A song's music video seen in VR, and the stage with the venue's places to stand that it adds.</summary>
    public const string VRRhythmMain = "VRRhythmMain";
    public const string VRRhythmCutscene = "VRRhythmCutscene";

    /// <summary>The stage show, loaded beside a live.</summary>
    public const string RhythmCutscene = "RhythmCutscene";

    public const string RhythmRozororuv = "RhythmRozororuv";
    public const string RozororuvLiveSelect = "RozororuvLiveSelect";
    public const string RhythmResultRozororuvLive = "RhythmResultRozororuvLive";
    public const string EventBattleMain = "EventBattleMain";

    /// <summary>The stage show of a battle, loaded beside it.</summary>
    public const string EventBattleCutscene = "EventBattleCutscene";
    public const string EventTop = "EventTop";
    public const string EventBattleTop = "EventBattleTop";
    public const string EventBattleSelect = "EventBattleSelect";
    public const string EventBattleResult = "EventBattleResult";

    /// <summary>The raid pages, loaded beside the raid event's top.</summary>
    public const string Raid = "Raid";

    public const string ScenarioSelect = "ScenarioSelect";
    public const string ScenarioMain = "ScenarioMain";
    public const string ScenarioList = "ScenarioList";
    public const string Story = "Story";

    public const string Gacha = "Gacha";
    public const string Deck = "Deck";
    public const string LessonTop = "LessonTop";
    public const string CardList = "CardList";
    public const string IdolList = "IdolList";
    public const string MemberInfo = "MemberInfo";
    public const string CostumeList = "CostumeList";
    public const string DressingRoom = "DressingRoom";
    public const string DressingSceneShot = "DressingSceneShot";
    public const string Gift = "Gift";
    public const string Album = "Album";

    public const string Mission = "Mission";
    public const string PresentBox = "PresentBox";
    public const string ItemList = "ItemList";
    public const string ItemExchange = "ItemExchange";
    public const string FriendTop = "FriendTop";
    public const string PlayerProfile = "PlayerProfile";
    public const string DataManagement = "DataManagement";

    /// <summary>The developer's show viewer, which only a developer start opens.</summary>
    public const string CutsceneViewer = "CutsceneViewer";

    /// <summary>The developer's frame-rate benchmark, which only a developer start opens.</summary>
    public const string RhythmBench = "RhythmBench";

    /// <summary>The developer's workbench for VR's three-layer sound, which only a developer start opens.</summary>
    public const string DebugVrSound = "DebugVrSound";
}
