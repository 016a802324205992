/*
 * Holds the timing state and the look-ups that cutscene code shares. Tempo sums build on one
 * another: bpm gives the frames of a beat, beat multiplies them into a bar, and the bar length
 * converts seconds to bars. Key look-ups climb from a key's transform to its track, group and
 * cutscene, passing null on where a step finds nothing. The remaining methods find multi-target
 * records and tagged entities, or turn points and angles.
 */
using Solvaren.Engine.Particles;
using Solvaren.Game.Master;

namespace Solvaren.Game.Cutscenes;

/// <summary>The constants, look-ups and small sums that cutscene tracks and keys share.</summary>
public static partial class KitCutHelper
{
    public const float Fps = 60f;
    public const float kOneFrame = 1f / Fps;
    /// <summary>
    /// Being negative, it makes the multi-data look-ups below return null.
    /// </summary>
    public const int NotSelectNo = -99;
    public const int NotSelectPaletteNo = 0;
    public const string CurrentVersion = "0.0.2";

    /// <summary>The tag of everything that a cutscene may find by name.</summary>
    public const string kTag = "Cutscene";

    public enum ActorType
    {
        Entity,
        StageEquipGroupNode,
        StageEquipGroup,
        StageEquipComponent,
    }

    public enum KeyExecType
    {
        Trigger,
        Reverse,
        End,
        ReverseTrigger,
        ReverseEnd,
        UpdateTime,
        Pause,
        Resume,
    }

    public enum AnimationCurveType
    {
        None,
        Single,
        Multi,
    }

    public enum RotateDir
    {
        X,
        Y,
        Z,
    }

    public static float playSpeed { get; set; } = 1f;

    /// <summary>
    /// Must be set before the beat sums are used, since they divide by it; at 0 the float division
    /// gives infinity rather than an exception.
    /// </summary>
    public static int bpm { get; set; }

    /// <summary>Whether a bookmark's stretch plays now, rather than the whole show.</summary>
    public static bool isPlayBookmark { get; set; }

    /// <summary>
    /// The beats in one bar, as GetBeatFrame multiplies by it.
    /// </summary>
    public static int beat { get; set; }

    public static float GetFrame(float second) => second * Fps;

    /// <summary>The share of a length in frames that some seconds make. A length of 0 counts as complete.</summary>
    public static float GetRate(float time, float duration) => duration > 0f ? time / (duration / Fps) : 1f;

    /// <summary>
    /// Seconds per beat times frames per second: 120 bpm gives 0.5 s, or 30 frames, and with a beat
    /// of 4 a bar is 120 frames.
    /// </summary>
    public static float GetOneBeatFrame() => 60f / bpm * Fps;

    /// <summary>The frames of one bar.</summary>
    public static float GetBeatFrame() => MathF.Round(GetOneBeatFrame() * beat);

    /// <summary>
    /// Counts bars, not beats, and keeps the fraction: with bars of 120 frames, 5 seconds are 300
    /// frames, or 2.5.
    /// </summary>
    public static float GetBeatFrameFromSecond(float second) => second * Fps / GetBeatFrame();

    /// <summary>
    /// The climb starts at the key's parent, so a track on the key's own entity is not considered
    /// by this call.
    /// </summary>
    public static TimelineTrack? GetTrack(Transform? key) =>
        key.OrNull()?.Parent.OrNull()?.GetInParent<TimelineTrack>();

    public static Group? GetGroup(Transform? key) => GetTrack(key).OrNull()?.TrackGroup;

    /// <summary>
    /// The double cast lets a group through only if it is an IMultiGroup; any other gives null.
    /// </summary>
    public static Group? GetMultiGroup(Transform? key) => (GetGroup(key) as IMultiGroup) as Group;

    public static Cutscene? GetCutsceneForKey(Transform? key) => GetGroup(key).OrNull()?.Cutscene;

    /// <summary>
    /// Gives 0 when the key leads to no cutscene, so a caller cannot tell that from a length of 0.
    /// </summary>
    public static float GetMaxTime(Transform? key) => GetCutsceneForKey(key).OrNull()?.GetTimer.maxTime ?? 0f;

    /// <summary>
    /// Finds a record by its own index field, not by its place in the list. The range check covers
    /// the scan too, so a record numbered at or above the list's count is not found.
    /// </summary>
    public static MultiData? GetMultiData(List<MultiData>? list, int index)
    {
        if (list == null || index < 0 || index >= list.Count)
        {
            return null;
        }

        // Quick path for a list in order, where record and place agree.
        if (list[index].index == index)
        {
            return list[index];
        }

        // For a list out of order: with records numbered 1, 0, asking for 0 misses at place 0 and
        // finds the second. Of duplicates, the first wins.
        foreach (MultiData record in list)
        {
            if (record.index == index)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>
    /// A record that exists but has exec off gives null, just like a missing one.
    /// </summary>
    public static MultiData? GetExecMultiData(List<MultiData>? list, int index) =>
        GetMultiData(list, index) is { exec: true } record ? record : null;

    public static bool IsExecMultiData(List<MultiData>? list, int index) => GetExecMultiData(list, index) != null;

    public static Entity[] FindCutsceneObjects() => World.FindAllWithTag(kTag);

    public static Entity? FindCutsceneObject(string name) => Array.Find(FindCutsceneObjects(), o => o.Name == name);

    public static Entity[] FindCutsceneObjectsWidthName(IEnumerable<string> names) =>
        Array.FindAll(FindCutsceneObjects(), found => names.Contains(found.Name));

    public static IEnumerable<Entity> FindAllInScene() => World.Entities;

    public static ParticleEmitter[] FindAllInSceneParticleSystem() => World.FindAll<ParticleEmitter>(true);

    /// <summary>
    /// Adds or takes off a single turn: 270 becomes -90 and 180 stays. Input beyond 540 either way
    /// remains outside the half-turn range.
    /// </summary>
    public static float CalcAngle(float angle) => angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;

    public static Vector3 RotationCorrection(Vector3 rotation) =>
        new(CalcAngle(rotation.X), CalcAngle(rotation.Y), CalcAngle(rotation.Z));

    public static Vector3 CalcRotate(Vector3 center, Vector3 pos, Vector3 rot) =>
        center + Rotations.Euler(rot).Rotate(pos - center);

    /// <summary>A point turned about a centre by degrees about the X axis.</summary>
    public static Vector3 CalcRotateX(Vector3 center, Vector3 pos, float rot) => CalcRotateAbout(center, pos, Vector3.UnitX, rot);

    public static Vector3 CalcRotateY(Vector3 center, Vector3 pos, float rot) => CalcRotateAbout(center, pos, Vector3.UnitY, rot);

    public static Vector3 CalcRotateZ(Vector3 center, Vector3 pos, float rot) => CalcRotateAbout(center, pos, Vector3.UnitZ, rot);

    /// <summary>The identifiers of the songs, in the songs' order.</summary>
    public static string[] GetMusincId() => [.. MusicMaster.rows.Select(song => song.identifier)];

    /// <summary>Only a true boolean is a set flag; anything else, none included, is not.</summary>
    public static bool IsFlg(object? value) => value is true;

    /// <summary>
    /// Turns the offset from the centre, then adds the centre back, so a point on the centre stays
    /// put. Degrees become radians here, and callers must not convert them first.
    /// </summary>
    private static Vector3 CalcRotateAbout(Vector3 center, Vector3 pos, Vector3 axis, float rot) =>
        center + Quaternion.CreateFromAxisAngle(axis, rot * MathEx.DegToRad).Rotate(pos - center);
}
