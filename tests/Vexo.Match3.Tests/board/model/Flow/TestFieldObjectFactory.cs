using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;

namespace Vexo.Match3.Tests.Board.Model.Flow;

/// <summary>The factory a field object must name; flow tests build their parts directly and never pool.</summary>
internal sealed class TestFieldObjectFactory : IFieldObjectFactory
{
    public T Composition<T>()
        where T : class, ICopyParameters =>
        throw new InvalidOperationException("Flow tests build parts directly.");

    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters
    {
    }

    public void ClearAssembly()
    {
    }
}
