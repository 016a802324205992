using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Solvaren.Game.Core;

public static partial class ExtensionMethods
{
    public static void Call(this Action? action) => action?.Invoke();

    public static void Call<T>(this Action<T>? action, T arg) => action?.Invoke(arg);

    public static void Call<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void Call<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static R Call<R>(this Func<R>? func, R result) => func == null ? result : func();

    public static R Call<T, R>(this Func<T, R>? func, T arg, R result) => func == null ? result : func(arg);

    public static R Call<T1, T2, R>(this Func<T1, T2, R>? func, T1 arg1, T2 arg2, R result) =>
        func == null ? result : func(arg1, arg2);

    public static R Call<T1, T2, T3, R>(this Func<T1, T2, T3, R>? func, T1 arg1, T2 arg2, T3 arg3, R result) =>
        func == null ? result : func(arg1, arg2, arg3);

    /// <summary>Forgets the callback and then runs it, so that it may store a new one.</summary>
    public static void CallOnce(ref Action? action)
    {
        Action? pending = action;
        action = null;
        pending?.Invoke();
    }

    /// <inheritdoc cref="CallOnce(ref Action?)"/>
    public static void CallOnce<T>(ref Action<T>? action, T arg)
    {
        Action<T>? pending = action;
        action = null;
        pending?.Invoke(arg);
    }

    public static void ForEach<T>(this IEnumerable<T> self, Action<T> action)
    {
        foreach (T item in self)
        {
            action(item);
        }
    }

    /// <summary>Copies the elements, into a new array only when the lengths differ.</summary>
    public static void CopyArray<T>(this T[] src, [NotNull] ref T[]? dst)
    {
        if (dst == null || dst.Length != src.Length)
        {
            dst = new T[src.Length];
        }

        src.CopyTo(dst, 0);
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? str) => string.IsNullOrEmpty(str);

    public static bool IsNullOrEmpty<T>([NotNullWhen(false)] this ICollection<T>? items) => items is not { Count: > 0 };

    /// <summary>The first element with the smallest key. The sequence must not be empty.</summary>
    public static T FindMin<T, TKey>(this IEnumerable<T> self, Func<T, TKey> selector) =>
        self.OrderBy(selector).First();

    /// <summary>The first element with the largest key. The sequence must not be empty.</summary>
    public static T FindMax<T, TKey>(this IEnumerable<T> self, Func<T, TKey> selector) =>
        self.OrderByDescending(selector).First();

    public static int Nearest(this IEnumerable<int> self, int target) => self.Nearest(value => value, target);

    public static T Nearest<T>(this IEnumerable<T> self, Func<T, int> selector, int target) =>
        self.FindMin(item => Math.Abs((long)selector(item) - target));

    public static IEnumerator CoWaitTrue(Func<bool> check)
    {
        while (!check())
        {
            yield return null;
        }
    }

    public static DateTime GetLocalTimeFromUnixTime(int unixTime) =>
        DateTime.UnixEpoch.AddSeconds(unixTime).ToLocalTime();

    /// <summary>The form in which records and the server write a time.</summary>
    public static string Export(this DateTime dateTime) =>
        dateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>A time of day; whole days are dropped.</summary>
    public static string Export(this TimeSpan timeSpan) => timeSpan.ToString(@"hh\:mm\:ss");

    /// <summary>An indented picture of nested dictionaries and lists, for looking at an answer in a debugger.</summary>
    public static string Dump(string label, object? map)
    {
        StringBuilder text = new StringBuilder(label).AppendLine();
        DumpEntries(text, map, depth: 1);
        return text.ToString();
    }

    private static void DumpEntries(StringBuilder text, object? map, int depth)
    {
        IEnumerable<(string Name, object? Value)> entries = map switch
        {
            IDictionary hash => hash.Keys.Cast<object>().Select(key => ($"{key}", hash[key])),
            IList list => list.Cast<object?>().Select((value, index) => ($"[{index}]", value)),
            _ => [],
        };

        foreach ((string name, object? value) in entries)
        {
            string shown = value switch
            {
                null => "null",
                IDictionary => "Hash",
                IList => "Array",
                _ => $"{value} [{value.GetType()}]",
            };
            text.Append(' ', depth * 2).AppendLine($"{name} : {shown}");
            DumpEntries(text, value, depth + 1);
        }
    }
}
