using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Ui.Toolkit.Animations;
using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Board.Fx;

/// <summary>
/// A transformer makes a frog, or turns a piece into one: the frog's making plays in its colour with a ring, the
/// piece shrinks away, and when the making ends the frog's own view stands in the cell (coloured and turned by the
/// frog module). Without the making's view the frog appears at once.
/// </summary>
public class FxFrogCreate : FxBase
{
    public const string AppearSound = "chameleon_appear";
    public const float RingDelay = 0.5f;
    public const float ShrinkDelay = 0.2f;
    public const float ShrinkSeconds = 0.15f;

    private FieldObjectData? _data;

    public override string Info() => "[FxFrogCreate " + base.Info() + "]";

    protected override void Execute()
    {
    }

    protected override void PrepearToStart()
    {
        var change = ChangesList[0];
        var conversion = change as Conversion;
        var data = _data = ReadyFieldObjectDatas[change.Id];
        var node = data.GetTransform(true);
        var isCreation = change is Create;
        var layers = RequireLayerControl();
        if (layers.AddFieldObjectFx(EffectEnum.Transformer, ObjectColor.Uncertain) is not FrogFxView view)
        {
            // Nothing plays the making: the frog appears in place.
            DefaultFinish();
            return;
        }

        var p = CellPosition(change.Position, Direction.Center);
        AddEffect(view);
        view.Transform.LocalPosition = p;
        view.Transform.LocalScale = view.StartScale;
        view.Transform.LocalRotation = Quaternion.Identity;
        view.SetColor(conversion?.ToColor ?? change.Color);
        var facing = (FieldData?.GetGravityFromPosition(change.Position) ?? Direction.Down).Invert();
        FrogModule.RotateFrog(view.Transform, facing);
        view.FinishedCallback = () => OnMade(change, node);

        if (layers.AddFieldObjectFx(EffectEnum.Circle, ObjectColor.Uncertain) is { } ring)
        {
            AddEffect(ring);
            ring.Transform.LocalPosition = p;
            ring.Transform.LocalScale = Vector3.One;
            ExecuteWithDelay(ring.Play, RingDelay);
        }

        if (!isCreation && node is not null)
        {
            ExecuteWithDelay(() =>
            {
                // A making shorter than the delay has already put the frog's view in place.
                if (!IsFxFinished)
                {
                    SimpleTween.TweenScale(node, new Vector3(0.1f), ShrinkSeconds, SimpleTween.Linear, null);
                }
            }, ShrinkDelay);
        }

        FxEffectBase.PlaySound(AppearSound);
        view.PlayWithTrigger(AnimationType.Generate);
    }

    private void OnMade(Change change, Vexo.Engine.Scene.Transform? node)
    {
        if (IsFxFinished)
        {
            return;
        }

        IsFxFinished = true;
        var data = _data!;
        var layers = RequireLayerControl();
        if (change is Conversion conversion)
        {
            if (node is not null)
            {
                SimpleTween.KillAll(node);
                node.LocalScale = Vector3.One;
            }

            layers.ChangeFieldObject(data, conversion);
        }
        else
        {
            var position = RequireGrid().GetPhysicalCoordinates(change.Position, data.DirectionInPosition);
            data.ConfigSet = new FieldObjectConfigSet(change.Type, change.Color, change.Level, change.DirectionInPosition);
            data.FieldObjectView = layers.AddFieldObject(change, position);
        }

        if (data.GetRootTransform() is { } root)
        {
            layers.ReplaceToFieldObjectLayer(root, data.Config?.LayerSettings.LayerIndex ?? 0);
        }

        ReleaseFieldObject(data);
    }
}
