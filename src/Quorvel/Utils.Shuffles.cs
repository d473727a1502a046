/*
 * Shuffles lists and arrays in place by walking from the last slot down and swapping each with a
 * random earlier one. To keep several arrays in step, one shuffled index array is drawn and then
 * applied to each of them through Reorder.
 */
namespace Quorvel;

public static partial class Utils
{
    /// <summary>Shuffles into a single cycle, so that no item keeps its place.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so slot i never swaps with itself; that is what makes
            // the single cycle.
            Swap(list, i, Rand.Range(0, i));
        }
    }

    /// <summary>Shuffles so that every order is equally likely.</summary>
    public static void ShuffleArray<T>(T[] arr)
    {
        for (var i = arr.Length - 1; i > 0; i--)
        {
            Swap(arr, i, Rand.Range(0, i + 1));
        }
    }

    /// <summary>Gives both arrays the same new order.</summary>
    public static void ShuffleArray2<T>(T[] arr1, T[] arr2) => ShuffleArray22(arr1, arr2);

    /// <summary>
    /// The order comes from the first array's length, so the second needs at least as many items;
    /// extra ones keep their place.
    /// </summary>
    public static void ShuffleArray22<T, TT>(T[] arr1, TT[] arr2)
    {
        var order = ShuffledIndexArray(arr1.Length);
        Reorder(arr1, order);
        Reorder(arr2, order);
    }

    public static void ShuffleArray3<T>(T[] arr1, T[] arr2, T[] arr3)
    {
        var order = ShuffledIndexArray(arr1.Length);
        Reorder(arr1, order);
        Reorder(arr2, order);
        Reorder(arr3, order);
    }

    public static int[] ShuffledIndexArray(int length)
    {
        var indices = IndexedArray(length);
        ShuffleArray(indices);
        return indices;
    }

    private static void Swap<T>(IList<T> items, int i, int j) => (items[i], items[j]) = (items[j], items[i]);

    /// <summary>
    /// ConvertAll finishes a new array before anything is written back, so no item is read after
    /// being overwritten. Order 2, 0, 1 turns a, b, c into c, a, b.
    /// </summary>
    private static void Reorder<T>(T[] items, int[] order) => Array.ConvertAll(order, index => items[index]).CopyTo(items, 0);
}
