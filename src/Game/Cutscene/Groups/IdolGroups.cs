using Solvaren.Game.Idol;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;
using Genre = Solvaren.Game.Cutscenes.TimelineTrackGenre;

namespace Solvaren.Game.Cutscenes;

public abstract class IdolGroup : Group
{
    /// <summary>The face between expression keys.</summary>
    [Stored] public FaceType defaultId = FaceType.Normal;

    public void UpdateDefaultId(FaceType faceType)
    {
        defaultId = faceType;
        foreach (StageActorFacialAction key in GetAllInChildren<StageActorFacialAction>())
        {
            if (!key.IsDefaultKey && !key.IsLinking && key.frame != 0f)
            {
                key.fromFacialId = faceType;
            }
        }
    }

    protected static KitCutStageActor[] FindIdols(Predicate<string> isNamed) =>
        Array.FindAll(World.FindAll<KitCutStageActor>(), idol => isNamed(idol.Name));
}

[Group("StageActorGroup", Genre.StageActor, Genre.Entity, Genre.Transform)]
public sealed class StageActorGroup : IdolGroup
{
    public void NextTargetSettings(bool isNextSet, StageActorLookAtTargetEyeAction? lookAtAction) =>
        Array.ForEach(GetAllInChildren<IKTrack>(), track => track.NextTargetSettings(isNextSet, lookAtAction));

    protected override void Bind() =>
        StageActors = FindIdols(name => name == ActorName) is [var idol, ..] ? [idol] : StageActors;
}

/// <summary>Binds the named idols, in the order in which they were built.</summary>
[Group("MultiStageActorGroup", Genre.StageActor, Genre.Entity, Genre.Transform)]
public sealed class MultiStageActorGroup : IdolGroup, IMultiGroup
{
    [Stored] public List<string> ActorsName = [];

    protected override void Bind() => StageActors = FindIdols(ActorsName.Contains);
}

/// <summary>
/// Binds the extra idols: those named so that also have a model of their own, and lists their names anew. Showing
/// them records the flags and switches nothing: the idols are shown by their own stage.
/// </summary>
[Group("ExtraStageActor", Genre.StageActor, Genre.Entity, Genre.Transform)]
public sealed class ExtraStageActorGroup : IdolGroup
{
    [Stored] public List<string> ActorsName = [];
    [Stored] public bool IsShowAllActor = true;

    public override void ShowActor(bool flg)
    {
        base.ShowActor(flg);
        IsShowAllActor = flg;
    }

    public void ShowAllActor(bool flag) => IsShowAllActor = flag;

    protected override void Bind()
    {
        KitCutStageActor[] extras = Array.FindAll(
            FindIdols(name => name.Contains("ExtraActor_")), idol => idol.Get<ActorConstructor>() != null);
        StageActors = extras;
        ActorsName = [.. extras.Select(idol => idol.Name)];
    }
}
