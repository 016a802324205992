/*
 * Plays the photo studio through the game's own screens in two runs joined by one printed line.
 * Compose opens an idol's page, dresses and poses her in the studio, saves the scene in slot 2 and
 * prints her id with the dress and motion saved. The test hands that line to Reopen as its
 * argument, and Reopen checks the page against it, then switches between the default and the saved
 * scene. Both read the game's shared state in Work, which a rebuild changes, so nearly every step
 * first waits for a ready model.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Manage;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>
/// The photo studio, opened from an idol's member page: a scene composed, saved in a slot, loaded back, and rebuilt in
/// 3D on her page after a restart.
/// </summary>
public sealed class StudioJourneys : JourneyTests
{
    /// <summary>
    /// Marks the line that carries the result out of Compose's output. Exactly one line may start
    /// with it, since Single throws on none or on two.
    /// </summary>
    private const string Saved = "Saved scene: ";

    [Fact]
    public void A_scene_saved_in_the_studio_is_rebuilt_on_her_member_page_after_a_restart()
    {
        string output = Play(Compose);
        // With actor 3, dress 120 and motion 45 the line is "Saved scene: 3,120,45", and the range
        // cuts it to "3,120,45".
        string saved = output.Split('\n').Single(line => line.StartsWith(Saved, StringComparison.Ordinal))[Saved.Length..];
        Play(Reopen, new JourneyOptions { Argument = saved.Trim() });
    }

    /// <summary>
    /// Both runs come through here and tap the same tile, which is why Reopen can expect the actor
    /// id that Compose printed.
    /// </summary>
    private static UIMemberInfo OpenMemberPage(Journey j)
    {
        j.ReachHome();
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("Members");
        j.WaitForScene(SceneNames.IdolList);
        j.Watch(1);

        // Not the first idol, with whom every idol shares the studio's poses and faces.
        j.Tap("Member3");
        var info = j.WaitFor<UIMemberInfo>();
        // A shot or chara that is still missing does not match the pattern, so the wait goes on
        // until the model exists and is ready.
        j.WaitUntil("her scene is rebuilt", () => info.m_dressingShotBase.shot.OrNull()?.chara.OrNull() is { isReady: true });
        j.Watch(1);
        return info;
    }

    private static void Compose(Journey j)
    {
        OpenMemberPage(j);
        int actorId = UIMemberInfo.s_showInfoActorId;
        Coordinate home = Work.actorDataList.GetActorData(actorId)!.homeCoordinate;
        (int homeDress, int[] homeAccessories) = (home.costumeId, [.. home.accessoryId]);
        j.Tap("BtnPhoto");
        j.WaitForScene(SceneNames.DressingSceneShot);
        j.ReadHelp();
        var studio = j.WaitFor<DressingScreenShotRoom>();
        WaitForHer(j, studio);
        j.Look("studio");
        Assert.Equal(actorId, studio.actorId);

        // Beside the panels she is filmed by a camera moved aside, so the backdrop still fills the whole picture.
        var room = studio.controller!;
        Assert.True(room.isCameraSlide);
        Assert.Equal(0f, room.mainCamera.Viewport.X);
        Assert.Equal(CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_POSE, studio.pause);

        Choose(j, studio, "BtnPose", "Peace Sign", "studio-poses");
        Choose(j, studio, "BtnFace", "Beaming", "studio-faces");
        Choose(j, studio, "BtnBackdrop", "Star Poster", "studio-backdrops");
        // This is the id of the backdrop picked by name just above. The slot, her page and the
        // second run are all checked against the same number.
        Assert.Equal(20100001, studio.bg);
        j.Watch(1);
        j.Look("studio-summary");

        j.Tap("BtnDress");
        j.Watch(1);
        // The home dress is left out so that the change is a real one: otherwise the last checks
        // could not tell the scene's dress from the one she wears at home.
        DressIcon dress = World.FindAll<DressIcon>()
            .Last(icon => icon.Entity.ActiveInHierarchy && icon.masterId > 0 && icon.masterId != homeDress);
        j.Tap(dress.Entity);
        Entity sparkle = studio.m_changeDress.m_effect;
        j.WaitUntil("the change sparkles before her", () => sparkle.ActiveInHierarchy);
        j.Watch(0.3f);
        j.Look("studio-dress-sparkle");
        j.WaitUntil("she wears it", () => studio.GetActorCoordinate().costumeId == dress.masterId);
        // The costume id says what she is to wear, not that her model is ready in it, so the model
        // is waited for as well.
        WaitForHer(j, studio);
        j.Look("studio-dresses");
        j.Tap("BtnDone");
        Assert.Equal(DressingScreenShotRoom.Step.None, studio.step);

        j.Tap("BtnShot");
        j.ReadHelp();
        j.WaitUntil("the shot tools are out", () => j.CanTap("BtnSaveScene"));
        j.Tap("BtnLookAt");
        Assert.True(studio.isLookAt);
        j.Watch(1);
        j.Look("studio-shot");

        // She turns to the camera with the studio's first face, and takes her own again once she stands.
        j.Tap("BtnTurnToCamera");
        j.Watch(0.2f);
        j.Screenshot("studio-turning");
        // The full view button can be tapped again once the turn is over. The longer watch after
        // it gives her own face time to return before the second picture.
        j.WaitUntil("she has turned", () => j.CanTap("BtnFullView"));
        j.Watch(1.5f);
        j.Screenshot("studio-turned");

        j.Tap("BtnFullView");
        j.Watch(0.5f);
        j.Look("studio-full-view");
        j.Tap("BtnPortrait");
        Assert.True(studio.isTate);
        j.Watch(0.5f);
        j.Look("studio-portrait");
        j.Tap("BtnPortrait");
        j.Tap("BtnHideAll");
        j.Watch(0.5f);
        j.Press(DressingScreenShotRoom.kPhotoKey);
        j.WaitUntil("the picture is written", () => studio.lastPhotoPath is { } path && File.Exists(path));
        Assert.True(new FileInfo(studio.lastPhotoPath!).Length > 1000);
        j.Look("studio-clean");
        // The controls are hidden, so the tap goes to the middle of the screen and not to a named
        // button.
        j.TapAt(new Vector2(Screen.Width / 2f, Screen.Height / 2f));
        j.WaitUntil("the controls are back", () => j.CanTap("BtnEndFullView"));
        j.Tap("BtnEndFullView");

        j.Tap("BtnSaveScene");
        var check = j.WaitFor<PopupPRShotCheck>();
        j.WaitUntil("the scene is rebuilt", () => check.view.shot.OrNull()?.chara.OrNull() is { isReady: true });
        j.Watch(1);
        j.Look("studio-save-check");
        j.Tap("BtnChooseSlot");
        var list = j.WaitFor<PopupDressingSceneList>();
        j.ReadHelp();
        // Tabs count from 0 and slots from 1, so Tab1 is slot 2, the number that Find is given
        // below.
        j.Tap("Tab1");
        j.WaitUntil("slot 2 is shown", () => list.view.shot.OrNull()?.chara.OrNull() is { isReady: true });
        j.Watch(1);
        j.Look("studio-save-list");
        j.Tap("BtnSaveSlot");
        // Find gives null while the slot is empty, and null never equals the id, so the wait
        // simply goes on.
        j.WaitUntil("the slot holds the scene", () => list.shots.Find(2)?.backPanelPaperId == 20100001);
        j.Watch(0.5f);
        j.Look("studio-saved");
        j.Tap("Close");
        RecommendShotData saved = list.shots.Find(2)!;
        // Look-at was switched on before the save, and the record holds that as 2.
        Assert.Equal(2, saved.lookAt);
        Assert.Equal(dress.masterId, saved.dressId);
        Assert.Equal(1, list.card.hasDressIcon ? 1 : 0);
        j.Tap("BtnClose");
        // The load list opened next is of the same type, so this one must be gone or WaitFor could
        // return it instead.
        j.WaitUntil("the list is closed", () => World.FindFirst<PopupDressingSceneList>() == null);

        // Loading a scene back: the plain default of slot 1 puts her back to the default pose.
        j.Tap("BtnShotBack");
        j.Tap("BtnLoadScene");
        var loader = j.WaitFor<PopupDressingSceneList>();
        j.WaitUntil("a slot is shown", () => loader.view.shot.OrNull()?.chara.OrNull() is { isReady: true });
        // Tab1 is slot 2, the scene just saved, so after loading the backdrop must still be
        // 20100001 and look-at still on.
        j.Tap("Tab1");
        j.Watch(1);
        j.Look("studio-load-list");
        j.Tap("BtnLoadSlot");
        j.WaitUntil("the scene is loaded", () => World.FindFirst<PopupDressingSceneList>() == null);
        Assert.Equal(20100001, studio.bg);
        Assert.True(studio.isLookAt);

        // Back to her page, over the member list, where the new scene is already rebuilt.
        j.Tap("BtnHome");
        j.WaitForScene(SceneNames.IdolList);
        var info = j.WaitFor<UIMemberInfo>();
        // A ready model could still be that of the scene shown before; the backdrop id tells that
        // the new one has been built.
        j.WaitUntil("her new scene is rebuilt", () => info.m_dressingShotBase.shot.OrNull()?.chara.OrNull() is { isReady: true }
            && Work.dressingData.sceneBackPanelId == 20100001);
        // Dressing her for a scene must leave her home outfit as it was, both dress and
        // accessories.
        Assert.Equal(homeDress, Work.actorDataList.GetActorData(actorId)!.homeCoordinate.costumeId);
        Assert.Equal(homeAccessories, Work.actorDataList.GetActorData(actorId)!.homeCoordinate.accessoryId);
        Console.WriteLine($"{Saved}{actorId},{saved.dressId},{saved.actorMotionId}");
    }

    /// <summary>
    /// Expects the argument as actor, dress and motion, in the order that Compose prints them. The
    /// backdrop is not passed, being fixed.
    /// </summary>
    private static void Reopen(Journey j)
    {
        string[] parts = j.Options.Argument!.Split(',');
        var info = OpenMemberPage(j);
        Assert.Equal(int.Parse(parts[0]), UIMemberInfo.s_showInfoActorId);
        DressingData scene = Work.dressingData;
        Assert.Equal(int.Parse(parts[1]), scene.sceneDressid);
        Assert.Equal(int.Parse(parts[2]), scene.sceneMotionId);
        Assert.Equal(20100001, scene.sceneBackPanelId);
        Assert.Equal(int.Parse(parts[1]), info.m_dressingShotBase.shot!.chara!.actorData.homeCoordinate.costumeId);
        j.Look("member-info-saved-scene");

        // Her change-scene button lists her saved scenes; the first slot, never saved, is her default scene.
        j.Tap("BtnChangeShot");
        var list = j.WaitFor<PopupDressingSceneList>();
        j.WaitUntil("her saved scene is shown", () => list.view.shot.OrNull()?.chara.OrNull() is { isReady: true });
        Assert.False(list.isSave);
        j.Tap("Tab0");
        j.Watch(1);
        j.Look("member-info-scenes");
        j.Tap("BtnLoadSlot");
        j.WaitUntil("the list has closed", () => World.FindFirst<PopupDressingSceneList>() == null);
        j.WaitUntil("her default scene is rebuilt", () => info.m_dressingShotBase.shot.OrNull()?.chara.OrNull() is { isReady: true }
            && Work.dressingData.sceneBackPanelId == CSDEF.GAME_ACHIEVEMENT.DEFAULT_PR_SHOT_BG);
        // The preference holds the number of the chosen slot for this idol. The fallback of 0
        // makes a missing entry fail here.
        Assert.Equal(1, UniversalPrefs.GetInt(UIMemberInfo.ShotPreferenceKey(int.Parse(parts[0])), 0));

        // Her scene slots side by side: only the saved one, which the look button rebuilds over them.
        j.Tap("BtnShotSlots");
        var slots = j.WaitFor<PopupChangeDressingShot>();
        j.Watch(1);
        j.Look("member-info-scene-slots");
        Assert.False(slots.isSave);
        // Slot 1 was offered in the list before as her default scene, but it has no record and so
        // gets no card here.
        Assert.Equal([2], slots.slots.Select(card => card.record!.shotNo));
        j.Tap("BtnLookSlot");
        // The cards' own views and the page's view are ruled out, so a match can only be the view
        // opened by the look button.
        j.WaitUntil("the slot's scene is rebuilt", () => World.FindAll<DressingShotView>()
            .Any(view => view.GetInParent<PopupChangeDressingShot>() == null && view != info.m_dressingShotBase
                && view.shot.OrNull()?.chara.OrNull() is { isReady: true }));
        Assert.True(slots.isCheack);
        j.Watch(1);
        j.Look("member-info-scene-slot-check");
        // Looking at a slot already puts its scene into the shared data, before the slot is
        // chosen.
        Assert.Equal(20100001, Work.dressingData.sceneBackPanelId);
        j.Tap("BtnClose");
        j.WaitUntil("the slots are back", () => !slots.isCheack);
        j.Tap("BtnShowSlot");
        j.WaitUntil("the slots have closed", () => World.FindFirst<PopupChangeDressingShot>() == null);
        j.WaitUntil(
            "her saved scene is rebuilt",
            () => info.m_dressingShotBase.shot.OrNull()?.chara.OrNull() is { isReady: true }
                && Work.dressingData.sceneBackPanelId == 20100001);
        Assert.Equal(2, UniversalPrefs.GetInt(UIMemberInfo.ShotPreferenceKey(int.Parse(parts[0])), 0));
    }

    /// <summary>
    /// Picks a row by its exact text from one of the studio's lists, confirms it and checks that
    /// the studio is back at no step, ready for the next list.
    /// </summary>
    private static void Choose(Journey j, DressingScreenShotRoom studio, string button, string choice, string look)
    {
        j.Tap(button);
        j.Watch(0.5f);
        GameAchievementIcon[] heads =
        [
            .. World.FindAll<ChangeAchivementIcon>().Where(row => row.Entity.ActiveInHierarchy)
                .SelectMany(row => row.GetAllInChildren<GameAchievementIcon>())
                .Where(icon => icon.Entity.ActiveInHierarchy && icon.actorId > 0),
        ];
        // Passes on an empty array too, so a list whose rows show no idol's head goes through.
        Assert.All(heads, icon => Assert.Equal(studio.actorId, icon.actorId));
        ChangeAchivementIcon row = World.FindAll<ChangeAchivementIcon>()
            .First(icon => icon.Entity.ActiveInHierarchy && icon.m_NameText.Text == choice);
        // A row with no point to tap is out of view. The list is scrolled once, to its zero end,
        // so a choice must be within reach either there or where the list opens.
        if (Targets.FirstPointToTap([row.Entity]) is null)
        {
            row.Entity.GetInParent<ScrollView>()!.NormalizedPosition = Vector2.Zero;
            j.Watch(0.5f);
        }

        j.Tap(row.Entity);
        j.Watch(1);
        j.Look(look);
        j.Tap("BtnChoiceDone");
        Assert.Equal(DressingScreenShotRoom.Step.None, studio.step);
    }

    private static void WaitForHer(Journey j, DressingScreenShotRoom studio)
    {
        // The controller may not exist yet, which counts as not ready; isLoading is read only once
        // the first half has found it.
        j.WaitUntil("she stands in the studio", () => studio.controller.OrNull()?.actor.OrNull() is { isReady: true }
            && !studio.controller!.isLoading);
        j.Watch(1.5f);
    }
}
