using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Patterns;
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

/// <summary>The table of match shapes.</summary>
public interface IMatchPatternLibrary
{
    /// <summary>Every orientation of every shape, highest priority first.</summary>
    IReadOnlyList<MatchPattern> GetAllMatchPatterns();

    /// <summary>The orientations the shuffle may plant as the guaranteed possible move.</summary>
    List<MatchPattern> GetShufflePatterns();
}
