using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Board.View.Objects;

/// <summary>Plays animations on the view of a board object by their <see cref="AnimationType"/> names.</summary>
public static partial class FieldObjectDataExtention
{
    /// <summary>
    /// Plays the animation of the type with the parameters: by the trigger of its name, else by the state of its
    /// name; true when one started and will call back. A view that has neither, or no view at all, calls back at once.
    /// </summary>
    public static bool RunEffect(this FieldObjectData data, AnimationType type, Action? callback, params EffectParams[] parameters)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.StopPreviousEffect(false);
        if (data.FieldObjectView is not { } view)
        {
            Log.Error("Field element: " + data.ConfigSet + " (" + data + ") try start animation: " + type + " but View == null!");
            callback?.Invoke();
            return false;
        }

        if (!view.IsDynamic)
        {
            view.SetContentState(true);
        }

        foreach (var parameter in parameters)
        {
            switch (parameter.Key)
            {
                case AnimationType.Level or AnimationType.Direction or AnimationType.ColorIndex or AnimationType.DirectionIn
                    or AnimationType.DirectionOut:
                    view.SetIntParameter(parameter.Key, Convert.ToInt32(parameter.Value, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case AnimationType.IsMoving:
                    view.SetBoolParameter(parameter.Key, (bool)parameter.Value);
                    break;
                default:
                    throw new ArgumentException("Unsupported effectParameter: " + parameter.Key, nameof(parameters));
            }
        }

        if (view.IsHaveTrigger(type))
        {
            view.PlayTrigger(type);
            view.FinishedCallback = callback;
            return true;
        }

        var hash = type.GetHash();
        if (view.IsHaveState(hash))
        {
            view.PlayAnimation(hash);
            view.FinishedCallback = callback;
            return true;
        }

        callback?.Invoke();
        return false;
    }

    /// <summary>Drops the view's finished callback; with <paramref name="setStatic"/> the static content shows again.</summary>
    public static void StopPreviousEffect(this FieldObjectData data, bool setStatic)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FieldObjectView is not { } view)
        {
            return;
        }

        view.FinishedCallback = null;
        if (setStatic)
        {
            view.SetContentState(false);
        }
    }

    /// <summary>Shows the dynamic content and lets the action animate the object itself.</summary>
    public static void RunCustomEffect(this FieldObjectData data, Action<FieldObjectData>? action)
    {
        ArgumentNullException.ThrowIfNull(data);
        data.StopPreviousEffect(true);
        data.FieldObjectView?.SetContentState(true);
        action?.Invoke(data);
    }

    public static void ResetTrigger(this FieldObjectData data, AnimationType type)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.FieldObjectView is { } view && view.IsHaveTrigger(type))
        {
            view.ResetTrigger(type);
        }
    }
}
