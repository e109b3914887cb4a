using System.Text.Json;
using Vexo.Engine.Drawing;

namespace Vexo.ArtKit.Tests;

/// <summary>Compares an atlas as committed with one drawn afresh, and says where they first differ: the sprite
/// table byte for byte (naming the first entry that differs), then the pixels within a tolerance (naming the sprite
/// that holds the first pixel out of it).</summary>
internal static class AtlasComparison
{
    public const int Tolerance = 2;

    /// <returns>Null when they match, otherwise what differs first.</returns>
    public static string? FirstDifference(string name, byte[] committedPng, string committedTable, byte[] freshPng, string freshTable)
    {
        if (committedTable != freshTable)
        {
            var committed = Entries(committedTable);
            var fresh = Entries(freshTable);
            for (var i = 0; i < Math.Max(committed.Count, fresh.Count); i++)
            {
                var a = i < committed.Count ? committed[i] : null;
                var b = i < fresh.Count ? fresh[i] : null;
                if (a?.Json != b?.Json)
                {
                    return $"{name}.atlas.json differs first at sprite '{b?.Name ?? a?.Name}' (committed {a?.Json ?? "none"}, drawn {b?.Json ?? "none"})";
                }
            }

            return $"{name}.atlas.json differs outside its sprite entries";
        }

        var old = Texture.FromPng(committedPng, name);
        var now = Texture.FromPng(freshPng, name);
        if (old.Width != now.Width || old.Height != now.Height)
        {
            return $"{name}.png is {old.Width}x{old.Height} committed but {now.Width}x{now.Height} drawn";
        }

        var a1 = old.PixelData;
        var b1 = now.PixelData;
        for (var i = 0; i < a1.Length; i++)
        {
            if (Math.Abs(a1[i] - b1[i]) > Tolerance)
            {
                var x = (i / 4) % old.Width;
                var y = (i / 4) / old.Width;
                var owner = Entries(freshTable).FirstOrDefault(e => x >= e.Rect[0] && x < e.Rect[0] + e.Rect[2] && y >= e.Rect[1] && y < e.Rect[1] + e.Rect[3]);
                return $"{name}.png differs first in sprite '{owner?.Name ?? "(gutter)"}' at pixel ({x}, {y})";
            }
        }

        return null;
    }

    private static List<Entry> Entries(string table)
    {
        using var document = JsonDocument.Parse(table);
        return document.RootElement.GetProperty("sprites").EnumerateArray()
            .Select(e => new Entry(e.GetProperty("name").GetString()!, e.GetProperty("rect").EnumerateArray().Select(v => v.GetInt32()).ToArray(), e.GetRawText()))
            .ToList();
    }

    private sealed record Entry(string Name, int[] Rect, string Json);
}
