using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>A small sign by an idol's head, such as a heart or a note, that faces the camera.</summary>
public sealed class ActorEmotionalSymbol
{
    private const int kUpdateInterval = 3;

    private Transform? m_trans;
    private Transform? m_transCamera;
    private Transform? m_transChrHead;
    private Vector3 m_offset;
    private Tween? m_tween;
    private float m_timeLimit;
    private bool m_isFollow;
    private bool m_isActive;
    private int m_counter;

    /// <summary>Replaces the symbol once the new one has loaded. An id below 1 lets the shown one run out.</summary>
    /// <param name="isFlash">The symbol goes by itself after its least time.</param>
    /// <param name="layerNo">Negative to keep the template's layer.</param>
    public void Create(
        int manpId,
        Transform? chrHead,
        Transform? camera,
        EngineObject owner,
        bool isFlash = false,
        int layerNo = -1,
        bool isOrthographic = false)
    {
        if (manpId < 1)
        {
            Destroy(false);
            return;
        }

        m_transCamera = camera;
        if (EmotionalSymbolMaster.instance.Get(manpId) is not { } row)
        {
            return;
        }

        EmotionalSymbolMaster.instance.CreateObject(manpId, owner, symbol =>
        {
            Destroy(true);
            if (symbol == null || chrHead == null || !chrHead.Entity.ActiveInHierarchy)
            {
                symbol.OrNull()?.Destroy();
                return;
            }

            if (layerNo >= 0)
            {
                symbol.SetLayerRecursively(layerNo);
            }

            m_transChrHead = chrHead;
            Place(symbol.Transform, row, isOrthographic);
            m_tween = isFlash ? Tweens.Delay(row.durationMin, Remove, unscaled: true) : null;
        });
    }

    /// <summary>Removes the symbol now, or as soon as it has been shown for its least time.</summary>
    public void Destroy(bool immediate)
    {
        if (immediate || m_trans == null || (m_tween == null && Time.Now > m_timeLimit))
        {
            Remove();
        }
        else
        {
            m_tween ??= Tweens.Delay(m_timeLimit - Time.Now, Remove, unscaled: true);
        }
    }

    /// <summary>For the owner to call in every late update.</summary>
    public void Update()
    {
        if (m_trans == null || ++m_counter < kUpdateInterval)
        {
            return;
        }

        m_counter = 0;
        SetLookAt(m_trans);
        if (m_isFollow)
        {
            SetPosition(m_trans);
        }

        if (!m_isActive)
        {
            m_isActive = true;
            m_trans.Entity.SetActive(true);
            Array.ForEach(m_trans.GetAllInChildren<ParticleEmitter>(), emitter => emitter.Play());
        }
    }

    private void Place(Transform symbol, EmotionalSymbolMaster.Data row, bool isOrthographic)
    {
        m_trans = symbol;
        symbol.SetParent(SceneManager.sceneRoot, keepWorld: false);
        m_offset = symbol.LocalPosition;
        if (isOrthographic)
        {
            m_offset.Z = 0f;
            foreach (Transform child in symbol.Children)
            {
                child.SetLocalZ(0f);
            }
        }

        m_timeLimit = Time.Now + row.durationMin;
        m_isFollow = row.follow;
        m_counter = 0;
        SetPosition(symbol);
        SetLookAt(symbol);
    }

    private void Remove()
    {
        m_tween?.Kill();
        m_trans.OrNull()?.Entity.Destroy();
        m_tween = null;
        m_trans = null;
        m_isActive = false;
    }

    // A flat picture is seen from its -z side.
    private void SetLookAt(Transform symbol)
    {
        if (m_transCamera != null)
        {
            symbol.LookAt(symbol.Position * 2f - m_transCamera.Position);
        }
    }

    private void SetPosition(Transform symbol)
    {
        if (m_transChrHead == null)
        {
            return;
        }

        // The head bone lies along its -x axis, so its axes are a quarter turn from the screen's.
        Vector3 offset = m_isFollow
            ? m_transCamera.OrNull()?.Rotation.Rotate(m_offset with { Z = -m_offset.Z }) ?? Vector3.Zero
            : m_transChrHead.Rotation.Rotate(new Vector3(-m_offset.Y, m_offset.X, m_offset.Z));
        symbol.Position = m_transChrHead.Position + offset;
    }
}
