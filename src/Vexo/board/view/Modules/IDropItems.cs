using Vexo.Board.View.Objects;

namespace Vexo.Board.View.Modules;

/// <summary>What the create effect tells the drop icons: a piece was created (dropped by a generator).</summary>
public interface IDropItems
{
    void OnCreateFieldObject(ChangeDataPair pair);
}
