/*
 * Shows one idol's line in the result ranking and slides it in from the side. SetParam must come
 * first: it fills the labels and puts the row at its starting offset. OnUpdate then moves it each
 * frame until EndMove sets it in place, and the result screen polls IsMoveEnd to know when to go
 * on to a grade-up or the next row.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Rhythm;

/// <summary>One idol's row of the Rozororuv result: her place, her fans and what the live added, sliding in.</summary>
public sealed class UIRozororuvSelectItem : Component
{
    /// <summary>Units a second.</summary>
    private const float kSlideSpeed = 2000f;

    [Stored] internal TextLabel m_RankText = null!;
    [Stored] internal Image m_CharaBase = null!;
    [Stored] internal TextLabel m_NameText = null!;
    [Stored] internal TextLabel m_TextIdorRank = null!;
    [Stored] internal TextLabel m_TitleText = null!;
    [Stored] internal TextLabel m_fanNumText = null!;
    [Stored] internal TextLabel m_fanNumPlassText = null!;
    [Stored] internal Entity m_Captain = null!;
    [Stored] internal RectTransform m_BaseImage = null!;

    private RozororuvLiveData.IdolInfo m_IdolInfo;
    private bool m_isMoveEnd;

    /// <summary>Where the row slides from, and to, in units along x.</summary>
    private float m_firstX;
    private float m_endX;
    /// <summary>
    /// Distance travelled so far, added to m_firstX; it runs from 0 downwards as the row moves
    /// left.
    /// </summary>
    private float m_moveX;

    public void SetParam(int place, RozororuvLiveData.IdolInfo idol)
    {
        m_IdolInfo = idol;
        (m_endX, m_firstX, m_moveX) = (0f, 400f, 0f);
        // Clearing the flag lets OnUpdate slide the row: 400 units at 2000 a second take about 0.2
        // seconds.
        m_isMoveEnd = false;
        Place(m_firstX);
        m_RankText.Text = $"{place}";
        m_CharaBase.Sprite = HudParts.FaceOf(idol.actorId);
        // An idol without a face sprite gets no image rather than an empty one.
        m_CharaBase.Enabled = m_CharaBase.Sprite != null;
        m_NameText.Text = ActorMaster.Get(idol.actorId)?.name ?? "";
        (m_TextIdorRank.Text, m_TitleText.Text) = Work.actorDataList.GetActorData(idol.actorId) is { } actor
            ? (actor.gradeName, actor.gradeTitle)
            : ("", "");
        m_fanNumPlassText.Text = "+" + string.Format(Lang.Fixed("{0}人"), idol.getFan);
        m_fanNumText.Text = string.Format(Lang.Fixed("{0}人"), idol.fan);
        // The mark is cleared here, so SetCaptain has to be called after SetParam.
        m_Captain.SetActive(false);
    }

    public void SetCaptain() => m_Captain.SetActive(true);

    public bool IsMoveEnd() => m_isMoveEnd;

    public RozororuvLiveData.IdolInfo GetActorInfo() => m_IdolInfo;

    /// <summary>Shows the row in its place at once.</summary>
    public void EndMove()
    {
        // Reached both by the slide's arrival and by a tap that skips the reveal; the flag keeps
        // OnUpdate from moving the row again.
        m_isMoveEnd = true;
        Place(m_endX);
    }

    protected override void OnUpdate()
    {
        if (m_isMoveEnd)
        {
            return;
        }

        m_moveX -= kSlideSpeed * Time.Delta;
        float x = m_firstX + m_moveX;
        // A long frame can overshoot, so the end is tested with <= and EndMove snaps to it. A
        // frame of 0.05 seconds moves 100 units, from 400 to 300.
        if (x <= m_endX)
        {
            EndMove();
            return;
        }

        Place(x);
    }

    /// <summary>
    /// Only x changes; the authored y is kept.
    /// </summary>
    private void Place(float x) => m_BaseImage.AnchoredPosition = m_BaseImage.AnchoredPosition with { X = x };
}
