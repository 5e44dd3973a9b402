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
        var compiled = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        Assert.Equal((6, 12, true), (sum, hooked, same));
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

    private readonly record struct Mark(int Value);
}
