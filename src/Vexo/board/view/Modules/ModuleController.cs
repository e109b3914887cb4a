/*
 * Relays field events to a list of modules, one after another on the caller's stack. Added and
 * removed pieces arrive through the layer control's delegates, hooked up in the constructor; the
 * other events come from direct calls to the public methods. Registration order matters twice: it
 * sets who hears an event first and which module a lookup by type returns.
 */
using Vexo.Board.Logic.Actions;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;

namespace Vexo.Board.View.Modules;

/// <summary>The field view's modules: forwards the field's events to each in registration order and finds them by type.</summary>
public sealed class ModuleController
{
    private readonly List<AbstractModule> _moduleList = new();

    public ModuleController(LayerControlComponent layerControl)
    {
        ArgumentNullException.ThrowIfNull(layerControl);
        // From here on the layer control holds a reference to this controller through its
        // delegates.
        layerControl.AddFieldObjectDelegate += OnAddFieldObject;
        layerControl.RemoveFieldObjectDelegate += OnRemoveFieldObject;
    }

    public IReadOnlyList<AbstractModule> Modules => _moduleList;

    public void AddModule(AbstractModule module)
    {
        ArgumentNullException.ThrowIfNull(module);
        // Duplicates are not filtered, so a module added twice hears each event twice.
        _moduleList.Add(module);
    }

    public void Reset() => ForEach(static m => m.Reset());

    public void Clean() => ForEach(static m => m.Cleanup());

    public void FieldInit(AbstractLogicAction action) => ForEach(m => m.FieldInit(action));

    public void OnAddFieldObject(ChangeDataPair pair) => ForEach(m => m.OnAddFieldObject(pair));

    public void OnCascadeEnd(AbstractLogicAction action) => ForEach(m => m.OnCascadeEnd(action));

    public void OnFieldChangeState(MatchFieldState from, MatchFieldState to) => ForEach(m => m.OnFieldChangeState(from, to));

    public void OnRemoveFieldObject(FieldObjectData data) => ForEach(m => m.OnRemoveFieldObject(data));

    public void OnGameUpdate()
    {
        for (var i = 0; i < _moduleList.Count; i++)
        {
            // Calls the module's own OnUpdate; FieldIdleAnimationModule implements the update
            // handler's method explicitly, so its timer does not advance here.
            _moduleList[i].OnUpdate();
        }
    }

    /// <summary>The first registered module that is a <typeparamref name="T"/>, or null.</summary>
    public T? GetModule<T>() where T : class
    {
        foreach (var module in _moduleList)
        {
            if (module is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Every registered module that is a <typeparamref name="T"/>, in order; null (never empty) when none is.</summary>
    public List<T>? GetModules<T>() where T : class
    {
        // Created on the first match, so callers have to check for null before looping over the
        // result.
        List<T>? found = null;
        foreach (var module in _moduleList)
        {
            if (module is T match)
            {
                (found ??= new List<T>()).Add(match);
            }
        }

        return found;
    }

    private void ForEach(Action<AbstractModule> call)
    {
        // Looping by index lets a module register another during a call; the newcomer, at the end
        // of the list, receives that same event, where a foreach would throw.
        for (var i = 0; i < _moduleList.Count; i++)
        {
            call(_moduleList[i]);
        }
    }
}
