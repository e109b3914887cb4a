/*
 * Gathers named integers under slot numbers and copies them onto a progress finish record. Callers
 * first add attributes, which are held in a dictionary keyed by slot, then pass a record to
 * FillEvent, which writes each filled slot to the matching pair of properties. Filling leaves the
 * set intact, so one set can fill several records.
 */
using System.Globalization;

namespace Vexo.Analytics;

/// <summary>A named value of a progress attribute slot.</summary>
public readonly struct BiProgressAttribut
{
    public BiProgressAttribut(string? name, int value)
    {
        Name = name;
        Value = value;
    }

    public string? Name { get; }

    public int Value { get; }
}

/// <summary>Up to ten named values written into a progress finish record's attribute slots 1 to 10.</summary>
public sealed class BiProgressAttributes
{
    public const int SlotCount = 10;

    private readonly Dictionary<int, BiProgressAttribut> _attributes = new();

    /// <summary>Adds slot 1 to 10; a slot can be given once per set.</summary>
    public void AddAttribute(string? name, int value, int index)
    {
        if (index is < 1 or > SlotCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "Attribute slots are 1 to 10.");
        }

        // Dictionary.Add throws ArgumentException when the slot is already taken, so the first
        // value stays.
        _attributes.Add(index, new BiProgressAttribut(name, value));
    }

    public void FillEvent(BiProgressFinishEvent evt)
    {
        for (var index = 1; index <= SlotCount; index++)
        {
            if (!_attributes.TryGetValue(index, out var slot))
            {
                // An empty slot leaves the record's own pair as it was: with slots 1 and 3 given,
                // pair 2 is not touched.
                continue;
            }

            var value = slot.Value;
            switch (index)
            {
                case 1: (evt.AttributeName1, evt.AttributeValue1) = (slot.Name, value); break;
                case 2: (evt.AttributeName2, evt.AttributeValue2) = (slot.Name, value); break;
                case 3: (evt.AttributeName3, evt.AttributeValue3) = (slot.Name, value); break;
                case 4: (evt.AttributeName4, evt.AttributeValue4) = (slot.Name, value); break;
                case 5: (evt.AttributeName5, evt.AttributeValue5) = (slot.Name, value); break;
                // This slot's value property takes text, so 42 is written as "42", whatever the
                // device culture.
                case 6:
                    (evt.AttributeName6, evt.AttributeValue6) = (slot.Name, value.ToString(CultureInfo.InvariantCulture));
                    break;
                case 7: (evt.AttributeName7, evt.AttributeValue7) = (slot.Name, value); break;
                case 8: (evt.AttributeName8, evt.AttributeValue8) = (slot.Name, value); break;
                case 9: (evt.AttributeName9, evt.AttributeValue9) = (slot.Name, value); break;
                // The loop bound lets only slot 10 get here; a larger SlotCount without new cases
                // would write slot 11 over pair 10.
                default: (evt.AttributeName10, evt.AttributeValue10) = (slot.Name, value); break;
            }
        }
    }
}
