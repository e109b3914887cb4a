using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The layout controllers of a world and whether anything that could move them changed: a rectangle's size, a
/// component switched on or off, a change in the hierarchy, or a graphic or controller that marked its layout dirty.
/// The canvas layout pass then runs every controller, horizontal steps before vertical ones, parents before children;
/// nested groups have their sizes calculated children first. A pass with nothing dirty does nothing.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly List<Component> _controllers = new();
    private Component[] _sorted = [];
    private bool _running;

    /// <summary>Whether the next pass has work.</summary>
    public bool IsDirty { get; private set; }

    public void MarkDirty()
    {
        if (!_running)
        {
            IsDirty = true;
        }
    }

    public void OnEnabled(Component c)
    {
        if (c is ILayoutController)
        {
            _controllers.Add(c);
        }

        MarkDirty();
    }

    public void OnDisabled(Component c)
    {
        if (c is ILayoutController)
        {
            _controllers.Remove(c);
        }

        MarkDirty();
    }

    /// <summary>Runs every controller when something is dirty.</summary>
    public void Run()
    {
        if (!IsDirty || _running)
        {
            return;
        }

        IsDirty = false;
        RunControllers(null);
    }

    /// <summary>Runs the controllers on a rectangle and below it now, whatever is dirty.</summary>
    public void RunBranch(RectTransform root)
    {
        if (!_running)
        {
            RunControllers(root);
        }
    }

    private void RunControllers(Transform? branch)
    {
        var count = 0;
        if (_sorted.Length < _controllers.Count)
        {
            _sorted = new Component[_controllers.Count];
        }

        foreach (var c in _controllers)
        {
            if (branch is null || ReferenceEquals(c.Transform, branch) || c.Transform.IsChildOf(branch))
            {
                _sorted[count++] = c;
            }
        }

        if (count == 0)
        {
            return;
        }

        _running = true;
        try
        {
            Array.Sort(_sorted, 0, count, HierarchyComparer.Instance);
            RunAxis(horizontal: true, count);
            RunAxis(horizontal: false, count);
        }
        finally
        {
            _running = false;
            Array.Clear(_sorted);
        }
    }

    private void RunAxis(bool horizontal, int count)
    {
        // Sizes bottom-up, so that a group knows its nested groups' sizes before its own.
        for (var i = count - 1; i >= 0; i--)
        {
            if (_sorted[i] is ILayoutElement element && IsLive(_sorted[i]))
            {
                Call(_sorted[i], horizontal ? element.CalculateLayoutInputHorizontal : element.CalculateLayoutInputVertical);
            }
        }

        // Placement top-down.
        for (var i = 0; i < count; i++)
        {
            var c = _sorted[i];
            if (IsLive(c))
            {
                var controller = (ILayoutController)c;
                Call(c, horizontal ? controller.SetLayoutHorizontal : controller.SetLayoutVertical);
            }
        }
    }

    private sealed class HierarchyComparer : IComparer<Component>
    {
        public static readonly HierarchyComparer Instance = new();

        public int Compare(Component? a, Component? b) => HierarchyOrder.Compare(a!.Transform, b!.Transform);
    }

    private static bool IsLive(Component c) => c.IsActiveAndEnabled && !c.IsPendingDestroy;

    private static void Call(Component c, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            Log.Error($"Exception in the layout of {c.GetType().Name} on '{c.Name}': {ex}");
        }
    }
}
