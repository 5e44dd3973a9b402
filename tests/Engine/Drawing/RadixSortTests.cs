/*
 * Compares RadixSort with the stable OrderBy of LINQ, for keys and the items that travel with
 * them.
 */
namespace Vyr.Engine.Tests;

public sealed class RadixSortTests
{
    [Theory]
    [InlineData(0, 0UL)]
    [InlineData(1, 0UL)]
    [InlineData(7, ulong.MaxValue)]
    [InlineData(3000, ulong.MaxValue)]
    [InlineData(3000, 0xFF00_0000_00FF_FF00UL)]
    [InlineData(3000, 0x0000_0000_0000_0003UL)]
    public void KeysComeOutInOrderWithTheirItemsAndEqualsKeepTheirOrder(int count, ulong varying)
    {
        // Only some bits vary, and every fourth key repeats one before it, as the members of a sorting group do.
        var random = new Random(count);
        var keys = new ulong[count + 5];
        // Index 3 copies key 1 and index 7 copies key 3, always an earlier one. The fixed high bit
        // is the same in all the fresh keys.
        for (var i = 0; i < count; i++)
            keys[i] = i % 4 == 3 ? keys[i / 2] : (ulong)random.NextInt64() * 3 & varying | 0x0100_0000_0000_0000UL;
        var items = Enumerable.Range(0, keys.Length).ToArray();
        var expected = keys.Take(count).Select((key, item) => (key, item)).OrderBy(pair => pair.key).ToList();

        new RadixSort().Sort(keys, items, count);

        Assert.Equal(expected, keys.Take(count).Zip(items.Take(count)).ToList());
        // The five slots beyond count must stay untouched.
        Assert.Equal(Enumerable.Range(count, 5), items.Skip(count));
    }
}
