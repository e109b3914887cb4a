/*
 * Holds the level screen's palette and builds its template, while the other part of the class runs
 * the screen. Build lays out the labels, the buttons and an empty board rectangle and stores them
 * in the view's properties, along with one generated disc sprite. DrawBoard later fills that
 * rectangle with tiles, and puts the disc, coloured from PieceColors, on the cells that hold a
 * piece.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.App.StandIns;

public sealed partial class GameView
{
    public static readonly Color BackgroundColor = Color.FromBytes(28, 34, 58);
    /// <summary>
    /// DrawBoard gives this colour to cells whose x + y is even and TileDarkColor to the rest,
    /// which makes a chequered board.
    /// </summary>
    public static readonly Color TileColor = Color.FromBytes(92, 104, 150);
    public static readonly Color TileDarkColor = Color.FromBytes(74, 84, 128);

    /// <summary>The colour each piece colour is drawn in.</summary>
    public static IReadOnlyDictionary<ObjectColor, Color> PieceColors { get; } = new Dictionary<ObjectColor, Color>
    {
        [ObjectColor.Green] = Color.FromBytes(70, 180, 80),
        [ObjectColor.Orange] = Color.FromBytes(245, 140, 30),
        [ObjectColor.Purple] = Color.FromBytes(150, 70, 210),
        [ObjectColor.Red] = Color.FromBytes(225, 50, 50),
        [ObjectColor.Yellow] = Color.FromBytes(250, 215, 40),
        [ObjectColor.Blue] = Color.FromBytes(40, 120, 240),
        [ObjectColor.Pink] = Color.FromBytes(245, 120, 190),
        [ObjectColor.Brown] = Color.FromBytes(140, 90, 50),
    };

    /// <summary>The white disc the pieces are tinted from; made with the template, shared by its copies.</summary>
    private Sprite? Disc { get; set; }

    internal static SceneObject Build()
    {
        var root = StandInViews.ScreenRoot<GameView>(ViewNames.GameView, BackgroundColor, string.Empty, out var view);
        // ScreenRoot has already made a label named "Title"; it is reused for the level, moves and
        // score line, so this lookup depends on that name. The lines below override its size of 48
        // and its height of 120.
        view.Info = root.Transform.Find("Title")!.SceneObject.GetComponent<Ui.Toolkit.LocaleLabel>();
        view.Info!.FontSize = 28;
        view.Info.RectTransform.AnchoredPosition = new Vector2(0, 400);
        view.Goals = StandInLayout.Text(root, "Goals", string.Empty, new Vector2(0, 340), new Vector2(500, 60), 26);
        // The board stays at the screen's centre with no size, because CellCentre already adds
        // BoardCentre to each cell's position; moving this rectangle as well would shift the cells
        // twice.
        view.Board = StandInLayout.Centred("Board", root, Vector2.Zero, Vector2.Zero);
        view.WinButton = StandInLayout.Button(root, "Win", "win", new Vector2(-170, -380), StandInLayout.ButtonColor, new Vector2(150, 64));
        view.LoseButton = StandInLayout.Button(root, "Lose", "lose", new Vector2(0, -380), StandInLayout.ButtonColor, new Vector2(150, 64));
        view.ExitButton = StandInLayout.Button(root, "Exit", "exit", new Vector2(170, -380), StandInLayout.ButtonColor, new Vector2(150, 64));
        view.Disc = MakeDisc(64);
        return root.SceneObject;
    }

    private static Sprite MakeDisc(int size)
    {
        var pixels = new Color[size * size];
        var radius = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Measured from the pixel's middle, hence the 0.5. The distance left to the rim
                // becomes the alpha, which softens the edge: at size 64, pixel (32, 32) is about
                // 0.7 from the centre and clamps to 1, pixel (0, 32) is about 31.5 away and gets
                // about 0.5, and the corner (0, 0) gets 0.
                var distance = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(radius, radius));
                pixels[(y * size) + x] = Color.White.WithAlpha(Math.Clamp(radius - distance, 0f, 1f));
            }
        }

        return Sprite.FromTexture(Texture.FromPixels(size, size, pixels, "stand-in disc"));
    }
}
