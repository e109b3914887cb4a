using System.Numerics;
using Vexo.App.Names;
using Vexo.Commands;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level.Tutorial;

/// <summary>The tutorial overlays: a darkness with a round hole, a text at the bottom and, except over the booster
/// tutorial's lifted button, a tap zone over the whole screen.</summary>
internal static class TutorialTemplates
{
    /// <summary>The texture's side; its hole is a quarter of it across.</summary>
    public const int HoleTextureSize = 256;

    public static readonly Color Darkness = new(0f, 0f, 0f, 0.7f);

    private static readonly Lazy<Texture> s_hole = new(Hole);

    /// <summary>The darkness's texture, shared by every overlay (made on first use).</summary>
    public static Texture HoleTexture => s_hole.Value;

    /// <summary>The tutorials whose overlay the start-up registers.</summary>
    public static IReadOnlyList<TutorialEnum> Overlays => StartCommand.TutorialViews;

    public static SceneObject Build(UiKit kit, TutorialEnum id)
    {
        var root = UiKit.Stretched(ViewNames.GetTutorialName((int)id), null);
        var view = root.SceneObject.AddComponent<TutorialView>();
        view.ScreenId = id;
        var blackout = UiKit.Stretched("Blackout", root);
        var image = blackout.SceneObject.AddComponent<TutorialHoleImage>();
        image.Sprite = Sprite.FromTexture(HoleTexture);
        image.Color = Darkness;
        image.RaycastTarget = false;
        var darkness = UiKit.Stretched("Darkness", blackout).SceneObject.AddComponent<TutorialDarkness>();
        darkness.Color = Darkness;
        darkness.RaycastTarget = false;
        darkness.HoleImage = image;
        view.Blackout = blackout.SceneObject.AddComponent<TutorialBlackout>();
        view.Blackout.Image = image;
        view.Blackout.Darkness = darkness;
        view.Blackout.Material = new Material("tutorial hole") { MainTexture = HoleTexture };
        blackout.SceneObject.SetActive(false);
        view.Text = UiKit.Text<LocaleLabel>("Text", root, new Vector2(0, -120), new Vector2(480, 120), 30, Color.White);
        view.Text.Key = "tutorial_" + Stem(id);
        view.Text.EnableWordWrapping = true;
        view.AdditonalLabel = UiKit.Text<Label>("Additional", root, new Vector2(0, -200), new Vector2(480, 60), 26, Color.White);
        if (id != TutorialEnum.Boosters)
        {
            view.HitZone = UiKit.Stretched("HitZone", root).SceneObject.AddComponent<TouchController>();
        }

        return root.SceneObject;
    }

    // "BoosterUse" gives "booster_use". A loop, not a query over the name's characters, whose code the framework
    // has no precompiled form of.
    private static string Stem(TutorialEnum id)
    {
        var name = id.ToString();
        var stem = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]))
            {
                stem.Append('_');
            }

            stem.Append(char.ToLowerInvariant(name[i]));
        }

        return stem.ToString();
    }

    /// <summary>White with a clear round hole in the middle, to be tinted dark.</summary>
    private static Texture Hole()
    {
        const int size = HoleTextureSize;
        var pixels = new Color[size * size];
        var radius = size / 8f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f, size / 2f));
                pixels[(y * size) + x] = Color.White.WithAlpha(Math.Clamp(distance - radius, 0f, 1f));
            }
        }

        return Texture.FromPixels(size, size, pixels, "tutorial hole");
    }
}
