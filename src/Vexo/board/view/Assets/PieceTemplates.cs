using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Engine.Animation;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Board.View.Assets;

/// <summary>
/// The view templates of board objects, one per sprite of the board atlas: the picture on a child, the piece
/// animations on the view's own node for the kinds that play them, and for cells the checker tile with the
/// board's frame pieces.
/// </summary>
internal sealed class PieceTemplates
{
    /// <summary>How far a generator's mark stands above its cell's centre, and its size.</summary>
    private const float GeneratorLift = 122f;
    private const float GeneratorScale = 0.55f;

    /// <summary>Pieces are drawn a little inside their cell, so that the tiles show between them.</summary>
    private const float PieceScale = 0.9f;

    private readonly ArtAtlas _atlas;
    private readonly TemplateLibrary _library;
    private readonly Dictionary<string, FieldObjectView> _views = new(StringComparer.Ordinal);
    private AnimatorController? _controller;
    private AnimatorController? _regularController;
    private AnimatorController? _frogController;
    private AnimatorController? _monkeyController;

    public PieceTemplates(ArtAtlas atlas, TemplateLibrary library)
    {
        _atlas = atlas;
        _library = library;
    }

    /// <summary>The view template of a sprite, made on first use.</summary>
    public FieldObjectView ViewOf(string sprite, ObjectType type) => ViewOf(sprite, type, null);

    /// <summary>The view template of a sprite drawn in a tint (a variant the art has no picture of).</summary>
    public FieldObjectView ViewOf(string sprite, ObjectType type, ObjectColor? tint)
    {
        var key = tint is { } color ? sprite + "_" + color.ToString().ToLowerInvariant() : sprite;
        if (_views.TryGetValue(key, out var view))
        {
            return view;
        }

        var name = "MatchSession/View/" + key;
        var template = _library.TryGet(name, out var existing) ? existing : _library.Register(name, () => Build(sprite, type, tint));
        view = template.Prototype.GetComponent<FieldObjectView>()!;
        _views.Add(key, view);
        return view;
    }

    private SceneObject Build(string sprite, ObjectType type, ObjectColor? tint)
    {
        var root = new SceneObject(sprite);
        if (type == ObjectType.HiddenObject)
        {
            BalloonTemplate.Build(root, _atlas.GetSprite(sprite), _atlas);
            return root;
        }

        var picture = new SceneObject("Picture", root.Transform);
        var renderer = Renderer(picture, _atlas.GetSprite(sprite));
        if (tint is { } color)
        {
            renderer.Color = PieceColors.Of(color);
        }

        FieldObjectView view;
        if (type == ObjectType.BaseCell)
        {
            var cell = root.AddComponent<CellTileView>();
            cell.Tile = renderer;
            cell.LightTile = renderer.Sprite;
            cell.DarkTile = _atlas.GetSprite(ArtNames.BaseCellDark);
            foreach (var piece in CellTileView.BorderPieces)
            {
                var border = new SceneObject(piece.ToString(), root.Transform);
                // A little nearer than the tiles, so that a neighbour's tile never covers the frame.
                border.Transform.LocalPosition = new Vector3(0f, 0f, -5f);
                Renderer(border, _atlas.GetSprite(ArtNames.ForBorder(piece)));
                border.SetActive(false);
                cell.Borders.Add(border);
            }

            view = cell;
        }
        else if (type == ObjectType.Frog)
        {
            // The frog module keeps its tint; the picture already carries the colour, so the board's frog tint is white.
            var frog = root.AddComponent<FieldObjectViewColored>();
            frog.Sprites.Add(renderer);
            view = frog;
        }
        else if (type == ObjectType.DropIcon)
        {
            view = DropIconTemplate.Build(root, picture, _atlas);
        }
        else
        {
            view = root.AddComponent<FieldObjectView>();
        }

        if (BoardLooks.LayerOf(type) == BoardLooks.PieceLayer)
        {
            picture.Transform.LocalScale = new Vector3(PieceScale);
        }
        else if (type == ObjectType.Generator)
        {
            picture.Transform.LocalPosition = new Vector3(0f, GeneratorLift, 0f);
            picture.Transform.LocalScale = new Vector3(GeneratorScale);
        }

        view.StaticObject = picture;
        view.DynamicObject = picture;
        if (BoardLooks.IsAnimated(type))
        {
            var animator = root.AddComponent<Animator>();
            var (controller, parameters) = type switch
            {
                ObjectType.Frog => (_frogController ??= FrogAnimations.Build(), FrogAnimations.Parameters),
                ObjectType.CustomPathObject => (_monkeyController ??= MonkeyAnimations.Build(PieceScale), MonkeyAnimations.Parameters),
                ObjectType.BaseRegular => (_regularController ??= PieceAnimations.Build(withIdle: true), PieceAnimations.RegularParameters),
                _ => (_controller ??= PieceAnimations.Build(), PieceAnimations.Parameters),
            };
            animator.Controller = controller;
            view.Animators.Add(new EffectAnimator
            {
                FxAnimator = animator,
                CachedParameters = parameters,
            });
        }

        return root;
    }

    private static SpriteRenderer Renderer(SceneObject owner, Sprite sprite)
    {
        var renderer = owner.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = BoardLooks.BoardSortingLayer;
        return renderer;
    }
}
