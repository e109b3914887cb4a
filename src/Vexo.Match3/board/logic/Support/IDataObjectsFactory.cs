namespace Vexo.Board.Logic;

/// <summary>A pool of plain data objects, one first-in-first-out queue of idle objects per class.</summary>
public interface IDataObjectsFactory
{
    T CreateObject<T>()
        where T : class;

    void RecycleObject<T>(T? dataObject)
        where T : class;

    /// <summary>Logs every object that stands in a queue more than once.</summary>
    void CheckDuplicates<T>()
        where T : class;
}
