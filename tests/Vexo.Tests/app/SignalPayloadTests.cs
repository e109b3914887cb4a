/*
 * Pins down which values the signals carry, by reading the generic arguments of their base
 * classes. Commands receive these values by type, so a changed order or a repeated type would
 * alter what a command gets without a compile error. One test holds a table of expected types,
 * another scans the signals' assembly for repeated types, and the last sends real values through a
 * signal to a listener.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Signals.Map;
using Vexo.Signals.Social;
using Xunit;

namespace Vexo.Tests.App;

public class SignalPayloadTests
{
    // Commands receive payload values by type, so the order and types here are what bound commands see.
    public static TheoryData<Type, Type[]> Payloads => new()
    {
        { typeof(StartSignal), [] },
        { typeof(ChangeInternetSignal), [typeof(bool)] },
        { typeof(ChangeLanguageSignal), [typeof(string)] },
        { typeof(SetQualitySignal), [typeof(QualityPreset)] },
        { typeof(ShowErrorSignal), [typeof(ErrorEnum)] },
        { typeof(StartSocialConnectSignal), [typeof(ConnectType)] },
        { typeof(StartLevelSignal), [typeof(SelectedLevelData)] },
        { typeof(RestartLevelSignal), [typeof(SelectedLevelData)] },
        { typeof(LevelCompletedSignal), [typeof(FieldStepResult)] },
        { typeof(UseBoosterSignal), [typeof(BoosterType)] },
        { typeof(CollectPuzzleSignal), [typeof(Vector3), typeof(Vector3), typeof(short)] },
        { typeof(RequestCharacterSignal), [typeof(int), typeof(CharacterBubbleState)] },
        { typeof(ShowCharacterBubbleSignal), [typeof(MapCharacter), typeof(CharacterBubbleState), typeof(Camera)] },
        { typeof(RewardForUnlockCharacterSignal), [typeof(Vector3), typeof(int)] },
        { typeof(MessageCollectSignal), [typeof(List<MessageUserData>)] },
        { typeof(SendMessageSignal), [typeof(List<string>), typeof(MessageType)] },
    };

    [Theory]
    [MemberData(nameof(Payloads))]
    public void Signal_CarriesPayloadTypesInOrder(Type signal, Type[] expected)
    {
        // Only the direct base class is examined: a non-generic base, as for StartSignal, counts
        // as no payload. A signal that inherited through a class in between would not show its
        // payload here.
        var baseType = signal.BaseType!;
        Assert.Equal(expected, baseType.IsGenericType ? baseType.GetGenericArguments() : []);
        // Creating the signal also shows that it has a public parameterless constructor.
        Assert.IsAssignableFrom<BaseSignal>(Activator.CreateInstance(signal));
    }

    [Fact]
    public void SignalsForCommands_NeverCarryTwoValuesOfOneType()
    {
        // Two vectors on the collect signals are fine: they only ever reach listeners.
        Type[] listenerOnly = [typeof(CollectCoinSignal), typeof(CollectPuzzleSignal)];
        // Signals are found by namespace prefix and base class, so a new one is covered without
        // being listed; one declared outside Vexo.Signals is not checked.
        var signals = typeof(StartSignal).Assembly.GetTypes()
            .Where(t => t.Namespace?.StartsWith("Vexo.Signals", StringComparison.Ordinal) == true)
            .Where(t => typeof(BaseSignal).IsAssignableFrom(t) && !listenerOnly.Contains(t))
            .ToList();

        // Without this, a renamed namespace would leave the list empty and the loop would pass
        // without checking anything.
        Assert.NotEmpty(signals);
        foreach (var signal in signals)
        {
            var payload = signal.BaseType!.IsGenericType ? signal.BaseType.GetGenericArguments() : [];
            // CollectPuzzleSignal shows what is caught: Vector3, Vector3 and short are three
            // values of two distinct types, so it would fail if it were not exempt.
            Assert.True(payload.Distinct().Count() == payload.Length, signal.Name);
        }
    }

    [Fact]
    public void ThreeValueSignal_DeliversAllValuesInOneDispatch()
    {
        var signal = new CollectCoinSignal();
        var heard = new List<(Vector3, Vector3, int)>();
        signal.AddListener((position, size, amount) => heard.Add((position, size, amount)));

        signal.Dispatch(new Vector3(1, 2, 0), new Vector3(3, 4, 0), 25);

        // The two vectors differ, so swapping position and size would fail, and the single list
        // entry shows that the listener ran once.
        Assert.Equal([(new Vector3(1, 2, 0), new Vector3(3, 4, 0), 25)], heard);
    }
}
