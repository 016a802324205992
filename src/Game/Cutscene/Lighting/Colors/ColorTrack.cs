using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A track of colour keys.</summary>
public abstract class ColorKeyTrack : ObjectTrack<Color, ColorEvent, ColorAction>
{
    /// <summary>The colour that the keys before an instant key leave, for the authoring tools.</summary>
    public Color GetPrevEventColor(int index, float time) => LookBack(Events(), Actions(), index, time);

    public Color GetPrevActionColor(int index, float time) => LookBack(Actions(), Events(), index, time);

    private static Color LookBack(
        (float Frame, Color Color)[] own, (float Frame, Color Color)[] other, int index, float time)
    {
        if (index < 0 || index >= own.Length)
        {
            return Color.White;
        }

        float now = time * KitCutHelper.Fps;
        (float from, Color color) =
            own[..index].LastOrDefault(key => key.Frame <= now, (Frame: now, Color: Color.White));
        return other
            .LastOrDefault(
                key => (index == 0 || key.Frame >= from) && key.Frame <= own[index].Frame, (Frame: from, Color: color))
            .Color;
    }

    private (float, Color)[] Events() => Array.ConvertAll(ActorEvents(), key => (key.frame, key.color));

    private (float, Color)[] Actions() => Array.ConvertAll(ActorActions(), key => (key.frame, key.endColor));
}

public sealed class ColorTrack : ColorKeyTrack
{
    protected override bool callsLateUpdate => true;

    protected override IEnumerable<TrackTarget<Color>> FindTargets(Group group) =>
        Each(Equipment(group), equip => equip.color, (equip, color) => equip.color = color);
}

/// <summary>Colours each beam of a laser; keys get the beam's index.</summary>
public sealed class LaserColorTrack : ColorKeyTrack
{
    protected override bool callsLateUpdate => true;

    protected override IEnumerable<TrackTarget<Color>> FindTargets(Group group) => Each(
        this.AimsAtLaserGroup() ? group.ActorGroup?.nodeList : null, beam => beam.color, (beam, color) => beam.color = color);
}

/// <summary>Colours an object's own materials; keys get the slot's index. Colour loops do not advance here.</summary>
public sealed class MaterialColorTrack : ColorKeyTrack
{
    [Stored] public string ColorName = "_Color";

    /// <summary>The actor's own copies of its materials by slot, taken once.</summary>
    private List<Material>? m_actorMat;

    /// <summary>Takes the actor's own materials, once: later changes to its renderer are not seen.</summary>
    public void SetMaterial()
    {
        if (m_actorMat == null && TrackGroup.OrNull()?.Actor.OrNull()?.Get<Renderer>() is { } renderer)
        {
            m_actorMat = [.. renderer.Materials];
        }
    }

    /// <summary>Only a track aimed at its group's own object has materials to colour.</summary>
    protected override IEnumerable<TrackTarget<Color>> FindTargets(Group group)
    {
        if (ActorType != KitCutHelper.ActorType.Entity)
        {
            return [];
        }

        int id = ShaderId.Of(ColorName);
        SetMaterial();
        return Each(m_actorMat, material => material.GetColor(id), (material, color) => material.SetColor(id, color));
    }
}

/// <summary>Has no keys of its own: fades are colour tracks under a <see cref="FadeGroup"/>.</summary>
[TimelineTrack("Fade", "フェード用", TimelineTrackGenre.Fade)]
public sealed class FadeTrack : ColorKeyTrack
{
    protected override IEnumerable<TrackTarget<Color>> FindTargets(Group group) => [];
}
