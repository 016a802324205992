/*
 * Defines what each use of the idol picker means: its instruction, where the choice is stored,
 * which idol and deck are marked, and what is loaded afterwards. Describe turns a Mode into a
 * Situation, which SetMode uses to build the icons and SetAcorId uses to carry out the choice. The
 * values come from the shared Work data at the moment of the call, so a Situation is a snapshot
 * and is made anew for each of those steps.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

public partial class PopupSelectActor
{
    /// <summary>
    /// Each value needs an arm in Describe, which throws for one it does not know. The FromHome
    /// values mostly repeat another use and add the scene to load.
    /// </summary>
    public enum Mode
    {
        DressingFromHome,
        Dressing,
        DressingShotFromHome,
        DressingShot,
        GiftFromHome,
        Gift,
        AlbumFromHome,
        Album,
        StoryFromHome,
        Story,
        DressingFromOther,
        IdolMission,
        Navi,
        PRShotFromHome,
        PRShot,
        /// <summary>
        /// Here ownership does not matter: every listed idol can be pressed, and those in
        /// tutorialCharaSelectList show as selected.
        /// </summary>
        TutorialCharaSelect,
        DeckEdit,
        Rozororuv,
        PRShotSelect,
        /// <summary>
        /// The icons come from the draws given to SetSelectGacha, not from the idol master.
        /// </summary>
        SelectGacha,
    }

    private static HomeData home => Work.homeData;

    /// <summary>
    /// Looked up on each access by the number of the deck being edited, so it follows a change of
    /// editDeckNo; callers have to allow for null.
    /// </summary>
    private static DeckSet? editedDeck => Work.userDeck.GetDeck(Work.homeData.editDeckNo);

    /// <summary>
    /// Variants are built with a copy of another arm's record, changing only what is named.
    /// AlbumFromHome sets Current to 0, so no idol shows as chosen, while StoryFromHome keeps the
    /// story's current idol, marks and OtherScene. DeckEdit also falls back to 0 when there is no
    /// deck or its slot is empty. It is an instance method because the Navi arm stores through
    /// RequestNavi, which needs the picker itself.
    /// </summary>
    private Situation Describe(Mode mode) => mode switch
    {
        Mode.DressingFromHome => new(Lang.SelectActor.DressingDescription, CopyToDressing)
        {
            Deck = Work.userDeck.mainDeck,
            Scene = SceneNames.DressingRoom,
        },
        Mode.Dressing => new(Lang.SelectActor.DressingDescription, CopyToDressing, Work.dressingData.actorId)
        {
            Deck = Work.userDeck.mainDeck,
        },
        Mode.DressingFromOther => new(Lang.SelectActor.DressingDescription, CopyToDressing, Work.dressingData.actorId)
        {
            Deck = editedDeck,
            DeckOnly = true,
        },
        Mode.DressingShotFromHome => new(Lang.SelectActor.PRShotDescription, CopyToDressing)
        {
            Scene = SceneNames.DressingSceneShot,
        },
        Mode.DressingShot => new(Lang.SelectActor.PRShotDescription, CopyToDressing),
        Mode.GiftFromHome => new(Lang.SelectActor.GiftDescription, CopyToDressing) { Scene = SceneNames.Gift },
        Mode.Gift => new(Lang.SelectActor.GiftDescription, CopyToDressing, home.studioActorId),
        Mode.AlbumFromHome => Describe(Mode.Album) with
        {
            Current = 0,
            OtherScene = HomeData.OtherScene.Album,
            Scene = SceneNames.Album,
        },
        Mode.Album => new(Lang.SelectActor.AlbumDescription, id => home.albumActroId = id, home.albumActroId),
        Mode.StoryFromHome => Describe(Mode.Story) with { Scene = SceneNames.Story },
        Mode.Story => new(Lang.SelectActor.StoryDescription, id => home.storyActorId = id, home.storyActorId)
        {
            Mark = SetUnreadStoryCount,
            OtherScene = HomeData.OtherScene.IdolStory,
        },
        Mode.IdolMission => new(
            Lang.SelectActor.MissionDescription, id => Work.missionData.actorId = id, Work.missionData.actorId)
        {
            Mark = SetClearIdolMissionCount,
        },
        Mode.Navi => new(Lang.SelectActor.NaviDescription, RequestNavi, home.naviActorId),
        Mode.PRShotFromHome => Describe(Mode.PRShotSelect) with { Scene = SceneNames.DressingSceneShot },
        Mode.PRShot => new(Lang.SelectActor.PRShotDescription, CopyToDressing, home.studioActorId),
        Mode.PRShotSelect => new(Lang.SelectActor.SetPRShotDescription, CopyToDressing),
        Mode.TutorialCharaSelect => new(Lang.SelectActor.TutorialCharaSelectDescription, id => home.studioActorId = id),
        Mode.DeckEdit => new(Lang.SelectActor.DeckDescription, id => Work.homeData.changeActor = id)
        {
            Current = editedDeck?.GetData(Work.homeData.editDeckEntryPos)?.actorId ?? 0,
            Deck = editedDeck,
        },
        Mode.Rozororuv => new(Lang.SelectActor.RozororuvLiveDescription, id => Work.rozororuvLiveUserInfo.leaderId = id)
        {
            Current = Work.rozororuvLiveUserInfo.leaderId,
            Mark = SetIdolGrade,
        },
        Mode.SelectGacha => new(Lang.SelectActor.SelectGachaDescription, id => home.studioActorId = id),
        _ => throw new ArgumentOutOfRangeException(nameof(mode)),
    };

    private static void CopyToDressing(int actorId)
    {
        // An idol without player data leaves the dressing data as it was, but still becomes the
        // studio idol below.
        Work.actorDataList.GetActorData(actorId)?.CopyTo(Work.dressingData.actorData);
        home.studioActorId = actorId;
    }

    /// <summary>What the picker is being used for.</summary>
    /// <param name="Store">Takes the choice.</param>
    /// <param name="Current">The idol chosen now; 0 for none.</param>
    private sealed record Situation(Lang.SelectActor Instruction, Action<int> Store, int Current = 0)
    {
        /// <summary>The deck whose members are marked.</summary>
        public DeckSet? Deck { get; init; }

        /// <summary>Whether only that deck's members can be chosen.</summary>
        public bool DeckOnly { get; init; }

        /// <summary>Adds counts or a caption to an idol's icon.</summary>
        public Action<ActorIcon, int>? Mark { get; init; }

        /// <summary>
        /// Null keeps home.otherScene as it is. A value here, even without a Scene, makes SetAcorId
        /// clear the back scenes.
        /// </summary>
        public HomeData.OtherScene? OtherScene { get; init; }

        /// <summary>Loaded after the choice.</summary>
        public string? Scene { get; init; }
    }
}
