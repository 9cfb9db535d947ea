/*
 * Sorts a list in place by splitting it around pivots, with insertion sort for short spans and
 * heap sort once the split limit is used up. The public Sort passes the list's own storage to the
 * private one, which loops on the left part and calls itself on the right. Each comparison and
 * swap helps decide where equals land, so even an equivalent rewrite can change the result.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.InteropServices;

namespace Battle.Logic;

/// <summary>The battle's only sort. It is not stable, and the order it gives equals decides recorded battles.</summary>
internal static class ListSort
{
    private const int LONGEST_INSERTION_SORT = 16;

    public static void Sort<T, TOrder>(List<T> list, TOrder order) where TOrder : IComparer<T>
    {
        // The depth goes by the capacity of a list grown to this length, whatever a reused list has really reserved.
        var capacity = BitOperations.RoundUpToPowerOf2((uint)list.Count);
        // For 17 items the capacity is 32 and the limit 2 * (5 + 1) = 12. The order must not
        // resize the list, as the span is its storage.
        Sort(CollectionsMarshal.AsSpan(list), order, depthLimit: 2 * (BitOperations.Log2(capacity) + 1));
    }

    private static void Sort<T, TOrder>(Span<T> items, TOrder order, int depthLimit) where TOrder : IComparer<T>
    {
        while (items.Length > LONGEST_INSERTION_SORT)
        {
            // Poor pivots use up the limit, and heap sort then keeps the time within n log n.
            if (depthLimit-- == 0)
            {
                HeapSort(items, order);
                return;
            }

            var pivot = Partition(items, order);
            Sort(items[(pivot + 1)..], order, depthLimit);
            items = items[..pivot];
        }

        // Insertion sort would place equals differently: with b equal to c, the three items b, c,
        // a become a, c, b here, but a, b, c there.
        if (items.Length == 3)
            OrderThree(items, order, middle: 1);
        else if (items.Length == 2)
            OrderTwo(ref items[0], ref items[1], order);
        else
            InsertionSort(items, order);
    }

    private static int Partition<T, TOrder>(Span<T> items, TOrder order) where TOrder : IComparer<T>
    {
        var middle = (items.Length - 1) / 2;
        OrderThree(items, order, middle);
        var pivot = items[middle];
        // The last item is already no smaller than the pivot, so the pivot waits just before it,
        // outside the swaps below.
        Swap(ref items[middle], ref items[^2]);

        int left = 0, right = items.Length - 2;
        while (true)
        {
            // No bounds check is needed: the waiting pivot stops this scan, and items[0], no
            // larger than the pivot, stops the other. Equals stop both, so a span of equals splits
            // near its middle.
            do
                left++;
            while (order.Compare(items[left], pivot) < 0);
            do
                right--;
            while (order.Compare(pivot, items[right]) < 0);

            if (left >= right)
                break;
            Swap(ref items[left], ref items[right]);
        }

        // Nothing before left exceeds the pivot and items[left] is not below it, so this swap puts
        // the pivot in its final place.
        Swap(ref items[left], ref items[^2]);
        return left;
    }

    private static void InsertionSort<T, TOrder>(Span<T> items, TOrder order) where TOrder : IComparer<T>
    {
        for (var i = 1; i < items.Length; i++)
        {
            for (var j = i; j > 0 && order.Compare(items[j], items[j - 1]) < 0; j--)
                Swap(ref items[j], ref items[j - 1]);
        }
    }

    private static void HeapSort<T, TOrder>(Span<T> items, TOrder order) where TOrder : IComparer<T>
    {
        for (var root = items.Length / 2 - 1; root >= 0; root--)
            SiftDown(items, order, root);

        for (var end = items.Length - 1; end > 0; end--)
        {
            // The root is the largest item left, so it goes to the end and the heap shrinks by
            // one.
            Swap(ref items[0], ref items[end]);
            SiftDown(items[..end], order, root: 0);
        }
    }

    private static void SiftDown<T, TOrder>(Span<T> heap, TOrder order, int root) where TOrder : IComparer<T>
    {
        for (var child = 2 * root + 1; child < heap.Length; root = child, child = 2 * root + 1)
        {
            if (child + 1 < heap.Length && order.Compare(heap[child], heap[child + 1]) < 0)
                child++;
            if (order.Compare(heap[root], heap[child]) >= 0)
                return;
            Swap(ref heap[root], ref heap[child]);
        }
    }

    private static void OrderThree<T, TOrder>(Span<T> items, TOrder order, int middle) where TOrder : IComparer<T>
    {
        OrderTwo(ref items[0], ref items[middle], order);
        OrderTwo(ref items[0], ref items[^1], order);
        OrderTwo(ref items[middle], ref items[^1], order);
    }

    private static void OrderTwo<T, TOrder>(ref T first, ref T second, TOrder order) where TOrder : IComparer<T>
    {
        if (order.Compare(first, second) > 0)
            Swap(ref first, ref second);
    }

    private static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
