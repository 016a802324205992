using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>What the graded lessons do with the server's answer, and how they open their result.</summary>
public static class LessonAnswers
{
    /// <summary>How well a lesson went, from 1.</summary>
    public static int ReadGrade(CommandResult result) => result.GetInt("card_lesson_result");

    /// <summary>
    /// Takes the answer in and ends the wait. A refused lesson shows only the error, and no result of an earlier grade.
    /// </summary>
    public static bool TryReadGrade(
        CommandResult? result, CommandError? error, LessonWaitAnimation wait, out int grade)
    {
        Work.Import(result);
        wait.StopWaitAnimation();
        grade = 0;
        if (ErrorCheck.Check(result, error) != null || result == null)
        {
            return false;
        }

        grade = ReadGrade(result);
        return true;
    }

    /// <summary>Opens a result whose second button, offered while the card can still grow, teaches it again.</summary>
    public static T? OpenResult<T>(CommonPopupLoader popup, bool canGrow, Action close, Action again)
        where T : Component
    {
        popup.SetMode(canGrow ? CommonPopupLoader.COMMON_POPUP_MODE.YES_NO : CommonPopupLoader.COMMON_POPUP_MODE.NORMAL);
        popup.onButton1.RemoveAllListeners();
        popup.onButton1.AddListener(close);
        popup.onButton2.RemoveAllListeners();
        popup.onButton2.AddListener(again);
        popup.SetActive(true);
        return popup.addObject.OrNull()?.Get<T>();
    }
}
