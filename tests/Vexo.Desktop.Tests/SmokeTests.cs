/*
 * Runs the desktop executable end to end and judges it by its exit code, its printed output, the
 * screenshot it saves and the files it leaves. The runs cover bad arguments, the built-in samples,
 * the art sheet and the real game for new and returning players. Expected colours are computed
 * from the scenes' own constants and the shipped board atlas, with the private helpers at the end
 * doing the blending and the pixel mapping. Tests of a returning player first prepare the data
 * folder through PlayerFolder.
 */
using Rader3Iduriviru.GameEnum;
using StbImageSharp;
using Vexo.App;
using Vexo.App.StandIns;
using Vexo.Net.Database;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Desktop.Samples;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Tests.Board.Kit;

namespace Vexo.Desktop.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, theory rows included, so each case works in a
/// folder of its own, and Dispose removes it whether the case passes or fails.
/// </summary>
public sealed class SmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void UnknownSample_ListsTheSamplesAndExitsWithUsageError()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "no-such-sample");

        // Exit code 2 stands for wrong usage, as in the bad option test; a sample that ran would
        // have to end with 0.
        Assert.Equal(2, exitCode);
        Assert.Contains("unknown sample 'no-such-sample'", output);
        Assert.Contains("board", output);
    }

    /// <summary>At the surface's own size the frame goes straight to the window; at any other size it goes through
    /// the surface and is letterboxed. The screenshot is the surface's picture either way.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("800x700")]
    public void Window_DrawsThePlaceholderBoardIntoTheScreenshot(string? window)
    {
        var shot = Path.Combine(_folder, "shot.png");
        string[] args = ["--sample", "board", "--frames", "120", "--screenshot", shot];

        // Without a window size the option is left out altogether, so the null case covers the
        // default window.
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), window is null ? args : [.. args, "--window", window]);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        // The size must hold for the 800x700 window too, because the screenshot is of the surface
        // and not of the window.
        Assert.Equal((540, 960), (image.Width, image.Height));

        Screenshot.AssertPixel(image, 5, 5, FirstScene.Background, "background corner");
        Screenshot.AssertPixel(image, 535, 955, FirstScene.Background, "background corner");
        var atlas = ShippedBoardAtlas();
        for (var row = 0; row < FirstScene.Rows; row++)
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                var centre = Screenshot.At(image, x, y);
                // The shading keeps a piece from matching one exact colour, so its centre is
                // mapped to the nearest piece colour and that is compared.
                Assert.True(PieceColors.Nearest(centre.R, centre.G, centre.B) == FirstScene.PieceColor(column, row),
                    $"piece {column},{row} at ({x}, {y}) is {centre}, nearest to {PieceColors.Nearest(centre.R, centre.G, centre.B)}, not {FirstScene.PieceColor(column, row)}");

                // Toward the light the body takes another shade: a shaded gem, not a flat disc.
                var lit = Screenshot.At(image, x - 9, y - 9);
                // The differences of the three channels are summed: 10 in each gives 30 and just
                // passes, while a flat disc gives 0.
                Assert.True(Math.Abs(lit.R - centre.R) + Math.Abs(lit.G - centre.G) + Math.Abs(lit.B - centre.B) >= 30,
                    $"piece {column},{row}: lit side {lit} against centre {centre}");

                // Read 26 pixels left of and above the cell's centre, where the tile is expected
                // to show and not the piece. Its colour comes from the atlas, blended over the
                // background.
                var tile = atlas.GetSprite(FirstScene.IsDarkTile(column, row) ? ArtNames.BaseCellDark : "base_cell");
                Screenshot.AssertPixel(image, x - 26, y - 26, OverBackground(tile), $"tile {column},{row}", tolerance: 16);
            }
        }

        // Near white means every channel above 230, so this counts the bright pixels in the
        // title's box without reading the text.
        Assert.True(Screenshot.Count(image, 150, 70, 390, 170, Screenshot.IsNearWhite) > 300, "the title is drawn");
    }

    [Fact]
    public void TheGame_OnAFreshFolder_AsksTheAge_AndLeavesTheEncryptedDatabase()
    {
        var shot = Path.Combine(_folder, "game.png");
        var data = Path.Combine(_folder, "data");

        // The screenshot waits for the game to wait for the player, so the result does not hang on
        // how many frames the start takes; --stats is passed for the figures checked below.
        var (exitCode, output) = DesktopRun.Run(data, "--frames", "6000", "--shot-when", "waiting+1", "--screenshot", shot, "--stats");

        Assert.True(exitCode == 0, output);
        Assert.Contains("frame time over", output);
        Assert.Contains("Audio:", output);
        Assert.Contains("launch to first view:", output);
        Assert.Contains("(AgeVerificationView)", output);
        Assert.DoesNotContain("[error]", output);
        // The map music comes from the built-in sound bundle and starts on the real sound backend (OpenAL's null
        // driver here).
        Assert.Contains("sounds started on the sound device: map_bg (loop)", output);
        var image = Screenshot.Load(shot);
        Screenshot.AssertPixel(image, 5, 5, StandInViews.AgeColor, "age screen corner");
        Screenshot.AssertPixel(image, 535, 955, StandInViews.AgeColor, "age screen corner");
        Assert.True(Screenshot.Count(image, 60, 320, 480, 400, Screenshot.IsNearWhite) > 300, "the question is drawn");
        var database = File.ReadAllBytes(Path.Combine(data, "db.db"));
        // An unencrypted SQLite file starts with this text, so finding it would mean the database
        // was written in the clear.
        Assert.False(database.AsSpan().StartsWith("SQLite format 3"u8), "the database is encrypted");
        Assert.True(File.Exists(Path.Combine(data, "settings.json")));
    }

    [Fact]
    public void AWindowClosedByTheBackKey_PlaysTheCloseButtonsSound_OnTheSoundDevice()
    {
        // Fails instead of skipping when the tools are missing, so a machine without them cannot
        // pass unnoticed.
        Assert.True(DesktopRun.CanDriveWindow, "this test drives a real window: install xvfb and xdotool (apt-get install xvfb xauth xdotool)");
        // The game runs in the background while the script finds its window and presses Escape
        // until the process is gone. Under set -e a failed search would end the script, hence the
        // "|| true" guards. The closing wait returns the game's own exit status, which becomes the
        // script's, so a crash still fails the test.
        const string script = """
            set -e
            # The frame limit only ends a run whose window never got the key: 60 frames pass in well under a
            # second, before a loaded machine's xdotool may have found the window.
            dotnet "$VEXO_EXE" --sample window --frames 600 --stats &
            game=$!
            # Looked for while the game runs, so a game that ends first cannot leave the search waiting.
            win=""
            while [ -z "$win" ] && kill -0 "$game" 2>/dev/null; do
              win=$(xdotool search --onlyvisible --name '^Vexo$' 2>/dev/null | head -n 1 || true)
              [ -n "$win" ] || sleep 0.1
            done
            [ -z "$win" ] || xdotool windowfocus --sync "$win" || true
            # The back key does nothing while the window plays in; it is pressed until the game ends.
            while kill -0 "$game" 2>/dev/null; do
              xdotool keydown Escape; sleep 0.2; xdotool keyup Escape; sleep 0.4
            done
            wait "$game"
            """;

        var (exitCode, output) = DesktopRun.RunInDisplay(Path.Combine(_folder, "data"), script);

        Assert.True(exitCode == 0, output);
        Assert.Contains("sounds started on the sound device: close_button_pressed", output);
    }

    [Fact]
    public void TheGame_ForAReturningChildWhoWonLevels1To3_ShowsTheMapWithTheNextLevelOpen()
    {
        var shot = Path.Combine(_folder, "map.png");
        var data = Path.Combine(_folder, "data");
        // Must finish before the run below: it starts the game once to create the player, then
        // edits the database while no game is running.
        PlayerFolder.ChildWhoWon(data, won: 3);

        var (exitCode, output) = DesktopRun.Run(data, "--frames", "6000", "--shot-when", "waiting+1", "--screenshot", shot, "--stats");

        Assert.True(exitCode == 0, output);
        Assert.Contains("(MapHudView)", output);
        Assert.DoesNotContain("[error]", output);
        var (_, area) = MapShots.OpenButton(Screenshot.Load(shot));
        // Stricter than OpenButton, which itself fails at 200 blue pixels or fewer.
        Assert.True(area > 1000, $"the open level's button covers {area} pixels");
    }

    [Fact]
    public void TheGame_ForAChildOnAFreshStart_ShowsLevel1sBoard()
    {
        var shot = Path.Combine(_folder, "level.png");
        var data = Path.Combine(_folder, "data");
        // With won at 0 no progress rows are inserted and only the age is set, so the game goes to
        // the level's board and not to the map.
        PlayerFolder.ChildWhoWon(data, won: 0);

        // Taken once the board waits for the first move: the screen has come in, however slow the machine.
        var (exitCode, output) = DesktopRun.Run(data, "--frames", "6000", "--shot-when", "waiting+0.5", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Assert.Contains("waiting for the player: GameView", output);
        Assert.DoesNotContain("[error]", output);
        var image = Screenshot.Load(shot);
        // The level screen: the red goal's icon in its top panel and the board's pieces, red among them.
        var icon = Screenshot.At(image, 328, 92);
        Assert.True(icon.R > 170 && icon.G < 90 && icon.B < 90, $"the red goal icon, got {icon}");
        // The box is 500 by 500 pixels and its end edges are excluded: columns 20 to 519, rows 220
        // to 719.
        Assert.True(Screenshot.Count(image, 20, 220, 520, 720, p => p.R > 200 && p.G < 80 && p.B < 80) > 2000, "red pieces on the board");
    }

    [Fact]
    public void ArtSheet_ShowsEveryBoardSprite_WithTheGemsInTheirColours()
    {
        var shot = Path.Combine(_folder, "sheet.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--art-sheet", "--frames", "5", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[Art]", output);
        var image = Screenshot.Load(shot);
        // The names come in the order the sheet lays them out, so index i here is also the box
        // that SheetPixel(i) points at. This list and the sheet must come from the same atlas.
        var names = ArtSheetScene.Order(ShippedBoardAtlas());
        var blank = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            var (x, y) = SheetPixel(i, names.Count);
            // Looks at 38 by 38 pixels around the sprite's centre. Blank names are gathered and
            // asserted after the loop, so one failure lists them all.
            if (Screenshot.Count(image, x - 19, y - 19, x + 19, y + 19, p => !IsBackground(p)) < 3)
            {
                blank.Add(names[i]);
            }

            if (names[i].StartsWith("base_regular_", StringComparison.Ordinal))
            {
                var centre = Screenshot.At(image, x, y);
                // Works back from the picture: the centre's nearest piece colour must lead
                // ForObject to the very name whose box was read, so a gem drawn in another's
                // colour fails.
                Assert.Equal(names[i], ArtNames.ForObject(ObjectType.BaseRegular, PieceColors.Nearest(centre.R, centre.G, centre.B), 0, Direction.Center));
            }
        }

        Assert.True(blank.Count == 0, "nothing drawn for " + string.Join(", ", blank));
        Assert.True(Screenshot.Count(image, 0, 900, 540, 960, Screenshot.IsNearWhite) > 20, "the labels are drawn");
    }

    [Fact]
    public void WindowSample_DimsTheBoardUnderAWindowTitledWithTheGamesName()
    {
        var shot = Path.Combine(_folder, "window.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "window", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        // The corner lies outside the panel, so it shows that the backdrop reaches the surface's
        // edge.
        Screenshot.AssertPixel(image, 5, 5, Dimmed(FirstScene.Background), "dimmed background corner");
        var atlas = ShippedBoardAtlas();
        foreach (var row in new[] { 0, 1, FirstScene.Rows - 1 })
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                var tile = atlas.GetSprite(FirstScene.IsDarkTile(column, row) ? ArtNames.BaseCellDark : "base_cell");
                // Blending toward a single backdrop colour also scales colour differences down,
                // which leaves room for a tolerance of 8 where the undimmed board takes 16.
                Screenshot.AssertPixel(image, x - 26, y - 26, Dimmed(OverBackground(tile)), $"dimmed tile {column},{row}", tolerance: 8);
            }
        }

        // The panel is centred on the 540x960 surface.
        var (left, top) = ((int)(270 - (WindowSample.PanelSize.X / 2)), (int)(480 - (WindowSample.PanelSize.Y / 2)));
        Screenshot.AssertPixel(image, left + 8, top + 8, WindowSample.PanelColor, "panel corner");
        Screenshot.AssertPixel(image, 270, top + 230, WindowSample.CloseColor, "close button");
        var (r, g, b, _) = WindowSample.TitleColor.ToBytes();
        // Counts pixels in a 160 by 80 box under the panel's top edge, each channel within 12 of
        // the title's colour. Blended edge pixels may fall outside that, so only more than 300
        // matches are asked for.
        var titlePixels = Screenshot.Count(image, 190, top + 50, 350, top + 130,
            p => Math.Abs(p.R - r) <= 12 && Math.Abs(p.G - g) <= 12 && Math.Abs(p.B - b) <= 12);
        Assert.True(titlePixels > 300, "the title is drawn");
    }

    [Fact]
    public void BadOption_PrintsUsageAndFails()
    {
        // The value is a word where a number is needed, so the run has to stop at its arguments.
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
    }

    /// <summary>The board atlas the executable ships with.</summary>
    private static ArtAtlas ShippedBoardAtlas() =>
        ArtAtlas.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "resources")), ArtAtlas.BoardPath);

    /// <summary>A tile's middle colour laid over the camera's background, as the window shows it.</summary>
    private static Color OverBackground(Sprite tile)
    {
        // The sprite's rectangle is in texture pixels, so half its size is added to its origin;
        // the cast drops any fraction, and X 10 with width 5 reads column 12.
        var c = tile.Texture.GetPixel((int)(tile.Rect.X + (tile.Rect.Width / 2)), (int)(tile.Rect.Y + (tile.Rect.Height / 2)));
        // The texel's alpha is the weight of the blend: 0 leaves the background, 1 gives the
        // tile's colour. Alpha is set to 1 on the colour itself so that the result stays opaque.
        return Color.Lerp(FirstScene.Background, c.WithAlpha(1f), c.A);
    }

    /// <summary>A colour seen through the window backdrop.</summary>
    private static Color Dimmed(Color c) => Color.Lerp(c, RootScene.BlackoutColor.WithAlpha(1f), RootScene.BlackoutColor.A);

    /// <summary>The surface pixel of a sprite's centre in the art sheet.</summary>
    private static (int X, int Y) SheetPixel(int index, int count)
    {
        // The box height depends on how many sprites there are, so the count must be that of the
        // whole sheet.
        var height = ArtSheetScene.BoxHeightFor(count);
        // Boxes fill row by row: the remainder is the column and the quotient the row. With 10
        // columns, index 23 would be column 3 of row 2.
        var centre = ArtSheetScene.BoxCentre(index % ArtSheetScene.Columns, index / ArtSheetScene.Columns, height);
        // The sprite sits above its box's centre, and that offset shrinks or grows in proportion
        // to the box height.
        var lift = ArtSheetScene.SpriteLift * height / ArtSheetScene.BoxHeight;
        // One unit is 100 pixels around the surface's centre, with Y turned over: a centre of (1,
        // 2) with no lift lands at (370, 280).
        return ((int)MathF.Round(270 + (centre.X * 100)), (int)MathF.Round(480 - ((centre.Y + lift) * 100)));
    }

    private static bool IsBackground((byte R, byte G, byte B) p)
    {
        var (r, g, b, _) = FirstScene.Background.ToBytes();
        // The limit is on the sum of the channels, not on each: 8 off in all three makes 24 and
        // still counts as background, 9 off makes 27 and does not.
        return Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b) <= 24;
    }
}
