using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Matchers;

/// <summary>The live group behind a matcher query: the board objects that pass it, each counted once. The board's
/// mutations keep it in step; it is handed out as a read-only live view.</summary>
public sealed class MatchGroup
{
    private readonly IMatch m_Match;
    private readonly List<IFieldObject> m_CachedFieldObjects = new();

    public MatchGroup(IMatch match)
    {
        m_Match = match;
    }

    /// <summary>The matcher the group stands for.</summary>
    public IMatch Match => m_Match;

    /// <summary>The group's list, filled from the cell map first when it is empty and a map is given (so an empty
    /// group scans the board again at every query).</summary>
    public IReadOnlyList<IFieldObject> GetObjects(Dictionary<Point, List<IFieldObject>>? cellMap)
    {
        if (m_CachedFieldObjects.Count == 0 && cellMap is not null)
        {
            foreach (var (cell, objects) in cellMap)
            {
                foreach (var fieldObject in objects)
                {
                    if (fieldObject.InfoParameters.Position == cell && m_Match.MatchTest(fieldObject))
                    {
                        m_CachedFieldObjects.Add(fieldObject);
                    }
                }
            }
        }

        return m_CachedFieldObjects;
    }

    /// <summary>Appends the object when it passes and is not yet listed.</summary>
    public bool AddObject(IFieldObject fieldObject)
    {
        if (m_CachedFieldObjects.Contains(fieldObject) || !m_Match.MatchTest(fieldObject))
        {
            return false;
        }

        m_CachedFieldObjects.Add(fieldObject);
        return true;
    }

    public bool RemoveObject(IFieldObject fieldObject) => m_CachedFieldObjects.Count != 0 && m_CachedFieldObjects.Remove(fieldObject);

    /// <summary>Lists the object when it now passes, takes it out when it no longer does; true when the list changed.</summary>
    public bool CheckElementAfterChange(IFieldObject fieldObject)
    {
        if (!m_Match.MatchTest(fieldObject))
        {
            return m_CachedFieldObjects.Remove(fieldObject);
        }

        if (m_CachedFieldObjects.Contains(fieldObject))
        {
            return false;
        }

        m_CachedFieldObjects.Add(fieldObject);
        return true;
    }

    public void ClearObjects() => m_CachedFieldObjects.Clear();
}
