namespace Solvaren.Game.Core;

/// <summary>The base of a plain manager that is made on first use and kept for the run.</summary>
public class Singleton<T>
    where T : class, new()
{
    protected static T? s_instance;

    public static T instance => s_instance ??= new T();
}
