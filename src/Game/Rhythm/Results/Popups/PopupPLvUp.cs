using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>A popup body with the player's level and what it raised, before and after.</summary>
public sealed class PopupPLvUp : Component
{
    [Stored] internal Change m_level = new();
    [Stored] internal Change m_stamina = new();
    [Stored] internal Change m_staminaMax = new();
    [Stored] internal Change m_friend = new();

    public void SetParam(
        int beforeLv, int afterLv, int beforeStamina, int beforeStaminaMax, int afterStamina, int afterStaminaMAX,
        int beforeFriend, int afterFriend)
    {
        m_level.Show(beforeLv, afterLv);
        m_stamina.Show(beforeStamina, afterStamina);
        m_staminaMax.Show(beforeStaminaMax, afterStaminaMAX);
        m_friend.Show(beforeFriend, afterFriend);
    }

    /// <summary>The labels of one figure. A layout may leave a figure out.</summary>
    internal sealed class Change
    {
        [Stored] internal TextLabel? before;
        [Stored] internal TextLabel? after;

        /// <summary>Takes the place of <see cref="after"/> when the figure has risen.</summary>
        [Stored] internal TextLabel? afterUp;

        public void Show(int from, int to)
        {
            before.SetText($"{from}");
            after.SetText($"{to}");
            afterUp.SetText($"{to}");
            after.SetShown(to <= from);
            afterUp.SetShown(to > from);
        }
    }
}
