/*
 * Builds the parsers that turn a read JSON array, held as a List<object?>, into an array, an
 * ArrayList or another collection. Item handlers, creators and adders are looked up while the
 * parser is being built and captured by the returned delegate, so a run only converts and adds.
 */
using System.Collections;

namespace Tarvisk.Core.Json.Core;

public static class CollectionContract
{
    public static GenericParser CreateArray(Type arrayType)
    {
        var elementType = arrayType.GetElementType()!;
        var element = TypeUtils.GetTypeHandlerImpl(elementType);
        return node =>
        {
            var items = (List<object?>)node!;
            var array = Array.CreateInstance(elementType, items.Count);
            for (var i = 0; i < items.Count; i++)
            {
                array.SetValue(TypeUtils.Cast(element, items[i]), i);
            }

            return array;
        };
    }

    /// <summary>The untyped list interfaces themselves: the array's nodes, unconverted.</summary>
    public static GenericParser MakeListParser() => node => new ArrayList((List<object?>)node!);

    public static GenericParser MakeCollectionParser(Type type)
    {
        // The first generic argument is taken as the item type. A non-generic type gets no item
        // handler, so its items go in as the reader left them.
        var itemType = type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
        var item = type.IsGenericType ? TypeUtils.GetTypeHandlerImpl(itemType) : null;
        var creator = TypeUtils.GetCreator(type);
        var adder = TypeUtils.GetItemAdder(type, itemType);
        return node =>
        {
            var items = (List<object?>)node!;
            var collection = creator();
            foreach (var each in items)
            {
                adder(collection, item == null ? each : TypeUtils.Cast(item, each));
            }

            return collection;
        };
    }
}
