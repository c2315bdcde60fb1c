using System.Numerics;

namespace CheckpointDrive.Engine;

/// <summary>
/// Arrays lent to walks over a list that the walk's own callbacks may change, kept for the next walk, so that
/// once the deepest nesting of walks has been seen none allocates. The runtime's shared pool would lend one
/// array per thread and the rest from stores per processor core, which a walk nested in another, a move to
/// another core or any other thread of the process may find empty; these belong to the game's thread alone.
/// </summary>
internal sealed class WalkBuffers<T>
{
    private const int SmallestArray = 8;
    private readonly List<T[]> _free = [];

    /// <summary>An array of at least <paramref name="length"/> elements; give it back with <see cref="Return"/>.</summary>
    public T[] Rent(int length)
    {
        for (var i = _free.Count - 1; i >= 0; i--)
        {
            var array = _free[i];
            if (array.Length >= length)
            {
                _free[i] = _free[^1];
                _free.RemoveAt(_free.Count - 1);
                return array;
            }
        }

        return new T[Math.Max(SmallestArray, (int)BitOperations.RoundUpToPowerOf2((uint)length))];
    }

    /// <summary>Takes back an array, clearing the first <paramref name="used"/> elements so it holds on to nothing.</summary>
    public void Return(T[] array, int used)
    {
        Array.Clear(array, 0, used);
        _free.Add(array);
    }
}
