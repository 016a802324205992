using Solvaren.Engine.Rendering;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Plays picture sheets one after another, each for one pass. Only a multi key switches pictures.</summary>
public sealed class MonitorTextureLoopAnimationAction : MonitorAction, IMultiKey
{
    /// <summary>The frames of one sheet.</summary>
    public const float Pattern = 64f;

    [Stored] public List<TextureDivisionData> divisionList = [new()];
    [Stored] public float fps = 5f;
    [Stored] public float offset = 16f;
    [Stored] public bool isLoop = true;

    private readonly Dictionary<int, MaterialGroup> m_targets = [];
    private TextureSwap m_swap;
    private float m_prevTime;
    private int m_currentIndex;
    private bool m_isUpdate = true;

    private bool isLastStep => m_currentIndex >= divisionList.Count - 1;

    /// <summary>The screens whose loaded pictures the sheets are; none until the key is given them or initialised.</summary>
    public TexturedGroup? controller => m_swap.source;

    /// <summary>Gives the key its screens' pictures before the show is initialised again.</summary>
    public void SetController(TexturedGroup screens) => m_swap.Bind(screens);

    /// <summary>One sheet, the first picture, at 5 frames a second from offset 16, looping.</summary>
    public override void SetDefaults(MaterialGroup group)
    {
        iconColor = Color.White;
        (fps, offset, isLoop, divisionList) = (5f, 16f, true, [new()]);
        (m_prevTime, m_currentIndex, m_isUpdate) = (0f, 0, true);
        m_targets.Clear();
        CreateMultiData();
    }

    public override void Initialize(MaterialGroup group, int index)
    {
        m_swap.Bind(this);
        m_targets[index] = group;
        isPlayAnimation = true;
    }

    // Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    public override void Trigger(ref MaterialGroup group, int index)
    {
        if (!Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        (m_prevTime, m_currentIndex, m_isUpdate) = (0f, 0, true);
        ShowStep();
        Exec(group, index, 0f);
    }

    public override void UpdateTime(ref MaterialGroup group, int index, float currentTime)
    {
        if (!Accepts(KeyExecType.UpdateTime, index))
        {
            return;
        }

        float running = currentTime - m_prevTime;
        Exec(group, index, true switch
        {
            _ when fps <= 0f => 0f,
            _ when !m_isUpdate => m_prevTime - 1f / fps,
            _ when isLastStep && !isLoop => MathF.Min(running, (Pattern - 1f) / fps),
            _ => running,
        });
    }

    public override void LateUpdateTime(float currentTime)
    {
        if (fps <= 0f)
        {
            return;
        }

        float passTime = Pattern / fps;
        if (m_isUpdate && MathF.Floor((currentTime - m_prevTime) * 100f) >= MathF.Floor(passTime * 100f))
        {
            m_prevTime += passTime;
            m_isUpdate = isLoop || !isLastStep;
            m_currentIndex = !isLastStep ? m_currentIndex + 1 : isLoop ? 0 : m_currentIndex;
            ShowStep();
        }
        else if (currentTime < m_prevTime - 0.01f)
        {
            // A step ends up to a hundredth of a second early, which is not the time running back.
            (m_prevTime, m_currentIndex, m_isUpdate) = (m_prevTime - passTime, Math.Max(0, m_currentIndex - 1), true);
            ShowStep();
        }
    }

    protected override MultiData NewRecord() => new MultiMonitorData();

    private void ShowStep()
    {
        foreach ((int index, MaterialGroup group) in m_targets)
        {
            if (m_currentIndex < divisionList.Count && KitCutHelper.GetExecMultiData(multiList, index) is { } record)
            {
                TextureDivisionData step = divisionList[m_currentIndex];
                m_swap.Show(group, record, step.textureIndex, step.isLiveCapture);
            }
        }
    }

    /// <summary>A multi key writes through the screen its record binds on first use.</summary>
    private void Exec(MaterialGroup group, int index, float playTime)
    {
        Material? material = IGroupRecord.Bind(group, RecordOf(index))?.With(SurfaceIds.PlayTime);
        if (material != null && material.HasProperty(SurfaceIds.Fps) && material.HasProperty(SurfaceIds.Offset))
        {
            material.SetFloat(SurfaceIds.Fps, fps);
            material.SetFloat(SurfaceIds.Offset, offset);
            if (isPlayAnimation)
            {
                material.SetFloat(SurfaceIds.PlayTime, playTime);
            }
        }
    }
}

public sealed class TextureDivisionData : TimelineItemDivisionData
{
    [Stored] public int textureIndex;
    [Stored] public bool isLiveCapture;
}
