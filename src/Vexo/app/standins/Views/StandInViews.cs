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
    public static readonly Color AgeColor = Color.FromBytes(118, 70, 140);
    public static readonly Color GdprColor = Color.FromBytes(52, 92, 150);
    public static readonly Color UpdateColor = Color.FromBytes(170, 110, 30);
    public static readonly Color SocialLoginColor = Color.FromBytes(40, 90, 170);

    /// <summary>The builders by view id.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Builders { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [ViewNames.ErrorWindow] = ErrorWindow.Build,
        [ViewNames.AgeVerificationView] = AgeVerificationView.Build,
        [ViewNames.GdprWindow] = GdprWindow.Build,
        [ViewNames.ForceUpdateWindow] = ForceUpdateWindow.Build,
        [ViewNames.MapHudView] = MapHudView.Build,
    };

    /// <summary>Registers every stand-in's template with the world.</summary>
    public static void Register(World world)
    {
        foreach (var (id, build) in Builders.Concat(LevelStandInViews.Builders).Select(b => (b.Key, b.Value)).Concat(SocialStandInWindow.Builders)
                     .Append((SpinnerUtils.SpinnerName, ViewSpinner.Build)))
        {
            if (!world.Templates.Contains(id))
            {
                world.Templates.Register(id, build);
            }
        }
    }

    /// <summary>A full screen of one colour with a title, shown by a view of type T.</summary>
    public static SceneObject Screen<T>(string id, Color color, string titleKey) where T : ViewBase, new() =>
        ScreenRoot<T>(id, color, titleKey, out _).SceneObject;

    /// <summary>The rectangle of a full screen of one colour with a title, and its view.</summary>
    public static RectTransform ScreenRoot<T>(string id, Color color, string titleKey, out T view) where T : ViewBase, new()
    {
        var root = StandInLayout.Stretched(id);
        view = root.SceneObject.AddComponent<T>();
        StandInLayout.Fill(root, color);
        StandInLayout.Text(root, "Title", titleKey, new System.Numerics.Vector2(0, 120), new System.Numerics.Vector2(480, 160), 48);
        return root;
    }

    /// <summary>A window's panel of one colour, with its title and text, and the window.</summary>
    public static RectTransform WindowPanel<T>(string id, Color color, string titleKey, string textKey, out T window) where T : WindowBase, new()
    {
        var root = StandInLayout.Stretched(id);
        window = root.SceneObject.AddComponent<T>();
        var panel = StandInLayout.Centred("Panel", root, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(460, 420));
        StandInLayout.Fill(panel, color);
        StandInLayout.Text(panel, "Title", titleKey, new System.Numerics.Vector2(0, 140), new System.Numerics.Vector2(420, 80), 40);
        StandInLayout.Text(panel, "Description", textKey, new System.Numerics.Vector2(0, 30), new System.Numerics.Vector2(420, 120), 26);
        return panel;
    }
}
