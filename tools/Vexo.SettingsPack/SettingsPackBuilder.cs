using System.Text.Json;
using System.Text.RegularExpressions;
using Tarvisk.Core;
using Tarvisk.Core.Json;
using Vexo.Net.Messages;

namespace Vexo.SettingsPack;

/// <summary>
/// Builds the packed settings text: each section file read into its record and written back by the game's own
/// serializer (so a key the record does not know is refused, not dropped), hashed as the server hashes a section,
/// and the level pack's episode section taken as it is, signature and all.
/// </summary>
public static partial class SettingsPackBuilder
{
    /// <summary>The section keys with their record classes and their place in the message; "ep" comes from the level pack.</summary>
    public static IReadOnlyList<(string Key, Type Record, Action<SettingsResponseDto, SettingsElementDto> Set)> Sections { get; } =
    [
        ("b", typeof(BankSettingsModelDto), (m, e) => m.Bank = e),
        ("bd", typeof(BoosterDiscountSettingssModelDto), (m, e) => m.BoosterDiscounts = e),
        ("bp", typeof(BoosterProgressSettingsModelDto), (m, e) => m.BoosterProgress = e),
        ("gs", typeof(GameSettingsModelDto), (m, e) => m.Game = e),
        ("ip", typeof(ItemPricesSettingsModelDto), (m, e) => m.ItemPrices = e),
        ("lfs", typeof(LevelFailedSettingsModelDto), (m, e) => m.LevelFailed = e),
        ("chs", typeof(CharacterSettingModelDto), (m, e) => m.Characters = e),
        ("fw", typeof(FortuneWheelSettingsModelDto), (m, e) => m.FortuneWheel = e),
        ("v", typeof(VideoAdvSettingModelDto), (m, e) => m.VideoAdv = e),
        ("db", typeof(DailyBonusSettingsModelDto), (m, e) => m.DailyBonus = e),
    ];

    public static string Build(SettingsPaths paths)
    {
        var message = new SettingsResponseDto();
        foreach (var (key, record, set) in Sections)
        {
            var file = Path.Combine(paths.Sections, key + ".json");
            if (File.Exists(file))
            {
                set(message, Section(file, record));
            }
        }

        message.Episodes = JsonMain.FromJsonStr<SettingsElementDto>(File.ReadAllText(paths.Episodes))
            ?? throw new FormatException(paths.Episodes + " holds no section.");
        // The message carries the writer's clock, which the reader never takes; left out, the file only changes with
        // its sections.
        return ClockMember().Replace(JsonMain.ToJsonStr(message), string.Empty, 1);
    }

    [GeneratedRegex(@",""s"":-?\d+(?=,""m"":\d+}$)")]
    private static partial Regex ClockMember();

    /// <summary>One section from its readable file.</summary>
    public static SettingsElementDto Section(string file, Type record)
    {
        var source = File.ReadAllText(file);
        string value;
        string? where;
        try
        {
            value = JsonMain.ToJsonStr(JsonMain.FromJsonStr(source, record));
            using var written = JsonDocument.Parse(value);
            using var read = JsonDocument.Parse(source);
            where = FirstDifference(read.RootElement, written.RootElement, "");
        }
        catch (Exception e) when (e is JsonException or Tarvisk.Core.Json.Core.JsonException)
        {
            throw new FormatException($"{file}: not a {record.Name}: {e.Message}", e);
        }

        if (where is not null)
        {
            throw new FormatException($"{file}: {where} is not kept by {record.Name}; check the key and the value's kind.");
        }

        return new SettingsElementDto { Value = value, Hash = TarviskMD5.ComputeHash(value) };
    }

    // The serializer writes flags as 0 and 1.
    private static string Scalar(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.False => "0",
        JsonValueKind.True => "1",
        _ => value.GetRawText(),
    };

    private static bool IsDefault(JsonElement value) =>
        value.ValueKind is JsonValueKind.False or JsonValueKind.Null
        || (value.ValueKind == JsonValueKind.Number && value.GetRawText() == "0");

    // Where the record's text lost or changed something of the source, as a path of keys and indexes.
    private static string? FirstDifference(JsonElement source, JsonElement written, string path)
    {
        switch (source.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in source.EnumerateObject())
                {
                    if (written.ValueKind != JsonValueKind.Object || !written.TryGetProperty(member.Name, out var other))
                    {
                        // The serializer leaves out members at their default.
                        if (IsDefault(member.Value))
                        {
                            continue;
                        }

                        return $"'{path}{member.Name}'";
                    }

                    if (FirstDifference(member.Value, other, path + member.Name + ".") is { } inner)
                    {
                        return inner;
                    }
                }

                return null;
            case JsonValueKind.Array:
                if (written.ValueKind != JsonValueKind.Array || written.GetArrayLength() != source.GetArrayLength())
                {
                    return $"'{path.TrimEnd('.')}'";
                }

                var index = 0;
                foreach (var (item, other) in source.EnumerateArray().Zip(written.EnumerateArray()))
                {
                    if (FirstDifference(item, other, $"{path.TrimEnd('.')}[{index++}].") is { } inner)
                    {
                        return inner;
                    }
                }

                return null;
            default:
                return Scalar(source) == Scalar(written) ? null : $"'{path.TrimEnd('.')}'";
        }
    }
}
