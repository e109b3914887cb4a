using Vexo.Engine.Ioc;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>How the player's friends scored on one level, inside the level start and win windows. Its host sets
/// <see cref="LevelId"/> after placing it; the widget registers (and its mediator reads the level) when it starts.</summary>
public sealed class Leaderboard : View
{
    public int LevelId { get; set; }

    public LocaleLabel? BonusCount { get; set; }

    protected override bool AutoRegisterWithContext => false;
}
