namespace Vexo.ArtKit;

/// <summary>
/// Draws the game's art. <c>Vexo.ArtKit FOLDER</c> writes board.png, ui.png and map.png with their sprite tables
/// (*.atlas.json) into the folder; <c>--sheet FILE</c> writes a labelled contact sheet of every sprite. The output
/// depends on nothing but this code and the font shipped with the game.
/// </summary>
public static class Program
{
    public const string Usage = "usage: Vexo.ArtKit [OUTPUT_FOLDER] [--sheet FILE.png]";

    public static int Main(string[] args)
    {
        string? folder = null, sheet = null;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--sheet" && i + 1 < args.Length)
            {
                sheet = args[++i];
            }
            else if (!args[i].StartsWith("--", StringComparison.Ordinal) && folder is null)
            {
                folder = args[i];
            }
            else
            {
                Console.Error.WriteLine($"unknown or incomplete option '{args[i]}'");
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        if (folder is null && sheet is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var images = ArtCatalog.Atlases().Select(AtlasImage.Draw).ToList();
        try
        {
            if (folder is not null)
            {
                ArtCatalog.Write(images, folder);
                foreach (var image in images)
                {
                    Console.Out.WriteLine($"{image.Art.Name}: {image.Placed.Count} sprites, {image.Bitmap.Width}x{image.Bitmap.Height}");
                }
            }

            if (sheet is not null)
            {
                ContactSheet.Write(images, sheet);
                Console.Out.WriteLine($"sheet: {sheet}");
            }
        }
        finally
        {
            images.ForEach(i => i.Dispose());
        }

        return 0;
    }
}
