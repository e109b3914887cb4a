/*
 * Lists the sprites of the interface atlas: name, size, nine-slice border, pivot and the code that
 * draws each. Build draws nothing itself; it stores delegates that call the painters later, when a
 * canvas is supplied. Plain and Sliced adapt a painter, which wants a canvas and a box, to the
 * canvas-only delegate of SpriteArt. Sizes and borders are plain numbers here and the shapes live
 * in the painters, so a change on one side has to be checked against the other.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;
using Vexo.ArtKit.Painting;
using Vexo.Content.Art;
using Names = Vexo.Content.Art.ArtNames.Ui;

namespace Vexo.ArtKit.Ui;

/// <summary>
/// The interface atlas, drawn at the size of the 540x960 reference surface (one pixel a unit): panels, buttons,
/// bars, toggles, tabs, icons, stars, medals, the hand and the spinner. Stretchable pieces carry a nine-slice
/// border that keeps their rounded corners whole.
/// </summary>
internal static class UiArt
{
    private const int Icon = 64;

    /// <summary>A canvas's reference pixels per unit: one sprite pixel is one canvas unit, so that nine-slice borders
    /// keep their pixel width on the interface canvas.</summary>
    private const float CanvasPixelsPerUnit = 100f;

    /// <summary>
    /// The colour here only goes into the sprite's name; GoalIcon chooses the picture by type
    /// alone. BaseRegular has no case there and gets the three gems of the default, as would any
    /// type added here without a case.
    /// </summary>
    private static readonly (ObjectType Type, ObjectColor Color)[] s_goals =
    [
        (ObjectType.Ingredient, ObjectColor.Uncertain), (ObjectType.TierRegular, ObjectColor.Uncertain), (ObjectType.IceCell, ObjectColor.Uncertain),
        (ObjectType.HiddenObject, ObjectColor.Uncertain), (ObjectType.ColoredBlocker, ObjectColor.Uncertain),
        (ObjectType.CustomPathObjectCatcher, ObjectColor.Uncertain), (ObjectType.BaseRegular, ObjectColor.Uncertain), (ObjectType.Frog, ObjectColor.Uncertain),
    ];

    public static AtlasArt Build()
    {
        // Borders are given as left, bottom, right, top, and must reach past the painter's
        // corners: the panel's curves end 23 pixels in, its border is 30. The hand's pivot counts
        // from the lower left, so 0.3 and 0.92 of 96 pixels mean about 29 from the left and 8
        // below the top.
        var sprites = new List<SpriteArt>
        {
            Sliced(Names.Panel, 96, 96, (30, 30, 30, 30), UiPainter.Panel),
            Sliced(Names.WindowFrame, 192, 192, (44, 44, 44, 84), (c, box) => UiPainter.Window(c, box, 80)),
            Sliced(Names.ButtonPrimary, 160, 76, (36, 34, 36, 34), (c, box) => UiPainter.Button(c, box, UiPainter.ButtonGreen)),
            Sliced(Names.ButtonSecondary, 160, 76, (36, 34, 36, 34), (c, box) => UiPainter.Button(c, box, UiPainter.ButtonBlue)),
            Sliced(Names.ProgressBack, 64, 32, (16, 14, 16, 14), (c, box) => UiPainter.Progress(c, box, fill: false)),
            Sliced(Names.ProgressFill, 64, 28, (14, 12, 14, 12), (c, box) => UiPainter.Progress(c, box, fill: true)),
            Sliced(Names.TabOn, 128, 60, (28, 8, 28, 28), (c, box) => UiPainter.Tab(c, box, on: true)),
            Sliced(Names.TabOff, 128, 60, (28, 8, 28, 28), (c, box) => UiPainter.Tab(c, box, on: false)),
            Plain(Names.ButtonClose, 72, 72, (c, box) => UiPainter.RoundButton(c, box, UiPainter.ButtonRed, cross: true)),
            Plain(Names.ButtonRound, 88, 88, (c, box) => UiPainter.RoundButton(c, box, UiPainter.ButtonBlue, cross: false)),
            Plain(Names.Badge, 40, 40, UiPainter.Badge),
            Plain(Names.ToggleOn, 96, 52, (c, box) => UiPainter.Toggle(c, box, on: true)),
            Plain(Names.ToggleOff, 96, 52, (c, box) => UiPainter.Toggle(c, box, on: false)),
            Plain(Names.Gold, Icon, Icon, UiPainter.Coin),
            Plain(Names.Gems, Icon, Icon, UiPainter.Diamond),
            Plain(Names.Lives, Icon, Icon, (c, box) => UiPainter.Life(c, box, unlimited: false)),
            Plain(Names.UnlimitedLives, Icon, Icon, (c, box) => UiPainter.Life(c, box, unlimited: true)),
            Plain(Names.SubscriptionLives, Icon, Icon, UiPainter.VipLife),
            Plain(Names.Plus, 44, 44, UiPainter.Plus),
            Plain(Names.Ticket, 128, 72, UiPainter.Ticket),
            Plain(Names.StarOn, Icon, Icon, (c, box) => UiPainter.Star(c, box, on: true)),
            Plain(Names.StarOff, Icon, Icon, (c, box) => UiPainter.Star(c, box, on: false)),
            Plain(Names.Spinner, Icon, Icon, UiPainter.Spinner),
            Plain(Names.TutorialHand, 96, 96, UiPainter.Hand) with { PivotX = 0.3f, PivotY = 0.92f },
        };

        for (var rank = 1; rank <= 3; rank++)
        {
            // A for loop has one variable for all its rounds, and the delegates run after the loop
            // has ended. Without this copy every medal would be drawn with rank 4. The foreach
            // loops below need no copy, as their variable is new in each round.
            var r = rank;
            sprites.Add(Plain(Names.Medal(r), Icon, Icon, (c, box) => UiPainter.Medal(c, box, r)));
        }

        // Goes by the enum, so a new booster type gets a sprite without a change here, but
        // Names.Booster and UiPainter.Booster must be able to handle it.
        foreach (var booster in Enum.GetValues<LogicBoosterType>().Where(b => b != LogicBoosterType.None))
        {
            sprites.Add(Plain(Names.Booster(booster), 88, 88, (c, box) => UiPainter.Booster(c, box, booster)));
        }

        foreach (var color in Palette.GameColors)
        {
            // Goals for plain coloured pieces are named with ObjectType.None and their colour,
            // which keeps them apart from the goals listed by type below.
            sprites.Add(Plain(Names.Goal(ObjectType.None, color), Icon, Icon, (c, box) => PiecePainter.Regular(c, Inset(box), color)));
        }

        foreach (var (type, color) in s_goals)
        {
            sprites.Add(Plain(Names.Goal(type, color), Icon, Icon, (c, box) => GoalIcon(c, Inset(box), type)));
        }

        return new AtlasArt("ui", sprites);
    }

    /// <summary>
    /// Leaves a 3 pixel margin around painters that are given a whole cell to fill: a 64 pixel icon
    /// becomes a 58 pixel cell from 3 to 61.
    /// </summary>
    private static SKRect Inset(SKRect box) => SKRect.Inflate(box, -3, -3);

    private static void GoalIcon(SKCanvas canvas, SKRect cell, ObjectType type)
    {
        switch (type)
        {
            case ObjectType.Ingredient:
                ObjectPainter.Acorn(canvas, cell);
                break;
            case ObjectType.TierRegular:
                PiecePainter.Tier(canvas, cell, ObjectColor.Blue, 3);
                break;
            case ObjectType.IceCell:
                CellPainter.Ice(canvas, cell, 2);
                break;
            case ObjectType.HiddenObject:
                ObjectPainter.BalloonIcon(canvas, cell);
                break;
            case ObjectType.ColoredBlocker:
                BlockerPainter.Colored(canvas, cell, ObjectColor.AllColors);
                break;
            case ObjectType.CustomPathObjectCatcher:
                ObjectPainter.Ladybird(canvas, cell);
                break;
            case ObjectType.Frog:
                PiecePainter.Frog(canvas, cell, ObjectColor.Yellow);
                break;
            default:
                // Pieces of many colours: three gems fanned out.
                var third = cell.Width * 0.58f;
                // Despite its name, third is 58% of the width. A 58 pixel cell gives gems of 33.6
                // pixels, with blue starting 24.4 to the right, so neighbours overlap by about 9.
                // Yellow is centred at the bottom and comes last, so it lies over the other two.
                foreach (var (color, dx, dy) in new[] { (ObjectColor.Red, 0f, 0f), (ObjectColor.Blue, cell.Width - third, 0f), (ObjectColor.Yellow, (cell.Width - third) / 2, cell.Height - third) })
                {
                    PiecePainter.Regular(canvas, new SKRect(cell.Left + dx, cell.Top + dy, cell.Left + dx + third, cell.Top + dy + third), color);
                }

                break;
        }
    }

    /// <summary>
    /// The box starts at 0,0 because a sprite's canvas has its origin at the sprite's top-left
    /// corner. The delegate keeps the width and height, so the box always matches the declared
    /// size.
    /// </summary>
    private static SpriteArt Plain(string name, int width, int height, Action<SKCanvas, SKRect> draw) =>
        new(name, width, height, canvas => draw(canvas, new SKRect(0, 0, width, height))) { PixelsPerUnit = CanvasPixelsPerUnit };

    /// <summary>
    /// Adds the border to a copy of the plain sprite. The painter never sees the border, so nothing
    /// here checks that the two agree.
    /// </summary>
    private static SpriteArt Sliced(string name, int width, int height, (int Left, int Bottom, int Right, int Top) border, Action<SKCanvas, SKRect> draw) =>
        Plain(name, width, height, draw) with { Border = border };
}
