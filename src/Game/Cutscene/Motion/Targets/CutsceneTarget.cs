using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>A key that follows, watches or focuses on another object of the show.</summary>
public interface ITargetedKey
{
    /// <summary>Picks the key's target among the tagged objects. What is not found stays as it was.</summary>
    void SetTargetActor(Entity[] candidates);
}

internal static class CutsceneTarget
{
    /// <summary>Binds all keys of a track from one search of the scene.</summary>
    public static void BindKeys(TimelineTrack track)
    {
        Entity[]? candidates = null;
        foreach (ITargetedKey key in track.GetAllInChildren<ITargetedKey>())
        {
            key.SetTargetActor(candidates ??= KitCutHelper.FindCutsceneObjects());
        }
    }

    /// <summary>The first candidate of that name, or her hips when it is meant as an idol.</summary>
    public static Transform? Pick(Entity[] candidates, string name, bool isIdol, Transform? otherwise)
    {
        Entity? found = name == "" ? null : Array.Find(candidates, candidate => candidate.Name == name);
        if (found == null || (isIdol && found.Get<ActorConstructor>() == null))
        {
            return otherwise;
        }

        return isIdol ? KitCutHelper.GetBone(found, "chr_Hips") : found.Transform;
    }
}
