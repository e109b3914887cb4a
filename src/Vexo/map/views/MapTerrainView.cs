using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Signals.Map;
using Vexo.Ui.Toolkit;

namespace Vexo.Map.Views;

/// <summary>
/// A map's terrain: the ground of reached stages converted, their decorations grown, covers over stages ahead and a
/// gate at each stage's end. Opening the next stage converts its ground and grows its decorations over 6 seconds.
/// The conversion value runs from 0 (bare) to 3 (converted).
/// </summary>
public sealed partial class MapTerrainView : View
{
    public const string FirstStageShaderName = "Vexo/TerrainShaderFirstStage";
    public const string SecondStageShaderName = "Vexo/TerrainShaderSecondStage";
    public const string BlendShaderName = "Vexo/TerrainShaderBlend";

    /// <summary>How long an opening converts, in seconds.</summary>
    public const float ConversionSeconds = 6f;

    private const float Converted = 3f;

    [NotCloned]
    private readonly List<(IClickable Clickable, Action<Transform> Handler)> _clicks = new();

    [NotCloned]
    private MapTerrainLinker _linker = null!;

    [NotCloned]
    private Shader? _firstStage;

    [NotCloned]
    private Shader? _secondStage;

    [NotCloned]
    private Shader? _blend;

    [NotCloned]
    private float _timer;

    [NotCloned]
    private Action? _onConverted;

    [Inject]
    public ClickMapObjectSignal ClickMapObjectSignal { get; set; } = null!;

    /// <summary>The id of the map's first stage among all stages.</summary>
    [field: NotCloned]
    public int StageOffset { get; private set; }

    /// <summary>The map's stages whose levels are available.</summary>
    [field: NotCloned]
    public int StageCount { get; private set; }

    [field: NotCloned]
    public int CurrentStage { get; private set; }

    /// <summary>Whether the conversion runs.</summary>
    [field: NotCloned]
    public bool Updating { get; private set; }

    public MapTerrainViewSettings Settings => _linker.Settings;

    public MapTerrainLinker Linker => _linker;

    protected override bool AutoRegisterWithContext => false;

    public PerStageObjects GetPerStageObjects(int stageIndex) => _linker.MapStages[stageIndex].PerStageObjects;

    /// <summary>Lays out every stage for <paramref name="currentStage"/> with its gates, at rest.</summary>
    public void ApplyData(int currentStage, int stageOffset, int maxCountStages)
    {
        StageOffset = stageOffset;
        StageCount = maxCountStages;
        LayOut(currentStage, withGates: true, progress: 1f);
        CurrentStage = currentStage;
        SetShaders(converting: false, currentStage);
    }

    /// <summary>Readies the opening of stage <paramref name="currentStage"/> + 1: its ground shows bare, its
    /// decorations are down, its covers go and its gate hides until it appears.</summary>
    public void PrepareUnlockAnimation(int currentStage)
    {
        if (Updating)
        {
            Log.Warning("TransitionAnimation is already plying!");
            return;
        }

        CurrentStage = currentStage;
        LayOut(currentStage + 1, withGates: false, progress: 0f);
        SetShaders(converting: true, currentStage);
        if (currentStage + 1 < _linker.MapStages.Count && GetPerStageObjects(currentStage + 1).GateButtonView is { } gate)
        {
            gate.SetHidden(true);
        }
    }

    /// <summary>Starts the 6-second conversion; with no stage to open, calls back at once.</summary>
    public void StartUpdateAnimation(Action? callback)
    {
        _onConverted = callback;
        if (CurrentStage + 1 == Transform.ChildCount)
        {
            callback?.Invoke();
            return;
        }

        _timer = 0f;
        Updating = true;
    }

    protected override void Awake()
    {
        _linker = GetComponent<MapTerrainLinker>() ?? SceneObject.AddComponent<MapTerrainLinker>();
        _firstStage = Shader.Find(FirstStageShaderName);
        _secondStage = Shader.Find(SecondStageShaderName);
        _blend = Shader.Find(BlendShaderName);
        foreach (var stage in _linker.MapStages)
        {
            foreach (var growable in stage.CachedGrowables)
            {
                growable?.Init();
            }
        }
    }

    protected override void Start()
    {
        RegisterWithContext();
        foreach (var component in _linker.Clickables)
        {
            if (component is IClickable clickable)
            {
                Action<Transform> handler = tapped => ClickMapObjectSignal.Dispatch(tapped.Position);
                clickable.OnClick += handler;
                _clicks.Add((clickable, handler));
            }
        }
    }

    protected override void Update()
    {
        if (!Updating)
        {
            return;
        }

        _timer += Time.DeltaTime;
        if (_timer <= ConversionSeconds)
        {
            var progress = _timer / 2f;
            SetConversion(CurrentStage, progress);
            if (CurrentStage + 1 < _linker.MapStages.Count)
            {
                foreach (var growable in _linker.MapStages[CurrentStage + 1].CachedGrowables)
                {
                    if (growable is not null)
                    {
                        growable.ConversionProgress = progress;
                    }
                }
            }

            return;
        }

        _timer = 0f;
        Updating = false;
        LayOut(CurrentStage + 1, withGates: false, progress: 1f);
        SetShaders(converting: false, CurrentStage);
        var callback = _onConverted;
        _onConverted = null;
        callback?.Invoke();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var (clickable, handler) in _clicks)
        {
            clickable.OnClick -= handler;
        }

        _clicks.Clear();
    }

    private void SetConversion(int record, float progress)
    {
        if (record < 0 || record >= _linker.MapStages.Count)
        {
            return;
        }

        foreach (var material in _linker.MapStages[record].ConversionSupportingMaterials)
        {
            material?.SetFloat(MeshRenderer.ConvertProgressProperty, progress);
        }
    }
}
