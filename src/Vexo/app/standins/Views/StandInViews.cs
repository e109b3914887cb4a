using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.App.StandIns;

/// <summary>
/// The views of the start-up that stand in for the real screens and windows until those exist: each a plain screen
/// of its own colour with its texts and buttons, registered as a template under its view id. Their owners replace
/// them one by one.
/// </summary>
public static class StandInViews
{
    public static readonly Color SplashColor = Color.FromBytes(36, 62, 128);
    public static readonly Color PreloaderColor = Color.FromBytes(22, 112, 118);
    public static readonly Color ErrorColor = Color.FromBytes(150, 44, 52);

    /// <summary>The builders by view id.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Builders { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [ViewNames.SplashView] = () => Screen<SplashView>(ViewNames.SplashView, SplashColor, "app_name"),
        [ViewNames.PreloaderView] = () => Screen<ViewBase>(ViewNames.PreloaderView, PreloaderColor, "loading"),
        [ViewNames.ErrorWindow] = ErrorWindow.Build,
    };

    /// <summary>Registers every stand-in's template with the world.</summary>
    public static void Register(World world)
    {
        foreach (var (id, build) in Builders)
        {
            if (!world.Templates.Contains(id))
            {
                world.Templates.Register(id, build);
            }
        }
    }

    /// <summary>The assets the packed links hand out by name: view templates and fonts.</summary>
    public static object? CodeAsset(string section, string name)
    {
        if (section == ViewManager.DefaultSection)
        {
            return World.Require().Templates.TryGet(name, out var template) ? template : null;
        }

        return section == AssetsNames.FontsSection ? new FontAsset(name) : null;
    }

    /// <summary>A full screen of one colour with a title, shown by a view of type T.</summary>
    public static SceneObject Screen<T>(string id, Color color, string titleKey) where T : ViewBase, new()
    {
        var root = StandInLayout.Stretched(id);
        root.SceneObject.AddComponent<T>();
        StandInLayout.Fill(root, color);
        StandInLayout.Text(root, "Title", titleKey, new System.Numerics.Vector2(0, 120), new System.Numerics.Vector2(480, 120), 64);
        return root.SceneObject;
    }
}
