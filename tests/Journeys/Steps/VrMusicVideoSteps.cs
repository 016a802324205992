using Solvaren.Engine.Rendering;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Vr;

namespace Solvaren.Journeys;

/// <summary>What a player does in VR to watch a music video, all by looking.</summary>
public static class VrMusicVideoSteps
{
    public const string CameraView = "BtnVRCameraView";
    public const string VenueView = "BtnVRVenueView";

    /// <summary>From the VR home, by the menu at the feet, to the wall of songs once it is open.</summary>
    public static UIVRPrepareMusicVideo OpenMusicVideos(this Journey j)
    {
        UIVRHome home = World.FindFirst<UIVRHome>()!;
        j.GazeAt("Rug", () => home.parentCanvas!.isOpen && VrSteps.Named("Entries").Transform.LocalScale.X > 0.99f);
        j.GazeAt("BtnVRVideo", () => World.FindFirst<UIVRPrepareMusicVideo>() is { isReady: true }, 30);
        return World.FindFirst<UIVRPrepareMusicVideo>()!;
    }

    /// <summary>A look at the jacket opens its popup, and a look at the popup's button goes on to the deck.</summary>
    public static UIVRSelectMusicVideoDeck ChooseSong(this Journey j, UIVRPrepareMusicVideo screen, VRMusicJacket jacket)
    {
        j.GazeAt("a jacket", () => VrSteps.Centre(jacket.Entity), () => jacket.isShowPopup);
        Entity watch = jacket.Transform.Find(UIVRSelectMusicVideo.kInfoPopupName)!.Find("BtnVRWatch")!.Entity;
        j.GazeAt("its popup's button", () => VrSteps.Centre(watch), () => screen.deckPage is { Entity.ActiveInHierarchy: true }, 20);
        return screen.deckPage!;
    }

    /// <summary>A look at one of the ways to watch, until the video plays.</summary>
    /// <remarks>The song's title card comes first, standing before the eyes.</remarks>
    public static VRRhythmMVSeq StartVideo(this Journey j, string view)
    {
        j.GazeAt(view, () => TitleCard() != null, 40);
        StartAnim card = TitleCard()!;
        j.Watch(0.8f);
        Transform eyes = Camera.Main!.Transform;
        Vector3 toCard = Vector3.Normalize(card.Transform.Parent!.Position - eyes.Position);
        Assert.True(Vector3.Dot(toCard, eyes.Forward) > MathF.Cos(MathF.PI / 6), "the title card stands out of sight");
        j.Screenshot($"vr-mv-title-{view}");
        j.WaitUntil("the song plays", () => World.FindFirst<VRRhythmMVSeq>() is { seqState: VRRhythmMVSeq.SeqState.Playing }, 40);
        return World.FindFirst<VRRhythmMVSeq>()!;
    }

    /// <summary>The title card of the song while it plays in VR.</summary>
    private static StartAnim? TitleCard() =>
        World.Find("TitleCardBoard")?.GetAllInChildren<StartAnim>().FirstOrDefault(card => card.Entity.ActiveInHierarchy);

    /// <summary>From the VR home to a playing video of the first song that is here, by one way to watch.</summary>
    public static VRRhythmMVSeq WatchMusicVideo(this Journey j, string view)
    {
        UIVRPrepareMusicVideo screen = j.OpenMusicVideos();
        VRMusicJacket jacket = screen.songList!.musicJacketList.First(each => each.isGazeTarget);
        j.ChooseSong(screen, jacket);
        return j.StartVideo(view);
    }
}
