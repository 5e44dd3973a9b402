using System.Runtime;
using System.Runtime.CompilerServices;

namespace Vyr.Engine.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public async System.Threading.Tasks.Task AfterWarmingAFirstCallCompilesNothingOnItsThread()
    {
        await CodeWarmer.Start(typeof(Warmed).Assembly);

        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        var sum = Warmed.Sum(3);
        var hooked = Warmed.Hook().Run(sum);
        var same = new Mark(sum).Equals(new Mark(6));
        var area = Warmed.Shape().Area();
        var stepped = Warmed.Total(Warmed.Steps(3));
        var marked = Warmed.Marks(4);
        var sized = Warmed.SizeOf(Warmed.Sizes(), Kind.Large);
        var roared = Warmed.Roar().Run(3);
        var blended = Warmed.Blend(new Vector2(2, 4), new Vector2(6, 8));
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((6, 12, true, 6, 6, 10, 5, 8), (sum, hooked, same, area, stepped, marked, sized, roared));
        Assert.Equal(new Vector2(4, 8), blended);
        Assert.Equal(0, compiled);
    }

    /// <summary>Called by nothing but the test, so that only the warming can have compiled it.</summary>
    private static class Warmed
    {
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Sum(int count)
        {
            var sum = 0;
            for (var i = 1; i <= count; i++)
                sum += i;
            return sum;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Hook Hook() => new Doubler();

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static IShape Shape() => new Square(2, 3);

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Hook Roar() => new Roar();

        /// <summary>The framework's vector maths, compiled for the processor on its first call.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static Vector2 Blend(Vector2 from, Vector2 to) =>
            Vector2.Transform(Vector2.Lerp(from, to, 0.5f), Matrix3x2.CreateScale(2) * Matrix3x2.CreateTranslation(-4, -4));

        /// <summary>Like a routine, stepped through its interface.</summary>
        public static IEnumerator<int> Steps(int count)
        {
            for (var i = 1; i <= count; i++)
                yield return i;
        }

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Total(IEnumerator<int> steps)
        {
            var total = 0;
            while (steps.MoveNext())
                total += steps.Current;
            return total;
        }

        /// <summary>A list of a struct of ours: its code is made for that struct alone, and grows through calls of its own.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int Marks(int count)
        {
            var marks = new List<Mark>();
            for (var i = 1; i <= count; i++)
                marks.Add(new Mark(i));
            var total = 0;
            foreach (var mark in marks)
                total += mark.Value;
            return total;
        }

        /// <summary>A dictionary keyed by an enum of ours, made in one place and read through its interface in another.</summary>
        [MethodImpl(MethodImplOptions.NoInlining)]
        public static IReadOnlyDictionary<Kind, int> Sizes() => new Dictionary<Kind, int> { [Kind.Small] = 1, [Kind.Large] = 5 };

        [MethodImpl(MethodImplOptions.NoInlining)]
        public static int SizeOf(IReadOnlyDictionary<Kind, int> sizes, Kind kind) => sizes.TryGetValue(kind, out var size) ? size : 0;
    }

    private enum Kind
    {
        Small,
        Large,
    }

    /// <summary>Like a component's hooks, called through the base class.</summary>
    private abstract class Hook
    {
        public abstract int Run(int value);
    }

    private sealed class Doubler : Hook
    {
        public override int Run(int value) => 2 * value;
    }

    /// <summary>
    /// Like a boss's skill over its boss: its hook, routine and lambda are the generic base class's, which no code calls on the
    /// particular class.
    /// </summary>
    private abstract class Skill<TOwner> : Hook
        where TOwner : class
    {
        public override int Run(int value) => Warmed.Total(Beats(value)) + Count(value, beat => beat > 1);

        private static IEnumerator<int> Beats(int count)
        {
            for (var i = 1; i <= count; i++)
                yield return i;
        }

        private static int Count(int count, Func<int, bool> counts)
        {
            var counted = 0;
            for (var i = 1; i <= count; i++)
                counted += counts(i) ? 1 : 0;
            return counted;
        }
    }

    private sealed class Roar : Skill<string>;

    /// <summary>Like the contact and trigger hooks, called through an interface.</summary>
    private interface IShape
    {
        int Area();
    }

    private sealed class Square(int width, int height) : IShape
    {
        public int Area() => width * height;
    }

    private readonly record struct Mark(int Value);
}
