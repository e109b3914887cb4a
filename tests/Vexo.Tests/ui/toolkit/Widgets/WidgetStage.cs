using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Ui.Toolkit.Widgets;

/// <summary>
/// A headless world with one unscaled canvas over the 540 x 960 surface. Elements are placed by their lower-left
/// corner in canvas units, which are also the screen pixels (from the lower-left) that clicks go to.
/// </summary>
public abstract class WidgetStage : IDisposable
{
    protected WidgetStage(HeadlessHostOptions? options = null)
    {
        Host = new HeadlessHost(options);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
    }

    protected HeadlessHost Host { get; }

    protected Canvas Canvas { get; }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A new element under the parent (the canvas when null) with a component of type T.</summary>
    protected T Make<T>(string name, Vector2 position, Vector2 size, Transform? parent = null) where T : Component, new()
    {
        var element = new SceneObject(name, parent ?? Canvas.Transform);
        if (element.Transform is not RectTransform)
        {
            element.AddComponent<RectTransform>();
        }

        var component = element.GetComponent<T>() ?? element.AddComponent<T>();
        Place((RectTransform)element.Transform, position, size);
        return component;
    }

    /// <summary>Adds a component whose authored fields are set before it comes alive, as a template's are.</summary>
    protected static T AddAuthored<T>(SceneObject owner, Action<T> author) where T : Component, new()
    {
        var wasActive = owner.ActiveSelf;
        owner.SetActive(false);
        var component = owner.AddComponent<T>();
        author(component);
        owner.SetActive(wasActive);
        return component;
    }

    protected static void Place(RectTransform rect, Vector2 position, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }

    /// <summary>A button with an image to hit, at the place.</summary>
    protected Button MakeButton(string name, Vector2 position, Vector2 size, Transform? parent = null)
    {
        var image = Make<Image>(name, position, size, parent);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>An animator on the object that moves from "Idle" to "Fired" when the trigger is set.</summary>
    protected static Animator MakeTriggerAnimator(SceneObject owner, string trigger)
    {
        var controller = new AnimatorController();
        controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        var layer = controller.Layers[0];
        var idle = layer.AddState("Idle");
        layer.AddState("Fired");
        idle.AddTransition(layer.States[1]).When(trigger);
        var animator = owner.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    protected static bool HasFired(Animator animator) => animator.GetCurrentAnimatorStateInfo(0).IsName("Fired");

    /// <summary>Presses and releases the primary button at a screen point, one frame each.</summary>
    protected void Click(Vector2 at, float frameTime = HeadlessHost.DefaultFrameTime)
    {
        Host.Input.MousePosition = at;
        Host.Input.SetButton(0, true);
        Host.Step(1, frameTime);
        Host.Input.SetButton(0, false);
        Host.Step(1, frameTime);
    }
}
