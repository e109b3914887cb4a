/*
 * Holds the state and services that the rule objects share during a turn. The constructor takes
 * five services from BindManager once; later rebinding does not reach this object, while assigning
 * a property changes what each holder of it sees.
 */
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

/// <summary>The shared logic data: one plain value per property, the services taken from the locator once.</summary>
public sealed class Match3LogicData : IMatch3LogicData
{
    public Match3LogicData()
    {
        // FieldUpdateSettings and IsMatchingHeld are not set here, so they start at their
        // defaults, with matching not held.
        UpdateStateType = GetDataUpdateType.None;
        DestructionFactory = Require<IDestructionFactory>();
        FieldGridModel = Require<IFieldGrid>();
        FieldObjectFactory = Require<IFieldObjectFactory>();
        Match3Logic = Require<IMatch3Logic>();
        MatchPatternLibrary = Require<IMatchPatternLibrary>();
    }

    public IFieldObjectFactory FieldObjectFactory { get; set; }

    public IMatchPatternLibrary MatchPatternLibrary { get; set; }

    public IFieldGrid FieldGridModel { get; set; }

    public IDestructionFactory DestructionFactory { get; set; }

    public IMatch3Logic Match3Logic { get; set; }

    public FieldUpdateSettings FieldUpdateSettings { get; set; }

    public GetDataUpdateType UpdateStateType { get; set; }

    public bool IsMatchingHeld { get; set; }

    /// <summary>
    /// Turns a null from the locator into an exception naming the first missing service, for
    /// example IFieldGrid, instead of a null reference later in a turn.
    /// </summary>
    private static T Require<T>() where T : class =>
        BindManager.GetInstance<T>() ?? throw new InvalidOperationException(
            $"Match3LogicData needs {typeof(T).Name} bound in BindManager before it is made.");
}
