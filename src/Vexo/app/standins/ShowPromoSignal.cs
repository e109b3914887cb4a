using Vexo.Engine.Ioc;

namespace Vexo.App.StandIns;

/// <summary>Stands in for the promotions' signal until their code exists: shows the newest, most important
/// promotion's window. Its owner replaces this file.</summary>
public sealed class ShowPromoSignal : Signal;
