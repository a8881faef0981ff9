using System.Collections;

namespace Velkarion;

/// <summary>A fixed row of values that are numbered from 1, as skins and reminder slots are.</summary>
public sealed class Numbered<T>(int count) : IEnumerable<T>
{
    private readonly T[] values = new T[count];

    public int Count => values.Length;

    public ref T this[int number] => ref values[number - 1];

    public void Fill(T value) => Array.Fill(values, value);

    public IEnumerator<T> GetEnumerator() => values.AsEnumerable().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
