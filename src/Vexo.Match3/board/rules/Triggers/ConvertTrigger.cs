using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>Changes a piece in place by a conversion action, with one logged conversion.</summary>
public class ConvertTrigger : BaseTrigger
{
    private static readonly Action<IFieldObject> s_noConversion = static _ => { };

    private bool _isServingAgain;

    public ConvertTrigger(
        IFieldObject objectForConvert,
        Action<IFieldObject> convertAction,
        ChangeData changeData,
        ExcludeGroup? excludeGroup)
        : base(objectForConvert, changeData, excludeGroup)
    {
        AddIdToSyncGroup();
        ConvertAction = convertAction;
    }

    /// <summary>For kinds that serve again; set up with <see cref="SetupConvert"/>.</summary>
    private protected ConvertTrigger()
    {
        ConvertAction = s_noConversion;
    }

    /// <summary>The conversion applied to the piece.</summary>
    public Action<IFieldObject> ConvertAction { get; set; }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        // A piece removed earlier in the wave (its slot may already hold a reused object) is left alone.
        if (!IsTargetObjectAlive())
        {
            return;
        }

        FieldGridControl.DynamicConversionFieldObject(FieldGrid, TargetObject!, ConvertAction, in Change, true);
    }

    /// <summary>The values the constructor gives.</summary>
    private protected void SetupConvert(
        IFieldObject objectForConvert, Action<IFieldObject> convertAction, in ChangeData changeData, ExcludeGroup? excludeGroup)
    {
        SetupTrigger(objectForConvert, in changeData, excludeGroup);
        AddIdToSyncGroup();
        ConvertAction = convertAction;
    }

    /// <summary>As the other <see cref="SetupConvert(IFieldObject, Action{IFieldObject}, in ChangeData, ExcludeGroup?)"/>,
    /// with the change data given by its parts.</summary>
    private protected void SetupConvert(
        IFieldObject objectForConvert, Action<IFieldObject> convertAction, SyncGroup group, in SourceOfChange source,
        ChangeEffect effect, ExcludeGroup? excludeGroup)
    {
        SetupTrigger(objectForConvert, group, in source, effect, excludeGroup);
        AddIdToSyncGroup();
        ConvertAction = convertAction;
    }

    public override string ToString() => "[Type:" + TargetObject?.InfoParameters.Type + " " + base.ToString() + "]";

    /// <summary>A plain conversion as the constructor makes it, from the spares when there are.</summary>
    public static ConvertTrigger Make(
        IFieldObject objectForConvert, Action<IFieldObject> convertAction, in ChangeData changeData, ExcludeGroup? excludeGroup)
    {
        if (Spares<ConvertTrigger>.TryTake() is not { } trigger)
        {
            return new ConvertTrigger(objectForConvert, convertAction, changeData, excludeGroup) { _isServingAgain = true };
        }

        trigger.SetupConvert(objectForConvert, convertAction, in changeData, excludeGroup);
        return trigger;
    }

    // Only plain conversions made by Make serve again here (whoever built one with the constructor may still read
    // it); the arming kind has spares of its own.
    internal override void Recycle()
    {
        if (_isServingAgain)
        {
            ClearTrigger();
            ConvertAction = s_noConversion;
            Spares<ConvertTrigger>.Give(this);
        }
    }
}
