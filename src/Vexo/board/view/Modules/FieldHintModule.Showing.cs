/*
 * Builds, plays and takes down one showing of the move hint. ShowHint is entered when the timer
 * runs out or through the tutorial hand's callback; it collects the pattern's cells, spawns the
 * pulses and the nudge from pools, starts them and, where the pattern calls for it, adds the
 * outline. When the active effects have all reported done, OnIsDoneEffectChanged arms the timer
 * again, and a repeat only calls PlayEffects on the same instances. ClearSettings ends the showing
 * from any stage: it returns the effects to their pools and restores the first, idle delay.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.View.Layers;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Core.ObjectPools;
using HintBorder = Vexo.Board.View.Modules.FieldHintSettings.HintBorder;

namespace Vexo.Board.View.Modules;

public sealed partial class FieldHintModule
{
    /// <summary>The z angle of an outline edge on a side of its cell (the art draws the right side).</summary>
    public static float EdgeAngle(Direction side) => side switch
    {
        Direction.Up => 90f,
        Direction.Left => 180f,
        Direction.Down => 270f,
        _ => 0f,
    };

    private void ShowHint()
    {
        _isRunning = true;
        // From here the timer measures the pause between repeats; ClearSettings puts the first
        // delay back.
        _delay = _settings.DelayBetweenAnimations;
        AllFieldObjects = FieldViewComponents.LayerControl?.CacheObjectsInField;
        if (AllFieldObjects is not { Count: > 0 })
        {
            ClearSettings();
            return;
        }

        CreateHintObjects();
        if (HintObjects.Count == 0)
        {
            return;
        }

        CreateEffects();
        if (_activeEffects.Count == 0)
        {
            // With no effect nothing would ever report done and arm the next repeat, so the
            // showing is dropped until StartPlayback arms it again.
            ClearSettings();
            return;
        }

        PlayEffects();
        CheckPatternPositions();
        if (_showHighlights)
        {
            CreateHighlights();
            foreach (var edge in _bordersHighlight)
            {
                // The edges are not among the active effects, so they don't count towards the end
                // of a showing, and they stay up through its repeats.
                edge.CurrentState = HintState.Playing;
            }
        }
    }

    private void CreateHintObjects()
    {
        _borders.Clear();
        HintObjects.Clear();
        foreach (var (cell, id) in FieldViewComponents.FieldData?.Hint.PatternPositions ?? [])
        {
            HintObjects.Add(new HintObject(cell, id));
        }

        // Needs the full cell list from the loop above: a side gets an edge only when no pattern
        // cell lies beyond it. Three cells in a row have 12 sides, 4 of them facing each other,
        // which leaves 8 edges.
        foreach (var hintObject in HintObjects)
        {
            foreach (var side in s_neighbours)
            {
                var next = hintObject.Coordinate + Point.Direction2Point(side);
                if (!HintObjects.Exists(o => o.Coordinate == next))
                {
                    _borders.Add(new HintBorder(hintObject.Id, hintObject.Coordinate, side));
                }
            }
        }
    }

    /// <summary>Pulses for the pattern's pieces but the target's, then the candidate's nudge. A piece missing from
    /// the cache gets no effect, so that the showing still ends and repeats.</summary>
    private void CreateEffects()
    {
        var hint = FieldViewComponents.FieldData!.Hint;
        // A pattern of one or two pieces gets no pulses, only the nudge.
        if (HintObjects.Count > 2 && _shakeObject is { } shake)
        {
            foreach (var hintObject in HintObjects)
            {
                if (hintObject.Coordinate != hint.CandidatTarget.Key && Spawn(shake, hintObject.Id) is { } pulse)
                {
                    // The indexer can't miss here: Spawn returns an effect only for an id it found
                    // in the same dictionary.
                    pulse.ObjectData = AllFieldObjects![hintObject.Id];
                    _activeEffects.Add(pulse);
                }
            }
        }

        if (_candidateObj is { } candidate && Spawn(candidate, hint.CandidatPosition.Value) is { } nudge)
        {
            nudge.ObjectData = AllFieldObjects![hint.CandidatPosition.Value];
            // The step from the piece's own cell to the target cell gives the way it nudges.
            nudge.Direction = Point.Point2Direction(hint.CandidatTarget.Key - hint.CandidatPosition.Key);
            _activeEffects.Add(nudge);
        }
    }

    private T? Spawn<T>(T template, Guid id) where T : FxHint
    {
        if (AllFieldObjects!.GetValueOrDefault(id)?.GetRootTransform() is not { } root)
        {
            Log.Warning("[FieldHintModule] The hint's piece " + id + " is not on the board: it gets no effect.");
            return null;
        }

        if (ObjectPool.Spawn(template) is not { } effect)
        {
            return null;
        }

        Place(effect, root);
        // This hook feeds the count of finished effects that decides when to repeat; ClearSettings
        // removes it before the effect goes back to its pool.
        effect.IsDoneChanged = _onIsDoneChanged;
        return effect;
    }

    private static void Place(FxHint effect, Vexo.Engine.Scene.Transform pieceRoot)
    {
        FieldViewComponents.LayerControl?.ReplaceToFxLayer(effect.Transform, EffectLayer);
        // Set after the layer change and copied as a local position, so the effect lies over the
        // piece only while the effect layer and the piece's parent share the same local space.
        effect.Transform.LocalPosition = pieceRoot.LocalPosition;
        effect.Transform.LocalScale = Vector3.One;
    }

    private void PlayEffects()
    {
        foreach (var effect in _activeEffects)
        {
            // An effect still playing is left alone rather than restarted; a newly spawned one
            // also has to read as done to start here.
            if (effect.IsDone)
            {
                effect.StartPlayback();
            }
        }
    }

    private void CheckPatternPositions()
    {
        var field = FieldViewComponents.FieldData!;
        var hint = field.Hint;
        // The outline is left out only for a plain match of three: no tutorial moves left, exactly
        // three cells, and no booster as the moving piece or in a cell other than the target. Four
        // plain pieces get the outline, and so do three when one of them is a booster.
        _showHighlights = field.TutorialMovesCount > 0 || HintObjects.Count != 3 || IsSpecial(hint.CandidatPosition.Value)
            || HintObjects.Exists(o => o.Coordinate != hint.CandidatTarget.Key && IsSpecial(o.Id));
    }

    /// <summary>
    /// A piece missing from the cache counts as not special.
    /// </summary>
    private bool IsSpecial(Guid id) =>
        AllFieldObjects!.GetValueOrDefault(id) is { } data && SystemDataTypesHeper.GetCategory(data.ConfigSet.ObjectType) == ObjectCategory.Boosters;

    private void CreateHighlights()
    {
        if (_border is not { } template)
        {
            return;
        }

        foreach (var border in _borders)
        {
            if (AllFieldObjects!.GetValueOrDefault(border.Id)?.GetRootTransform() is not { } root)
            {
                // Unlike a missing pulse, a piece gone here ends the whole showing, since the
                // outline would have a gap. The edges made so far are recycled too, so ShowHint's
                // loop then finds none.
                ClearSettings();
                return;
            }

            if (ObjectPool.Spawn(template) is not { } edge)
            {
                continue;
            }

            Place(edge, root);
            edge.SelfTransform.LocalEulerAngles = new Vector3(0f, 0f, EdgeAngle(border.Direction));
            _bordersHighlight.Add(edge);
        }
    }

    private void PrepareTutorialHint()
    {
        var hint = FieldViewComponents.FieldData!.Hint;
        var direction = Point.Point2Direction(hint.CandidatTarget.Key - hint.CandidatPosition.Key);
        if (_settings.TutorialHand is not { } hand)
        {
            // Without a hand the showing starts inside this call, before StartPlayback lowers
            // TutorialMovesCount, so CheckPatternPositions still counts the move being taught.
            ShowTutorialHint();
            return;
        }

        var local = FieldViewComponents.GridBuilder?.GetPhysicalCoordinates(hint.CandidatPosition.Key, Direction.Center) ?? Vector2.Zero;
        var point = new Vector3(local, 0f);
        // The grid gives a point local to the board's root, while the hand is handed a world
        // position; without a root the point is passed on unchanged.
        var world = _settings.Root is { } root ? root.TransformPoint(point) : point;
        hand.Show(_hashCode, direction.ToString(), world, ShowTutorialHint);
    }

    private void ClearSettings()
    {
        _doneEffects = 0;
        _delay = _settings.HintShowingDelay;
        _canStart = false;
        // Must be cleared before the effects are stopped. They are still hooked at that point, and
        // OnIsDoneEffectChanged copies this flag into _canStart, so a done report raised by
        // StopPlayback can't arm the timer again.
        _isRunning = false;
        _timer = 0f;
        _settings.TutorialHand?.Hide(_hashCode);
        ToggleObjectsUsing(false);
        foreach (var effect in _activeEffects)
        {
            effect.StopPlayback();
            effect.IsDoneChanged = null;
            effect.Cleanup();
            ObjectPool.Recycle(effect);
        }

        _activeEffects.Clear();
        // Runs from the end because each edge is removed as it is recycled.
        for (var i = _bordersHighlight.Count - 1; i >= 0; i--)
        {
            var edge = _bordersHighlight[i];
            edge.StopPlayback();
            edge.Cleanup();
            ObjectPool.Recycle(edge);
            _bordersHighlight.RemoveAt(i);
        }

        HintObjects.Clear();
    }
}
