namespace Burrow.Engine;

/// <summary>Sorting for the short lists of the physics layer without the allocation of the library sort.</summary>
internal static class Sorting
{
    /// <summary>A stable insertion sort for short lists; long ones (rare, such as a scene's first step) use the library sort.</summary>
    public static void Sort<T>(List<T> list, IComparer<T> comparer)
    {
        int n = list.Count;
        if (n < 2) return;
        if (n > 64)
        {
            list.Sort(comparer);
            return;
        }
        for (int i = 1; i < n; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && comparer.Compare(list[j], x) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
