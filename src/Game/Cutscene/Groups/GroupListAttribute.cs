/*
 * Lets a group list class carry its label, description and genre as metadata, with the list number
 * and the allowed genres both derived from that one genre.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Declaration order is data: ListNo is the member's position, so Camera gives 0 and Fade 12, and
/// inserting a member renumbers those after it.
/// </summary>
public enum GroupListGenre
{
    Camera,
    Light,
    ColorLight,
    SegColorLight,
    ConeLight,
    FloorLight,
    SpotLight,
    Monitor,
    Illumination,
    Laser,
    StEquip,
    SegStEquip,
    Fade,
    StageActor,
    MultiStageActor,
    ExtraStageActor,
    Environment,
    ChemicalLight,
    Effect,
    Sound,
    Object,
    MultiObject,
    MultiSpotlight,
    MultiFloorLight,
    MultiConeLight,
    MultiMonitor,
    MultiIllumination,
    MultiChemicalLight,
    Bookmark,
}

/// <summary>How the authoring tools name, describe and order a kind of group list.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GroupListAttribute(string label, string description, GroupListGenre genre) : Attribute
{
    public string Label { get; } = label;

    public string Description { get; } = description;

    public int ListNo => (int)genre;

    public GroupListGenre[] AllowedGroupGenres => [genre];
}
