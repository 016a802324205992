using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.SCENARIO;
using OtherScene = Solvaren.Game.Data.HomeData.OtherScene;

namespace Solvaren.Game.Manage;

/// <summary>
/// The story library: every story of one kind (the group's, the main and event stories, or one idol's own) with its
/// lock, its new mark and its first-read reward. A row replays its story and comes back here, scrolled to it.
/// </summary>
public sealed class UIMemberLibrary : Component
{
    [Stored] internal TextLabel m_CategoryText = null!;
    [Stored] internal UIMemberLibraryListItem m_SelectItem = null!;
    [Stored] internal RectTransform m_SelectItemContent = null!;
    [Stored] internal IdolGrade m_actorGrade = null!;
    [Stored] internal UIActorStatus m_status = null!;
    [Stored] internal Entity m_ActorStatus = null!;

    /// <summary>The second panel of an idol's library, beside the first: her grade and her level.</summary>
    [Stored] internal Entity m_ActorStatus2 = null!;
    [Stored] internal Image m_ActorImage = null!;
    [Stored] internal TextLabel m_ActorText = null!;
    [Stored] internal Entity m_StoryBase = null!;
    [Stored] internal LayoutElement m_LayoutElement = null!;
    [Stored] internal ColumnLayout m_VerticalLayoutGroup = null!;

    private readonly List<int> m_storyTypeList = [];
    private readonly List<UIMemberLibraryListItem> m_StoryObjectList = [];
    private OtherScene m_sceneId = OtherScene.GroundStory;
    private int m_actorId = 1;
    private int m_playScenarioId;

    public IReadOnlyList<UIMemberLibraryListItem> rows => m_StoryObjectList;

    private static HomeData home => Work.homeData;

    /// <summary>The category that lists a kind of story.</summary>
    public static OtherScene CategoryOf(int storyType) => storyType switch
    {
        STORY_TYPE_PRIVATE => OtherScene.IdolStory,
        STORY_TYPE_GAME or STORY_TYPE_EVENT => OtherScene.EventStory,
        _ => OtherScene.GroundStory,
    };

    /// <summary>The kinds of story that a category lists.</summary>
    public static int[] TypesOf(OtherScene category) => category switch
    {
        OtherScene.EventStory => [STORY_TYPE_GAME, STORY_TYPE_EVENT],
        OtherScene.IdolStory => [STORY_TYPE_PRIVATE],
        _ => [STORY_TYPE_GIRLS],
    };

    /// <summary>
    /// The stories listed, in their order (ties in table order), each with the player's progress: an idol's own
    /// stories only of that idol, and an event story only once it has been read.
    /// </summary>
    public static List<ScenarioSaveData.Data> Entries(
        IEnumerable<ScenarioRecord> stories, ICollection<int> types, int actorId, Func<int, ScenarioSaveData.Data?> progress)
    {
        var entries = new List<ScenarioSaveData.Data>();
        foreach (ScenarioRecord story in stories
            .Where(story => types.Contains(story.storyType) && (story.storyType != STORY_TYPE_PRIVATE || story.actorId == actorId))
            .OrderBy(story => story.orderNo))
        {
            ScenarioSaveData.Data entry = progress(story.scenarioId) ?? ScenarioSaveData.Data.CreateData(story.scenarioId);
            if (entry.master != null && !(entry.storyType == STORY_TYPE_EVENT && entry.readCount == 0))
            {
                entries.Add(entry);
            }
        }

        return entries;
    }

    /// <summary>A row's tap: the story plays, and the library opens again when it ends.</summary>
    public void GoStory(ScenarioSaveData.Data data)
    {
        home.isFromCharaMenuMove = World.FindFirst<BtnHome>().OrNull()?.isFromCharaMenuMove() ?? false;
        home.playScenarioId = data.scenarioId;
        ScenarioData story = Work.playScenario;
        story.scenarioId = data.scenarioId;
        story.nextSceneName = SceneNames.Story;
        // A story played from here is replayed: the server marks an unread one read when its end is reported.
        story.isAlbumMode = true;
        SceneManager.Load(SceneNames.ScenarioMain);
    }

    protected override void OnEnable()
    {
        m_storyTypeList.Clear();
        m_sceneId = home.otherScene;
        m_actorId = home.storyActorId;
        if (home.isScenarioListOpen)
        {
            m_playScenarioId = home.playScenarioId;
            OtherScene category = OtherScene.GroundStory;
            if (ScenarioListMaster.Get(m_playScenarioId) is { } record)
            {
                category = CategoryOf(record.storyType);
                m_storyTypeList.Add(record.storyType);
                m_actorId = record.actorId;
            }

            (home.storyActorId, home.otherScene, m_sceneId) = (m_actorId, category, category);
            home.playScenarioId = 0;
            home.isScenarioListOpen = false;
        }

        ResetStory();
    }

    protected override void OnStart()
    {
        home.prevSceneName = SceneNames.Album;
        home.isActorChange = false;
        if (m_playScenarioId < 1)
        {
            return;
        }

        int index = m_StoryObjectList.FindIndex(row => row.GetId() == m_playScenarioId);
        float step = m_LayoutElement.PreferredHeight + m_VerticalLayoutGroup.Spacing;
        m_SelectItemContent.AnchoredPosition = m_SelectItemContent.AnchoredPosition with
        {
            Y = MathF.Floor(Math.Max(0, index) * step),
        };
    }

    protected override void OnLateUpdate()
    {
        if (!home.isActorChange && home.otherScene <= OtherScene.None)
        {
            return;
        }

        home.isActorChange = false;
        m_actorId = home.storyActorId;
        World.FindFirst<HeaderBase>().OrNull()?.CloseMenu();
        m_sceneId = home.otherScene;
        m_playScenarioId = 0;
        m_storyTypeList.Clear();
        ResetStory();
    }

    protected override void OnDisable() => home.storyActorId = 0;

    private void ResetStory()
    {
        m_StoryBase.SetActive(false);
        m_StoryBase.SetActive(true);
        OtherScene category = m_sceneId is OtherScene.EventStory or OtherScene.IdolStory ? m_sceneId : OtherScene.GroundStory;
        m_CategoryText.Text = Lang.Get(category switch
        {
            OtherScene.EventStory => Lang.Story.TopTitleGameStory,
            OtherScene.IdolStory => Lang.Story.TopTitleMemberStory,
            _ => Lang.Story.TopTitleGirlsStory,
        });
        bool isIdol = category == OtherScene.IdolStory;
        m_ActorStatus.SetActive(isIdol);
        m_ActorStatus2.SetActive(isIdol);
        m_storyTypeList.AddRange(TypesOf(category));
        if (isIdol)
        {
            m_actorGrade.SetActor(m_actorId);
            m_status.SetActor(m_actorId);
            m_ActorImage.Enabled = false;
            ActorMaster.GetIconChibiHead(m_actorId, this, m_ActorImage.ShowLoaded);
            m_ActorText.Text = ActorMaster.Get(m_actorId)?.name ?? "";
        }

        ResetStoryList();
        (m_sceneId, home.otherScene, m_actorId) = (OtherScene.None, OtherScene.None, isIdol ? m_actorId : 0);
    }

    private void ResetStoryList()
    {
        foreach (UIMemberLibraryListItem row in m_StoryObjectList)
        {
            row.Entity.Destroy();
        }

        m_StoryObjectList.Clear();
        foreach (ScenarioSaveData.Data entry in Entries(ScenarioListMaster.GetAll(), m_storyTypeList, m_actorId, Work.scenario.GetData))
        {
            Entity made = m_SelectItem.Entity.InstantiateUnder(m_SelectItemContent);
            var row = made.Require<UIMemberLibraryListItem>();
            row.SetData(entry, GoStory);
            made.SetActive(true);
            m_StoryObjectList.Add(row);
        }
    }
}
