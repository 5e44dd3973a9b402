using System.Runtime.InteropServices;

namespace Vyr.Engine;

/// <summary>Removal from lists whose order does not matter: the last item fills the gap.</summary>
internal static class UnorderedLists
{
    public static void RemoveBySwap<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }

    public static void RemoveBySwap<T>(this List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                list.RemoveBySwap(i);
                return;
            }
        }
    }
}
