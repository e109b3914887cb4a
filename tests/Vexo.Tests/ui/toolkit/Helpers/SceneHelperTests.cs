/*
 * Exercises small toolkit helpers on a HeadlessHost: switchers, animation callbacks, material
 * copies, particle seeds, timers, camera culling and frame rate. Components are wired to scene
 * objects, then the host is stepped or an object activated, and the state left behind is checked.
 * The SheduledTask tests need no engine frames, as they pass the elapsed time to Update
 * themselves.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Device;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Particles;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Helpers;

public sealed class SceneHelperTests : IDisposable
{
    private HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void SetSwitcherTo_AppliesTheLastItemOfTheKey_AndTheEmptyKeyNever()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        var c = new SceneObject("c");
        var switcher = new SceneObject("switcher").AddComponent<SceneObjectSwitcher>();
        switcher.Settings =
        [
            new SwitchItem("win", [a], [b, c]),
            new SwitchItem("", [], [a, b, c]),
            new SwitchItem("win", [b], [a, b]),
        ];

        switcher.SetSwitcherTo("");
        Assert.True(a.ActiveSelf && b.ActiveSelf && c.ActiveSelf);

        // The last "win" item turns a and b off and then b on, so b, which is in both lists, ends
        // active. c stays on because that item doesn't name it; the first "win" item would have
        // turned it off.
        switcher.SetSwitcherTo("win");
        Assert.Equal((false, true, true), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf));

        switcher.SetSwitcherTo("Win");
        Assert.Equal((false, true, true), (a.ActiveSelf, b.ActiveSelf, c.ActiveSelf));
    }

    [Fact]
    public void KinemoCallback_MarksOnlyStartEndClips_OncePerProcess_AndForwardsThem()
    {
        var marked = new AnimationClip("Open_StartEnd") { Length = 0.5f };
        var plain = new AnimationClip("Idle") { Length = 0.5f };
        var controller = new AnimatorController();
        controller.Layers[0].AddState("Open", marked);
        controller.Layers[0].AddState("Idle", plain);
        var heard = new List<string>();
        var first = Animated(controller);
        first.OnStateStart += name => heard.Add("start " + name);
        first.OnStateEnd += name => heard.Add("end " + name);
        // A second object with the same controller shares the clips. If it marked them again, the
        // clip would hold four events instead of two and the first object would hear each one
        // twice.
        Animated(controller);

        Assert.Equal(["AnimationStart", "AnimationEnd"], marked.Events.Select(e => e.FunctionName));
        Assert.Empty(plain.Events);

        _host.Step(40);
        // The name passed on is the clip's, "Open_StartEnd", and not that of the state, "Open".
        Assert.Equal(["start Open_StartEnd", "end Open_StartEnd"], heard);
    }

    [Fact]
    public void SharedMaterialReinstantiater_GivesRenderersOfOneMaterialOneCopy()
    {
        var source = new Material("glow");
        var first = Renderer(source);
        var second = Renderer(source);

        var copy = first.SharedMaterial;
        Assert.NotSame(source, copy);
        Assert.Same(copy, second.SharedMaterial);
        // Asking for an editable material gives back the copy already made, so both renderers go
        // on sharing it.
        Assert.Same(copy, second.SharedMaterialEditable());
        copy!.Color = Color.Red;
        Assert.Equal(Color.White, source.Color);
    }

    [Fact]
    public void ParticleSeedGenerator_SeedsOnlySystemsWithoutASeed()
    {
        var holder = new SceneObject("effect");
        // The holder stays inactive while seeds, list and random source are set, because
        // activating it is what makes the generator run. A seed of 0 counts as unset, and the
        // fixed Random(3) makes the result repeatable.
        holder.SetActive(false);
        var seeded = new SceneObject("seeded", holder.Transform).AddComponent<ParticleSystem>();
        seeded.RandomSeed = 42;
        var unseeded = new SceneObject("unseeded", holder.Transform).AddComponent<ParticleSystem>();
        var generator = holder.AddComponent<ParticleSeedGenerator>();
        generator.Particles = [seeded, unseeded];
        generator.Random = new Random(3);

        holder.SetActive(true);

        Assert.Equal(42u, seeded.RandomSeed);
        Assert.NotEqual(0u, unseeded.RandomSeed);
    }

    [Fact]
    public void SheduledTask_Repeating_CallsBackOneStepAfterEachIntervalOfRealTime()
    {
        var calls = new List<int>();
        var step = 0;
        // The callback captures the variable step, so it records the loop's current value at the
        // time of the call.
        var task = new SheduledTask(10f, () => calls.Add(step), isInfinite: true);
        task.Start();

        for (step = 1; step <= 63; step++)
        {
            task.Update(0.5f);
        }

        // Twenty updates of 0.5 add up to the interval of 10, and the call comes on the update
        // after that, the 21st. The count then starts afresh, which puts the calls 21 steps apart
        // and not 20.
        Assert.Equal([21, 42, 63], calls);
    }

    [Fact]
    public void SheduledTask_StartedAgain_KeepsItsTime()
    {
        var calls = 0;
        var task = new SheduledTask(1f, () => calls++, isInfinite: false);
        task.Start();
        for (var i = 0; i < 3; i++)
        {
            task.Update(0.5f);
        }

        Assert.Equal((1, false), (calls, task.IsStarted));
        task.Update(0.5f);
        task.Start();
        task.Update(0.5f);
        // One update of 0.5 after the restart is enough for the second call. From zero it would
        // take three, as in the first run, so Start doesn't clear the elapsed time.
        Assert.Equal(2, calls);
    }

    [Fact]
    public void CameraPreCullAction_CullsFromItsFixedPosition_ButDrawsFromTheCamera()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        var action = camera.SceneObject.AddComponent<CameraPreCullAction>();
        action.PreCullPosition = new Vector3(100f, 0f, 0f);
        new SceneObject("coin").AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(Texture.Create(8, 8, Color.White));

        _host.Step();
        // With a half height of 5 units on a 540 × 960 screen, the view reaches about 2.8 units to
        // each side. Seen from x = 100 the coin at the origin is culled; from x = 1 it is kept.
        Assert.Empty(_host.Recording!.Sprites);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        action.PreCullPosition = new Vector3(1f, 0f, 0f);
        _host.Step();
        // The coin is drawn at the screen's centre, as seen from the camera at the origin. Drawn
        // from x = 1 it would be 96 pixels off, since 960 pixels show 10 units.
        Assert.Equal(new Vector2(270, 480), Assert.Single(_host.Recording!.Sprites).Position);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, 30)]
    [InlineData(RuntimePlatform.Linux, -1)]
    public void TargetFrameRate_SetsTheRateAtCreationOnPhonesOnly_AndOnAskEverywhere(RuntimePlatform platform, int atCreation)
    {
        // The platform is an option of the host's constructor, so the default host is closed and
        // another one built before the component is created.
        _host.Dispose();
        _host = new HeadlessHost(new HeadlessHostOptions { Platform = platform });
        var rate = new SceneObject("rate").AddComponent<TargetFrameRate>();
        Assert.Equal(atCreation, Vexo.Engine.Application.TargetFrameRate);

        rate.FrameRate = 45;
        rate.ApplyNow = true;
        _host.Step();

        // The step that applies the rate also clears ApplyNow, so the request is used up once.
        Assert.Equal((45, false), (Vexo.Engine.Application.TargetFrameRate, rate.ApplyNow));
    }

    private static KinemoCallback Animated(AnimatorController controller)
    {
        var o = new SceneObject("animated");
        // The controller is assigned before KinemoCallback is added, so its clips are in place
        // when the callback component starts on this active object.
        o.AddComponent<Animator>().Controller = controller;
        return o.AddComponent<KinemoCallback>();
    }

    private static Renderer Renderer(Material material)
    {
        var o = new SceneObject("renderer");
        // The object is inactive during the wiring, so the reinstantiater doesn't start before its
        // Renderer is set. SetActive(true) then makes it swap the material before the renderer is
        // returned.
        o.SetActive(false);
        var renderer = o.AddComponent<SpriteRenderer>();
        renderer.SharedMaterial = material;
        o.AddComponent<SharedMaterialReinstantiater>().Renderer = renderer;
        o.SetActive(true);
        return renderer;
    }
}
