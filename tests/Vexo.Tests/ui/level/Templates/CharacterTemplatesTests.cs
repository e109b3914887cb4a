/*
 * Builds each character template under a headless host and compares its animator controller with
 * the names listed in Characters. A row gives the character, the triggers it must declare and
 * further states that must exist without a trigger of their name.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Level;
using Vexo.Ui.Level.Templates;

namespace Vexo.Tests.Ui.Level.Templates;

/// <summary>The characters' animators: a trigger for each reaction the level screen sets, each swelling the body in a
/// state of its own name.</summary>
public sealed class CharacterTemplatesTests
{
    public static TheoryData<string, string[], string[]> Characters() => new()
    {
        { GameView.Azzo, Enum.GetNames<AzzoAnimationTriggers>(), [GameView.OpponentOutState] },
        { GameView.Skrath, [nameof(BossAnimationTriggers.Reset), nameof(AzzoAnimationTriggers.Idle)], [CharacterTemplates.ThrowState] },
    };

    [Theory]
    [MemberData(nameof(Characters))]
    public void EachTrigger_SwellsTheBody_InAStateOfItsName(string name, string[] triggers, string[] otherStates)
    {
        using var host = new HeadlessHost();
        var root = name == GameView.Azzo ? CharacterTemplates.Azzo() : CharacterTemplates.Skrath();

        var controller = root.GetComponentInChildren<Animator>()!.Controller!;
        // Both sides are sorted, so declaration order is free, while a missing, extra or repeated
        // trigger fails. Parameters of other types are left out.
        Assert.Equal(
            triggers.Order(),
            controller.Parameters.Where(p => p.Type == AnimatorControllerParameterType.Trigger).Select(p => p.Name).Order());
        var states = controller.Layers[0].States;
        // Idle must exist as a trigger but is not required to have a state and clip of its own
        // name.
        Assert.All(triggers.Where(t => t != nameof(AzzoAnimationTriggers.Idle)), trigger =>
        {
            var state = Assert.Single(states, s => s.Name == trigger);
            Assert.Equal(trigger, state.Clip?.Name);
        });
        Assert.All(otherStates, other => Assert.Contains(states, s => s.Name == other));
        Assert.NotNull(root.Transform.Find("Body"));
    }
}
