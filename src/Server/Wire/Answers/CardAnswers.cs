namespace Solvaren.Server.Wire;

/// <param name="CardLessonResult">How well the lesson went, from 1.</param>
internal sealed record LessonResult(int CardLessonResult);

/// <summary>The card that a lesson changed, and the count left of each item that it spent.</summary>
internal sealed record LessonState(IEnumerable<ItemCount> UserItemList, IEnumerable<CardState> CardList);
