namespace Vexo.Engine;

/// <summary>
/// Copies of a list to walk while the walk may change the list (callbacks that add or remove others), made without
/// garbage once warm: a copy handed back is cleared and kept for the next. A walk inside a walk takes a copy of its
/// own.
/// </summary>
internal sealed class ListCopies<T>
{
    private readonly Stack<List<T>> _free = new();

    public List<T> Take(List<T> source)
    {
        var copy = _free.Count > 0 ? _free.Pop() : new List<T>(source.Count);
        copy.AddRange(source);
        return copy;
    }

    public void Give(List<T> copy)
    {
        copy.Clear();
        _free.Push(copy);
    }
}
