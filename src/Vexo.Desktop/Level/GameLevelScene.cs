using Rader3Iduriviru.GameEnum;
using Vexo.App;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;

namespace Vexo.Desktop.Level;

/// <summary>
/// A pack level in the window through the game itself (a level file, or a shot at a chosen moment, is played on the
/// board's own scene instead, <see cref="LevelScene"/>): the root scene starts the game, and the level director
/// answers the start-up's questions and opens the level once the game stands on its first screen. It runs at a
/// fixed 60 frames a second.
/// </summary>
public static class GameLevelScene
{
    /// <summary>Builds the scene; with <paramref name="pointer"/> the board is played by the hint's swaps, after
    /// <paramref name="booster"/> (when one is given) is used on the hint's cell.</summary>
    public static VexoRoot Build(World world, int level, ScriptedInputSource? pointer, string? screenshot, bool stats,
        LogicBoosterType booster = LogicBoosterType.None)
    {
        ArgumentNullException.ThrowIfNull(world);
        var root = RootScene.Build(world, new RootOptions { StartsGame = true });
        world.Application.TargetFrameRate = 60;
        var director = new SceneObject("Level director").AddComponent<GameLevelDirector>();
        director.Setup(root, level, pointer, screenshot, stats, booster);
        return root;
    }
}
