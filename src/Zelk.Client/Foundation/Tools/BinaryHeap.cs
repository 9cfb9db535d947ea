using System.Collections.Generic;

namespace Varl.Tools;

/// <summary>A min-heap of distinct elements by integer weight; ties come out as the sifting leaves them.</summary>
public sealed class BinaryHeap<T> where T : notnull
{
    private readonly List<T> _infoList = [];
    private readonly Dictionary<T, ElementInfo> _infoDic = [];

    public int length => _infoList.Count;

    public bool IsEmpty() => length == 0;

    public void Add(T data, int weight)
    {
        _infoDic.Add(data, new ElementInfo(weight, length));
        _infoList.Add(data);
        Retaxis(length - 1);
    }

    /// <summary>Takes the lightest element out of a heap that is not empty.</summary>
    public T Pop()
    {
        T lightest = _infoList[0];
        Swap(0, length - 1);
        _infoList.RemoveAt(length - 1);
        _infoDic.Remove(lightest);
        SiftDown(0);
        return lightest;
    }

    /// <summary>Moves an element up until its parent weighs no more than it does.</summary>
    public void Retaxis(T element) => Retaxis(_infoDic[element].indexInBinaryHeap);

    /// <summary>Moves the element at a position up until its parent weighs no more than it does.</summary>
    public void Retaxis(int index)
    {
        for (; index > 0 && WeightAt(index) < WeightAt(ParentOf(index)); index = ParentOf(index))
            Swap(index, ParentOf(index));
    }

    public void Clear()
    {
        _infoList.Clear();
        _infoDic.Clear();
    }

    private static int ParentOf(int index) => (index - 1) / 2;
    private static int LeftChildOf(int index) => 2 * index + 1;

    private int WeightAt(int index) => _infoDic[_infoList[index]].weight;

    private void SiftDown(int index)
    {
        for (int child = LeftChildOf(index); child < length; child = LeftChildOf(index))
        {
            if (child + 1 < length && WeightAt(child + 1) < WeightAt(child))
                child++;
            if (WeightAt(index) <= WeightAt(child))
                return;

            Swap(index, child);
            index = child;
        }
    }

    private void Swap(int a, int b)
    {
        (_infoList[a], _infoList[b]) = (_infoList[b], _infoList[a]);
        _infoDic[_infoList[a]].indexInBinaryHeap = a;
        _infoDic[_infoList[b]].indexInBinaryHeap = b;
    }

    private sealed class ElementInfo(int weight, int index)
    {
        public readonly int weight = weight;
        public int indexInBinaryHeap = index;
    }
}
