using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Input;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Desktop.Level;

/// <summary>
/// Arms a booster from the keyboard the way the boosters bar will: keys 1 to 5 arm one, 0 disarms; the next click on
/// a cell uses the armed booster. A label names the armed one.
/// </summary>
internal sealed class BoosterKeys : Component
{
    /// <summary>The key of each booster.</summary>
    public static readonly IReadOnlyList<(KeyCode Key, LogicBoosterType Booster)> Bindings =
    [
        (KeyCode.Alpha1, LogicBoosterType.SingleRemove),
        (KeyCode.Alpha2, LogicBoosterType.PlusRemove),
        (KeyCode.Alpha3, LogicBoosterType.CreateMegaBomb),
        (KeyCode.Alpha4, LogicBoosterType.CreateLineAreaTargetBomb),
        (KeyCode.Alpha5, LogicBoosterType.ChangeColor),
    ];

    private Action<SetupBoosterArgs> _dispatch = static _ => { };
    private Label? _label;

    /// <summary>The booster last armed (None once disarmed).</summary>
    public LogicBoosterType Armed { get; private set; }

    public void Setup(Action<SetupBoosterArgs> dispatch, Label? label)
    {
        _dispatch = dispatch;
        _label = label;
    }

    /// <summary>Arms the booster (None disarms) through the field's SetBooster event.</summary>
    public void Arm(LogicBoosterType booster)
    {
        Armed = booster;
        _dispatch(new SetupBoosterArgs(booster, true, null));
        if (_label is not null)
        {
            _label.Text = booster == LogicBoosterType.None ? string.Empty : "Booster armed: " + booster + " (0 disarms)";
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Alpha0) && Armed != LogicBoosterType.None)
        {
            Arm(LogicBoosterType.None);
            return;
        }

        foreach (var (key, booster) in Bindings)
        {
            if (Input.GetKeyDown(key))
            {
                Arm(booster);
                return;
            }
        }
    }
}
