/*
 * Exercises tutorials in a run of the composed game standing on the map, plus the arithmetic of
 * the blackout's hole on its own. The run-based tests prepare the player model, a template or the
 * view's arguments first, then create a tutorial, open a view or dispatch a signal, and step the
 * run so the view can open before the tutorial layer is read. The drawing test goes further and
 * samples the recorded triangles, with UvAt and ReadsOnlyOpaque working out what the screen and
 * the hole texture hold at a point.
 */
using System.Numerics;
using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level.Tutorial;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Level;

/// <summary>The tutorial framework on the map of the composed game: starting scripted tutorials, the overlays and the
/// signal that opens one.</summary>
public sealed class TutorialTests : StartupTest
{
    private static PlayerModel Player(StartupRun run) => run.Binder.GetInstance<PlayerModel>();

    /// <summary>
    /// Gives null when the layer shows no view, which is how the tests check that an overlay is
    /// closed or never opened.
    /// </summary>
    private static string? Overlay(StartupRun run) => run.Current(ViewLayers.TutorialLayer);

    [Fact]
    public void ADoneTutorial_DoesNotStart_AndOneDueStartsWithoutBeingMarked()
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        var factory = run.Binder.GetInstance<TutorialFactory>();
        var queue = new ActionQueue();
        Player(run).Player.Tutorials = [(int)TutorialEnum.Puzzles];

        // The probe's own id is in the done list, so Create must return false without running
        // Execute; the empty queue proves the latter.
        Assert.False(factory.Create<Probe>([queue]));
        Assert.Equal(0, queue.CountActions);

        Player(run).Player.Tutorials = [];
        Assert.True(factory.Create<Probe>([queue]));
        // The single action is the delay that Probe.Execute adds, so the count shows that it ran
        // once.
        Assert.Equal(1, queue.CountActions);
        Assert.False(factory.IsTutorialDone(TutorialEnum.Puzzles));
    }

    [Theory]
    [InlineData(TutorialEnum.Intro, "tutorial_intro")]
    [InlineData(TutorialEnum.LevelStage, "tutorial_level_stage")]
    [InlineData(TutorialEnum.PuzzlesFinish, "tutorial_puzzles_finish")]
    public void AnOverlaysText_IsKeyedByItsTutorialsWords_InLowerCaseJoinedByUnderscores(TutorialEnum id, string key)
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        run.Views.SetView(ViewNames.GetTutorialName((int)id), new TutorialArgs());
        run.Step(2);

        var overlay = Assert.IsType<TutorialView>(run.Views.CurrentView(ViewLayers.TutorialLayer));
        Assert.Equal(key, overlay.Text?.Key);
    }

    [Theory]
    [InlineData(TutorialEnum.Intro, true)]
    [InlineData(TutorialEnum.Boosters, false)]
    public void AnOverlay_MarksItsTutorialDone_ExceptTheBoostersOne(TutorialEnum id, bool isMarked)
    {
        // A fresh run for each row, so a mark left by one tutorial cannot satisfy the next.
        using var run = LevelScreenRun.OnTheMap(Root);
        run.Views.SetView(ViewNames.GetTutorialName((int)id), new TutorialArgs());
        run.Step(2);

        Assert.Equal(ViewNames.GetTutorialName((int)id), Overlay(run));
        Assert.Equal(isMarked, Player(run).IsTutorialDone((int)id));
    }

    [Fact]
    public void ShowTutorialSignal_OpensAnOverlayOnlyWhileItsTutorialIsDue()
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        // LevelStage is listed as done, so the first dispatch must open nothing. Album is not in
        // the list and is therefore still due.
        Player(run).Player.Tutorials = [(int)TutorialEnum.LevelStage];
        run.Binder.GetInstance<ShowTutorialSignal>().Dispatch(TutorialEnum.LevelStage);
        run.Step(2);
        Assert.Null(Overlay(run));

        run.Binder.GetInstance<ShowTutorialSignal>().Dispatch(TutorialEnum.Album);
        run.Step(2);
        Assert.Equal("TutorialAlbumView", Overlay(run));
        // A view opened by the signal carries the tutorial's enum value as its options, where the
        // tests that call SetView themselves pass TutorialArgs or nothing.
        Assert.Equal(TutorialEnum.Album, ((ViewBase)run.Views.GetOpenedView("TutorialAlbumView")!).Options);
    }

    [Theory]
    [InlineData("timeout")]
    [InlineData("tap")]
    [InlineData("hit button")]
    public void HoweverAnOverlayCloses_TheLiftedButtonGoesBackToItsPlace(string how)
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        // The holder sits inside the screen's own view, so the button starts outside the tutorial
        // layer and has a parent to be returned to.
        var holder = new SceneObject("Holder", run.View<ViewBase>(ViewLayers.ScreenLayer)!.Transform).AddComponent<RectTransform>();
        var button = UiButton(holder, new Vector2(40, -100));
        var pressed = 0;
        button.OnClick.AddListener(() => pressed++);
        // Read before the overlay opens, as the place the button must come back to.
        var before = button.Transform.Position;
        run.Views.SetView("TutorialIntroView", new TutorialArgs { HitButton = button, Target = new Vector3(300, 400, 0) });
        run.Step(2);
        // Proves the button really left its holder; without this the final checks would also pass
        // for a button that was never lifted.
        Assert.NotSame(holder.Transform, button.Transform.Parent);
        // Lifting may change the depth but not where the button appears: x and y are compared in
        // world space, the depth in the new parent's space.
        Assert.Equal((before.X, before.Y, TutorialMediator.LiftedDepth), (button.Transform.Position.X, button.Transform.Position.Y, button.Transform.LocalPosition.Z));

        switch (how)
        {
            case "timeout":
                // The closing is bounded on both sides: the overlay must still be open after these
                // 540 steps, and gone after 70 more and the 10 shared by the three cases.
                run.Step(9 * 60);
                Assert.Equal("TutorialIntroView", Overlay(run));
                run.Step(70);
                break;
            case "tap":
                run.Host.Input.MousePosition = new Vector2(20, 20);
                // The press and the release fall on separate steps, so the game gets to see the
                // button down before it goes up.
                run.Host.Input.SetButton(0, true);
                run.Step();
                run.Host.Input.SetButton(0, false);
                run.Step(40);
                break;
            default:
                run.Click(button);
                // The overlay must not swallow the click: the lifted button's own listener runs
                // exactly once, and the overlay closes as well.
                Assert.Equal(1, pressed);
                break;
        }

        run.Step(10);
        Assert.Null(Overlay(run));
        Assert.Same(holder.Transform, button.Transform.Parent);
        Assert.Equal(before, button.Transform.Position);
    }

    [Fact]
    public void AnOverlayWithoutAHideDelay_StaysUntilTapped()
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        run.Host.World.Templates.TryGet("TutorialIntroView", out var template);
        // Changed on the prototype before the view is requested, so the overlay made from it has
        // no delay. The template comes from this run's world.
        template!.Prototype.GetComponent<TutorialView>()!.HideDelay = 0f;
        run.Views.SetView("TutorialIntroView");
        // 1200 steps are far beyond the 620 or so within which the timeout case above sees the
        // same view close.
        run.Step(20 * 60);

        Assert.Equal("TutorialIntroView", Overlay(run));
    }

    /// <summary>
    /// The texture coordinate at a point is its fraction of the overlay times the scale, plus the
    /// offset, and the hole is wanted where that gives 0.5. In the first row the target is halfway
    /// across, so 0.5 * 0.25 + 0.375 = 0.5. At fraction 0 the offset must be 0.5 itself, and at
    /// fraction 1 it must be 0.25.
    /// </summary>
    [Theory]
    [InlineData(270f, 480f, 0f, 0f, 540f, 960f, 0.25f, 0.25f, 0.375f, 0.375f)]
    [InlineData(0f, 0f, 0f, 0f, 540f, 960f, 0.25f, 0.25f, 0.5f, 0.5f)]
    [InlineData(540f, 960f, 0f, 0f, 540f, 960f, 0.25f, 0.25f, 0.25f, 0.25f)]
    [InlineData(135f, 480f, -270f, -480f, 270f, 480f, 0.5f, 0.5f, 0.25f, 0.25f)]
    public void TheHole_IsMovedOverTheTarget_ByTheTexturesOffset(float x, float y, float x0, float y0, float x2, float y2, float sx, float sy,
        float offsetX, float offsetY)
    {
        var offset = TutorialBlackout.HoleOffset(new Vector2(x, y), new Vector3(x0, y0, 0), new Vector3(x2, y2, 0), new Vector2(sx, sy), new Vector2(540, 960));

        Assert.Equal(offsetX, offset.X, 4);
        Assert.Equal(offsetY, offset.Y, 4);
    }

    [Fact]
    public void TheHole_IsPutOverItsTarget_InScreenPixels_WhateverTheMainCameraShows()
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        // A main camera has to exist for the test to mean anything: the offset must come out in
        // plain screen pixels although there is a camera that could have converted the target.
        Assert.NotNull(Camera.Main);
        run.Views.SetView(ViewNames.GetTutorialName((int)TutorialEnum.Boosters), new TutorialArgs { Target = new Vector3(466f, 50f, 0f) });
        run.Step(2);

        var blackout = EngineObject.FindObjectOfType<TutorialView>()!.Blackout!;
        // The overlay is taken to span (0, 0) to (540, 960), the same as the screen, so world
        // units and pixels coincide. The scale is read from the live blackout, which leaves its
        // value free to change.
        var expected = TutorialBlackout.HoleOffset(new Vector2(466f, 50f), Vector3.Zero, new Vector3(540f, 960f, 0f), blackout.Scale, new Vector2(540f, 960f));
        Assert.Equal(expected.X, blackout.Offset.X, 3);
        Assert.Equal(expected.Y, blackout.Offset.Y, 3);
    }

    /// <summary>The darkness drawn as plain rectangles round a textured square must show what the hole texture,
    /// stretched over the whole overlay, showed: every point drawn once, the textured square sampled where the whole
    /// texture was, and the plain part only where the stretched texture read nothing but opaque texels.</summary>
    [Theory]
    [InlineData(466f, 50f)]
    [InlineData(270f, 480f)]
    [InlineData(0f, 0f)]
    [InlineData(540f, 960f)]
    [InlineData(20f, 900f)]
    public void TheDarkness_ShowsTheStretchedHoleTexture_AsPlainRectanglesRoundTheHolesSquare(float x, float y)
    {
        using var run = LevelScreenRun.OnTheMap(Root);
        run.Views.SetView(ViewNames.GetTutorialName((int)TutorialEnum.Boosters), new TutorialArgs { Target = new Vector3(x, y, 0f) });
        run.Step(3);

        var blackout = EngineObject.FindObjectOfType<TutorialView>()!.Blackout!;
        var hole = TutorialTemplates.HoleTexture;
        // Picks out the darkness by its look: alpha blended, with an opacity of about 0.7 at all
        // its vertices. A change of that opacity would leave both lists empty and fail at the
        // NotEmpty check.
        var triangles = run.Host.Recording!.Triangles.Where(t => t.Blend == BlendMode.Alpha && t.Vertices.All(v => v.Color.A is > 0.69f and < 0.71f)).ToList();
        var textured = triangles.Where(t => ReferenceEquals(t.Texture, hole)).ToList();
        var plain = triangles.Where(t => t.Texture.Name == "canvas-white").ToList();
        Assert.NotEmpty(plain);
        var (width, height) = (run.Host.Recording.Width, run.Host.Recording.Height);
        // Samples a grid of pixel centres 7 pixels apart: 0.5, 7.5, 14.5 and so on. Centres keep
        // off whole-pixel edges, where two touching rectangles would both claim the point.
        for (var py = 0.5f; py < height; py += 7f)
        {
            for (var px = 0.5f; px < width; px += 7f)
            {
                var point = new Vector2(px, py);
                // The stretched texture's coordinate here: v counts from the bottom, then the material's placing.
                var stretched = (new Vector2(px / width, 1f - (py / height)) * blackout.Scale) + blackout.Offset;
                var texturedHits = textured.Select(t => UvAt(t, point)).Where(uv => uv is not null).ToList();
                var plainHits = plain.Count(t => UvAt(t, point) is not null);
                // Zero hits would be a gap in the darkness, and two an overlap, which shows as a
                // darker patch because the rectangles are blended.
                Assert.Equal(1, texturedHits.Count + plainHits);
                if (texturedHits.Count == 1)
                {
                    Assert.Equal(stretched.X, texturedHits[0]!.Value.X, 3);
                    Assert.Equal(stretched.Y, texturedHits[0]!.Value.Y, 3);
                }
                else
                {
                    Assert.True(ReadsOnlyOpaque(hole, stretched), $"({px}, {py}) is drawn plain where the texture is not");
                }
            }
        }
    }

    /// <summary>The texture coordinate at a point inside one of a draw's triangles, or null.</summary>
    private static Vector2? UvAt(TriangleDraw draw, Vector2 p)
    {
        // Takes the indices three at a time; an incomplete group at the end is ignored, and a draw
        // without indices gives null.
        for (var i = 0; i + 2 < draw.Indices.Length; i += 3)
        {
            var (a, b, c) = (draw.Vertices[draw.Indices[i]], draw.Vertices[draw.Indices[i + 1]], draw.Vertices[draw.Indices[i + 2]]);
            // Weights of the three corners at the point, each divided by d, twice the signed area,
            // so either winding works. For a (0, 0), b (4, 0), c (0, 4) and the point (1, 1), d is
            // 16 and the weights are 0.5, 0.25 and 0.25. A triangle of no area gives infinities or
            // NaN, which cannot pass the test below.
            var d = ((b.Position.Y - c.Position.Y) * (a.Position.X - c.Position.X)) + ((c.Position.X - b.Position.X) * (a.Position.Y - c.Position.Y));
            var wa = (((b.Position.Y - c.Position.Y) * (p.X - c.Position.X)) + ((c.Position.X - b.Position.X) * (p.Y - c.Position.Y))) / d;
            var wb = (((c.Position.Y - a.Position.Y) * (p.X - c.Position.X)) + ((a.Position.X - c.Position.X) * (p.Y - c.Position.Y))) / d;
            var wc = 1f - wa - wb;
            // Edges count as inside. A point on the diagonal shared by two triangles of one draw
            // is still one hit, since the first match returns.
            if (wa >= 0f && wb >= 0f && wc >= 0f)
            {
                return (a.Uv * wa) + (b.Uv * wb) + (c.Uv * wc);
            }
        }

        return null;
    }

    /// <summary>Whether filtering the clamped texture at a coordinate reads only opaque texels.</summary>
    private static bool ReadsOnlyOpaque(Texture texture, Vector2 uv)
    {
        // Texel centres lie at halves, hence the 0.5: at u = 0.5 on a texture 64 texels wide this
        // gives 31, and filtering reads texels 31 and 32. Floor is needed because a cast alone
        // rounds negative values towards zero.
        var tx = (int)MathF.Floor((uv.X * texture.Width) - 0.5f);
        var ty = (int)MathF.Floor((uv.Y * texture.Height) - 0.5f);
        for (var dy = 0; dy <= 1; dy++)
        {
            for (var dx = 0; dx <= 1; dx++)
            {
                // Coordinates beyond the texture repeat its border texel, as clamped sampling
                // does. One texel of the four below full opacity is enough to refuse the point.
                if (texture.GetAlpha(Math.Clamp(tx + dx, 0, texture.Width - 1), Math.Clamp(ty + dy, 0, texture.Height - 1)) < 1f)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Both conditions must hold: in the second row the level is the newest but the booster unlocks
    /// one level later, and in the third the booster matches but the level has been played.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(1, 1, false)]
    public void ThePlayersNewestLevel_UnlockingABooster_BuildsItsTutorialBehindTheLoadingView(int level, int unlocking, bool isBuilt)
    {
        // Level 1 is done: level 2 is the newest; a replay of level 1 shows no tutorial, whatever it unlocks.
        using var run = LevelScreenRun.OnTheMap(Root);
        // Set on the run's own model before the level starts, so the unlocking level matches the
        // row rather than the game's data.
        run.Binder.GetInstance<GoodsModel>().GetBoosterByType(Vexo.Net.Messages.BoosterType.SlingShot)!.Level = unlocking;

        run.Binder.GetInstance<Vexo.Signals.Level.StartLevelSignal>().Dispatch(new SelectedLevelData(level, 1));
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.GameView, "the level screen");

        // The screen's first frame: the overlay opens later, over the active screen.
        Assert.Null(Overlay(run));
        // The template must be registered in all three rows, so IsBuilt is what tells a tutorial
        // prepared ahead from one merely available.
        Assert.True(run.Host.World.Templates.TryGet(ViewNames.GetTutorialName((int)TutorialEnum.Boosters), out var tutorial));
        Assert.Equal(isBuilt, tutorial.IsBuilt);
    }

    private static Button UiButton(RectTransform parent, Vector2 position)
    {
        var rect = new SceneObject("Hit", parent.Transform).AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(80, 80);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>A scripted tutorial that only puts a step in its caller's queue.</summary>
    private sealed class Probe : ITutorial
    {
        public TutorialEnum TutorialId => TutorialEnum.Puzzles;

        /// <summary>
        /// The first argument must be the caller's queue; anything else fails the cast. The one
        /// delay is what the test counts.
        /// </summary>
        public void Execute(object?[] tutorialArgs) => ((ActionQueue)tutorialArgs[0]!).Delay(1f);
    }
}
