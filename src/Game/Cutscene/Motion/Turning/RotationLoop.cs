/*
 * Plays a swing one call at a time: Trigger chooses the start and the first segment, then Update
 * blends between the segment's two ends and moves the cursor on when its time has run out. The
 * cursor, the ends and the last blended angles carry over between calls, so Trigger has to run
 * before Update. With fewer than two points, neither method touches the angles.
 */
namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Swings angles through a closed list of points, with a lead-in from where they were and an optional lead-out.
/// </summary>
public sealed class RotationLoop
{
    /// <summary>Each point's frame is the length of the stretch that leaves it.</summary>
    [Stored]
    public List<MoveDivisionData> divisionList =
        [new() { Frame = 60f, VecValue = new(5f, 0f, 0f) }, new() { Frame = 60f, VecValue = new(-5f, 0f, 0f) }];

    [Stored] public Vector3 rotation;
    [Stored] public Vector3 endRotation;
    [Stored] public Easing leadEasing = Easing.Smooth();
    [Stored] public Easing easing = Easing.Smooth();
    [Stored] public bool isSlerp = true;
    [Stored] public float triggerToStartFrame = 60f;

    /// <summary>No lead-in: the loop starts at its first point.</summary>
    [Stored] public bool isSetStart;
    [Stored] public bool isSetRotate;
    [Stored] public bool isSetEndRotate;

    /// <summary>The frames of the lead-out.</summary>
    [Stored] public float endStartFrame = 60f;

    private LoopCursor m_cursor = LoopCursor.Start();
    /// <summary>
    /// False during the lead-in, true among the points; it decides both the segment's length and
    /// its easing.
    /// </summary>
    private bool m_isStartFocus;
    /// <summary>
    /// The last blended angles. The next segment starts from them, so the swing continues from
    /// where it stood instead of jumping to the exact point.
    /// </summary>
    private Vector3 m_prevRotate;
    private Vector3 m_fromRotate;
    private Vector3 m_toRotate;

    public void Trigger(ref Vector3 angles)
    {
        if (divisionList.Count >= 2)
        {
            (m_isStartFocus, m_cursor) = (isSetStart, LoopCursor.Start());
            angles = isSetRotate ? rotation : angles;
            m_fromRotate = isSetStart && !isSetRotate ? divisionList[0].VecValue : angles;
            (m_toRotate, m_prevRotate) = (divisionList[1].VecValue, m_fromRotate);
        }
    }

    public void Update(ref Vector3 angles, float currentTime, float duration, TurnRules rules)
    {
        if (divisionList.Count < 2)
        {
            return;
        }

        m_cursor.KeepWithin(divisionList.Count);
        // Negative until the lead-out begins: with a duration of 240 and endStartFrame 60, it
        // reaches zero 180 frames in.
        float leavingFor = currentTime - (duration - endStartFrame) / KitCutHelper.Fps;
        float running = currentTime - m_cursor.m_prevTime;
        float frames = m_isStartFocus ? divisionList[m_cursor.m_currentIndex].Frame : triggerToStartFrame;
        if (isSetEndRotate && leavingFor >= 0f)
        {
            Easing leadOut = rules.LeadsOutAsItLeadsIn ? leadEasing : easing;
            if (rules.LeadOutTakesEnds)
            {
                (m_fromRotate, m_toRotate) = (angles, endRotation);
            }

            // Each call starts from the angles handed in, closing part of the gap that is left: at
            // a rate of 0.5, 0 towards 10 gives 5, and 5 handed back gives 7.5.
            angles = Turns.Blend(
                angles, endRotation, leadOut.Evaluate(KitCutHelper.GetRate(leavingFor, endStartFrame)), isSlerp);
        }
        else if (KitCutHelper.GetRate(running, frames) >= 1f)
        {
            // This call leaves the angles as they are and passes one segment only, so a long jump
            // in time is caught up over several calls.
            m_isStartFocus = true;
            m_cursor.Advance(frames / KitCutHelper.Fps, divisionList.Count);
            (m_fromRotate, m_toRotate) = (m_prevRotate, divisionList[m_cursor.m_nextIndex].VecValue);
        }
        else
        {
            float rate = m_isStartFocus
                ? easing.Evaluate(rules.StepRate(running, frames))
                : leadEasing.Evaluate(KitCutHelper.GetRate(currentTime, frames));
            m_prevRotate = angles = Turns.Blend(m_fromRotate, m_toRotate, rate, isSlerp);
            // The angles are already blended for this call; stepping back prepares the segment for
            // the next one.
            if (m_isStartFocus && running < 0f && rules.StepsBack)
            {
                StepBack(currentTime, frames);
            }
        }
    }

    private void StepBack(float currentTime, float frames)
    {
        m_cursor.Rewind(frames / KitCutHelper.Fps);
        m_fromRotate = divisionList[m_cursor.m_currentIndex].VecValue;
        m_toRotate = divisionList[m_cursor.m_nextIndex].VecValue;
        // Back before the end of the lead-in, the loop returns to it, unless it was set to skip
        // it.
        if (!isSetStart && currentTime < triggerToStartFrame / KitCutHelper.Fps + m_cursor.m_prevTime)
        {
            (m_isStartFocus, m_cursor) = (false, LoopCursor.Start());
        }
    }
}
