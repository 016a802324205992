using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The body of a popup that edits the profile's comment or the one that guests show. It edits the stored text, not
/// the masked one that others see, so that a save never writes the mask back over the comment.
/// </summary>
public sealed class PopupChangeComment : ProfileTextPopup
{
    [Stored] internal Entity m_MessageComment = null!;
    [Stored] internal Entity m_MessageSupportComment = null!;
    [Stored] internal ChangeCommentType m_type;

    public enum ChangeCommentType
    {
        Comment = 0,
        RhythmComment = 1,
    }

    public event Action? commentDecideHandler;

    /// <summary>The comment of the type as others see it, masked: what is edited, and what an empty input keeps.</summary>
    private string Current =>
        m_type == ChangeCommentType.Comment ? Work.userData.GetComment() : Work.userData.GetRhythmComment();

    public void SetType(ChangeCommentType type)
    {
        m_type = type;
        Fill();
        if (HelpOf(type, SceneManager.currentSceneName) is { } help)
        {
            PopupTutorialDescription.Set(help);
        }
    }

    /// <summary>The help of a comment's popup, which it offers only where the profile is edited.</summary>
    internal static CSDEF.LOCAL.TUTORIAL_GROUPID? HelpOf(ChangeCommentType type, string sceneName) =>
        sceneName != SceneNames.PlayerProfile ? null
        : type == ChangeCommentType.Comment ? CSDEF.LOCAL.TUTORIAL_GROUPID.L_USER_COMMENT
        : CSDEF.LOCAL.TUTORIAL_GROUPID.L_USER_COMMENT_RHYTHM;

    public void OnEndEdit(string text) => Limit(text, BaseUser.CommentLength);

    /// <summary>An empty comment keeps the one there is.</summary>
    public void Decide()
    {
        if (isLocked)
        {
            return;
        }

        string comment = m_inputField.Text.Length == 0 ? Current : m_inputField.Text;
        int commentType = m_type == ChangeCommentType.Comment ? 1 : 2;
        Send(ApiCommand.user.SetUserComment(this, comment, commentType, OnAnswer));
    }

    protected override void Fill()
    {
        m_MessageComment.SetActive(m_type == ChangeCommentType.Comment);
        m_MessageSupportComment.SetActive(m_type == ChangeCommentType.RhythmComment);
        m_inputField.Text = Current;
    }

    protected override void OnDecided() => commentDecideHandler?.Invoke();
}
