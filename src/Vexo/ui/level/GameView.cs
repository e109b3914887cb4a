using System.Collections;
using System.Numerics;
using Vexo.Board.View;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Cheers;
using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Meta.Components;
using Vexo.Ui.Toolkit;
using Vexo.Ui.Toolkit.Animations;

namespace Vexo.Ui.Level;

/// <summary>
/// The screen a level is played on: the HUD controls, the level's board view and the background with the level's
/// character (and on a boss level the boss and its opponent). It plays the screen's shakes, the add-moves animation
/// and the characters' reactions; its mediator decides when.
/// </summary>
public sealed partial class GameView : ViewBase
{
    public const string BoardSection = "MatchField";
    public const string BoardTemplate = "MatchFieldView";
    public const string BackSection = "LevelBack";
    public const string BackTemplate = "LevelBack";
    public const string Azzo = "Azzo";
    public const string Skrath = "Skrath";
    public const string OpponentOutState = "BossFightAzzoOut";
    public const string OpponentOutClip = "Azzo_LevelWithBoss_Out";
    public const string NeedShakeFlag = "NeedShake";
    public const string ShooingSound = "skrath_shooing_azzo";
    public const string WakeUpSignal = "LevelWakeUp";
    public const string MissingBoardError = "MatchFieldView is null.";

    /// <summary>The sorting layer of the background and the board's canvas: the first, behind the board's sprites.</summary>
    public const string WorldSortingLayer = "Background";

    /// <summary>The size the screen is laid out for.</summary>
    public static readonly Vector2 ReferenceResolution = new(540, 960);

    /// <summary>The least real time between two reactions of the character, in seconds.</summary>
    public const float ReactionPause = 1f;

    private LevelBackground? _background;
    private MatchFieldViewVexo? _matchFieldView;
    private Animator? _character;
    private Animator? _characterOpponent;
    private Routine? _bossEntry;
    private float _lastTimeAnim = float.NegativeInfinity;
    private Canvas? _worldCanvas;

    public Transform? BackgroundHolder { get; set; }

    public RectTransform? GameField { get; set; }

    public Toggle? SoundButton { get; set; }

    public Toggle? MusicButton { get; set; }

    public Button? QuitButton { get; set; }

    public Button? EditorButton { get; set; }

    public Button? SettingsButton { get; set; }

    public BalanceBar? BalanceBar { get; set; }

    public LevelTargetsBar? TargetsBar { get; set; }

    public CountingLabel? MovesBar { get; set; }

    public CountingLabel? ScoresBar { get; set; }

    public LevelBoostersList? BoostersBar { get; set; }

    public LevelCharactersList? CharactersBar { get; set; }

    /// <summary>The screen's own animations (shakes, add-moves).</summary>
    public Animator? Animator { get; set; }

    public CheerfulComponent? CheerfulComponent { get; set; }

    public BoosterActivatePanel? BoosterActivatePanel { get; set; }

    public SettingsBar? SettingsBar { get; set; }

    /// <summary>The hint's hand, taken from the board view.</summary>
    public TutorialHand? TutorialHand { get; private set; }

    /// <summary>Runs at the add-moves moment of the add-moves animation.</summary>
    public Action? PlayAddMovesAnimationAction { get; set; }

    public MatchFieldViewVexo? MatchFieldView => _matchFieldView;

    public LevelBackground? Background => _background;

    /// <summary>The character that reacts to the goals (the boss on a boss level).</summary>
    public Animator? Character => _character;

    /// <summary>The boss's opponent while it stands (boss levels only).</summary>
    public Animator? CharacterOpponent => _characterOpponent.IsAlive() ? _characterOpponent : null;

    /// <summary>The canvas, seen through the main camera, that holds the background and the board: the board's
    /// pieces are world sprites, which draw between the two.</summary>
    public Canvas? WorldCanvas => _worldCanvas;

    protected override void Awake()
    {
        CreateWorld();
        CreateField();
        base.Awake();
    }

    protected override void OnDestroy()
    {
        StopRoutine(_bossEntry);
        _bossEntry = null;
        if (_worldCanvas.IsAlive())
        {
            EngineObject.Destroy(_worldCanvas.SceneObject);
        }

        base.OnDestroy();
    }

    /// <summary>Creates the background under its holder.</summary>
    public void SetBackgound()
    {
        if (ResourcesCache.GetObject<Template>(BackSection, BackTemplate) is { } template)
        {
            _background = template.Instantiate(BackgroundHolder ?? Transform).GetComponent<LevelBackground>();
        }
    }

    /// <summary>Places the characters; returns the animator of the one that reacts to the goals.</summary>
    public Animator? SetCharacter(bool isBoss)
    {
        if (_background is null)
        {
            return null;
        }

        if (!isBoss)
        {
            _character = _background.AddBird(Azzo);
            return _character;
        }

        _character = _background.AddBird(Skrath);
        _characterOpponent = _background.AddBird(Azzo);
        if (_character is not null)
        {
            // Frozen until its entry.
            _character.Speed = 0f;
        }

        return _character;
    }

    /// <summary>The world position the boss's hits fly to: the middle of the character holder.</summary>
    public Vector3 GetBirdPosition() => _background?.HolderCentre() ?? Transform.Position;

    public void StartCharacterAppearAnim(bool isBoss)
    {
        if (!isBoss)
        {
            _character?.SetTrigger(nameof(AzzoAnimationTriggers.Idle));
            return;
        }

        if (_character is not { Speed: 0f } boss)
        {
            return;
        }

        boss.Speed = 1f;
        if (CharacterOpponent is { } opponent)
        {
            opponent.Play(OpponentOutState);
            _bossEntry = StartRoutine(RemoveOpponent(opponent));
        }

        Animator?.SetBool(NeedShakeFlag, true);
        Vexo.Content.Audio.AudioManager.Play(ShooingSound);
    }

    public void PlayFxAnimation(FxType type)
    {
        var now = Time.RealtimeSinceStartup;
        if (now - _lastTimeAnim < ReactionPause)
        {
            return;
        }

        var trigger = type switch
        {
            FxType.SpecialElementActivated => AzzoAnimationTriggers.SpecialElementActivated,
            FxType.SpecialCreate => AzzoAnimationTriggers.SpecialElementCreated,
            FxType.Shuffle => AzzoAnimationTriggers.Shuffle,
            _ => (AzzoAnimationTriggers?)null,
        };
        if (trigger is { } name)
        {
            _character?.SetTrigger(name.ToString());
        }

        _lastTimeAnim = now;
    }

    public void PlayFieldAnimation(FieldFxType type)
    {
        switch (type)
        {
            case FieldFxType.ComboAreaAndLine:
                PlayAnimation(GameViewAnimationType.LineShake);
                break;
            case FieldFxType.ComboAreaAndArea:
                PlayAnimation(GameViewAnimationType.AreaShake);
                break;
            case FieldFxType.MegaAndMega:
                PlayAnimation(GameViewAnimationType.MegaShake);
                break;
        }
    }

    public void PlayAnimation(GameViewAnimationType type) => Animator?.SetTrigger(type.ToString());

    /// <summary>Resets every trigger of the screen's animator.</summary>
    public void ResetTriggers()
    {
        if (Animator is not { } animator)
        {
            return;
        }

        foreach (var parameter in animator.Parameters)
        {
            if (parameter.Type == AnimatorControllerParameterType.Trigger)
            {
                animator.ResetTrigger(parameter.Name);
            }
        }
    }

    /// <summary>The add-moves moment, called by the add-moves animation.</summary>
    public void PlayAddMovesAnimation() => PlayAddMovesAnimationAction?.Invoke();

    /// <summary>Called by the entry animation when it is over.</summary>
    public void OnTransitionInComplete() => PlayAnimation(GameViewAnimationType.Shake);

    public override void ChangeActiveState(bool isDeactivated)
    {
        base.ChangeActiveState(isDeactivated);
        if (!isDeactivated)
        {
            AnimatorEventLinker.ExecuteSignal(WakeUpSignal);
            return;
        }

        SettingsBar?.Close();
        TutorialHand?.Hide(InstanceId);
    }

    /// <summary>Moves the background holder and the field to a canvas of their own, seen through the main camera, drawn
    /// first; the screen's own canvas, with the rest of the HUD, draws over them.</summary>
    private void CreateWorld()
    {
        var root = new SceneObject(Name + " world");
        _worldCanvas = root.AddComponent<Canvas>();
        _worldCanvas.WorldCamera = Camera.Main;
        _worldCanvas.SortingLayerName = WorldSortingLayer;
        root.AddComponent<CanvasScaler>().ReferenceResolution = ReferenceResolution;
        BackgroundHolder?.SetParent(root.Transform, false);
        GameField?.Transform.SetParent(root.Transform, false);
    }

    /// <summary>The board view from its template under the field, given the screen's cheers and the boss bar.</summary>
    private void CreateField()
    {
        if (ResourcesCache.GetObject<Template>(BoardSection, BoardTemplate) is not { } template)
        {
            Log.Error(MissingBoardError);
            return;
        }

        if (template.Prototype.GetComponent<MatchFieldViewVexo>() is null)
        {
            Log.Error(MissingBoardError);
            return;
        }

        // The template's own copy (made ahead behind the loading view, where it was).
        _matchFieldView = template.Instantiate(GameField?.Transform ?? Transform).GetComponent<MatchFieldViewVexo>()!;
        _matchFieldView.Transform.LocalPosition = Vector3.Zero;
        _matchFieldView.Transform.LocalRotation = Quaternion.Identity;
        if (_matchFieldView.Transform is RectTransform rect)
        {
            rect.AnchoredPosition = Vector2.Zero;
        }

        _matchFieldView.CheerfulComponent = CheerfulComponent;
        _matchFieldView.BossAnimation = TargetsBar?.BossAnimations;
        TutorialHand = _matchFieldView.TutorialHand;
        TutorialHand?.Hide(InstanceId);
        // The board's pieces and effects come from pools, filled in the frames' spare time.
        (ResourcesCache.Resources as Templates.LevelScreenLinkSource)?.Board?.CreatePools(isLazy: true);
        _matchFieldView.LayerControl?.PoolRootsAhead();
    }

    private IEnumerator RemoveOpponent(Animator opponent)
    {
        var clip = opponent.Controller?.AnimationClips.FirstOrDefault(c => c.Name == OpponentOutClip);
        if (clip is null)
        {
            Log.Warning($"The opponent has no clip \"{OpponentOutClip}\": it leaves at once.");
        }
        else
        {
            yield return new WaitForSecondsRealtime(clip.Length);
            yield return null;
        }

        EngineObject.Destroy(opponent.SceneObject);
        _characterOpponent = null;
        _bossEntry = null;
    }
}
