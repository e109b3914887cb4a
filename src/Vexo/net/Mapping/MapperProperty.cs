using System.Reflection;

namespace Vexo.Net.Mapping;

/// <summary>One mapped member: a writable public property or a public field.</summary>
public sealed class MapperProperty
{
    private readonly PropertyInfo? _propertyInfo;
    private readonly FieldInfo? _fieldInfo;

    public MapperProperty(PropertyInfo propertyInfo)
    {
        _propertyInfo = propertyInfo;
    }

    public MapperProperty(FieldInfo fieldInfo)
    {
        _fieldInfo = fieldInfo;
    }

    public string Name => _propertyInfo?.Name ?? _fieldInfo!.Name;

    public Type PropertyType => _propertyInfo?.PropertyType ?? _fieldInfo!.FieldType;

    public object? GetValue(object instance) => _propertyInfo != null ? _propertyInfo.GetValue(instance) : _fieldInfo!.GetValue(instance);

    public void SetValue(object instance, object? value)
    {
        if (_propertyInfo != null)
        {
            _propertyInfo.SetValue(instance, value);
        }
        else
        {
            _fieldInfo!.SetValue(instance, value);
        }
    }
}
