using Solvaren.Game.Data;
using Solvaren.Game.Net;
using ActorCoordinate = Solvaren.Game.Manage.DressingScreenShotRoom.ActorCoordinate;

namespace Solvaren.Game.Manage;

/// <summary>
/// The outfits of the photo studio: what each idol is dressed in here, and what every idol wore on entry, which she
/// wears again when the player leaves, so that nothing changed here lasts.
/// </summary>
internal sealed class StudioOutfits
{
    private readonly List<ActorCoordinate> m_ActorCoordinateList = [];
    private readonly List<ActorCoordinate> m_OldActorCoordinateList = [];

    /// <summary>The outfit she wears in the studio: the one composed here, or else her home outfit itself.</summary>
    public ActorCoordinate Of(int actorId)
    {
        if (m_ActorCoordinateList.Find(entry => entry.actorId == actorId) is { } composed)
        {
            return composed;
        }

        Coordinate? worn = Work.actorDataList.GetActorData(actorId)?.homeCoordinate;
        return new ActorCoordinate(actorId, worn?.costumeId ?? 0, worn?.accessoryId ?? new int[Coordinate.kSlotCount]);
    }

    public void Set(int actorId, int dressId, int[] accessoryIds)
    {
        if (m_ActorCoordinateList.Find(entry => entry.actorId == actorId) is { } composed)
        {
            (composed.costumeId, composed.accessoryId) = (dressId, accessoryIds);
        }
        else
        {
            m_ActorCoordinateList.Add(new ActorCoordinate(actorId, dressId, accessoryIds));
        }
    }

    /// <summary>Notes what every idol wears as the player comes in.</summary>
    public void Remember()
    {
        m_OldActorCoordinateList.Clear();
        foreach (ActorData idol in Work.actorDataList)
        {
            if (idol.actorId >= 1)
            {
                m_OldActorCoordinateList.Add(new ActorCoordinate(
                    idol.actorId, idol.homeCoordinate.costumeId, [.. idol.homeCoordinate.accessoryId]));
            }
        }
    }

    /// <summary>Every idol goes home in the outfit that she came in.</summary>
    public void PutBack()
    {
        foreach (ActorCoordinate old in m_OldActorCoordinateList)
        {
            if (Work.actorDataList.GetActorData(old.actorId) is { } idol)
            {
                idol.homeCoordinate.costumeId = old.costumeId;
                idol.homeCoordinate.accessoryId = old.accessoryId;
            }
        }
    }
}
