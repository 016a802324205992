/*
 * Carries out the acting and the placing that a model tag asks for. Perform runs a DelayData, at
 * once or later from a slot's tween, and FindLook turns its look into a transform. Place works out
 * a target from a name, coordinates and offsets, and Move sets it or tweens towards it. m_position
 * and m_angle hold the idol's last target, from which the next tag goes on. m_cameraType has to be
 * set before Place, which takes the screen edges from that camera.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

// Motion, face, symbol and look; and where she stands.
public sealed partial class ModelObject
{
    /// <summary>The factors of the screen's edges, from the camera's corner point.</summary>
    private static readonly Dictionary<string, Vector2> s_edges = new()
    {
        ["sys_left_top"] = new(1, 1),
        ["sys_left_center"] = new(1, 0),
        ["sys_left_bottom"] = new(1, -1),
        ["sys_center_top"] = new(0, 1),
        ["sys_center_bottom"] = new(0, -1),
        ["sys_right_top"] = new(-1, 1),
        ["sys_right_center"] = new(-1, 0),
        ["sys_right_bottom"] = new(-1, -1),
    };

    private void Perform(DelayData acting)
    {
        // Looked up at the time of the call, since a delayed action may come when the idol is
        // gone.
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        if (acting.m_act is { } act)
        {
            // "12,3" plays motion 12 and sets face 3, "12" leaves the face and ",3" leaves the
            // motion; a part that is no number or is negative is passed over.
            string[] ids = act.Split(',');
            if (int.TryParse(ids[0], out int motion) && motion >= 0)
            {
                chara.Action(motion, null, acting.m_immediate, acting.m_countLoop);
            }

            if (int.TryParse(ids.ElementAtOrDefault(1), out int face) && face >= 0)
            {
                chara.SetFace(face, null, m_isNoManp);
            }
        }

        if (acting.m_manp == 0)
        {
            chara.DestroyManp(true);
        }
        else if (acting.m_manp > 0)
        {
            chara.CreateManp(acting.m_manp);
        }

        if (!string.IsNullOrEmpty(acting.m_look))
        {
            // An empty look keeps the present one, while "0" or a name that is not found passes
            // null.
            chara.SetLateLookObject(FindLook(chara, acting.m_look));
        }

        if (acting.m_eyeblink)
        {
            chara.actorFacial.OrNull()?.EyeBlink();
        }
    }

    /// <summary>
    /// The fixed words go first, then idols, then named places, so an idol hides a place of the
    /// same name.
    /// </summary>
    private Transform? FindLook(ScenarioChara chara, string look)
    {
        switch (look)
        {
            case "0":
                return null;
            case "camera":
                Camera? camera = Controller!.GetCamera(charaCameraType);
                return camera == null ? null : camera.Orthographic ? chara.GetLookObjectPlayer() : camera.Transform;
            case "foot":
                return chara.transformLookMyFoot;
            case "left":
                return chara.transformLookLeft;
            case "right":
                return chara.transformLookRight;
        }

        if (Controller!.GetCharaObject(look) is { } other)
        {
            return other.charaTarget;
        }

        if (ScenarioPosMaster.instance.Get(look) is { } place)
        {
            // The idol has one such point, so a later look at a place moves it.
            Transform dummy = chara.transformLookDummy;
            dummy.Position = place.pos;
            return dummy;
        }

        return null;
    }

    private void Place(BaseScenarioComponent tag, float time)
    {
        Vector3 pos = m_position;
        Vector3 angle = m_angle;
        bool isMoved = false;
        if (tag.GetText("pos") is { } name)
        {
            isMoved = ResolvePos(name, ref pos, ref angle);
        }

        // A written coordinate replaces that of the named place, and offsets come on top: a place
        // at x = 2 with x = 5 and dx = 1 leads to 6.
        pos = new Vector3(tag.GetFloat("x") ?? pos.X, tag.GetFloat("y") ?? pos.Y, tag.GetFloat("z") ?? pos.Z);
        angle = new Vector3(tag.GetFloat("ax") ?? angle.X, tag.GetFloat("ay") ?? angle.Y, tag.GetFloat("az") ?? angle.Z);
        var offset = new Vector3(tag.GetFloat("dx") ?? 0f, tag.GetFloat("dy") ?? 0f, tag.GetFloat("dz") ?? 0f);
        var turn = new Vector3(tag.GetFloat("dax") ?? 0f, tag.GetFloat("day") ?? 0f, tag.GetFloat("daz") ?? 0f);
        string[] keys = ["x", "y", "z", "ax", "ay", "az", "dx", "dy", "dz", "dax", "day", "daz"];
        if (isMoved || keys.Any(key => tag.GetText(key) != null))
        {
            Move(pos + offset, angle + turn, time);
        }
    }

    /// <summary>
    /// Only a named place also sets the angle; an edge or another idol leaves it as it came. An
    /// edge counts as found even without a camera, and pos then stays unchanged.
    /// </summary>
    private bool ResolvePos(string name, ref Vector3 pos, ref Vector3 angle)
    {
        if (s_edges.TryGetValue(name, out Vector2 factor))
        {
            if (Controller!.GetCamera(m_cameraType) is { } camera)
            {
                Vector3 corner = camera.ScreenToWorldPoint(Vector3.Zero);
                pos = new Vector3(corner.X * factor.X, -corner.Y * factor.Y, corner.Z);
            }

            return true;
        }

        if (ScenarioPosMaster.instance.Get(name) is { } row)
        {
            (pos, angle) = (row.pos, row.angle);
            return true;
        }

        if (Controller!.GetCharaObject(name) is { } other)
        {
            // charaPos is already the target while the other idol still moves, so she is placed by
            // where the other is going. A dummy takes the local position of the other's look
            // point, or keeps pos if there is none.
            pos = m_dummy != null ? other.charaTarget.OrNull()?.LocalPosition ?? pos : other.charaPos;
            return true;
        }

        return false;
    }

    private void Move(Vector3 pos, Vector3 angle, float time)
    {
        charaPos = pos;
        // A dummy jumps at once, whatever the time, and takes no angle.
        if (m_dummy != null)
        {
            m_dummy.LocalPosition = pos;
            return;
        }

        m_position = pos;
        m_angle = angle;
        if (charaCtrl.OrNull() is not { } chara)
        {
            return;
        }

        // Stopped where she is, so that the new move starts from there without a jump.
        m_tween?.Kill();
        if (time <= 0f)
        {
            chara.SetLocalPosition(pos, angle);
            return;
        }

        Vector3 fromPos = chara.Transform.LocalPosition;
        Vector3 fromAngle = chara.Transform.LocalEuler;
        // Angles blend number by number: from 10 to 350 she turns through 180, from 10 to -10
        // through 0.
        m_tween = Tweens.Float(0f, 1f, time, step => chara.SetLocalPosition(
                Vector3.Lerp(fromPos, pos, step), Vector3.Lerp(fromAngle, angle, step)))
            .OnComplete(() =>
            {
                // No OnFinish here, because Execute has already reported it.
                chara.SetLocalPosition(m_position, m_angle);
                m_tween = null;
            });
    }
}
