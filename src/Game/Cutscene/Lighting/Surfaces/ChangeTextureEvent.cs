using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Cutscenes;

/// <summary>Shows one of the cutscene's pictures by its index; a record's whole number is its target's index.</summary>
public sealed class ChangeTextureEvent : ChangeEvent, IMultiKey
{
    [Stored] public int textureIndex;

    private TextureSwap m_swap;

    /// <summary>The picture its group showed when the key last fired.</summary>
    public int prevTextureIndex { get => m_swap.prevTextureIndex; set => m_swap.prevTextureIndex = value; }

    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, textureIndex) = (Color.White, 0);
        m_swap.Forget();
        CreateMultiData();
    }

    public override void Initialize(MaterialGroup group, int index) => m_swap.Bind(this);

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, RecordOf(index), textureIndex, false);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, RecordOf(index));
}

/// <summary>Shows a picture or the live image. Even the live image needs a valid picture index.</summary>
public sealed class ChangeMonitorTextureEvent : MonitorChangeEvent, IMultiKey
{
    [Stored] public int textureIndex;
    [Stored] public bool isLiveCapture;

    private TextureSwap m_swap;

    /// <summary>The picture the screen showed when the key last fired, and whether it showed the live image.</summary>
    public int prevTextureIndex { get => m_swap.prevTextureIndex; set => m_swap.prevTextureIndex = value; }

    public bool isPrevLiveCapture { get => m_swap.isPrevLiveCapture; set => m_swap.isPrevLiveCapture = value; }

    /// <summary>The first picture, not live; nothing shown before.</summary>
    public override void SetDefaults(MaterialGroup group)
    {
        (iconColor, textureIndex, isLiveCapture) = (Color.White, 0, false);
        m_swap.Forget();
        CreateMultiData();
    }

    public override void Initialize(MaterialGroup group, int index) => m_swap.Bind(this);

    public override void Trigger(ref MaterialGroup group, int index) =>
        m_swap.Set(this, index, group, RecordOf(index), textureIndex, isLiveCapture);

    public override void Reverse(ref MaterialGroup group, int index) =>
        m_swap.Restore(this, index, group, RecordOf(index));
}

/// <summary>Changes a group's picture, and remembers which of the list it showed.</summary>
internal struct TextureSwap
{
    private TexturedGroup? m_source;
    private int m_prevTextureIndex;
    private bool m_isPrevLiveCapture;

    public int prevTextureIndex { readonly get => m_prevTextureIndex; set => m_prevTextureIndex = value; }

    public bool isPrevLiveCapture { readonly get => m_isPrevLiveCapture; set => m_isPrevLiveCapture = value; }

    /// <summary>The group whose pictures the key shows; none until it is bound.</summary>
    public readonly TexturedGroup? source => m_source;

    public void Bind(TimelineKey key) => m_source = KitCutHelper.GetGroup(key.key) as TexturedGroup;

    public void Bind(TexturedGroup group) => m_source = group;

    /// <summary>Forgets what was shown before: the first picture, not live.</summary>
    public void Forget() => (m_prevTextureIndex, m_isPrevLiveCapture) = (0, false);

    /// <summary>
    /// Called by itself, not through its track, the key still leaves alone what the track would not hand it.
    /// </summary>
    public void Set(TimelineKey key, int index, MaterialGroup group, MultiData? record, int textureIndex, bool isLive)
    {
        if (!key.Accepts(KeyExecType.Trigger, index))
        {
            return;
        }

        int shown = m_source.OrNull()?.textures?.LastIndexOf(group.texture) ?? -1;
        if (shown >= 0)
        {
            (m_prevTextureIndex, m_isPrevLiveCapture) =
                (shown, group is StageMonitorController.Group { isLiveCapture: true });
            record?.prevIntValue = shown;
            record?.isPrevFlg = m_isPrevLiveCapture;
        }

        Show(group, record, record?.intValue ?? textureIndex, record?.isFlg ?? isLive);
    }

    public readonly void Restore(TimelineKey key, int index, MaterialGroup group, MultiData? record)
    {
        if (key.Accepts(KeyExecType.Reverse, index))
        {
            Show(group, record, record?.prevIntValue ?? m_prevTextureIndex, record?.isPrevFlg ?? m_isPrevLiveCapture);
        }
    }

    /// <summary>Under a group of several targets, only keys with records change anything.</summary>
    public readonly void Show(MaterialGroup group, MultiData? record, int textureIndex, bool isLive)
    {
        if (m_source == null || (record == null && m_source is IMultiGroup)
            || m_source.textures is not { } textures || textureIndex < 0 || textureIndex >= textures.Count)
        {
            return;
        }

        if (group is StageMonitorController.Group monitor)
        {
            monitor.Show(isLive ? m_source.assetLoader.OrNull()?.rendertex : textures[textureIndex], isLive);
        }
        else
        {
            group.texture = textures[textureIndex];
        }
    }
}
