/*
 * Checks that types handed to GenericCode.Prepare need no further compiling when their code first
 * runs. Each test prepares a type, makes the values it needs, reads the count of methods compiled
 * on the current thread, uses the type, and reads the count again. Anything not under test has to
 * run before the first reading, or its own compilation would be counted.
 */
using System.Runtime;
using System.Runtime.CompilerServices;

namespace Solvaren.Engine.Tests.Platform;

public sealed class GenericCodeTests
{
    [Fact]
    public void APreparedTypeAndItsGenericBaseCompileNothingMoreWhenFirstUsed()
    {
        // Only the derived type is named, yet Keep is declared on its generic base, so preparing
        // has to reach base types too.
        GenericCode.Prepare([typeof(Derived<Sample>)]);
        var sample = new Sample(2);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var derived = new Derived<Sample>();
        derived.Keep(sample);
        int total = derived.Total();
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Keep raises m_kept from 0 to 2 and Total doubles it, giving 4. The count was read before
        // this line, so compiling the assertion's own code does not disturb it.
        Assert.Equal((4, 0L), (total, compiled));
    }

    [Fact]
    public void TheListsThatAPreparedTypesFieldsHoldCompileNothingMoreWhenFirstUsed()
    {
        GenericCode.Prepare([typeof(Holder)]);
        var kept = new Kept(3);
        var holder = new Holder();
        // Reading Value here compiles its getter before the count starts, leaving only the list's
        // code to be measured.
        _ = kept.Value;

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        // The first Add has to grow an empty list and the second finds room, so both paths through
        // Add are measured.
        holder.Inner.Values.Add(kept);
        holder.Inner.Values.Add(kept);
        int value = holder.Inner.Values[1].Value;
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((3, 0L), (value, compiled));
    }

    [Fact]
    public void APreparedTypesGenericMethodsAndTheirLambdasCompileNothingMoreWhenFirstUsedOverClasses()
    {
        GenericCode.Prepare([typeof(Counter<Sample>)]);
        var counter = new Counter<Sample>();
        // The lengths are 3, 5 and 6. The comparison with 3 is strict, so "one" is left out and
        // the count is 2.
        string[] words = ["one", "three", "eleven"];

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        int longer = counter.CountLonger(words, 3);
        long compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((2, 0L), (longer, compiled));
    }

    private readonly record struct Sample(int Value);

    private sealed class Counter<T>
        where T : struct
    {
        /// <summary>
        /// Inlined into the test, this method would be compiled before the count starts, and the
        /// test could pass without any preparing.
        /// </summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int CountLonger<TItem>(TItem[] items, int length)
            where TItem : class
        {
            // The lambda captures length, so it is a method of its own on a generic closure and
            // must be prepared along with CountLonger.
            Func<TItem, bool> isLonger = item => item.ToString()!.Length > length;
            int count = 0;
            foreach (TItem item in items)
            {
                count += isLonger(item) ? 1 : 0;
            }

            return count;
        }
    }

    private readonly record struct Kept(int Value);

    private sealed class Holder
    {
        /// <summary>
        /// The list is two fields away from the type named to Prepare: Holder holds Inner, which
        /// holds the list of Kept.
        /// </summary>
        public readonly Inner Inner = new();
    }

    private sealed class Inner
    {
        public readonly List<Kept> Values = [];
    }

    private class Base<T>
    {
        protected T? m_last;
        protected int m_kept;

        [MethodImpl(MethodImplOptions.NoInlining)]
        public void Keep(T value)
        {
            m_last = value;
            m_kept += 2;
        }
    }

    private sealed class Derived<T> : Base<T>
        where T : struct
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public int Total() => m_kept * 2;
    }
}
