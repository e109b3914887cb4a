using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The combo table: what two special pieces swapped together do.</summary>
public interface ICombiningPart
{
    /// <summary>Runs the first matching combo of the two pieces (in swap order); false when no row matches.</summary>
    bool TryCombiningObjects(
        IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData, Action<EffectEnum>? ifSuccessAction);

    /// <summary>Whether some row matches the two pieces' types, in either order.</summary>
    bool IsHaveCombo(IFieldObject firstObject, IFieldObject secondObject);

    /// <summary>Every type named in some row, each once, except those left out.</summary>
    List<ObjectType> GetComboTypes(ObjectType[]? typesToLeaveOut);

    /// <summary>What <see cref="GetComboTypes"/> answers, appended to the caller's list.</summary>
    void FillComboTypes(ObjectType[]? typesToLeaveOut, List<ObjectType> result) => result.AddRange(GetComboTypes(typesToLeaveOut));

    /// <summary>The table's pairs as bits, kept while the table stays as it is; null when the table does not give them,
    /// and every pair is then asked of <see cref="IsHaveCombo"/>.</summary>
    ComboPartners? Partners => null;
}
