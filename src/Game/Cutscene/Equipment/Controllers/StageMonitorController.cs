/*
 * Drives screens whose shader has one slot for a picture and one for a live image, with a float
 * that chooses between them. Tracks reach a group by its index; the group then finds its material
 * by the switch property and sets both slot and switch. Copies and tint come from the base class.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

public interface ICutsceneMaterialList
{
    Material? GetMaterial(int groupIndex);

    void SetMaterial(int groupIndex, Material material);
}

/// <summary>The stage's screens, which show a picture sheet or the main camera's image.</summary>
public sealed class StageMonitorController
    : StageMaterialController<StageMonitorController.Group>, ICutsceneMaterialList
{
    private static readonly int s_liveCaptchaNameId = ShaderId.Of("_LiveCaptcha");
    private static readonly int s_liveSwitchNameId = ShaderId.Of("_LiveSwitch");

    public Material? GetMaterial(int groupIndex) => m_groupList.ElementAtOrDefault(groupIndex)?.material;

    /// <summary>
    /// The material goes on all the group's renderers and becomes its working material, so the step
    /// tints it and OnDestroy destroys it. An index without a group is ignored.
    /// </summary>
    public void SetMaterial(int groupIndex, Material material)
    {
        if (m_groupList.ElementAtOrDefault(groupIndex) is { } group)
        {
            Dress(group, material);
        }
    }

    public void SetMonitorTexture(int groupIndex, Texture? texture, bool flg) =>
        m_groupList.ElementAtOrDefault(groupIndex)?.Show(texture, flg);

    public bool IsLiveCapture(int groupIndex) => m_groupList.ElementAtOrDefault(groupIndex)?.isLiveCapture ?? false;

    public sealed class Group : MaterialGroup
    {
        /// <summary>
        /// With no material the comparison is null against 1, which is false.
        /// </summary>
        public bool isLiveCapture => With(s_liveSwitchNameId).OrNull()?.GetFloat(s_liveSwitchNameId) == 1f;

        /// <summary>
        /// Fills the live slot or the picture slot, and switches to it. The other keeps what it holds.
        /// </summary>
        public void Show(Texture? picture, bool isLive)
        {
            Material? screen = With(s_liveSwitchNameId);
            // Both slots must exist before anything is written, so the switch never points to a
            // slot the shader lacks.
            if (screen != null && screen.HasProperty(s_liveCaptchaNameId) && screen.HasProperty(ShaderId.MainTexture))
            {
                // A live call sets the switch to 1 and fills _LiveCaptcha; a picture call sets it
                // to 0 and fills the main texture.
                screen.SetFloat(s_liveSwitchNameId, isLive ? 1f : 0f);
                screen.SetTexture(isLive ? s_liveCaptchaNameId : ShaderId.MainTexture, picture);
            }
        }
    }
}
