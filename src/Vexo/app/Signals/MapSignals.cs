using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;

namespace Vexo.Signals.Map;

/// <summary>The requested map id.</summary>
public sealed class ChangeLocationSignal : Signal<int>;

/// <summary>The clicked position.</summary>
public sealed class ClickMapObjectSignal : Signal<Vector3>;

public sealed class ClickCharacterOnMapSignal : Signal<MapCharacter>;

/// <summary>The episode of the clicked gate.</summary>
public sealed class ClickGateSignal : Signal<int>;

/// <summary>Where coins appear, and their amount.</summary>
public sealed class SpawnCoinSignal : Signal<Vector3, int>;

/// <summary>Screen position, screen size, amount; two vectors, so for listeners only.</summary>
public sealed class CollectCoinSignal : Signal<Vector3, Vector3, int>;

/// <summary>Screen position, screen size, character id; two vectors, so for listeners only.</summary>
public sealed class CollectPuzzleSignal : Signal<Vector3, Vector3, short>;

public sealed class RequestRandomCharacterSignal : Signal<CharacterBubbleState>;

/// <summary>The character id and the bubble state wanted.</summary>
public sealed class RequestCharacterSignal : Signal<int, CharacterBubbleState>;

/// <summary>The character, its bubble state and the camera of the map.</summary>
public sealed class ShowCharacterBubbleSignal : Signal<MapCharacter, CharacterBubbleState, Camera>;

/// <summary>Where the reward is shown and the character id.</summary>
public sealed class RewardForUnlockCharacterSignal : Signal<Vector3, int>;
