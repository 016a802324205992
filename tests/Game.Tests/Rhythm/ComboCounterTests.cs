using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>The live's combo counter: where its digits stand, which of them show and in which colour.</summary>
public sealed class ComboCounterTests : EngineFixture
{
    /// <summary>
    /// Each row climbs one by one to a count, then jumps to the last count: the places of the shown digits, ones first,
    /// the digits they show, and the tier of their colour.
    /// </summary>
    public static TheoryData<int, int, float[], int[], int> Counts => new()
    {
        { 2, 2, [0f], [2], 0 },
        { 10, 10, [18f, -18f], [0, 1], 0 },
        { 50, 50, [18f, -18f], [0, 5], 1 },
        { 100, 100, [36f, 0f, -36f], [0, 0, 1], 2 },
        { 1000, 1000, [54f, 18f, -18f, -54f], [0, 0, 0, 1], 2 },
        { 1000, 10005, [54f, 18f, -18f, -54f], [5, 0, 0, 0], 2 },
        { 1000, 23456, [54f, 18f, -18f, -54f], [6, 5, 4, 3], 2 },
    };

    [Theory]
    [MemberData(nameof(Counts))]
    public void The_digits_stand_at_the_places_of_their_count_and_show_its_last_four(
        int climbTo, int last, float[] places, int[] digits, int tier)
    {
        var (combo, sets) = Counter<RhythmComboMngr>();
        for (int num = 1; num <= climbTo; num++)
        {
            combo.SetComboNum(num, isVoice: false);
        }

        combo.SetComboNum(last, isVoice: false);

        Image[] shown = [.. combo.m_digit.Where(digit => digit.Entity.ActiveSelf)];
        Assert.Equal(places, shown.Select(digit => digit.RectTransform.AnchoredPosition.X));
        Assert.Equal(digits, shown.Select(digit => Array.IndexOf(sets[tier], digit.Sprite)));
    }

    /// <summary>A counter of four digits with three sets of ten, whose word takes each set's zero.</summary>
    internal static (T Combo, Sprite[][] Sets) Counter<T>()
        where T : RhythmComboMngr, new()
    {
        Sprite[][] sets = [.. Enumerable.Range(0, 3).Select(_ => Enumerable.Range(0, 10).Select(_ => new Sprite(new Texture(4, 4))).ToArray())];
        var root = Entity.CreateUi("Combo");
        var combo = root.Add<T>();
        (combo.m_number, combo.m_number2, combo.m_number3) = (sets[0], sets[1], sets[2]);
        combo.m_digit = [.. Enumerable.Range(0, 4).Select(place => Entity.CreateUi($"Digit{place}", root.Transform).Add<Image>())];
        combo.m_combo = Entity.CreateUi("Word", root.Transform).Add<Image>();
        (combo.m_comboSprite, combo.m_comboSprite2, combo.m_comboSprite3) = (sets[0][0], sets[1][0], sets[2][0]);
        combo.m_transform = root.Transform;
        return (combo, sets);
    }
}
