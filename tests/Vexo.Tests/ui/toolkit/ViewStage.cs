/*
 * Supplies the test doubles and the stage on which view tests run. ViewStage resets the static
 * resource cache and app manager, points the cache and the sound hooks at fakes, builds the layers
 * and registers a starting set of views. AddTemplate stores a template in a linker and registers
 * its id, which is what lets SetView create it; Show then sets the view and runs one frame. Since
 * much of this state is static, only one stage may be alive at a time, and Dispose must run before
 * the next is built.
 */
using Vexo.Content.Audio;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine.Hosting;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Tests.Core.Resources;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

/// <summary>A transition that ends only when the test says so.</summary>
internal sealed class ManualTransition : AbstractTransition
{
    public int Plays { get; private set; }

    public List<bool> ActiveStates { get; } = new();

    /// <summary>
    /// Counts the call and raises nothing, so a view waiting for the end stays in its transition
    /// until Finish calls Complete.
    /// </summary>
    public override AbstractTransition Play()
    {
        Plays++;
        return this;
    }

    public override AbstractTransition Play(string clipName, string triggerName) => Play();

    /// <summary>
    /// Drops the listeners only; the recorded plays and states remain readable afterwards.
    /// </summary>
    public override void Clear() => OnComplete.Clear();

    public override void Activate(bool state) => ActiveStates.Add(state);

    public void Finish() => Complete();
}

internal sealed class TestView : ViewBase
{
    public (object? Options, ViewLayer? Layer, bool Active) AtAwake { get; private set; }

    protected override void Awake()
    {
        // Recorded before the base method runs, so the values are those set up ahead of Awake and
        // not something Awake itself produced.
        AtAwake = (Options, Layer, SceneObject.ActiveInHierarchy);
        base.Awake();
    }
}

internal sealed class TestWindow : WindowBase
{
    public int EnabledChanges { get; private set; }

    public override void OnIsEnabledChanged() => EnabledChanges++;
}

/// <summary>
/// A root with a view manager over four layers (back to front): "3D" (not user interface), "Screens", "Windows" and
/// "Tutorial" (stops focus propagation); templates live in the "Gui" asset-link object.
/// </summary>
internal sealed class ViewStage : IDisposable
{
    public const string Screens = "Screens";
    public const string Windows = "Windows";

    private readonly FakeLinker _linker = new();

    public ViewStage()
    {
        ResourcesCache.Reset();
        AppManager.Reset();
        // Both hooks write names into one list, so sounds played by settings and by name keep
        // their order relative to each other.
        ViewSounds.PlaySettings = s => Sounds.Add(s.Name);
        ViewSounds.PlayByName = Sounds.Add;
        // The linker is stored under the name that is then passed to the setup call, and the
        // resources are assigned before it. Templates are added to this same linker object later
        // on.
        Resources.Assets["Gui"] = _linker;
        ResourcesCache.Resources = Resources;
        ResourcesCache.SetupResourcesCache("Gui");

        var root = new SceneObject("Root");
        Manager = root.AddComponent<ViewManager>();
        // The order here becomes the order of Manager.Layers and of the children under the root,
        // so a new layer has to be inserted at its depth.
        foreach (var (name, gui, stop) in new[] { ("3D", false, false), (Screens, true, false), (Windows, true, false), ("Tutorial", true, true) })
        {
            var layerObject = new SceneObject(name);
            layerObject.Transform.SetParent(root.Transform, false);
            var layer = layerObject.AddComponent<ViewLayer>();
            layer.IsGui = gui;
            layer.StopPropagateInFocus = stop;
            layer.InFocus = gui;
            Manager.Layers.Add(layer);
        }

        AppManager.GetInstance().Init(root);
        AddScreen("Main");
        AddScreen("Shop");
        AddScreen("Map", "3D");
        AddScreen("Tip", "Tutorial");
        foreach (var id in new[] { "WinA", "WinB", "WinC" })
        {
            AddWindow(id);
        }
    }

    public HeadlessHost Host { get; } = new();

    public FakeResources Resources { get; } = new();

    public ViewManager Manager { get; }

    public List<string> Sounds { get; } = new();

    public ViewLayer Layer(string id) => Manager.GetLayerById(id);

    public void AddScreen(string id, string layer = Screens, Action<TestView>? setup = null) =>
        AddTemplate(id, layer, setup);

    /// <summary>A window with a close button child.</summary>
    public void AddWindow(string id, Action<TestWindow>? setup = null, string layer = Windows) =>
        AddTemplate<TestWindow>(id, layer, w =>
        {
            // The button is in place before setup runs, so a setup can reach or replace it.
            var button = new SceneObject("Close");
            button.Transform.SetParent(w.Transform, false);
            w.CloseButton = button.AddComponent<Button>();
            setup?.Invoke(w);
        });

    public void AddTemplate<T>(string id, string layer, Action<T>? setup, string section = "GuiWindows", FakeLinker? linker = null)
        where T : ViewBase, new()
    {
        // Setup runs inside the factory, on the view of the object being built.
        var template = Host.World.Templates.Register(id, () =>
        {
            var o = new SceneObject(id);
            var view = o.AddComponent<T>();
            setup?.Invoke(view);
            return o;
        });
        (linker ?? _linker).Add(section, id, template);
        // "GuiWindows" counts as the default section and is registered as null; another name, such
        // as "Shop", is passed on as it is.
        Manager.RegisterView(layer, id, section == "GuiWindows" ? null : section);
    }

    /// <summary>A transition of its own on the view's object.</summary>
    public static ManualTransition Transition(ViewBase view) => view.SceneObject.AddComponent<ManualTransition>();

    /// <summary>
    /// Returns what SetView returned. If the id is already current, that is the closing instance,
    /// so use Current for its replacement.
    /// </summary>
    public T Show<T>(string id) where T : ViewBase
    {
        var view = (T)Manager.SetView(id)!;
        Host.Step();
        return view;
    }

    public T Current<T>(string layer) where T : ViewBase => (T)Layer(layer).Current!;

    public void PressBack()
    {
        // Press and release fall in separate frames, so that repeated calls count as separate
        // presses.
        Host.Input.SetKey(KeyCode.Escape, true);
        Host.Step();
        Host.Input.SetKey(KeyCode.Escape, false);
        Host.Step();
    }

    public static SoundSettings Sound(string name) => new() { Name = name };

    public void Dispose()
    {
        // These statics outlive the stage and would otherwise still point at its lists and fakes
        // in the next test.
        ViewSounds.Reset();
        ResourcesCache.Reset();
        AppManager.Reset();
        Host.Dispose();
    }
}
