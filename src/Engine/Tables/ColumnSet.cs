using System.Reflection;
using Newtonsoft.Json.Linq;

namespace Restorer.Engine.Tables;

/// <summary>The columns of a row or element type: its public settable properties, matched to members by name.</summary>
internal sealed class ColumnSet
{
    private readonly Dictionary<string, (PropertyInfo Property, CellConverter Convert)> _columns =
        new(StringComparer.OrdinalIgnoreCase);

    public ColumnSet(Type type, params string[] handledElsewhere)
    {
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.GetSetMethod() != null && p.GetIndexParameters().Length == 0 && !handledElsewhere.Contains(p.Name));
        foreach (var property in properties)
        {
            var convert = CellConverters.For(property.PropertyType)
                          ?? throw new InvalidOperationException(
                              $"{type.Name}.{property.Name}: columns of type {property.PropertyType.Name} cannot be read from a sheet");
            if (!_columns.TryAdd(property.Name, (property, convert)))
                throw new InvalidOperationException($"{type.Name}: two columns are named '{property.Name}' when case is ignored");
        }
    }

    /// <summary>Sets every column the object has a member for; a bad cell is reported and its column keeps its value.</summary>
    public void Fill(object target, JObject cells, string fieldPrefix, Action<string, string> reportField)
    {
        foreach (var member in cells.Properties())
        {
            if (!_columns.TryGetValue(member.Name, out var column)) continue;
            var error = column.Convert(member.Value, out var value);
            if (error != null) reportField(fieldPrefix + column.Property.Name, error);
            else if (value != null || !column.Property.PropertyType.IsValueType) column.Property.SetValue(target, value);
        }
    }
}
