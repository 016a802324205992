namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Follows the idol with a fixed lag: it keeps her last five places and puts the light on the oldest, so that the light
/// answers a step of hers five updates later. Range mode is off unless asked for. Played again, the key goes on in the
/// state its last run ended in.
/// </summary>
public sealed class SpotlightTrackingAction() : SpotlightFollowAction(isRangeByDefault: false)
{
    /// <summary>Idol slots: the rows of the multi histories.</summary>
    public const int ActorNum = 5;

    /// <summary>Places kept in each history, the oldest first.</summary>
    public const int CreateNum = 5;

    /// <summary>The newest place of a history.</summary>
    public const int LastNo = CreateNum - 1;

    public const float StopMoveTime = 0.5f;

    private readonly Vector3[] m_prevTagertPos = new Vector3[CreateNum];
    private readonly Vector3[,] m_prevMultiTargetPos = new Vector3[ActorNum, CreateNum];

    /// <summary>The single light's history, oldest first.</summary>
    public Vector3[] prevLookAtTagert => m_prevTagertPos;

    /// <summary>One history for each group of a multi key.</summary>
    public Vector3[,] prevMultiTargetPos => m_prevMultiTargetPos;

    protected override float stopMoveTime => StopMoveTime;

    /// <summary>A new key starts its histories where the idols it found stand, so that it trails from there.</summary>
    public override void SetDefaults(TransformValue light)
    {
        base.SetDefaults(light);
        if (IsMulti)
        {
            Array.Clear(m_prevMultiTargetPos);
        }

        int row = 0;
        foreach (Vector3 hips in BoundHips().Take(ActorNum))
        {
            FillHistory(IsMulti ? row++ : Single, hips);
        }
    }

    protected override Vector3 Sample(int slot, Vector3 bone) =>
        slot == Single ? m_prevTagertPos[0] : m_prevMultiTargetPos[slot, 0];

    protected override void FillHistory(int slot, Vector3 bone)
    {
        for (int place = 0; place < CreateNum; place++)
        {
            History(slot, place) = bone;
        }
    }

    protected override void Advance(int slot, Vector3 bone)
    {
        for (int place = 0; place < LastNo; place++)
        {
            History(slot, place) = History(slot, place + 1);
        }

        History(slot, LastNo) = bone;
    }

    /// <summary>A single light judges by the history as it stands after this update.</summary>
    protected override Vector3 RestingSample(int slot, Vector3 bone)
    {
        if (slot != Single)
        {
            return base.RestingSample(slot, bone);
        }

        Advance(slot, bone);
        return Sample(slot, bone);
    }

    /// <summary>A single light tests where the idol is now, and rests on the oldest place.</summary>
    protected override (Vector3 Test, Vector3 Next) FollowingPoints(int slot, Vector3 bone, Vector3 sample) =>
        slot == Single ? (bone, Sample(slot, bone)) : (sample, sample);

    private ref Vector3 History(int slot, int place) =>
        ref slot == Single ? ref m_prevTagertPos[place] : ref m_prevMultiTargetPos[slot, place];
}
