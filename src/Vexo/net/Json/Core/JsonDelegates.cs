using System.Text;

namespace Tarvisk.Core.Json.Core;

public delegate object GenericCreator();

public delegate object? GenericGetter(object instance);

public delegate void GenericSetter(object instance, object? value);

public delegate void GenericItemAdder(object collection, object? item);

public delegate object? GenericParser(object? node);

/// <summary>Appends the text of one value.</summary>
public delegate void JsonWriter(StringBuilder json, object? value, JsonSerializerSettings settings);

/// <summary>Appends one member of an instance; returns whether a comma is needed before the next member.</summary>
public delegate bool MemberWriter(StringBuilder json, object instance, bool commaNeeded, JsonSerializerSettings settings);
