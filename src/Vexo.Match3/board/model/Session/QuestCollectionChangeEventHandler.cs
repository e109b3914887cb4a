using Vexo.Board.Model.Contracts;
using Vexo.Core;

namespace Vexo.Board.Model.Session;

/// <summary>Told the session's goal list after it was set up.</summary>
public delegate void QuestCollectionChangeEventHandler(IReadOnlyList<IQuestItem> questItem);
