/*
 * Registers in BindManager which concrete class answers each board interface. Bind is the entry
 * point: it registers the piece and its parts through BindFieldObjectParts, then two more
 * per-request types, then the shared services. Lifetime is the choice made on each line: a binding
 * without ToSingleton gives a new object per request, one with it gives the same object to each
 * requester. Bind has to run before IMatch3LogicData is first requested, because the constructor
 * of Match3LogicData takes five of these services from the locator.
 */
using Vexo.Board.Levels.Converter;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Parts;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Search;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Manoeuvre;
using Vexo.Board.Rules.Boosters;
using Vexo.Board.Rules.Combos;
using Vexo.Core;
using Vexo.Service.Factory;

namespace Vexo.Board.Logic.Building;

/// <summary>
/// The board's bindings in its service locator: the board model, the factories, the turn engine and its parts as
/// singletons, and one instance per request of every field-object part and of the goal prototype.
/// </summary>
public static class Match3Composition
{
    public static void Bind()
    {
        BindFieldObjectParts();
        // Without ToSingleton, each request for these two gets its own object, so values set on
        // one goal do not show up in another.
        BindManager.Bind<IManeuverParameters>().To<ManeuverParameters>();
        BindManager.Bind<IQuestItem>().To<QuestItem>();

        BindManager.Bind<IFieldObjectFactory>().To<FieldObjectFactoryVexo>().ToSingleton();
        BindManager.Bind<IFieldObjectsConverterService>().To<FieldObjectsConverterService>().ToSingleton();
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        BindManager.Bind<IDestructionFactory>().To<DestructionFactoryVexo>().ToSingleton();
        BindManager.Bind<IMatchPatternLibrary>().To<MatchPatternLibraryVexo>().ToSingleton();
        // Match3LogicData reads the grid once and keeps it, so a per-request binding would hand
        // other requesters of IFieldGrid a different board.
        BindManager.Bind<IFieldGrid>().To<FieldGrid>().ToSingleton();
        // Sharing matters here: the part keeps its trigger context and nesting depth in fields, to
        // reuse the context between outermost cycles and to notice a cycle started inside another.
        BindManager.Bind<ITriggerActionPart>().To<M3LTriggerActionPart>().ToSingleton();
        BindManager.Bind<IFieldObjectsMovePart>().To<M3LFieldObjectsMovePart>().ToSingleton();
        BindManager.Bind<IGenerationPart>().To<M3LGenerationPart>().ToSingleton();
        BindManager.Bind<IShuffleFieldPart>().To<M3LShuffleFieldPart>().ToSingleton();
        BindManager.Bind<IPatternMatchSearchPart>().To<M3LPatternMatchSearchPart>().ToSingleton();
        BindManager.Bind<ICombiningPart>().To<M3LCombiningPartVexo>().ToSingleton();
        BindManager.Bind<IBoosterPart>().To<M3LBoosterPart>().ToSingleton();
        BindManager.Bind<IMatch3Logic>().To<Match3Logic>().ToSingleton();
        // Creating this resolves IDestructionFactory, IFieldGrid, IFieldObjectFactory,
        // IMatch3Logic and IMatchPatternLibrary; dropping any of those bindings makes its
        // constructor throw.
        BindManager.Bind<IMatch3LogicData>().To<Match3LogicData>().ToSingleton();
    }

    /// <summary>The piece and each of its parts, one new instance per request.</summary>
    public static void BindFieldObjectParts()
    {
        // A part holds the state of a single piece, such as InfoParameters.Position, so a
        // singleton here would make pieces share one position.
        BindManager.Bind<IFieldObject>().To<FieldObject>();
        BindManager.Bind<IInfoParameters>().To<InfoParameters>();
        BindManager.Bind<IStateParameters>().To<StateParameters>();
        BindManager.Bind<IShapeParameters>().To<ShapeParameters>();
        BindManager.Bind<IShuffleParameters>().To<ShuffleParameters>();
        BindManager.Bind<IRememberParameters>().To<RememberParameters>();
        BindManager.Bind<ITimerParameters>().To<TimerParameters>();
        BindManager.Bind<ITriggerTargetParameters>().To<TriggerTargetParameters>();
        BindManager.Bind<IMoveableParameters>().To<MoveableParameters>();
        BindManager.Bind<IPortalParameters>().To<PortalParameters>();
        BindManager.Bind<IObstacleParameters>().To<ObstacleParameters>();
        BindManager.Bind<IRemoverParameters>().To<RemoverParameters>();
        BindManager.Bind<ITransformerParameters>().To<TransformerParameters>();
        BindManager.Bind<IVirusParameters>().To<VirusParameters>();
        BindManager.Bind<IConditionOverrideParameters>().To<ConditionOverrideParameters>();
        BindManager.Bind<IExterminatorParameters>().To<ExterminatorParameters>();
        BindManager.Bind<IFlowerbedParameters>().To<FlowerbedParameters>();
        BindManager.Bind<IGeneratorParameters>().To<GeneratorParameters>();
        BindManager.Bind<IGrabberParameters>().To<GrabberParameters>();
        BindManager.Bind<IHiddenObjectParameters>().To<HiddenObjectParameters>();
    }
}
