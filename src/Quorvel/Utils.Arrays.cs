/*
 * Searches, builds, copies and logs arrays; the three logging methods format through Spaced, and
 * the index shuffle starts from IndexedArray.
 */
using System.Text;

namespace Quorvel;

public static partial class Utils
{
    public static bool Contains<T>(T[] arr, T item) => ContainsInt(arr, item) >= 0;

    /// <summary>The index of the first equal element, or -1.</summary>
    public static int ContainsInt<T>(T[] arr, T item) => Array.IndexOf(arr, item);

    /// <summary>
    /// Counts up from 0, so a length of 3 gives 0, 1, 2; a negative length throws.
    /// </summary>
    public static int[] IndexedArray(int length) => [.. Enumerable.Range(0, length)];

    /// <summary>
    /// Each slot gets the same value, so elements of a reference type are one shared object.
    /// </summary>
    public static T[] PopulatedArray<T>(int length, T value) => [.. Enumerable.Repeat(value, length)];

    public static Color[] ColoredArray(Color color, int length) => PopulatedArray(length, color);

    public static int[,] CopyArray2D(int[,] m) => (int[,])m.Clone();

    public static void printArray<T>(T[] arr) => Log.Info(Spaced(arr));

    public static void printList<T>(List<T> list) => Log.Info(Spaced(list));

    /// <summary>Logs a grid row by row, and returns what it logged.</summary>
    public static string Stringify<T>(T[,] grid)
    {
        var rows = new StringBuilder();
        for (var row = 0; row < grid.GetLength(0); row++)
        {
            rows.Append(Spaced(Enumerable.Range(0, grid.GetLength(1)).Select(column => grid[row, column]))).Append('\n');
        }

        var text = rows.ToString();
        Log.Info(text);
        return text;
    }

    /// <summary>
    /// The space goes before each item, the first included: 1 and 2 become " 1 2".
    /// </summary>
    private static string Spaced<T>(IEnumerable<T> items) => string.Concat(items.Select(item => $" {item}"));
}
