namespace Vexo.Engine.Scene;

internal sealed partial class SceneRegistry
{
    // Objects are switched on and off all the time (pooled pieces and effects): walking their trees must not allocate.
    // A walk can start another (an OnEnable activating an object), so each walk takes lists of its own from here; the
    // spare lists are kept per thread, so that a walk on another thread can never take a list in use.
    [ThreadStatic]
    private static Stack<List<SceneObject>>? s_freeNodeLists;

    [ThreadStatic]
    private static Stack<List<Component>>? s_freeComponentLists;

    /// <summary>Calls <paramref name="visit"/> for each component of the tree in pre-order, optionally skipping inactive
    /// subtrees. An object's components are taken as they stand when it is reached, and its children only after its
    /// components were visited, so what those calls change in the tree is seen.</summary>
    private void ForEachComponent<TState>(SceneObject root, bool includeInactive, TState state,
        Action<TState, SceneObject, Component> visit)
    {
        if (!includeInactive && !root.ActiveSelf)
        {
            return;
        }

        var freeNodes = s_freeNodeLists ??= new Stack<List<SceneObject>>();
        var freeComponents = s_freeComponentLists ??= new Stack<List<Component>>();
        var stack = freeNodes.TryPop(out var nodes) ? nodes : new List<SceneObject>();
        var components = freeComponents.TryPop(out var list) ? list : new List<Component>();
        try
        {
            stack.Add(root);
            while (stack.Count > 0)
            {
                var node = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                components.Clear();
                var own = node.Components;
                for (var i = 0; i < own.Count; i++)
                {
                    components.Add(own[i]);
                }

                foreach (var c in components)
                {
                    visit(state, node, c);
                }

                var children = node.Transform.Children;
                for (var i = children.Count - 1; i >= 0; i--)
                {
                    var child = children[i].SceneObject;
                    if (includeInactive || child.ActiveSelf)
                    {
                        stack.Add(child);
                    }
                }
            }
        }
        finally
        {
            stack.Clear();
            components.Clear();
            freeNodes.Push(stack);
            freeComponents.Push(components);
        }
    }
}
